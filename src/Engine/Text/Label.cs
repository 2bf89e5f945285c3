namespace Brimvale.Engine;

/// <summary>A text that stays in its node's rectangle: it wraps where it may, then shrinks, and at last is cut short.</summary>
public sealed class Label : Graphic, IHasContentSize
{
    private const float SmallestFontSize = 22;

    /// <summary>How far a text that keeps to one line may shrink, so that even a faulty server's figure still shows.</summary>
    private const float SmallestFigureSize = 6;
    private const float SmallestShare = 0.4f;
    private const float ShrinkStep = 0.93f;
    private const float OutlineShare = 0.17f;

    /// <summary>How far marks and outlines may reach beyond the lines, in font sizes.</summary>
    private const float InkReach = 0.45f;

    /// <summary>The room left between a held mark and the edge of its box, in font sizes.</summary>
    private const float MarkMargin = 0.1f;

    /// <summary>Alignments run from 0 to 1 in halves.</summary>
    private const int AlignmentSteps = 2;

    /// <summary>No box shows more; it bounds the work that a hostile text can cause.</summary>
    private const int LongestText = 4000;

    private Paragraph? natural;
    private (float Width, Paragraph Paragraph)? wrapped;
    private (Vector2 Box, Paragraph Paragraph)? fitted;

    public Label(TextStyle style) => Style = style;

    public string Text
    {
        get;
        set
        {
            if (Restyle(ref field, value) && !KeepsItsSize())
                Reset();
        }
    } = "";

    /// <summary>Setting a style also sets the colour.</summary>
    public TextStyle Style
    {
        get;
        set
        {
            Color = value.Color;
            if (Restyle(ref field!, value))
                Reset();
        }
    }

    /// <summary>True when even the smallest size does not fit the rectangle.</summary>
    public bool Overflows => Text.Length > 0 && !Fits(Fitted, Node.Size);

    /// <inheritdoc cref="Paragraph.LacksGlyphs"/>
    public bool LacksGlyphs => Natural.LacksGlyphs;

    internal Paragraph Natural => natural ??= Set(Style.Size, float.PositiveInfinity);

    /// <summary>As the text is shown in its node's rectangle.</summary>
    internal Paragraph Fitted => Fit(Node.Size);

    private bool InRightToLeftLanguage => Scene.Localization.Language.IsRightToLeft;

    Vector2 IHasContentSize.Measure(float maxWidth)
    {
        var paragraph = Wrap(maxWidth);
        var (above, below) = MarkRoom(paragraph);
        return paragraph.Size + new Vector2(0, above + below);
    }

    internal override void OnAdded() => Node.InvalidateLayout();

    protected internal override SKRect Extent(SKRect area) =>
        Text.Length == 0 ? SKRect.Empty : SKRect.Inflate(area, Style.Size * InkReach, Style.Size * InkReach);

    protected internal override void Draw(Painter painter, SKRect area)
    {
        var paragraph = Fit(new Vector2(area.Width, area.Height));
        var (scale, alignment) = (painter.RasterScale, AlignmentOf(paragraph));
        var reach = paragraph.FontSize * InkReach;
        var (above, below) = MarkRoom(paragraph);
        var left = area.Left + (area.Width - paragraph.Size.X) * alignment - reach;
        var top = area.MidY - paragraph.Size.Y / 2 + (above - below) / 2 - reach;
        var size = RasterSize(paragraph, scale, reach);

        // The raster is made only where it is drawn: a springing banner's text is drawn from its copy at rest, which
        // serves at every size and is known by where the text lies whatever the raster's size.
        var inked = SKRect.Create(left, top, paragraph.Size.X + 2 * reach, paragraph.Size.Y + 2 * reach);
        painter.DrawImage(
            size,
            SKRect.Create(left, top, size.Width / scale, size.Height / scale),
            SKColors.White,
            inked,
            (label: this, painter, paragraph, scale, alignment, reach),
            static job => job.label.Raster(job.painter, job.paragraph, job.scale, job.alignment, job.reach));
    }

    private static bool Fits(Paragraph paragraph, Vector2 box) =>
        !paragraph.IsTruncated && paragraph.Size.X <= box.X + 1 && paragraph.Size.Y <= box.Y + 1;

    private float AlignmentOf(Paragraph paragraph) => Style.Align switch
    {
        TextAlign.Centre => 0.5f,
        TextAlign.Right => 1,
        TextAlign.Start when InRightToLeftLanguage || paragraph is { IsRightToLeft: true, LineCount: > 1 } => 1,
        _ => 0,
    };

    /// <summary>The room that a text which holds its marks takes above and below its lines.</summary>
    private (float Above, float Below) MarkRoom(Paragraph paragraph)
    {
        if (!Style.HoldsMarks)
            return default;

        var ((above, below), margin) = (paragraph.MarksBeyond, paragraph.FontSize * MarkMargin);
        return (above > 0 ? above + margin : 0, below > 0 ? below + margin : 0);
    }

    private Paragraph Set(float fontSize, float width, int? maxLines = null)
    {
        var text = Text.Length > LongestText ? Text[..LongestText] + "…" : Text;
        return Paragraph.Of(text, fontSize, Style.Bold, InRightToLeftLanguage, width, maxLines);
    }

    private Paragraph Wrap(float width)
    {
        if (!Style.Wraps || Natural.Size.X <= width + 1)
            return Natural;

        // A box that hugs the wrapped lines is narrower than the width they were wrapped to, and breaks them alike.
        if (wrapped is not { } known || width > known.Width || width < known.Paragraph.Size.X)
            wrapped = known = (width, Set(Style.Size, width));
        return known.Paragraph;
    }

    private Paragraph Fit(Vector2 box)
    {
        if (fitted?.Box != box)
            fitted = (box, Shrink(box));
        return fitted.Value.Paragraph;
    }

    private Paragraph Shrink(Vector2 box)
    {
        var smallest = Math.Min(Style.Size, Math.Max(SmallestFontSize, Style.Size * SmallestShare));
        var paragraph = Wrap(box.X);

        // Shrinking to keep a word whole is worth it only when the smallest size has room for the word. Else the word
        // breaks where it must, and the text keeps the size that its box was measured for, so that it fills the box.
        Paragraph? atSmallest = null;
        Paragraph AtSmallest() => atSmallest ??= Set(smallest, box.X);
        var keepsWords = paragraph.SplitsWord && !AtSmallest().SplitsWord;

        // A figure is kept whole too. One that the smallest size cannot keep whole breaks like such a word in a wrapping
        // sentence, which so stays readable; alone or on one line, it rather shrinks on past the smallest size.
        var keepsFigures = !Style.Wraps || !paragraph.SplitsFigure || !AtSmallest().SplitsFigure || AtSmallest().BreaksOnlyInFigures;
        bool IsWhole(Paragraph paragraph) => Fits(paragraph, box) && !(keepsFigures && paragraph.SplitsFigure);
        while ((!IsWhole(paragraph) || (keepsWords && paragraph.SplitsWord)) && paragraph.FontSize > smallest)
            paragraph = Set(Math.Max(smallest, paragraph.FontSize * ShrinkStep), Style.Wraps ? box.X : float.PositiveInfinity);
        if (IsWhole(paragraph))
            return paragraph;

        // A text that must keep to one line, and a lone figure, shrink on past the smallest size before they are cut or torn.
        var cut = Set(smallest, box.X, paragraph.LinesIn(box.Y));
        return (keepsFigures && cut.SplitsFigure) || !(Style.Wraps || Style.MayBeCut) ? OnOneLine(smallest, box) ?? cut : cut;
    }

    private Paragraph? OnOneLine(float smallest, Vector2 box)
    {
        var line = Set(smallest, float.PositiveInfinity);
        var size = line.FontSize * Math.Min(box.X / line.Size.X, box.Y / line.Size.Y) * ShrinkStep;
        return size >= SmallestFigureSize && line.LineCount == 1 ? Set(size, float.PositiveInfinity) : null;
    }

    private static SKSizeI RasterSize(Paragraph paragraph, float scale, float reach)
    {
        var size = (paragraph.Size + new Vector2(2 * reach)) * scale;
        return new SKSizeI((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
    }

    /// <summary>
    /// The text's pixels, kept by what shapes them alone: a shaped text is shared by every label that shows it so, and
    /// a label that shows a short text again, as a reward's figure does between rewards, finds its raster still kept.
    /// </summary>
    private SKImage Raster(Painter painter, Paragraph paragraph, float scale, float alignment, float reach)
    {
        var key = new KeptPixels.Key(
            paragraph, (int)(alignment * AlignmentSteps), Matrix3x2.CreateScale(scale), default, RasterSize(paragraph, scale, reach), 1, Color, Style.Outline ?? default);
        return painter.Kept(key, (label: this, paragraph, scale, alignment, reach), static job => job.label.Rasterise(job.paragraph, job.scale, job.alignment, job.reach));
    }

    private SKImage Rasterise(Paragraph paragraph, float scale, float alignment, float reach)
    {
        return Painter.Rasterise(RasterSize(paragraph, scale, reach), canvas =>
        {
            canvas.Scale(scale);
            canvas.Translate(reach, reach);
            using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
            if (Style.Outline is { } outline)
            {
                (paint.Color, paint.IsStroke, paint.StrokeWidth) = (outline, true, paragraph.FontSize * OutlineShare);
                paragraph.Draw(canvas, alignment, paint);
            }

            (paint.Color, paint.IsStroke) = (Color, false);
            paragraph.Draw(canvas, alignment, paint);
        });
    }

    /// <summary>
    /// A new text that keeps to one line at the size of the old one, as a countdown that ticks, leaves the layout as it
    /// was: only the label is drawn again, and nothing around it is measured anew.
    /// </summary>
    private bool KeepsItsSize()
    {
        if (Style.Wraps || natural is not { } old || Node is not { IsActiveInScene: true })
            return false;

        var now = Set(Style.Size, float.PositiveInfinity);
        if (now.Size != old.Size || (Style.HoldsMarks && now.MarksBeyond != old.MarksBeyond))
            return false;

        (natural, wrapped, fitted) = (now, null, null);
        return true;
    }

    private void Reset()
    {
        (natural, wrapped, fitted) = (null, null, null);
        Node?.InvalidateLayout();
    }
}
