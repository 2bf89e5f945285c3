namespace Brimvale.Engine;

/// <summary>Tweens, pauses and calls in order. It ends silently when the target of any member is destroyed.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> members = [];
    private float lastStart;
    private float length;

    internal override float Duration => length;

    internal override bool HasLostTarget => base.HasLostTarget || members.Exists(static member => member.Tween.HasLostTarget);

    /// <summary>Plays a tween after everything so far.</summary>
    public Sequence Then(Tween tween)
    {
        lastStart = length;
        return With(tween);
    }

    /// <summary>Plays a tween from the same moment as the previous one.</summary>
    public Sequence With(Tween tween)
    {
        tween.IsAdopted = true;
        members.Add((lastStart, tween));
        length = Math.Max(length, lastStart + tween.Duration);
        return this;
    }

    public Sequence Wait(float seconds)
    {
        length += seconds;
        return this;
    }

    public Sequence Call(Action call) => Then(After(0, call));

    internal override void Rewind()
    {
        base.Rewind();
        foreach (var (_, tween) in members)
            tween.Rewind();
    }

    private protected override void Apply(float time)
    {
        foreach (var (start, tween) in members)
        {
            if (start > time || !IsPlaying)
                return;

            // Comparing against the member's end keeps rounding from leaving it a hair short of it.
            tween.MoveTo(time >= start + tween.Duration ? tween.Duration : time - start);
            if (IsPaused)
            {
                Elapsed = start;
                return;
            }
        }
    }
}
