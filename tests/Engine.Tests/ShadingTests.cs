/*
 * Draws the same two-colour box twice, through the engine's Painter and through a plain Skia
 * gradient, and compares the bitmaps pixel by pixel. Both drawings run through Draw, which gives
 * them the same size, pixel format and navy ground, so a difference can only come from the box
 * itself. Differences then reduces the pair to a count, used in the failure message, and a worst
 * channel step, which alone decides the test.
 */
namespace Brimvale.Engine.Tests;

/// <summary>A box shaded from top to bottom looks as Skia shades it pixel by pixel, however it is filled.</summary>
public sealed class ShadingTests
{
    private static readonly SKSizeI Screen = new(640, 720);

    /// <summary>One step of a channel: Skia blends a copied colour by other steps than one that it works out.</summary>
    private const int Tolerance = 1;

    [Theory]
    [InlineData("a panel", 300f, 120f, 24f, 1f, false)]
    [InlineData("a panel that ends just short of whole pixels", 301.392f, 121.19f, 24f, 1f, true)]
    [InlineData("a large card, scaled down", 900f, 1100f, 60f, 0.5f, false)]
    [InlineData("a bar with square ends, enlarged", 260f, 60f, 0f, 1.5f, false)]
    [InlineData("a circle", 200f, 200f, 100f, 1f, false)]
    [InlineData("a row growing in passing", 420f, 90f, 30f, 1.3f, true)]
    public void A_shaded_box_looks_as_Skia_shades_it_pixel_by_pixel(string box, float width, float height, float radius, float scale, bool inPassing)
    {
        using var host = new CanvasHost();
        var shaded = new Box { Color = SKColors.Gold, BottomColor = SKColors.DarkRed.WithAlpha(220), Radius = radius };
        host.Show(new Node().With(shaded));
        var area = SKRect.Create(-width / 2, -height / 2, width, height);
        // The box is centred on the origin, so the translation is where its centre lands. The
        // fractions put edges between pixels: in the second row the right edge falls at 310.3 +
        // 150.696 = 460.996.
        var toPixels = new Matrix3x2(scale, 0, 0, scale, 310.3f, 350.6f);
        // Rounding outwards and adding two pixels keeps the softened edge inside the bounds.
        var bounds = SKRectI.Inflate(SKRectI.Ceiling(Painter.Map(toPixels, area), outwards: true), 2, 2);
        bounds.Intersect(SKRectI.Create(Screen));

        using var kept = new KeptPixels(budget: 64L << 20);
        using var painter = new Painter(kept);
        using var drawn = Draw(canvas => painter.Draw(canvas, shaded, new Placement(toPixels, area, bounds, 1, 1, default), bounds, inMotion: inPassing));
        // Skia's own shading, straight onto the screen in passing, and at rest into pixels of the box's own, copied.
        using var shading = SKShader.CreateLinearGradient(
            new SKPoint(0, area.Top), new SKPoint(0, area.Bottom), [shaded.Color, shaded.BottomColor!.Value], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shading };
        using var aside = SKSurface.Create(new SKImageInfo(bounds.Width, bounds.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        var onto = inPassing ? null : aside.Canvas;
        using var skias = Draw(canvas =>
        {
            // The separate surface starts at the corner of the bounds, so clip and translation are
            // both moved back by left and top. On the screen canvas that shift is zero.
            var (target, left, top) = onto is null ? (canvas, 0, 0) : (onto, bounds.Left, bounds.Top);
            target.ClipRect(SKRect.Create(bounds.Left - left, bounds.Top - top, bounds.Width, bounds.Height));
            target.SetMatrix(new SKMatrix(scale, 0, toPixels.M31 - left, 0, scale, toPixels.M32 - top, 0, 0, 1));
            target.DrawRoundRect(area, radius, radius, paint);
            if (onto is not null)
            {
                using var copy = aside.Snapshot();
                // The bounds have whole-number corners, so the copy lands pixel on pixel and
                // sampling blends no neighbours.
                canvas.DrawImage(copy, bounds.Left, bounds.Top, SKSamplingOptions.Default);
            }
        });

        var (count, worst) = Differences(drawn, skias);
        Assert.True(worst <= Tolerance, $"{box}: {count} pixels differ by up to {worst}.");
    }

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it; the canvas is gone before it is
    /// read.
    /// </summary>
    private static SKBitmap Draw(Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(Screen.Width, Screen.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Navy);
        draw(canvas);
        return bitmap;
    }

    private static (int Count, int Worst) Differences(SKBitmap a, SKBitmap b)
    {
        var (count, worst) = (0, 0);
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                // A pixel counts by its worst channel, not by a sum: (10, 20, 30) against (11, 19,
                // 30) gives 1, which is within Tolerance though two channels differ. The count
                // takes in such pixels too.
                var most = Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)), Math.Max(Math.Abs(p.Blue - q.Blue), Math.Abs(p.Alpha - q.Alpha)));
                count += most > 0 ? 1 : 0;
                worst = Math.Max(worst, most);
            }
        }

        return (count, worst);
    }
}
