using System.Diagnostics;
using Brimvale.Desktop.Window;

namespace Brimvale.Benchmarks;

/// <summary>
/// The least that a frame of the game could cost: one full-screen picture, 128 tiles and seven lines of text, drawn
/// straight with Skia from images rasterised beforehand, as the game draws its sprites. It is drawn in batches between
/// the rounds of play, in the same process, so that it is as warm as the game's own code and meets the same load; and it
/// is drawn on a window's screen of its own and sent to the display whole, by the window's own code, as the game's
/// frames are.
/// </summary>
internal sealed class Floor : IDisposable
{
    private const int WarmUpFrames = 60;
    private const int Tiles = 128;
    private const int TilesInARow = 8;
    private const int TextLines = 7;

    private readonly ArtLibrary art = new(Path.Combine(Repository.Content, "art"));
    private readonly SKTypeface typeface = SKTypeface.FromFamilyName("Noto Sans", SKFontStyle.Bold);
    private readonly SKPaint ink = new() { Color = SKColors.White, IsAntialias = true };
    private readonly SKSamplingOptions sampling = new(SKFilterMode.Linear);
    private readonly List<double> frames = [];
    private readonly SKSizeI size;
    private readonly int tileSide;
    private readonly SKImage background;
    private readonly SKImage tile;
    private readonly SKFont font;
    private readonly GameWindow window;

    public Floor(SKSizeI size)
    {
        this.size = size;
        tileSide = size.Width / (TilesInARow + 2);
        background = art["background"].Raster(size);
        tile = art["tile"].Raster(new SKSizeI(tileSide, tileSide));
        font = new SKFont(typeface, size.Height / 40f);
        window = new GameWindow(size);
        WindowPlaces.PutNewestAt(size.Width);
        using (var icon = GameWindow.DrawIcon(Path.Combine(Repository.Content, "art")))
            window.Show(icon);
        for (var i = 0; i < WarmUpFrames; i++)
            DrawFrame();
    }

    /// <summary>The median of every frame measured so far.</summary>
    public double MedianMilliseconds => new Timings(frames).Percentile(50);

    /// <summary>Draws and times that many frames more.</summary>
    public void Measure(int count)
    {
        for (var i = 0; i < count; i++)
        {
            window.ReadEvents(input: null);
            var start = Stopwatch.GetTimestamp();
            DrawFrame();
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    public void Dispose()
    {
        window.Dispose();
        font.Dispose();
        ink.Dispose();
        typeface.Dispose();
        art.Dispose();
    }

    private void DrawFrame()
    {
        var canvas = window.Canvas;
        canvas.DrawImage(background, 0, 0, sampling);
        for (var i = 0; i < Tiles; i++)
            canvas.DrawImage(tile, tileSide * (1 + i % TilesInARow), tileSide * (1 + i / TilesInARow), sampling);
        for (var line = 0; line < TextLines; line++)
            canvas.DrawText($"Level {line + 12}: clear 9 lines, $12.40", tileSide, size.Height - (line + 1) * font.Size * 1.5f, SKTextAlign.Left, font, ink);
        canvas.Flush();
        window.Present(SKRectI.Create(size));
    }
}
