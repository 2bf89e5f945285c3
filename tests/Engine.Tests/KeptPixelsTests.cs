namespace Brimvale.Engine.Tests;

/// <summary>The pictures kept between frames, within one budget, the least recently used given back first.</summary>
public sealed class KeptPixelsTests
{
    private const int Side = 10;
    private const long OnePicture = Side * Side * 4;

    [Fact]
    public void A_picture_made_from_kept_pictures_keeps_them_while_it_is_used_and_lets_them_go_with_it()
    {
        using var kept = new KeptPixels(budget: 2 * OnePicture);
        var (layer, raster) = (KeyOf("layer"), KeyOf("raster"));
        kept.Get(layer, kept, pictures =>
        {
            pictures.Get(raster, 0, _ => Blank());
            return Blank();
        });
        kept.EndFrame();

        // Only the layer is drawn while others come and go past the budget: what it was made from is still there.
        for (var frame = 0; frame < 3; frame++)
        {
            kept.Get(layer, 0, _ => throw new InvalidOperationException("The layer was given back."));
            kept.Get(KeyOf($"other {frame}"), 0, _ => Blank());
            kept.EndFrame();
        }

        Assert.NotNull(kept.Find(raster));
        kept.EndFrame();

        // Once neither is used, they go as any other.
        for (var frame = 0; frame < 3; frame++)
        {
            kept.Get(KeyOf($"later {frame}"), 0, _ => Blank());
            kept.EndFrame();
        }

        Assert.Null(kept.Find(layer));
        Assert.Null(kept.Find(raster));
        Assert.True(kept.Bytes <= 2 * OnePicture, $"{kept.Bytes} bytes are kept.");
    }

    private static KeptPixels.Key KeyOf(string source) =>
        new(source, 0, Matrix3x2.Identity, default, new SKSizeI(Side, Side), 1, default);

    private static SKImage Blank()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        return surface.Snapshot();
    }
}
