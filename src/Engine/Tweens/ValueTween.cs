namespace Brimvale.Engine;

/// <summary>Hands its start value and its eased progress, 0 to 1, to the code that applies them.</summary>
internal sealed class ValueTween<T>(Func<T> readStart, float seconds, Action<T, float> apply) : Tween
{
    private T start = default!;
    private bool hasStart;

    internal override float Duration => seconds;

    private protected override void Apply(float time)
    {
        if (!hasStart)
            (start, hasStart) = (readStart(), true);
        apply(start, Curve.At(seconds > 0 ? time / seconds : 1));
    }
}
