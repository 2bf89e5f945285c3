namespace Brimvale.Engine.Tests;

/// <summary>A raster laid straight on the screen's pixels at its nearest pixels, against Skia drawing the same.</summary>
public sealed class NearestCopyTests
{
    private const int Side = 96;
    private static readonly SKSizeI Screen = new(240, 200);

    /// <summary>At its size, shrunk, enlarged, stretched, at parts of a pixel, across the screen's edge, and cut by the clip.</summary>
    [Theory]
    [InlineData(10, 12, 96, 96, 0)]
    [InlineData(40, -30, 96, 96, 20)]
    [InlineData(20.3f, 7.6f, 81.4f, 77.9f, 0)]
    [InlineData(33.5f, 41.5f, 119.7f, 104.2f, 0)]
    [InlineData(-30.2f, 150.4f, 88, 60.5f, 0)]
    [InlineData(50.7f, 20.2f, 140.3f, 130.6f, 25)]
    public void A_raster_is_laid_as_Skia_draws_it_with_a_plain_sampling(float left, float top, float width, float height, int clipInset)
    {
        using var raster = Raster();
        var target = SKRect.Create(left, top, width, height);
        var clip = SKRectI.Inflate(SKRectI.Round(target), -clipInset, -clipInset);
        using var bySkia = Background();
        bySkia.Canvas.ClipRect(clip);
        bySkia.Canvas.DrawImage(raster, target, new SKSamplingOptions(SKFilterMode.Nearest));

        using var laid = Background();
        using var nearest = new NearestCopy();
        laid.Canvas.ClipRect(clip);
        nearest.Begin(laid.Canvas);
        Assert.True(nearest.TryDraw(laid.Canvas, raster, target));
        nearest.End();

        // A sample that lands on the edge between two pixels of the raster may take the other, along a row or a column;
        // a copy laid a pixel aside, or blended otherwise, differs almost everywhere.
        using var byHand = Picture(laid);
        using var drawnBySkia = Picture(bySkia);
        var (count, worst) = RestTests.Differences(byHand, drawnBySkia);
        Assert.True(count <= clip.Width + clip.Height, $"{count} pixels differ by up to {worst}.");
    }

    [Fact]
    public void A_picture_taken_of_the_screen_keeps_what_it_showed_when_the_next_frame_is_laid_straight()
    {
        using var raster = Raster();
        using var screen = Background();
        using var nearest = new NearestCopy();
        nearest.Begin(screen.Canvas);
        nearest.TryDraw(screen.Canvas, raster, SKRect.Create(10, 10, 90, 90));
        nearest.End();
        using var taken = screen.Snapshot();
        using var before = SKBitmap.FromImage(taken);

        nearest.Begin(screen.Canvas);
        nearest.TryDraw(screen.Canvas, raster, SKRect.Create(60, 40, 120, 120));
        nearest.End();

        // The picture taken shares the screen's pixels until Skia draws on it again, which it must before they are written.
        using var after = SKBitmap.FromImage(taken);
        var (count, _) = RestTests.Differences(after, before);
        Assert.Equal(0, count);
        using var now = Picture(screen);
        Assert.NotEqual(before.GetPixel(150, 150), now.GetPixel(150, 150));
    }

    [Fact]
    public void Nothing_is_laid_on_a_canvas_whose_frame_has_not_begun_nor_within_a_clip_that_is_not_a_rectangle()
    {
        using var raster = Raster();
        using var screen = Background();
        using var nearest = new NearestCopy();
        using var before = Picture(screen);
        var target = SKRect.Create(10, 10, 90, 90);
        Assert.False(nearest.TryDraw(screen.Canvas, raster, target));

        nearest.Begin(screen.Canvas);
        screen.Canvas.ClipRoundRect(new SKRoundRect(target, 20), antialias: true);
        Assert.False(nearest.TryDraw(screen.Canvas, raster, target));
        nearest.End();
        using var after = Picture(screen);
        Assert.Equal(0, RestTests.Differences(after, before).Count);
    }

    /// <summary>A raster with clear corners, a soft edge of every opacity, and opaque pixels that differ from their neighbours.</summary>
    private static SKImage Raster()
    {
        var random = new Random(7);
        using var pixels = new SKBitmap(new SKImageInfo(Side, Side, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                var colour = new SKColor((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256));
                var alpha = x + y < 12 ? 0 : x < 24 ? (byte)(x * 255 / 24) : 255;
                pixels.SetPixel(x, y, colour.WithAlpha((byte)alpha));
            }
        }

        return SKImage.FromBitmap(pixels);
    }

    /// <summary>A screen of pixels of its own, shaded so that what shows through a soft pixel tells.</summary>
    private static SKSurface Background()
    {
        var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        using var shading = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(Screen.Width, Screen.Height), [SKColors.Navy, SKColors.Orange], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shading };
        surface.Canvas.DrawPaint(paint);
        return surface;
    }

    private static SKBitmap Picture(SKSurface surface)
    {
        using var image = surface.Snapshot();
        return SKBitmap.FromImage(image);
    }
}
