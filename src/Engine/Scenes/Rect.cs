namespace Brimvale.Engine;

/// <summary>A rectangle given by its lower left corner and its size.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;

    public Vector2 Centre => Min + Size / 2;

    /// <summary>The left and lower edges belong to the rectangle; the right and upper ones do not.</summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    /// <summary>The rectangle as a mirror that stands upright in the middle of <paramref name="frame"/> shows it.</summary>
    internal Rect MirroredIn(Rect frame) => this with { Min = Min with { X = frame.Min.X + frame.Max.X - Max.X } };
}
