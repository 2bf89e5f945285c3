namespace Brimvale.Engine;

/// <summary>
/// A change spread over time. It plays from the moment it is made, in game time unless told otherwise, also on an
/// inactive node, and ends silently when its target is destroyed. It reads its start value when it first moves.
/// </summary>
public abstract class Tween
{
    private Action? completed;
    private bool loops;
    private bool reverses;

    private protected Tween() => Scene.Current.Tweens.Add(this);

    public bool IsPlaying { get; private set; } = true;

    /// <summary>A paused tween stays where it is. A sequence paused by one of its own calls stops exactly there.</summary>
    public bool IsPaused { get; set; }

    internal SceneObject? Target { get; private set; }

    internal bool UsesRealTime { get; private set; }

    /// <summary>A sequence or an animator moves this tween, not the scene.</summary>
    internal bool IsAdopted { get; set; }

    internal abstract float Duration { get; }

    internal virtual bool HasLostTarget => Target is { IsDestroyed: true };

    private protected Ease Curve { get; private set; }

    private protected float Elapsed { get; set; }

    public static Tween Value(Func<float> from, float to, float seconds, Action<float> apply) =>
        new ValueTween<float>(from, seconds, (start, t) => apply(float.Lerp(start, to, t)));

    public static Tween Value(Func<Vector2> from, Vector2 to, float seconds, Action<Vector2> apply) =>
        new ValueTween<Vector2>(from, seconds, (start, t) => apply(Vector2.Lerp(start, to, t)));

    /// <summary>A delayed call.</summary>
    public static Tween After(float seconds, Action call) => new Sequence().Wait(seconds).OnComplete(call);

    public Tween Eased(Ease curve)
    {
        Curve = curve;
        return this;
    }

    /// <summary>The game's time scale neither slows nor stops this tween.</summary>
    public Tween InRealTime()
    {
        UsesRealTime = true;
        return this;
    }

    /// <summary>Repeats without end, from the start each time.</summary>
    public Tween Looping()
    {
        loops = true;
        return this;
    }

    /// <summary>Goes there and back without end.</summary>
    public Tween BackAndForth()
    {
        loops = reverses = true;
        return this;
    }

    /// <summary>Ties the tween to an object: it ends with it, and <c>KillTweens</c> on that object finds it.</summary>
    public Tween For(SceneObject target)
    {
        Target = target;
        return this;
    }

    public Tween OnComplete(Action call)
    {
        completed += call;
        return this;
    }

    /// <summary>Stops where it stands, or jumps to the end and runs the completion.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && !loops)
            MoveTo(Duration);
        IsPlaying = false;
    }

    internal void Advance(float seconds)
    {
        if (!IsPaused)
            MoveTo(Elapsed + seconds);
    }

    internal void MoveTo(float time)
    {
        IsPlaying &= !HasLostTarget;
        if (!IsPlaying)
            return;

        if (loops && Duration > 0)
        {
            Loop(time);
            return;
        }

        Elapsed = Math.Min(time, Duration);
        Apply(Elapsed);
        if (IsPlaying && !IsPaused && Elapsed >= Duration)
        {
            IsPlaying = false;
            Log.Guard(completed);
        }
    }

    /// <summary>Makes a finished member of a looping sequence ready to play again, from the start value it first read.</summary>
    internal virtual void Rewind() => (IsPlaying, Elapsed) = (true, 0);

    private protected abstract void Apply(float time);

    private void Loop(float time)
    {
        if (!reverses && time >= Duration)
        {
            Apply(Duration);
            if (!IsPlaying)
                return;
            Rewind();
        }

        Elapsed = time % (reverses ? 2 * Duration : Duration);
        Apply(Duration - Math.Abs(Duration - Elapsed));
    }
}
