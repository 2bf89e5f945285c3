namespace Brimvale.Engine.Tests;

/// <summary>Where a sentence may end its lines.</summary>
public sealed class LineBreakTests
{
    private const float FontSize = 36;

    /// <summary>
    /// Thai writes no blanks between words, so its blanks are the breaks; the one between a figure and its unit is not,
    /// whatever the width of the box and however the figure is set apart.
    /// </summary>
    [Theory]
    [InlineData("ใส่​รหัส​ของ​เพื่อน​ที่​ชวน​คุณ แล้ว​รับ​เพชร 200 เม็ด", "200", "เม็ด")]
    [InlineData("ปลดล็อก​ทีละ​ยอด​ใน​รอยัลพาส หรือ​ปลดล็อก​ทั้งหมด​ด้วย​เหรียญตรา 3 เหรียญ", "3", "เหรียญ")]
    [InlineData("ชวน​เพื่อน​รับ​เพชร​สูงสุด​คนละ 3.5K เม็ด", "3.5K", "เม็ด")]
    [InlineData("ชวน​เพื่อน​รับ​เพชร​สูงสุด​คนละ \u20663.5K\u2069 เม็ด", "3.5K", "เม็ด")]
    public void In_Thai_a_figure_and_its_unit_stay_on_one_line_and_the_sentence_breaks_elsewhere(string sentence, string figure, string unit)
    {
        var natural = Set(sentence, float.PositiveInfinity).Size.X;
        var together = Set(figure + " " + unit, float.PositiveInfinity).Size.X;

        for (var width = together + FontSize; width < natural; width += FontSize / 4)
        {
            var lines = Set(sentence, width).SeenLines.Select(line => string.Concat(line.Where(letter => letter is < '\u2066' or > '\u2069'))).ToList();
            Assert.True(lines.Count > 1, $"At {width} the sentence was not broken.");
            Assert.Contains(lines, line => line.Contains(figure, StringComparison.Ordinal)
                && line[(line.IndexOf(figure, StringComparison.Ordinal) + figure.Length)..].TrimStart(' ', '\u00A0').StartsWith(unit, StringComparison.Ordinal));
        }
    }

    /// <summary>A language that sets its words apart with blanks breaks after a figure as after any word.</summary>
    [Fact]
    public void In_English_a_line_may_still_end_after_a_figure()
    {
        var width = Set("Up to 200", float.PositiveInfinity).Size.X + 1;
        Assert.Equal("Up to 200", Set("Up to 200 diamonds", width).SeenLines.First());
    }

    /// <summary>A short text shaped once is shared only where it is set the same way: each of these lays it out anew.</summary>
    [Fact]
    public void A_short_text_set_again_in_another_way_is_laid_out_for_that_way()
    {
        const string text = "Rather many مرحبا 5";
        var wide = Set(text, float.PositiveInfinity).Size.X;
        (float Size, bool Bold, bool RightToLeft, float Width, int? Lines)[] ways =
            [(FontSize, true, false, float.PositiveInfinity, null), (FontSize, true, false, wide / 2, null), (FontSize, true, false, wide / 2, 1),
             (FontSize / 2, true, false, wide / 2, null), (FontSize, false, false, wide / 2, null), (FontSize, true, true, wide / 2, null)];
        foreach (var (size, bold, rightToLeft, width, lines) in ways.Concat(ways))
        {
            var shared = Paragraph.Of(text, size, bold, rightToLeft, width, lines);
            var fresh = new Paragraph(text, size, bold, rightToLeft, width, lines);
            Assert.Equal((fresh.Size, fresh.LineCount, fresh.IsTruncated, fresh.FontSize), (shared.Size, shared.LineCount, shared.IsTruncated, shared.FontSize));
            Assert.Equal(fresh.SeenLines, shared.SeenLines);
        }
    }

    /// <summary>
    /// A figure set from kept glyphs looks and measures as the shaper sets it: every character beside every other, as
    /// a kerning pair would show, and whole figures, bold and not, at sizes that a shrinking label meets.
    /// </summary>
    [Theory]
    [InlineData(40f, true)]
    [InlineData(37.2f, true)]
    [InlineData(30f, false)]
    [InlineData(22.5f, true)]
    public void A_figure_set_from_kept_glyphs_is_set_as_the_shaper_sets_it(float size, bool bold)
    {
        var pairs = Figures.Characters.SelectMany(first => Figures.Characters.Select(second => $"{first}{second}"));
        string[] figures = ["$0.25", "$1,234.50", "04:59", "3/5", "100%", "+12", "-7", "1111", "$7.77", "0.1.4/1:1-%"];
        foreach (var text in Figures.Characters.Select(letter => letter.ToString()).Concat(pairs).Concat(figures))
        {
            var fresh = new Paragraph(text, size, bold, inRightToLeftLanguage: false, float.PositiveInfinity, maxLines: null);
            var figure = Paragraph.AsFigure(text, size, bold, float.PositiveInfinity, maxLines: null);
            Assert.NotNull(figure);
            Assert.Equal((fresh.Size, fresh.LineCount, fresh.MarksBeyond, fresh.LacksGlyphs), (figure.Size, figure.LineCount, figure.MarksBeyond, figure.LacksGlyphs));
            Assert.Equal(fresh.SeenLines, figure.SeenLines);
            Assert.Equal(Enumerable.Range(0, text.Length + 1).Select(fresh.CaretOffset), Enumerable.Range(0, text.Length + 1).Select(figure.CaretOffset));
            Assert.True(Pixels(fresh).SequenceEqual(Pixels(figure)), $"\"{text}\" at {size} is drawn otherwise.");
        }

        static byte[] Pixels(Paragraph paragraph)
        {
            using var bitmap = new SKBitmap((int)paragraph.Size.X + 8, (int)paragraph.Size.Y + 8);
            using var canvas = new SKCanvas(bitmap);
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            canvas.Translate(4.3f, 4);
            paragraph.Draw(canvas, alignment: 0, paint);
            return bitmap.Bytes;
        }
    }

    /// <summary>What a figure's glyphs cannot set alike goes through the shaper.</summary>
    [Theory]
    [InlineData("$0.25 ", float.PositiveInfinity, null)]
    [InlineData("x2", float.PositiveInfinity, null)]
    [InlineData("1 000", float.PositiveInfinity, null)]
    [InlineData("", float.PositiveInfinity, null)]
    [InlineData("12345678", 40f, null)]
    [InlineData("12", float.PositiveInfinity, 0)]
    public void What_kept_glyphs_cannot_set_alike_goes_through_the_shaper(string text, float width, int? lines) =>
        Assert.Null(Paragraph.AsFigure(text, FontSize, bold: true, width, lines));

    private static Paragraph Set(string text, float width) => new(text, FontSize, bold: true, inRightToLeftLanguage: false, width, maxLines: null);
}
