/*
 * Turns linear progress into eased progress, which ValueTween hands to the code that applies it.
 */
namespace Brimvale.Engine;

public enum Ease
{
    /// <summary>The curve of a tween that names none.</summary>
    OutQuad,
    Linear,
    InQuad,
    InOutSine,
    OutCubic,
    OutExpo,
    OutBack,
}

internal static class EaseCurves
{
    private const float Overshoot = 1.70158f;

    /// <summary>
    /// Progress from 1 on gives exactly 1, since OutExpo alone would stop at about 0.999.
    /// </summary>
    public static float At(this Ease ease, float t) => t >= 1 ? 1 : ease switch
    {
        Ease.OutQuad => t * (2 - t),
        Ease.InQuad => t * t,
        Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
        Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
        Ease.OutExpo => 1 - MathF.Pow(2, -10 * t),
        Ease.OutBack => 1 + (t - 1) * (t - 1) * ((Overshoot + 1) * (t - 1) + Overshoot),
        _ => t,
    };
}
