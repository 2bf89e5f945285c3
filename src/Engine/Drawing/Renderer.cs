namespace Brimvale.Engine;

/// <summary>Finds the pixels that changed since the last picture, and draws only the graphics that touch them.</summary>
internal sealed class Renderer(Scene scene) : IDisposable
{
    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    private readonly Painter painter = new();
    private List<Graphic> visible = [];
    private List<Graphic> previous = [];
    private SKRectI damage;
    private long frame;
    private bool wholeScreen = true;

    public SKRectI Draw(SKCanvas canvas)
    {
        FindDamage();
        if (damage.IsEmpty)
            return damage;

        var first = visible.Count - 1;
        while (first >= 0 && !Hides(visible[first], damage))
            first--;
        if (first < 0)
            painter.Clear(canvas, damage);

        for (var i = Math.Max(first, 0); i < visible.Count; i++)
        {
            if (visible[i].Drawn.Bounds.IntersectsWith(damage))
                painter.Draw(canvas, visible[i], damage);
        }

        return damage;
    }

    public void Dispose() => painter.Dispose();

    public void DamageWholeScreen() => wholeScreen = true;

    private static bool Hides(Graphic graphic, SKRectI area) =>
        graphic is { IsOpaque: true, Drawn: { Opacity: >= 1, ToPixels.M12: 0 } drawn }
        && drawn.Bounds.Contains(area)
        && !drawn.Fade.Touches(area)
        && SKRectI.Round(Painter.Map(drawn.ToPixels, drawn.Area)).Contains(area);

    private static SKRect Downwards(Rect rect) => new(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);

    private void FindDamage()
    {
        var screen = SKRectI.Create(scene.Host.ScreenSize);
        damage = wholeScreen ? screen : SKRectI.Empty;
        (wholeScreen, frame) = (false, frame + 1);
        (visible, previous) = (previous, visible);

        var pixelsPerUnit = scene.Camera.PixelsPerUnit;
        var worldToPixels = Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit) with { Translation = scene.ScreenSize / 2 };
        Visit(scene.Root, worldToPixels, screen, default, opacity: 1, pixelsPerUnit);

        foreach (var graphic in previous)
        {
            if (graphic.SeenInFrame == frame)
                continue;
            Damage(graphic.Drawn.Bounds);
            graphic.Drawn = default;
        }

        previous.Clear();
    }

    private void Visit(Node node, Matrix3x2 parentToPixels, SKRectI clip, EdgeFade fade, float opacity, float restScale)
    {
        opacity *= Math.Min(node.Opacity, 1);
        if (!node.IsActive || opacity <= 0 || node.Scale.X == 0 || node.Scale.Y == 0)
            return;

        var toPixels = node.LocalToParent * parentToPixels;
        var area = Downwards(node.ArrangedRect);
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is CanvasScaler scaler)
                restScale = scaler.PixelsPerUnit;
            else if (node.Components[i] is Graphic { IsRunning: true } graphic)
                Place(graphic, new Placement(FlipY * toPixels, area, clip, opacity, restScale, fade));
        }

        if (node.ClipsChildren)
        {
            var onScreen = Painter.Map(FlipY * toPixels, area);
            clip = SKRectI.Intersect(clip, SKRectI.Round(onScreen));
            if (node.FadedEdges is not (0, 0) and var (top, bottom))
            {
                var pixelsPerUnit = Math.Abs(toPixels.M22);
                fade = new EdgeFade(onScreen.Top, top * pixelsPerUnit, onScreen.Bottom, bottom * pixelsPerUnit);
            }
        }

        node.ArrangeChildren();
        for (var i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], toPixels, clip, fade, opacity, restScale);
    }

    private void Place(Graphic graphic, Placement placement)
    {
        var extent = graphic.Extent(placement.Area);
        if (extent.Width <= 0 || extent.Height <= 0)
            return;

        // One pixel more on each side covers soft edges and the snapping of pictures to whole pixels.
        var reach = SKRectI.Inflate(SKRectI.Ceiling(Painter.Map(placement.ToPixels, extent), outwards: true), 1, 1);
        if (!reach.IntersectsWith(placement.Bounds))
            return;

        placement = placement with { Bounds = SKRectI.Intersect(reach, placement.Bounds) };
        if (graphic.NeedsRepaint || graphic.Drawn != placement)
        {
            Damage(graphic.Drawn.Bounds);
            Damage(placement.Bounds);
        }

        (graphic.Drawn, graphic.NeedsRepaint, graphic.SeenInFrame) = (placement, false, frame);
        visible.Add(graphic);
    }

    private void Damage(SKRectI area)
    {
        if (area is { Width: > 0, Height: > 0 })
            damage = damage.IsEmpty ? area : SKRectI.Union(damage, area);
    }
}
