using System.Diagnostics;

namespace Brimvale.Benchmarks;

/// <summary>
/// The least that a frame of the game could cost: one full-screen picture, 128 tiles and seven lines of text, drawn
/// straight with Skia from images rasterised beforehand, as the game draws its sprites.
/// </summary>
internal static class Floor
{
    private const int WarmUpFrames = 30;
    private const int MeasuredFrames = 300;
    private const int Tiles = 128;
    private const int TilesInARow = 8;
    private const int TextLines = 7;

    public static double MedianMilliseconds(SKSizeI size)
    {
        using var art = new ArtLibrary(Path.Combine(Repository.Content, "art"));
        var tileSide = size.Width / (TilesInARow + 2);
        var background = art["background"].Raster(size);
        var tile = art["tile"].Raster(new SKSizeI(tileSide, tileSide));
        using var typeface = SKTypeface.FromFamilyName("Noto Sans", SKFontStyle.Bold);
        using var font = new SKFont(typeface, size.Height / 40f);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        var canvas = surface.Canvas;
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);

        void DrawFrame()
        {
            canvas.DrawImage(background, 0, 0, sampling);
            for (var i = 0; i < Tiles; i++)
                canvas.DrawImage(tile, tileSide * (1 + i % TilesInARow), tileSide * (1 + i / TilesInARow), sampling);
            for (var line = 0; line < TextLines; line++)
                canvas.DrawText($"Level {line + 12}: clear 9 lines, $12.40", tileSide, size.Height - (line + 1) * font.Size * 1.5f, SKTextAlign.Left, font, ink);
            canvas.Flush();
        }

        for (var i = 0; i < WarmUpFrames; i++)
            DrawFrame();
        var frames = new List<double>(MeasuredFrames);
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            DrawFrame();
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return new Timings(frames).Percentile(50);
    }
}
