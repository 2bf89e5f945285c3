/*
 * Draws a box in up to four layers, from the bottom: lip, fill, gloss, border. Draw picks the
 * route, straight to the canvas for a plain rectangle or through the painter's springing or kept
 * pictures for the rest, and each route ends in DrawShape. The style setters go through Restyle,
 * which raises the Look that kept pixels are known by and asks for a repaint.
 */
namespace Brimvale.Engine;

/// <summary>A rounded rectangle: flat or shaded from top to bottom, with an optional border, lip and gloss.</summary>
public sealed class Box : Graphic
{
    private static readonly SKColor GlossColor = SKColors.White.WithAlpha(77);

    /// <summary>
    /// The colours and vertical span that the current gradient was made for; Shading compares them
    /// to decide whether it can be used again.
    /// </summary>
    private (SKColor Top, SKColor Bottom, float From, float To) shaded;
    private SKShader? shading;

    /// <summary>Limited to half the shorter side, which makes a pill or a circle.</summary>
    public float Radius { get; set => Restyle(ref field, value); }

    /// <summary>None for a flat fill.</summary>
    public SKColor? BottomColor { get; set => Restyle(ref field, value); }

    public SKColor BorderColor { get; set => Restyle(ref field, value); }

    public float BorderWidth { get; set => Restyle(ref field, value); }

    public SKColor LipColor { get; set => Restyle(ref field, value); }

    /// <summary>How far the box's thickness shows below its rectangle.</summary>
    public float LipDepth { get; set => Restyle(ref field, value); }

    /// <summary>A highlight along the top.</summary>
    public bool HasGloss { get; init; }

    /// <summary>A flat square box fills its rectangle with one colour, without smoothing its edges.</summary>
    internal override bool IsOpaque => Color.Alpha == byte.MaxValue && BottomColor is null && Radius <= 0 && BorderWidth <= 0 && !HasGloss;

    /// <summary>
    /// Only the lip reaches outside the rectangle: with a bottom at 100 and a depth of 6, drawing
    /// reaches 106. The border is stroked inside it.
    /// </summary>
    protected internal override SKRect Extent(SKRect area) =>
        Color.Alpha == 0 && BottomColor is null && BorderWidth == 0 ? SKRect.Empty : area with { Bottom = area.Bottom + LipDepth };

    protected internal override void Draw(Painter painter, SKRect area)
    {
        // A plain rectangle has straight edges, which come out alike however the clip cuts them.
        if (Radius <= 0 && BorderWidth <= 0 && !HasGloss)
        {
            DrawShape(painter, area);
            return;
        }

        var job = (box: this, area);
        if (painter.DrawSpringing(area, SKColors.White, job, static (painter, job) => job.box.DrawShape(painter, job.area)))
            return;

        // With no lip, gloss or border, DrawShape lays down a single fill, so no layers overlap
        // when it fades.
        painter.DrawKept(this, area, fadesAsOne: LipDepth <= 0 && !HasGloss && BorderWidth <= 0, job, static (painter, job) => job.box.DrawShape(painter, job.area));
    }

    protected override void OnDestroyed() => shading?.Dispose();

    private void DrawShape(Painter painter, SKRect area)
    {
        // A 200 by 60 box with a Radius of 50 gets 30, a pill.
        var radius = Math.Min(Radius, Math.Min(area.Width, area.Height) / 2);
        if (LipDepth > 0)
        {
            // Starts two radii above the bottom, so its lower corners have room to round; the fill
            // then covers all but what shows below. With radius 12, bottom 100 and depth 6 it
            // spans 76 to 106.
            var lip = area with { Top = area.Bottom - 2 * radius, Bottom = area.Bottom + LipDepth };
            painter.Canvas.DrawRoundRect(lip, radius, radius, painter.Fill(LipColor));
        }

        if (BottomColor is { } bottom)
        {
            var shading = Shading((Color, bottom, area.Top, area.Bottom));
            // When the painter does not shade the box itself, the gradient is drawn as an ordinary
            // shader fill.
            if (!painter.ShadeByRows(area, radius, shading))
            {
                var paint = painter.Fill(SKColors.White);
                paint.Shader = shading;
                painter.Canvas.DrawRoundRect(area, radius, radius, paint);
            }
        }
        else if (Color.Alpha > 0)
        {
            var paint = painter.Fill(Color);
            paint.IsAntialias = radius > 0;
            painter.Canvas.DrawRoundRect(area, radius, radius, paint);
        }

        if (HasGloss)
        {
            // On a 200 by 60 pill of radius 30 this is the lesser of 12 and 16.8, so 12; the gloss
            // is then 164 wide, 18 in from each side.
            var thickness = Math.Min(area.Height / 5, radius * 0.56f);
            var gloss = SKRect.Create(area.Left + radius * 0.6f, area.Top + thickness * 0.4f, area.Width - radius * 1.2f, thickness);
            painter.Canvas.DrawRoundRect(gloss, thickness / 2, thickness / 2, painter.Fill(GlossColor));
        }

        if (BorderWidth > 0)
        {
            // A stroke is centred on its path, so moving the path in by half the width puts its
            // outer edge on the rectangle. A width of 4 turns radius 12 into 10.
            var (paint, inset) = (painter.Fill(BorderColor), BorderWidth / 2);
            (paint.IsStroke, paint.StrokeWidth) = (true, BorderWidth);
            painter.Canvas.DrawRoundRect(SKRect.Inflate(area, -inset, -inset), radius - inset, radius - inset, paint);
        }
    }


    private SKShader Shading((SKColor Top, SKColor Bottom, float From, float To) wanted)
    {
        // The box owns the shader and hands out the same one until a colour or the top or bottom
        // changes; callers must not dispose it.
        if (shading is null || shaded != wanted)
        {
            shading?.Dispose();
            shaded = wanted;
            shading = SKShader.CreateLinearGradient(
                new SKPoint(0, wanted.From), new SKPoint(0, wanted.To), [wanted.Top, wanted.Bottom], SKShaderTileMode.Clamp);
        }

        return shading;
    }
}
