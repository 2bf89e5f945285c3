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

    /// <param name="source">What the pixels are drawn from; other pixels are drawn for another.</param>
    public void Draw<TState>(Painter painter, object source, TState state, Action<Painter, TState> draw)
    {
        var (toPixels, pixels) = (painter.ToPixels, painter.Bounds);
        var key = new Key(
            toPixels with { M31 = toPixels.M31 - pixels.Left, M32 = toPixels.M32 - pixels.Top },
            pixels.Size,
            painter.Opacity,
            source);
        if (image is null || drawn != key)
        {
            Drop();
            drawn = key;
            image = painter.DrawAside(pixels, state, draw);
        }

        painter.Canvas.Save();
        painter.Canvas.ResetMatrix();
        painter.Canvas.DrawImage(image, pixels.Left, pixels.Top, SKSamplingOptions.Default);
        painter.Canvas.Restore();
    }

    public void Drop()
    {
        image?.Dispose();
        image = null;
    }

    public void Dispose() => Drop();

    /// <param name="ToPixels">From the node's units to the cached pixels, whose corner is the origin.</param>
    private readonly record struct Key(Matrix3x2 ToPixels, SKSizeI Size, float Opacity, object Source);
}
