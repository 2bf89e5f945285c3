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
    private const char NoBreakSpace = '\u00A0';
    private const float StackedScriptPitch = 1.62f;

    /// <summary>From the top of a line; it centres capitals and digits.</summary>
    private const float Baseline = 1f;

    /// <summary>Short texts, such as figures that count up and down, are shaped once while they keep coming back.</summary>
    private const int LongestKept = 24;

    private const int MostKept = 256;

    // Each scene keeps to one thread, and a shaped text is only ever read there.
    [ThreadStatic]
    private static Dictionary<Key, LinkedListNode<(Key Key, Paragraph Paragraph)>>? kept;

    [ThreadStatic]
    private static LinkedList<(Key Key, Paragraph Paragraph)>? leastRecentFirst;

    private readonly List<Line> lines = [];
    private readonly float pitch;
    private (float Above, float Below)? marksBeyond;

    /// <param name="inRightToLeftLanguage">A mixed sentence then runs from the right even if it opens with a Latin name.</param>
    public Paragraph(string text, float fontSize, bool bold, bool inRightToLeftLanguage, float maxWidth, int? maxLines)
    {
        FontSize = fontSize;
        IsRightToLeft = RunsRightToLeft(text, inRightToLeftLanguage);

        // Each written line has a direction of its own.
        foreach (var written in text.ReplaceLineEndings("\n").Split('\n'))
        {
            if (IsTruncated |= lines.Count >= maxLines)
                break;

            var block = new TextBlock
            {
                FontMapper = Fonts.Shared,
                Alignment = TextAlignment.Left,
                BaseDirection = RunsRightToLeft(written, inRightToLeftLanguage) ? TextDirection.RTL : TextDirection.LTR,
                MaxWidth = float.IsFinite(maxWidth) ? Math.Max(maxWidth, fontSize) : null,
                MaxLines = maxLines - lines.Count,
            };
            block.AddText(written.Length > 0 ? KeepFiguresWithUnits(written) : " ", new Style { FontSize = fontSize, FontWeight = bold ? 700 : 400 });
            var levels = written.Any(letter => Isolates.IsMark(letter))
                ? Isolates.Levels(block.CodePoints.AsSlice(), block.BaseDirection == TextDirection.RTL)
                : null;
            lines.AddRange(block.Lines.Select(line => new Line(line, levels)));
            IsTruncated |= block.Truncated;
        }

        pitch = fontSize * (text.Any(IsStackedScript) ? StackedScriptPitch : LineHeight);
        Size = new Vector2(MathF.Ceiling(lines.Max(line => line.Width)), fontSize * LineHeight + pitch * (LineCount - 1));
    }

    /// <summary>A figure set from glyphs kept for its font and size, as the shaper would set it.</summary>
    private Paragraph(Figures.Placed figure, float fontSize)
    {
        FontSize = fontSize;
        lines.Add(new Line(figure));
        pitch = fontSize * LineHeight;
        Size = new Vector2(MathF.Ceiling(lines[0].Width), fontSize * LineHeight);
    }

    public float FontSize { get; }

    /// <summary>As a new paragraph, shared with every other label that shows a short text the same way.</summary>
    public static Paragraph Of(string text, float fontSize, bool bold, bool inRightToLeftLanguage, float maxWidth, int? maxLines)
    {
        if (text.Length > LongestKept)
            return new Paragraph(text, fontSize, bold, inRightToLeftLanguage, maxWidth, maxLines);

        var key = new Key(text, fontSize, bold, inRightToLeftLanguage, maxWidth, maxLines);
        (kept, leastRecentFirst) = (kept ?? [], leastRecentFirst ?? new());
        if (kept.TryGetValue(key, out var known))
        {
            leastRecentFirst.Remove(known);
            leastRecentFirst.AddLast(known);
            return known.Value.Paragraph;
        }

        if (kept.Count >= MostKept)
        {
            kept.Remove(leastRecentFirst.First!.Value.Key);
            leastRecentFirst.RemoveFirst();
        }

        var paragraph = AsFigure(text, fontSize, bold, maxWidth, maxLines, shared: true)
            ?? new Paragraph(text, fontSize, bold, inRightToLeftLanguage, maxWidth, maxLines) { IsShared = true };
        kept[key] = leastRecentFirst.AddLast((key, paragraph));
        return paragraph;
    }

    /// <summary>The text set from glyphs kept for its font and size, when it is a figure on one line; else null.</summary>
    internal static Paragraph? AsFigure(string text, float fontSize, bool bold, float maxWidth, int? maxLines, bool shared = false) =>
        Figures.Place(text, fontSize, bold, maxWidth, maxLines) is { } figure ? new Paragraph(figure, fontSize) { IsShared = shared } : null;

    /// <summary>A character shaped alone, for figures that are set from kept glyphs; null when it is not one glyph of one font.</summary>
    internal static Figures.Glyph? ShapeAlone(char letter, float fontSize, bool bold)
    {
        var alone = new Paragraph(letter.ToString(), fontSize, bold, inRightToLeftLanguage: false, float.PositiveInfinity, maxLines: null);
        if (alone.lines is not [{ Runs: [{ Glyphs: [var glyph] } run] } line] || glyph == 0)
            return null;

        return new Figures.Glyph(run.Typeface, glyph, run.Positions[0] - new SKPoint(run.Left, 0), run.Width, line.Top);
    }

    /// <summary>Shared by the labels that show this text so, which then stands for the text.</summary>
    public bool IsShared { get; private init; }

    public Vector2 Size { get; }

    public bool IsRightToLeft { get; }

    public int LineCount => lines.Count;

    public bool IsTruncated { get; }

    /// <summary>True when no font of the system has some letter of the text.</summary>
    public bool LacksGlyphs => lines.SelectMany(line => line.Runs).Any(run => run.Glyphs.AsSpan().Contains((ushort)0));

    /// <summary>True when a word was too long for a line, in a script that sets its words apart.</summary>
    public bool SplitsWord => lines.Exists(line => line.Shaped is { Start: > 0 and var start, Length: > 0, TextBlock: var block }
        && IsWordPart(block.CodePoints[start - 1]) && IsWordPart(block.CodePoints[start]));

    /// <summary>True when a number was broken across two lines.</summary>
    public bool SplitsFigure => lines.Exists(BeginsInsideFigure);

    /// <summary>True when the text is one written line whose every break falls inside a number: a figure, and little more.</summary>
    public bool BreaksOnlyInFigures => lines.Skip(1).All(BeginsInsideFigure);

    /// <summary>Each line's characters in the order in which the eye meets them from the left, as they were laid out.</summary>
    public IEnumerable<string> SeenLines =>
        lines.Select(line => string.Concat(line.Runs.OrderBy(run => run.Left).SelectMany(run => run.Shaped is { } shaped ? SeenCharacters(shaped) : [run.Text!])));

    /// <summary>How far the glyphs reach above the top and below the bottom of the lines; 0 where they stay within.</summary>
    public (float Above, float Below) MarksBeyond => marksBeyond ??= MeasureMarks();

    /// <summary>How many lines of this paragraph a height has room for; at least one.</summary>
    public int LinesIn(float height) => 1 + (int)Math.Max(0, (height - FontSize * LineHeight + 1) / pitch);

    /// <summary>The distance from the left edge of a one-line paragraph to the caret before a code point.</summary>
    public float CaretOffset(int codePoint) => lines[0].Shaped is { } shaped
        ? shaped.TextBlock.GetCaretInfo(new CaretPosition(codePoint)).CaretXCoord - lines[0].Left
        : lines[0].Runs[0].CaretAt(codePoint) - lines[0].Left;

    /// <summary>Draws with the top left corner at the origin; <paramref name="alignment"/> is 0 for left to 1 for right.</summary>
    public void Draw(SKCanvas canvas, float alignment, SKPaint paint)
    {
        foreach (var (index, line) in lines.Index())
        {
            var x = (Size.X - line.Width) * alignment - line.Left;
            var y = LineOrigin(index, line);
            foreach (var run in line.Runs)
            {
                using var font = FontOf(run);
                using var builder = new SKTextBlobBuilder();
                builder.AddPositionedRun(run.Glyphs, font, run.Positions);
                using var glyphs = builder.Build();
                canvas.DrawText(glyphs, x + run.Shift, y, paint);
            }
        }
    }

    private static bool BeginsInsideFigure(Line line) => line.Shaped is { Start: > 0 and var start, Length: > 0, TextBlock: var block }
        && IsFigurePart(block.CodePoints[start - 1]) && IsFigurePart(block.CodePoints[start])
        && (IsDigit(block.CodePoints[start - 1]) || IsDigit(block.CodePoints[start]));

    // A run's glyphs stand from the left, each for the characters of its cluster, which a ligature may join.
    private static IEnumerable<string> SeenCharacters(FontRun run)
    {
        var clusters = run.Clusters.ToArray();
        var starts = clusters.Distinct().Order().Append(run.End).ToArray();
        foreach (var cluster in clusters.Distinct())
        {
            for (var index = cluster; index < starts[Array.IndexOf(starts, cluster) + 1]; index++)
                yield return char.ConvertFromUtf32(run.CodePoints[index - run.Start]);
        }
    }

    private (float Above, float Below) MeasureMarks()
    {
        var (top, bottom) = (0f, Size.Y);
        foreach (var (index, line) in lines.Index())
        {
            foreach (var run in line.Runs)
            {
                using var font = FontOf(run);
                font.GetGlyphWidths(run.Glyphs, out var bounds);
                foreach (var (glyph, ink) in bounds.Index())
                {
                    var baseline = LineOrigin(index, line) + run.Positions[glyph].Y;
                    (top, bottom) = (Math.Min(top, baseline + ink.Top), Math.Max(bottom, baseline + ink.Bottom));
                }
            }
        }

        return (-top, bottom - Size.Y);
    }

    /// <summary>The height from which a line's glyph positions count, down from the top of the paragraph.</summary>
    private float LineOrigin(int index, Line line) => FontSize * Baseline + pitch * index - line.Top;

    private SKFont FontOf(Run run) => new(run.Typeface, FontSize) { Subpixel = true, Hinting = SKFontHinting.None };

    /// <summary>
    /// In a left-to-right language a text runs from the side where its first letter reads, not counting what isolate
    /// marks set apart, such as an amount with a currency symbol in Arabic letters.
    /// </summary>
    private static bool RunsRightToLeft(string text, bool inRightToLeftLanguage) =>
        inRightToLeftLanguage ? text.Any(IsRightToLeftLetter) : IsRightToLeftLetter(FirstLetterOutsideIsolates(text));

    private static char FirstLetterOutsideIsolates(string text)
    {
        var depth = 0;
        foreach (var letter in text)
        {
            if (Isolates.IsMark(letter))
                depth = Isolates.Opens(letter) ? depth + 1 : Math.Max(0, depth - 1);
            else if (depth == 0 && char.IsLetter(letter))
                return letter;
        }

        return default;
    }

    public static bool IsRightToLeftLetter(char letter) => letter is >= '\u0590' and <= '\u08FF' && char.IsLetter(letter);

    /// <summary>Arabic, the Indic scripts, Thai and Myanmar put marks far above and below the line.</summary>
    private static bool IsStackedScript(char letter) => letter is >= '\u0600' and <= '\u109F';

    /// <summary>A letter of a script that sets words apart with blanks.</summary>
    private static bool IsWordPart(int codePoint) =>
        !WritesNoBlanks(codePoint) && Rune.TryCreate(codePoint, out var rune) && Rune.IsLetterOrDigit(rune);

    /// <summary>Thai, Myanmar and their neighbours write no blanks between words.</summary>
    private static bool WritesNoBlanks(int codePoint) => codePoint is >= 0x0E00 and <= 0x109F;

    /// <summary>
    /// In a script that writes no blanks between its words, a blank stands only around what is foreign to it, such as
    /// a figure, and the line breaker takes each blank for a break. A figure and the unit word that follows it, as
    /// "200 เม็ด" or "3.5K เม็ด", are read as one, so the blank between them is made one that does not break. The text
    /// keeps its length, so that positions in it still hold.
    /// </summary>
    private static string KeepFiguresWithUnits(string text)
    {
        char[]? kept = null;
        for (var blank = 1; blank + 1 < text.Length; blank++)
        {
            if (text[blank] == ' ' && EndsFigure(text, blank) && WritesNoBlanks(text[blank + 1]) && char.IsLetter(text[blank + 1]))
                (kept ??= text.ToCharArray())[blank] = NoBreakSpace;
        }

        return kept is null ? text : new string(kept);
    }

    /// <summary>True when a figure, perhaps set apart by isolate marks, ends just before this place.</summary>
    private static bool EndsFigure(string text, int end)
    {
        do
            end--;
        while (end > 0 && Isolates.IsMark(text[end]));

        // A size mark or a percent may close the figure, as in "3.5K".
        if (end > 0 && text[end] is 'K' or 'M' or 'B' or '%')
            end--;
        return end >= 0 && char.IsDigit(text[end]);
    }

    private static bool IsDigit(int codePoint) => Rune.TryCreate(codePoint, out var rune) && Rune.IsDigit(rune);

    private static bool IsFigurePart(int codePoint) => codePoint is '.' or ',' || IsDigit(codePoint);

    private readonly record struct Key(string Text, float FontSize, bool Bold, bool InRightToLeftLanguage, float MaxWidth, int? MaxLines);

    /// <summary>One line as it is seen: without the blanks at its end.</summary>
    private sealed class Line
    {
        /// <param name="levels">The depth of each code point, for a text that holds isolates.</param>
        public Line(TextLine shaped, int[]? levels)
        {
            Shaped = shaped;
            Top = shaped.YCoord + shaped.BaseLine;
            FontRun[] runs = [.. shaped.Runs.Where(run => run.RunKind != FontRunKind.TrailingWhitespace && run.Glyphs.Length > 0)];
            Runs = levels is null ? [.. runs.Select(run => new Run(run, 0))] : [.. Isolates.Place(runs, levels).Select(placed => new Run(placed.Run, placed.Shift))];
            (Left, Width) = Extent(Runs);
        }

        public Line(Figures.Placed figure)
        {
            Top = figure.Top;
            Runs = [new Run(figure)];
            (Left, Width) = Extent(Runs);
        }

        /// <summary>As the layout library broke it; none for a figure set from kept glyphs.</summary>
        public TextLine? Shaped { get; }

        /// <summary>From the top of the line to the height from which its glyph positions count.</summary>
        public float Top { get; }

        public Run[] Runs { get; }

        public float Left { get; }

        public float Width { get; }

        private static (float Left, float Width) Extent(Run[] runs)
        {
            var left = runs.Select(run => run.Left).DefaultIfEmpty().Min();
            return (left, runs.Select(run => run.Left + run.Width).DefaultIfEmpty().Max() - left);
        }
    }

    /// <summary>Glyphs of one font in a line, each at its place, and how far they move from where the layout put them.</summary>
    private sealed class Run
    {
        private readonly float[]? carets;

        public Run(FontRun shaped, float shift)
        {
            Shaped = shaped;
            (Typeface, Glyphs, Positions, Shift) = (shaped.Typeface, shaped.Glyphs.ToArray(), shaped.GlyphPositions.ToArray(), shift);
            (Left, Width) = (shaped.XCoord + shift, shaped.Width);
        }

        public Run(Figures.Placed figure)
        {
            (Typeface, Glyphs, Positions, Text, carets) = (figure.Typeface, figure.Glyphs, figure.Positions, figure.Text, figure.Carets);
            Width = figure.Width;
        }

        /// <summary>As the layout library shaped it; none for a figure set from kept glyphs.</summary>
        public FontRun? Shaped { get; }

        /// <summary>The characters, for a figure set from kept glyphs.</summary>
        public string? Text { get; }

        public SKTypeface Typeface { get; }

        public ushort[] Glyphs { get; }

        public SKPoint[] Positions { get; }

        public float Shift { get; }

        public float Left { get; }

        public float Width { get; }

        /// <summary>Where the caret before a character of a figure stands.</summary>
        public float CaretAt(int index) => carets![Math.Clamp(index, 0, carets.Length - 1)];
    }
}
