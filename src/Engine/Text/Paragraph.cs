using System.Text;
using Topten.RichTextKit;

namespace Brimvale.Engine;

/// <summary>
/// A text that has been shaped, ordered and wrapped at one font size. Lines are set at a pitch of our own, since the
/// fonts of some scripts ask for twice the room of Latin and would push every page out of shape.
/// </summary>
internal sealed class Paragraph
{
    private const float LineHeight = 1.28f;
    private const float StackedScriptPitch = 1.62f;

    /// <summary>From the top of a line; it centres capitals and digits.</summary>
    private const float Baseline = 1f;

    private readonly TextBlock block = new() { FontMapper = Fonts.Shared, Alignment = TextAlignment.Left };
    private readonly (float Left, float Width)[] spans;
    private readonly float pitch;

    public Paragraph(string text, float fontSize, bool bold, float maxWidth = float.PositiveInfinity, int? maxLines = null)
    {
        FontSize = fontSize;
        IsRightToLeft = StartsRightToLeft(text);
        block.BaseDirection = IsRightToLeft ? TextDirection.RTL : TextDirection.LTR;
        block.MaxWidth = float.IsFinite(maxWidth) ? Math.Max(maxWidth, fontSize) : null;
        block.MaxLines = maxLines;
        block.AddText(text, new Style { FontSize = fontSize, FontWeight = bold ? 700 : 400 });

        spans = [.. block.Lines.Select(Span)];
        pitch = fontSize * (text.Any(IsStackedScript) ? StackedScriptPitch : LineHeight);
        Size = new Vector2(
            MathF.Ceiling(spans.Select(span => span.Width).DefaultIfEmpty().Max()),
            fontSize * LineHeight + pitch * Math.Max(0, LineCount - 1));
    }

    public float FontSize { get; }

    public Vector2 Size { get; }

    public bool IsRightToLeft { get; }

    public int LineCount => spans.Length;

    public bool IsTruncated => block.Truncated;

    /// <summary>True when no font of the system has some letter of the text.</summary>
    public bool LacksGlyphs => block.Lines.SelectMany(Inked).Any(run => run.Glyphs.AsSpan().Contains((ushort)0));

    /// <summary>True when a word was too long for a line, in a script that sets its words apart.</summary>
    public bool SplitsWord => block.Lines.Skip(1).Any(line =>
        line.Start > 0 && line.Length > 0 && IsWordPart(block.CodePoints[line.Start - 1]) && IsWordPart(block.CodePoints[line.Start]));

    /// <summary>How many lines of this paragraph a height has room for; at least one.</summary>
    public int LinesIn(float height) => 1 + (int)Math.Max(0, (height - FontSize * LineHeight + 1) / pitch);

    /// <summary>The distance from the left edge of a one-line paragraph to the caret before a code point.</summary>
    public float CaretOffset(int codePoint) =>
        LineCount == 0 ? 0 : block.GetCaretInfo(new CaretPosition(codePoint)).CaretXCoord - spans[0].Left;

    /// <summary>Draws with the top left corner at the origin; <paramref name="alignment"/> is 0 for left to 1 for right.</summary>
    public void Draw(SKCanvas canvas, float alignment, SKPaint paint)
    {
        for (var i = 0; i < LineCount; i++)
        {
            var line = block.Lines[i];
            var x = (Size.X - spans[i].Width) * alignment - spans[i].Left;
            var y = FontSize * Baseline + pitch * i - line.YCoord - line.BaseLine;
            foreach (var run in Inked(line))
            {
                using var font = new SKFont(run.Typeface, FontSize) { Subpixel = true, Hinting = SKFontHinting.None };
                using var builder = new SKTextBlobBuilder();
                builder.AddPositionedRun(run.Glyphs.AsSpan(), font, run.GlyphPositions.AsSpan());
                using var glyphs = builder.Build();
                canvas.DrawText(glyphs, x, y, paint);
            }
        }
    }

    private static IEnumerable<FontRun> Inked(TextLine line) =>
        line.Runs.Where(run => run.RunKind != FontRunKind.TrailingWhitespace && run.Glyphs.Length > 0);

    private static (float Left, float Width) Span(TextLine line)
    {
        var left = Inked(line).Select(run => run.XCoord).DefaultIfEmpty().Min();
        return (left, Inked(line).Select(run => run.XCoord + run.Width).DefaultIfEmpty().Max() - left);
    }

    private static bool StartsRightToLeft(string text) => text.FirstOrDefault(char.IsLetter) is >= '\u0590' and <= '\u08FF';

    /// <summary>Arabic, the Indic scripts, Thai and Myanmar put marks far above and below the line.</summary>
    private static bool IsStackedScript(char letter) => letter is >= '\u0600' and <= '\u109F';

    /// <summary>Thai, Myanmar and their neighbours write no blanks between words.</summary>
    private static bool IsWordPart(int codePoint) =>
        codePoint is not (>= 0x0E00 and <= 0x109F) && Rune.TryCreate(codePoint, out var rune) && Rune.IsLetterOrDigit(rune);
}
