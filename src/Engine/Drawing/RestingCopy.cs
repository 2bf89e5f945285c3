namespace Brimvale.Engine;

/// <summary>
/// The pixels of a turned graphic as they will be at rest, drawn once as it springs in. While it springs they are scaled
/// about the node's pivot, which costs a fraction of turning the graphic anew as it grows; at rest they are the picture.
/// </summary>
internal sealed class RestingCopy : IDisposable
{
    /// <summary>In radians; a node's angle wavers in its last digits while it is scaled.</summary>
    private const float SameTurn = 1e-4f;

    /// <summary>In pixels: a copy drawn this close to where it lands differs from one drawn there by less than a shade.</summary>
    private const float SamePlace = 2e-3f;

    /// <summary>In units: more than any graphic spans, so that a scale this close moves no edge further than the above.</summary>
    private const float WidestGraphic = 2000;

    private float? lastTurn;
    private Matrix3x2 placedAt;
    private bool holds;
    private Key drawn;

    public SKImage? Image { get; private set; }

    /// <summary>Where the copy lies on the screen at rest.</summary>
    public SKRectI Pixels { get; private set; }

    /// <summary>
    /// Tells whether the graphic is turned as in the placement before. A graphic that keeps turning, as a square that
    /// spins away from its first frame, is not worth a copy. The answer holds for as long as the placement does, however
    /// many times the graphic is drawn in it.
    /// </summary>
    /// <param name="turn">None for a straight graphic.</param>
    public bool HoldsTurn(in Matrix3x2 toPixels, float? turn)
    {
        if (toPixels == placedAt && lastTurn is not null)
            return holds;

        var now = turn ?? 0;
        holds = lastTurn is { } before && Math.Abs(before - now) < SameTurn;
        (placedAt, lastTurn) = (toPixels, now);
        return holds;
    }

    /// <summary>Where the node's pivot lay on the screen when the copy was drawn.</summary>
    public Vector2 Pivot { get; private set; }

    /// <param name="anyPlace">The copy serves however far the node has moved since it was drawn.</param>
    public bool Serves(in Key key, bool anyPlace = false) => Image is not null && drawn.Matches(key, anyPlace);

    public void Keep(in Key key, SKRectI pixels, Vector2 pivot, SKImage image)
    {
        Drop();
        (drawn, Pixels, Pivot, Image) = (key, pixels, pivot, image);
    }

    public void Drop()
    {
        Image?.Dispose();
        Image = null;
    }

    public void Dispose() => Drop();

    /// <param name="Source">What the pixels are drawn from; other pixels are drawn for another.</param>
    /// <param name="ToPixels">From the node's units to the copy's pixels, whose corner is the origin.</param>
    internal readonly record struct Key(object Source, SKRect Area, SKColor Tint, float Opacity, SKSizeI Size, Matrix3x2 ToPixels)
    {
        public bool Matches(in Key other, bool anyPlace) =>
            (Source, Area, Tint, Opacity, Size) == (other.Source, other.Area, other.Tint, other.Opacity, other.Size)
            && Close(ToPixels, other.ToPixels, anyPlace);

        private static bool Close(in Matrix3x2 a, in Matrix3x2 b, bool anyPlace)
        {
            const float linear = SamePlace / WidestGraphic;
            return Math.Abs(a.M11 - b.M11) < linear && Math.Abs(a.M12 - b.M12) < linear
                && Math.Abs(a.M21 - b.M21) < linear && Math.Abs(a.M22 - b.M22) < linear
                && (anyPlace || (Math.Abs(a.M31 - b.M31) < SamePlace && Math.Abs(a.M32 - b.M32) < SamePlace));
        }
    }
}
