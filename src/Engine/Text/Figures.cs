namespace Brimvale.Engine;

/// <summary>
/// Sets figures such as "$0.25", "12:05" or "3/5" from glyphs kept for each font and size, without the shaper: their
/// characters are shaped alike wherever they stand in our fonts, with no kerning or joining between them, so each is
/// shaped once alone and a figure is its glyphs side by side. A new figure, as a balance that changes, then costs
/// little to set; what holds any other character, or might not fit on one line, goes through the shaper.
/// </summary>
internal static class Figures
{
    /// <summary>The characters that figures are written with, each shaped alike beside any of the others.</summary>
    public const string Characters = "0123456789$.,:/%+-";

    /// <summary>Font sizes whose glyphs are kept; a label that shrinks step by step meets a few of them.</summary>
    private const int MostSizes = 64;

    // Each scene keeps to one thread, and a shaped text is only ever read there.
    [ThreadStatic]
    private static Dictionary<(float FontSize, bool Bold), Glyph?[]>? kept;

    /// <summary>The figure set on one line as the shaper would set it, or null when it must go through the shaper.</summary>
    public static Placed? Place(string text, float fontSize, bool bold, float maxWidth, int? maxLines)
    {
        if (text.Length == 0 || maxLines < 1 || !IsFigure(text))
            return null;

        kept ??= [];
        if (!kept.TryGetValue((fontSize, bold), out var glyphs))
        {
            if (kept.Count >= MostSizes)
                kept.Clear();
            kept[(fontSize, bold)] = glyphs = new Glyph?[Characters.Length];
        }

        var (ids, positions, carets) = (new ushort[text.Length], new SKPoint[text.Length], new float[text.Length + 1]);
        var x = 0f;
        Glyph? first = null;
        for (var i = 0; i < text.Length; i++)
        {
            var index = Characters.IndexOf(text[i], StringComparison.Ordinal);
            var glyph = glyphs[index] ??= Paragraph.ShapeAlone(text[i], fontSize, bold) ?? Glyph.None;

            // A character that a font of its own draws, as where the system lacks ours, is left to the shaper.
            first ??= glyph;
            if (glyph == Glyph.None || glyph.Typeface != first.Typeface || glyph.Top != first.Top)
                return null;

            (ids[i], positions[i], carets[i]) = (glyph.Id, new SKPoint(x + glyph.Position.X, glyph.Position.Y), x);
            x += glyph.Advance;
        }

        // A figure that comes near the width of its box may break where the shaper's line breaker would.
        carets[text.Length] = x;
        return x + 1 < maxWidth ? new Placed(text, first!.Typeface, ids, positions, carets, x, first.Top) : null;
    }

    private static bool IsFigure(string text)
    {
        foreach (var letter in text)
        {
            if (!Characters.Contains(letter, StringComparison.Ordinal))
                return false;
        }

        return true;
    }

    /// <summary>A character shaped alone: one glyph of one font, at its place from the start of the line, and its advance.</summary>
    /// <param name="Top">From the top of the line to the height from which glyph positions count.</param>
    public sealed record Glyph(SKTypeface Typeface, ushort Id, SKPoint Position, float Advance, float Top)
    {
        /// <summary>Marks a character that is not one glyph alone, which only the shaper sets.</summary>
        public static readonly Glyph None = new(SKTypeface.Default, 0, default, 0, 0);
    }

    /// <param name="Carets">Where the caret before each character stands, and after the last.</param>
    public sealed record Placed(string Text, SKTypeface Typeface, ushort[] Glyphs, SKPoint[] Positions, float[] Carets, float Width, float Top);
}
