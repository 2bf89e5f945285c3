using SkiaSharp.HarfBuzz;

namespace Brimvale.Engine;

/// <summary>What the first text of a launch costs, readied beforehand.</summary>
public static class TextReadiness
{
    /// <summary>
    /// Matches the system's main font and shapes a word with it, on a face and a font of its own, so that the first text
    /// that the scene lays out finds the system's list of fonts read and the shaper loaded. It may run on any thread: the
    /// scene's own fonts are left alone.
    /// </summary>
    public static void Ready()
    {
        using var typeface = SKTypeface.FromFamilyName(Fonts.Families[0], SKFontStyle.Bold) ?? SKTypeface.Default;
        using var stream = typeface.OpenStream(out var index);
        if (stream is null)
            return;

        using var blob = stream.ToHarfBuzzBlob();
        using var face = new HarfBuzzSharp.Face(blob, index);
        using var font = new HarfBuzzSharp.Font(face);
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16("Plinthar");
        buffer.GuessSegmentProperties();
        font.Shape(buffer);
    }
}
