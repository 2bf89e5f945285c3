/*
 * Shrinks a rectangle by its edge distances, which convert implicitly from one number or a pair.
 */
namespace Brimvale.Engine;

/// <summary>Distances inwards from the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all, all, all);

    public static implicit operator Insets((float Sides, float Ends) pair) => new(pair.Sides, pair.Ends, pair.Sides, pair.Ends);

    /// <summary>
    /// The size stops at zero: a width of 10 with 8 on each side gives 0, not -6.
    /// </summary>
    internal Rect Inside(Rect outer) => new(outer.Min + new Vector2(Left, Bottom), Vector2.Max(outer.Size - Total, Vector2.Zero));
}
