namespace Brimvale.Engine;

/// <summary>
/// The pixels of a shape drawn once, whole, and copied to the screen for as long as it lands there the same way. Skia's
/// smoothing of a curved edge depends on where the clip cuts it, so a shape drawn straight onto a part of the screen would
/// not match the same shape drawn whole; a copy matches, and costs less than drawing the shape again.
/// </summary>
internal sealed class PixelCache : IDisposable
{
    private SKImage? image;
    private Key drawn;

    public void Draw(Painter painter, SKRect extent, Action<Painter> draw)
    {
        var toPixels = painter.ToPixels;
        var pixels = SKRectI.Inflate(SKRectI.Ceiling(Painter.Map(toPixels, extent), outwards: true), 1, 1);
        var key = new Key(
            toPixels with { M31 = toPixels.M31 - pixels.Left, M32 = toPixels.M32 - pixels.Top },
            pixels.Size,
            painter.Opacity);
        if (image is null || drawn != key)
        {
            Drop();
            drawn = key;
            image = painter.DrawAside(pixels, draw);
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
    private readonly record struct Key(Matrix3x2 ToPixels, SKSizeI Size, float Opacity);
}
