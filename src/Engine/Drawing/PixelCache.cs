namespace Brimvale.Engine;

/// <summary>
/// The pixels of a graphic drawn once, whole within its own clip, and copied to the screen for as long as it lands there
/// the same way. Skia's smoothing of a curved edge depends on where the clip cuts it, so a shape drawn straight onto a
/// part of the screen would not match the same shape drawn whole; a copy matches, and costs less than drawing again.
/// </summary>
internal sealed class PixelCache : IDisposable
{
    private SKImage? image;
    private Key drawn;
    private SKImage? turned;
    private TurnedKey turnedFrom;

    /// <param name="source">What the pixels are drawn from; other pixels are drawn for another.</param>
    /// <param name="fadesAsOne">
    /// The graphic is one layer of paint, which looks the same thinned as a whole: its pixels are kept whole and thinned as
    /// they are copied, so that a fading highlight is not drawn anew in every frame.
    /// </param>
    public void Draw<TState>(Painter painter, object source, bool fadesAsOne, TState state, Action<Painter, TState> draw)
    {
        var (toPixels, pixels) = (painter.ToPixels, painter.Bounds);
        var key = new Key(
            toPixels with { M31 = toPixels.M31 - pixels.Left, M32 = toPixels.M32 - pixels.Top },
            pixels.Size,
            fadesAsOne ? 1 : painter.Opacity,
            source);
        if (image is null || drawn != key)
        {
            Drop();
            drawn = key;
            image = painter.DrawAside(pixels, key.Opacity, state, draw);
        }

        painter.DrawCopy(image, pixels, painter.Opacity / key.Opacity);
    }

    /// <summary>
    /// Draws a raster that is turned while it is scaled, as a banner that springs in, from a copy turned once. Returns
    /// false for one that is still turning, which a copy would serve for one frame only.
    /// </summary>
    /// <param name="holdsItsTurn">The graphic is turned as it was in the frame before.</param>
    public bool DrawTurned(Painter painter, SKImage source, SKRect area, SKColor tint, bool holdsItsTurn)
    {
        if (painter.Turn is not { } turn)
            return false;

        // A copy serves for as long as the node holds its turn, whose angle wavers in its last digits while it is scaled.
        if (!holdsItsTurn)
        {
            turned?.Dispose();
            turned = null;
            return false;
        }

        var key = new TurnedKey(source, tint, painter.Opacity);
        if (turned is null || turnedFrom != key)
        {
            turned?.Dispose();
            (turnedFrom, turned) = (key, painter.Turned(source, turn, tint));
        }

        painter.DrawTurnedCopy(turned, source, area);
        return true;
    }

    /// <summary>How many pixels are kept.</summary>
    public long Count => AreaOf(image) + AreaOf(turned);

    public void Drop()
    {
        image?.Dispose();
        turned?.Dispose();
        (image, turned) = (null, null);
    }

    public void Dispose() => Drop();

    private static long AreaOf(SKImage? image) => image is null ? 0 : (long)image.Width * image.Height;

    /// <param name="ToPixels">From the node's units to the cached pixels, whose corner is the origin.</param>
    private readonly record struct TurnedKey(SKImage Source, SKColor Tint, float Opacity);

    private readonly record struct Key(Matrix3x2 ToPixels, SKSizeI Size, float Opacity, object Source);
}
