using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Brimvale.Engine;

/// <summary>
/// Lays a raster over the screen's own pixels, scaled to its nearest pixels, as Skia lays one with a plain sampling and
/// an opaque paint, with the same arithmetic, in under half of its time: Skia takes a general way for a scaled copy,
/// about a nanosecond a pixel on this processor, which the sweep's tiles pay over the whole screen in many frames in a
/// row. Eight pixels are fetched and laid at once, and eight opaque ones are copied as they are. A raster at its own
/// size at whole pixels, as a picture at rest, is laid the same way, as Skia copies it.
/// </summary>
internal sealed unsafe class NearestCopy : IDisposable
{
    private const uint RedBlue = 0x00FF00FF;

    /// <summary>A clear pixel, drawn by Skia to let the screen take pixels of its own before they are written straight.</summary>
    private readonly SKImage clear = SKImage.FromPixelCopy(new SKImageInfo(1, 1), new byte[4]);

    /// <summary>
    /// The pixels of each raster laid so far, found once, as finding them costs as much as laying a small one: a raster's
    /// pixels stay where they are for as long as it lives. None for one whose pixels cannot be reached or are of another kind.
    /// </summary>
    private readonly ConditionalWeakTable<SKImage, Raster?> rasters = [];

    /// <summary>For each column of the pixels drawn, the column of the raster that it shows.</summary>
    private int[] columns = new int[256];

    /// <summary>The screen being drawn on and its pixels, while a frame is drawn straight on them.</summary>
    private (SKCanvas? Canvas, nint Address, int RowBytes, SKImageInfo Info) screen;

    /// <summary>
    /// Lets the frame about to be drawn on the canvas be laid straight on its pixels, where it draws on a surface's
    /// pixels of 32 bits. Skia shares a surface's pixels with a picture taken of it until it draws on the surface again,
    /// and then gives the surface a copy to draw on; so it draws first, a clear pixel within the clip that changes
    /// nothing, and the pixels are found after.
    /// </summary>
    public void Begin(SKCanvas canvas)
    {
        screen = default;
        var within = canvas.DeviceClipBounds;
        if (canvas.Surface is not { } surface || within.IsEmpty)
            return;

        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(clear, within.Left, within.Top, SKSamplingOptions.Default);
        canvas.Restore();
        using var pixels = surface.PeekPixels();
        if (pixels is not null && pixels.Info.BytesPerPixel == 4 && pixels.AlphaType == SKAlphaType.Premul)
            screen = (canvas, pixels.GetPixels(), pixels.RowBytes, pixels.Info);
    }

    /// <summary>The frame is drawn: nothing is laid straight until the next begins, which finds the pixels anew.</summary>
    public void End() => screen = default;

    /// <summary>
    /// Lays the raster over a rectangle of the screen's pixels; false, having drawn nothing, on any other canvas than the
    /// screen of the frame being drawn, within a clip that is not a rectangle, or from pixels of another kind.
    /// </summary>
    /// <param name="target">Where the raster lies on the screen, in its pixels.</param>
    public bool TryDraw(SKCanvas canvas, SKImage image, SKRect target)
    {
        if (!ReferenceEquals(canvas, screen.Canvas) || !canvas.IsClipRect || !(target.Width > 0 && target.Height > 0))
            return false;

        if (rasters.GetValue(image, FindPixels) is not { } source || source.ColorType != screen.Info.ColorType)
            return false;

        // The pixels whose middles the rectangle covers, as Skia fills a rectangle that it does not smooth.
        var covered = new SKRectI(Round(target.Left), Round(target.Top), Round(target.Right), Round(target.Bottom));
        var drawn = SKRectI.Intersect(covered, canvas.DeviceClipBounds);
        drawn.Intersect(SKRectI.Create(screen.Info.Size));
        if (drawn.IsEmpty)
            return true;

        var (width, height) = (source.Width, source.Height);
        var (from, rowBytes) = (source.Address, source.RowBytes);

        // At its own size and at whole pixels, as a picture at rest lies, each row is copied along from where it shows.
        if (target.Width == width && target.Height == height && target.Left == MathF.Floor(target.Left) && target.Top == MathF.Floor(target.Top))
        {
            var (left, top) = ((int)target.Left, (int)target.Top);
            for (var y = drawn.Top; y < drawn.Bottom; y++)
                LayRow(Row(from, rowBytes, y - top) + drawn.Left - left, column: null, Row(screen.Address, screen.RowBytes, y) + drawn.Left, drawn.Width);
            return true;
        }

        if (columns.Length < drawn.Width)
            columns = new int[Math.Max(drawn.Width, 2 * columns.Length)];

        var (across, down) = (width / target.Width, height / target.Height);
        for (var x = 0; x < drawn.Width; x++)
            columns[x] = Math.Clamp((int)MathF.Floor((drawn.Left + x + 0.5f - target.Left) * across), 0, width - 1);

        fixed (int* column = columns)
        {
            for (var y = drawn.Top; y < drawn.Bottom; y++)
            {
                var row = Math.Clamp((int)MathF.Floor((y + 0.5f - target.Top) * down), 0, height - 1);
                LayRow(Row(from, rowBytes, row), column, Row(screen.Address, screen.RowBytes, y) + drawn.Left, drawn.Width);
            }
        }

        return true;
    }

    public void Dispose() => clear.Dispose();

    private static Raster? FindPixels(SKImage image)
    {
        using var pixels = image.PeekPixels();
        return pixels is null || pixels.Info.BytesPerPixel != 4 || pixels.AlphaType != SKAlphaType.Premul
            ? null
            : new Raster(pixels.GetPixels(), pixels.RowBytes, pixels.Width, pixels.Height, pixels.ColorType);
    }

    private sealed record Raster(nint Address, int RowBytes, int Width, int Height, SKColorType ColorType);

    private static int Round(float value) => (int)MathF.Floor(value + 0.5f);

    private static uint* Row(nint pixels, int rowBytes, int y) => (uint*)((byte*)pixels + (long)y * rowBytes);

    /// <summary>
    /// A premultiplied pixel laid over another as Skia lays it: each of its channels plus the other's, scaled by what the
    /// pixel lets through.
    /// </summary>
    private static uint Over(uint source, uint onto)
    {
        var through = 256 - (source >> 24);
        var redBlue = ((onto & RedBlue) * through >> 8) & RedBlue;
        var alphaGreen = ((onto >> 8) & RedBlue) * through & ~RedBlue;
        return source + (redBlue | alphaGreen);
    }

    /// <summary>Lays a row of pixels, each from the column of the raster's row that it shows, or from the next along without any.</summary>
    private static void LayRow(uint* row, int* column, uint* into, int count)
    {
        var x = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            // Fetched one by one: a gathering instruction takes longer on some processors.
            var (mask, opaque, whole) = (Vector256.Create(RedBlue), Vector256.Create(255u), Vector256.Create(256u));
            for (; x + 8 <= count; x += 8)
            {
                var at = column + x;
                var source = column is null
                    ? Vector256.Load(row + x)
                    : Vector256.Create(row[at[0]], row[at[1]], row[at[2]], row[at[3]], row[at[4]], row[at[5]], row[at[6]], row[at[7]]);
                var alpha = source >>> 24;
                if (alpha == opaque)
                {
                    Vector256.Store(source, into + x);
                    continue;
                }

                if (alpha == Vector256<uint>.Zero)
                    continue;

                var onto = Vector256.Load(into + x);
                var through = whole - alpha;
                var both = (through | (through << 16)).AsUInt16();
                var redBlue = ((onto & mask).AsUInt16() * both >>> 8).AsUInt32() & mask;
                var alphaGreen = ((onto >>> 8 & mask).AsUInt16() * both).AsUInt32() & ~mask;
                Vector256.Store(source + (redBlue | alphaGreen), into + x);
            }
        }

        for (; x < count; x++)
        {
            var source = row[column is null ? x : column[x]];
            if (source >> 24 == 255)
                into[x] = source;
            else if (source >> 24 != 0)
                into[x] = Over(source, into[x]);
        }
    }
}
