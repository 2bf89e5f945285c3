using System.Runtime.CompilerServices;

namespace Brimvale.Engine;

/// <summary>
/// Finds the pixels that changed since the last picture, and draws only the graphics that touch them. Changes far
/// apart are drawn as rectangles of their own, so that a label ticking at the top and a piece dragged over the board
/// do not redraw everything between them. The lowest layers that have settled are copied from pixels composed aside
/// (<see cref="Underlay"/>), so that what changes above them is drawn over one copy instead of every layer beneath it.
/// Every other picture kept between frames is kept in <see cref="KeptPixels"/>, within one budget. Nothing is drawn
/// where an opaque graphic shows as before, and a node that moves whole is drawn in motion as a <see cref="Layer"/>. A
/// graphic in motion may be drawn from a copy moved, scaled or thinned; once it rests, it is drawn anew, as a fresh scene
/// would draw it.
/// </summary>
internal sealed class Renderer : IDisposable
{
    /// <summary>Two changed rectangles are drawn as one while the rectangle around both is at most this much larger than the two.</summary>
    private const float MostMergedWaste = 1.3f;

    /// <summary>
    /// Pixels that may be drawn in vain besides, to draw two rectangles as one: each rectangle drawn costs as much again
    /// in passing over every graphic that it touches, which tells for small ones such as sparks.
    /// </summary>
    private const long MergedSlack = 96 * 96;

    /// <summary>
    /// Frames that a graphic must have kept its look and place to count as settled. Kept short: a settled layer that
    /// changes again costs only the copy of what it touched, while one left out is drawn in every changed rectangle.
    /// </summary>
    private const int SettledAfterFrames = 4;

    /// <summary>Fewer settled graphics under a changed rectangle are drawn straight, as that costs less than the copy.</summary>
    private const int FewestUnderlaid = 3;

    /// <summary>A layer of the underlay may keep changing over at most this share of the screen.</summary>
    private const int LargestChangeKept = 64;

    /// <summary>
    /// The layers of the underlay that keep changing may cover together at most this share of the screen: a few squares
    /// that vanish or fruits that fly stay in, while the dozens of tiles of a sweep, each small, are left out together.
    /// </summary>
    private const int LargestChangesKept = 16;

    /// <summary>
    /// The pictures kept between frames hold as many bytes as this many screens, and no fewer than
    /// <see cref="FewestBytesKept"/>: room for every raster and copy that a page and a level draw with, and for a banner
    /// or a row lit again to find its copy still kept.
    /// </summary>
    private const int ScreensKept = 3;

    /// <summary>
    /// The fewest bytes kept, whatever the screen's size: a small screen's pictures are smaller but as many, and three of
    /// its screens do not hold a page's and a level's rasters at once, so that every transition would make them again.
    /// </summary>
    private const long FewestBytesKept = 24L << 20;

    private const int BytesPerPixel = 4;

    /// <summary>A node that moves whole is drawn as a layer only over as many screens as this, and with this many graphics.</summary>
    private const int LargestLayerInScreens = 2;

    private const int FewestInLayer = 4;

    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    private readonly Scene scene;
    private readonly KeptPixels kept = new(budget: 0);
    private readonly Painter painter;

    /// <summary>Draws the layers' contents, while the painter is drawing the layer itself.</summary>
    private readonly Painter layerPainter;

    private readonly ConditionalWeakTable<Node, Layer.Moving> layers = [];
    private readonly Underlay underlay = new();
    private readonly List<SKRectI> damage = [];
    private readonly List<SKRect> parts = [];
    private readonly List<SKRectI> missing = [];
    private readonly List<SKRectI> held = [];
    private readonly List<SKRectI> uncovered = [];

    /// <summary>The pictures that came under the cover, whose rasters are made in frames in which nothing changes.</summary>
    private readonly Queue<(Picture Picture, Placement Placement)> hidden = [];

    /// <summary>
    /// The pixels that this frame need not draw: each lies inside an opaque graphic that it shows as the last frame did,
    /// under which whatever changed is hidden, and above which nothing changed.
    /// </summary>
    private readonly SKRegion cover = new();

    /// <summary>While a changed rectangle is drawn: its pixels that the underlay shows, and the opaque graphics that fill the rest.</summary>
    private readonly SKRegion unfilled = new();
    private readonly RectangleBatch filledAbove = new();

    /// <summary>While the cover is found: the pixels of what changed above the graphic that it has come down to.</summary>
    private readonly SKRegion changedAbove = new();

    /// <summary>The changed rectangles not yet taken into <see cref="changedAbove"/>.</summary>
    private readonly RectangleBatch changedRects = new();

    /// <summary>The pixels that the graphics that changed or left covered in the last frame drawn, highest there first.</summary>
    /// <remarks>Each with its place among this frame's graphics, or -1 for one that left.</remarks>
    private readonly List<(int Order, SKRectI Pixels, int Now)> stale = [];
    private List<Graphic> visible = [];
    private List<Graphic> previous = [];
    private long frame;
    private bool wholeScreen = true;

    /// <summary>The scene's frame that the last picture showed, and whether this one shows the frame right after it.</summary>
    private long drawnStep;
    private bool followsDrawnStep;

    /// <summary>How many of the lowest visible graphics the underlay composes.</summary>
    private int underlaid;

    /// <summary>Where the reference picture is drawn, and with what, while it is; none while the frames are.</summary>
    private (SKCanvas Canvas, Painter Painter)? reference;

    /// <summary>Where the graphics below a node that moves whole are gathered as they lie at rest, while they are.</summary>
    private List<(Graphic Graphic, Placement Placement)>? collecting;

    /// <summary>While the graphics of a node that moves whole are placed: where its runs' layers go, from outside it.</summary>
    private (Matrix3x2 ToPixels, SKRectI Clip, EdgeFade Fade, float RestScale)? placingRuns;

    public Renderer(Scene scene)
    {
        this.scene = scene;
        painter = new Painter(kept);
        layerPainter = new Painter(kept);
    }

    /// <summary>Some graphic was drawn in passing from a copy, and the next frame must draw it anew if it rests.</summary>
    public bool OwesExactFrame
    {
        get
        {
            foreach (var graphic in visible)
            {
                if (graphic.Approximated)
                    return true;
            }

            return false;
        }
    }

    /// <summary>The pixels of the graphics that the last frame drew in passing from copies.</summary>
    public void FindApproximated(List<SKRectI> into)
    {
        foreach (var graphic in visible)
        {
            if (graphic.Approximated)
                into.Add(graphic.Drawn.Bounds);
        }
    }

    /// <summary>Returns the rectangle around all the pixels drawn anew.</summary>
    public SKRectI Draw(SKCanvas canvas)
    {
        kept.Budget = Math.Max(AreaOf(SKRectI.Create(scene.Host.ScreenSize)) * BytesPerPixel * ScreensKept, FewestBytesKept);
        FindDamage();
        var drawn = SKRectI.Empty;
        if (damage.Count > 0)
            painter.BeginFrame(canvas);
        foreach (var area in damage)
        {
            foreach (var piece in Uncovered(area))
            {
                Draw(canvas, piece);
                drawn = drawn.IsEmpty ? piece : SKRectI.Union(drawn, piece);
            }
        }

        painter.EndFrame();

        underlay.EndFrame();
        kept.EndFrame();
        return drawn;
    }

    /// <summary>
    /// Draws the whole screen as a fresh scene would draw it, keeping nothing and using nothing kept: the picture that
    /// the frames must match once they are at rest. It leaves all that the frames keep as it is.
    /// </summary>
    public void DrawReference(SKCanvas canvas)
    {
        using var nothingKept = new KeptPixels(budget: 0) { KeepsNothing = true };
        using var fresh = new Painter(nothingKept);
        var screen = SKRectI.Create(scene.Host.ScreenSize);
        fresh.Clear(canvas, screen);
        reference = (canvas, fresh);
        try
        {
            Visit(scene.Root, WorldToPixels(), screen, default, opacity: 1, scene.Camera.PixelsPerUnit);
        }
        finally
        {
            reference = null;
            nothingKept.EndFrame();
        }
    }

    /// <summary>The next frame is drawn on pixels that hold none of the last picture, and draws the whole screen.</summary>
    public void DrawWholeNext() => wholeScreen = true;

    /// <summary>Gives back the pixels kept for a screen that has gone still.</summary>
    public void Rest() => underlay.Drop();

    public void Dispose()
    {
        painter.Dispose();
        layerPainter.Dispose();
        underlay.Dispose();
        kept.Dispose();
        cover.Dispose();
        unfilled.Dispose();
        filledAbove.Dispose();
        changedAbove.Dispose();
        changedRects.Dispose();
    }

    private static long AreaOf(SKRectI rect) => (long)rect.Width * rect.Height;

    private void Draw(SKCanvas canvas, SKRectI area)
    {
        var first = visible.Count - 1;
        while (first >= 0 && !Hides(visible[first], area))
            first--;
        if (CountTouching(area, Math.Max(first, 0), underlaid) >= FewestUnderlaid)
        {
            var shown = Unfilled(area);
            underlay.Missing(shown, missing);
            foreach (var piece in missing)
            {
                DrawLayers(underlay.Open(scene.Host.ScreenSize), piece, first, underlaid);
                underlay.Composed(piece);
            }

            underlay.CopyTo(canvas, shown);
            first = underlaid;
        }

        DrawLayers(canvas, area, first, visible.Count);
    }

    /// <summary>
    /// The pixels of the area that no opaque graphic above the underlay fills, which are all that the underlay must
    /// compose and show there: the grout of a sweep, or a page's backdrop, hides the layers settled beneath it.
    /// </summary>
    private SKRegion Unfilled(SKRectI area)
    {
        unfilled.SetRect(area);
        for (var i = underlaid; i < visible.Count; i++)
        {
            if (FillsInside(visible[i]) && visible[i].Drawn.Bounds.IntersectsWith(area))
                filledAbove.Add(SKRectI.Intersect(Inside(visible[i].Drawn), area));
        }

        filledAbove.ApplyTo(unfilled, SKRegionOperation.Difference);
        return unfilled;
    }

    /// <summary>Draws the visible graphics from <paramref name="first"/> up to <paramref name="end"/>; from nothing if none is first.</summary>
    private void DrawLayers(SKCanvas canvas, SKRectI area, int first, int end)
    {
        if (first < 0)
            painter.Clear(canvas, area);

        for (var i = Math.Max(first, 0); i < end; i++)
        {
            if (visible[i].Drawn.Bounds.IntersectsWith(area))
                painter.Draw(canvas, visible[i], visible[i].Drawn, area, visible[i].InMotion, visible[i].Reshaping);
        }
    }

    private int CountTouching(SKRectI area, int first, int end)
    {
        var count = 0;
        for (var i = first; i < end; i++)
        {
            if (visible[i].Drawn.Bounds.IntersectsWith(area))
                count++;
        }

        return count;
    }

    private static bool Hides(Graphic graphic, SKRectI area) =>
        graphic is { IsOpaque: true, Drawn: { Opacity: >= 1, ToPixels.M12: 0 } drawn }
        && drawn.Bounds.Contains(area)
        && !drawn.Fade.Touches(area)
        && Inside(drawn).Contains(area);

    /// <summary>An opaque, straight graphic at full strength without soft edges, which fills the whole pixels <see cref="Inside"/> it.</summary>
    private static bool FillsInside(Graphic graphic) =>
        graphic is { IsOpaque: true, Drawn: { Opacity: >= 1, ToPixels: { M12: 0, M21: 0 } } drawn } && !drawn.Fade.Touches(drawn.Bounds);

    /// <summary>The whole pixels within a graphic's rectangle, which an opaque graphic fills whatever its smoothing.</summary>
    private static SKRectI Inside(in Placement drawn)
    {
        var rect = Painter.Map(drawn.ToPixels, drawn.Area);
        var inside = new SKRectI((int)MathF.Ceiling(rect.Left), (int)MathF.Ceiling(rect.Top), (int)MathF.Floor(rect.Right), (int)MathF.Floor(rect.Bottom));
        return SKRectI.Intersect(inside, drawn.Bounds);
    }

    /// <summary>Whether two placements point the node's x axis the same way, however they scale it.</summary>
    private static bool SameTurn(Matrix3x2 before, Matrix3x2 now)
    {
        var (was, @is) = (new Vector2(before.M11, before.M12), new Vector2(now.M11, now.M12));
        var cross = was.X * @is.Y - was.Y * @is.X;
        return Math.Abs(cross) <= 1e-5f * was.Length() * @is.Length() && Vector2.Dot(was, @is) > 0;
    }

    private static SKRect Downwards(Rect rect) => new(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);

    private void FindDamage()
    {
        var screen = SKRectI.Create(scene.Host.ScreenSize);
        var onNothingDrawn = wholeScreen;
        damage.Clear();
        if (wholeScreen)
            damage.Add(screen);
        if (wholeScreen)
            underlay.ForgetAll();
        (wholeScreen, frame) = (false, frame + 1);
        (followsDrawnStep, drawnStep) = (scene.Steps == drawnStep + 1, scene.Steps);
        (visible, previous) = (previous, visible);
        stale.Clear();
        Visit(scene.Root, WorldToPixels(), screen, default, opacity: 1, scene.Camera.PixelsPerUnit);

        foreach (var graphic in previous)
        {
            if (graphic.SeenInFrame == frame)
                continue;
            stale.Add((graphic.Order, graphic.Drawn.Bounds, -1));
            DamageDrawn(graphic);
            LeaveUnderlay(graphic);
            (graphic.Drawn, graphic.Approximated) = (default, false);
            graphic.DrawnParts.Clear();
        }

        previous.Clear();
        Settle();
        FindCover(onNothingDrawn);

        // What comes under the cover is drawn only as the cover goes, when its rasters had better be made already: in the
        // frames in which nothing changes until the next that something does.
        hidden.Clear();
        foreach (var graphic in visible)
        {
            if (graphic is Picture picture && graphic.ChangedInFrame == frame && cover.Contains(graphic.Drawn.Bounds))
                hidden.Enqueue((picture, graphic.Drawn));
        }
    }

    /// <summary>
    /// Spends a frame in which nothing changed on making the raster of one picture that came under the cover, such as a
    /// page swapped in under the sweep of tiles while it pauses, so that the frames that uncover it only copy it.
    /// </summary>
    public void Idle()
    {
        while (hidden.TryDequeue(out var waiting))
        {
            // One that has gone or moved since will be drawn where it is now, if at all.
            if (waiting.Picture.SeenInFrame != frame || waiting.Picture.Drawn != waiting.Placement)
                continue;

            painter.MakeRaster(waiting.Picture, waiting.Placement);
            return;
        }
    }

    /// <summary>
    /// Finds the pixels that the frame need not draw, from the top down: those inside an opaque graphic that has not
    /// changed, where nothing above it changed, came or left. So a page swapped in under a transition that covers the
    /// screen is not drawn until the transition uncovers it, and then only where it does.
    /// </summary>
    /// <param name="onNothingDrawn">The screen holds no picture drawn before, so that all of it is drawn.</param>
    private void FindCover(bool onNothingDrawn)
    {
        cover.SetEmpty();
        if (onNothingDrawn || damage.Count == 0)
            return;

        changedRects.Clear();
        changedAbove.SetEmpty();
        stale.Sort(static (a, b) => b.Order.CompareTo(a.Order));
        var staleAbove = 0;
        for (var i = visible.Count - 1; i >= 0; i--)
        {
            var graphic = visible[i];
            if (graphic.ChangedInFrame == frame)
            {
                changedRects.Add(graphic.Swept);
                continue;
            }

            if (!FillsInside(graphic))
                continue;

            // What lay above it in the last frame drawn and has changed or left since, wherever it lies now; what still
            // lies above it is in already, as the pixels that it swept hold those that it covered.
            while (staleAbove < stale.Count && stale[staleAbove].Order > graphic.OrderBefore)
            {
                var (_, pixels, now) = stale[staleAbove++];
                if (now < i)
                    changedRects.Add(pixels);
            }

            var pixelsInside = Inside(graphic.Drawn);
            if (!changedRects.Bounds.IntersectsWith(pixelsInside))
            {
                cover.Op(pixelsInside, SKRegionOperation.Union);
                continue;
            }

            changedRects.ApplyTo(changedAbove, SKRegionOperation.Union);
            using var inside = new SKRegion(pixelsInside);
            inside.Op(changedAbove, SKRegionOperation.Difference);
            cover.Op(inside, SKRegionOperation.Union);
        }

        changedRects.Clear();
    }

    /// <summary>The rectangles of a changed area that lie outside the cover.</summary>
    private List<SKRectI> Uncovered(SKRectI area)
    {
        uncovered.Clear();
        if (!cover.Intersects(area))
        {
            uncovered.Add(area);
            return uncovered;
        }

        using var rest = new SKRegion(area);
        rest.Op(cover, SKRegionOperation.Difference);
        using var pieces = rest.CreateRectIterator();
        while (pieces.Next(out var piece))
            AddMerged(uncovered, piece);
        return uncovered;
    }

    /// <summary>
    /// Lets the underlay compose the lowest graphics, from the bottom up to the first that changed within the last few
    /// frames. A graphic once in the underlay stays there until it leaves the screen, and one that changes only makes
    /// the underlay compose its pixels again; so the run grows as layers settle and a small change within it, such as a
    /// square that vanishes, does not cut it short. A layer that keeps changing over a large area, such as a highlight
    /// fading over the board, cuts it, as composing all that lies under it again would cost more than drawing it; so do
    /// many small layers that change at once over a large area together, such as the tiles of a sweep.
    /// </summary>
    private void Settle()
    {
        var end = visible.Count;
        while (end > 0 && !visible[end - 1].InUnderlay)
            end--;

        var screen = AreaOf(SKRectI.Create(scene.Host.ScreenSize));
        var changing = 0L;
        for (var i = 0; i < end; i++)
        {
            if (visible[i].ChangedInFrame <= frame - SettledAfterFrames)
                continue;
            var area = AreaOf(visible[i].Drawn.Bounds);
            changing += area;
            if (area <= screen / LargestChangeKept && changing <= screen / LargestChangesKept)
                continue;
            for (var above = i; above < end; above++)
                LeaveUnderlay(visible[above]);
            end = i;
        }

        while (end < visible.Count && visible[end].ChangedInFrame <= frame - SettledAfterFrames)
            end++;

        // A graphic that comes new among the underlay's layers joins it, as the underlay leaves out none below its top.
        // Those that settle on top of all that it holds, such as a page's mask once it has faded in, are drawn over the
        // pixels that it holds, as the screen draws them over the layers below; one that comes in below a layer that it
        // holds leaves its pixels to be composed again.
        var heldTop = 0;
        while (heldTop < end && visible[heldTop].InUnderlay)
            heldTop++;
        var onTop = true;
        for (var i = heldTop; i < end && onTop; i++)
            onTop = !visible[i].InUnderlay;
        for (var i = 0; i < end; i++)
        {
            if (visible[i].InUnderlay)
                continue;
            if (onTop)
                DrawOverUnderlay(visible[i]);
            else
                ForgetDrawn(visible[i]);
            visible[i].InUnderlay = true;
        }

        underlaid = end;
    }

    /// <summary>Draws a graphic that joins the underlay on top over the pixels that it holds, as they lie beneath it.</summary>
    private void DrawOverUnderlay(Graphic graphic)
    {
        using var pixels = new SKRegion();
        if (graphic.DrawnParts.Count == 0)
            pixels.Op(graphic.Drawn.Bounds, SKRegionOperation.Union);
        foreach (var part in graphic.DrawnParts)
            pixels.Op(part, SKRegionOperation.Union);

        underlay.Held(pixels, held);
        if (held.Count == 0)
            return;

        var canvas = underlay.Open(scene.Host.ScreenSize);
        foreach (var piece in held)
            painter.Draw(canvas, graphic, graphic.Drawn, piece, inMotion: false);
    }

    private Matrix3x2 WorldToPixels()
    {
        var pixelsPerUnit = scene.Camera.PixelsPerUnit;
        return Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit) with { Translation = scene.ScreenSize / 2 };
    }

    private void LeaveUnderlay(Graphic graphic)
    {
        if (!graphic.InUnderlay)
            return;

        ForgetDrawn(graphic);
        graphic.InUnderlay = false;
    }

    private void ForgetDrawn(Graphic graphic) => Forget(graphic.DrawnParts, graphic.Drawn.Bounds);

    /// <summary>The underlay no longer holds the pixels of a graphic's parts, or of its bounds when it has none.</summary>
    private void Forget(List<SKRectI> parts, SKRectI bounds)
    {
        if (parts.Count == 0)
            underlay.Forget(bounds);
        foreach (var part in parts)
            underlay.Forget(part);
    }

    private void Visit(Node node, Matrix3x2 parentToPixels, SKRectI clip, EdgeFade fade, float opacity, float restScale)
    {
        opacity *= Math.Min(node.Opacity, 1);
        if (!node.IsActive || opacity <= 0 || node.Scale.X == 0 || node.Scale.Y == 0)
            return;

        var toPixels = node.LocalToParent * parentToPixels;
        if (node.MovesWhole && reference is null && collecting is null && placingRuns is null && PlacedAsLayer(node, toPixels, clip, fade, opacity, restScale))
            return;

        VisitWithin(node, toPixels, clip, fade, opacity, restScale);
    }

    /// <summary>Places the node's own graphics, and visits its children.</summary>
    private void VisitWithin(Node node, Matrix3x2 toPixels, SKRectI clip, EdgeFade fade, float opacity, float restScale)
    {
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

    /// <summary>
    /// Places a node that moves whole, when it has moved since the last frame drawn: each run of its graphics that lie and
    /// look as in that frame, as they lie at the node's own scale of one, as one layer; the others each, as ever. False,
    /// having placed nothing, when no run is long enough: then all its graphics are placed each.
    /// </summary>
    private bool PlacedAsLayer(Node node, Matrix3x2 toPixels, SKRectI clip, EdgeFade fade, float opacity, float restScale)
    {
        var moving = layers.GetValue(node, static _ => new Layer.Moving());
        var moved = followsDrawnStep && moving.LastFrame == frame - 1 && moving.LastToPixels != toPixels;
        (moving.LastFrame, moving.LastToPixels) = (frame, toPixels);
        (moving.Before, moving.Contents) = (moving.Contents, moving.Before);
        moving.Contents.Clear();
        if (!moved)
            return false;

        // Everything below, as at rest, whatever part of it the screen shows now: a card that grows shows more of it.
        // Kept to a part of a pixel, as undoing the scale leaves the last bits of it otherwise in every frame.
        var rest = KeptPixels.Key.Quantised(Matrix3x2.CreateScale(Vector2.One / node.Scale) * toPixels);
        var screen = SKRectI.Create(scene.Host.ScreenSize);
        collecting = moving.Contents;
        try
        {
            VisitWithin(node, rest, SKRectI.Inflate(screen, screen.Width, screen.Height), default, opacity, restScale);
        }
        finally
        {
            collecting = null;
        }

        if (moving.Contents.Count != moving.Before.Count || AreaOf(Around(moving.Contents)) > LargestLayerInScreens * AreaOf(screen))
            return false;

        var runs = 0;
        for (var end = 0; end < moving.Contents.Count;)
        {
            var start = end;
            while (end < moving.Contents.Count && HeldStill(moving.Contents[end], moving.Before[end]))
                end++;
            if (end - start >= FewestInLayer)
            {
                if (runs == moving.Runs.Count)
                    moving.Runs.Add(new Layer(DrawContents));
                FillRun(moving.Runs[runs++], moving.Contents, start, end, FlipY * rest);
            }

            end = Math.Max(end, start + 1);
        }

        if (runs == 0)
            return false;

        placingRuns = (FlipY * toPixels, clip, fade, restScale);
        try
        {
            VisitWithin(node, toPixels, clip, fade, opacity, restScale);
        }
        finally
        {
            placingRuns = null;
        }

        return true;
    }

    /// <summary>A graphic lies and looks as in the frame before, and needs no drawing anew.</summary>
    private static bool HeldStill((Graphic Graphic, Placement Placement) now, (Graphic Graphic, Placement Placement) before) =>
        ReferenceEquals(now.Graphic, before.Graphic) && now.Placement == before.Placement && !now.Graphic.NeedsRepaint;

    private void FillRun(Layer run, List<(Graphic Graphic, Placement Placement)> contents, int start, int end, Matrix3x2 restToPixels)
    {
        run.Contents.Clear();
        var signature = new HashCode();
        for (var i = start; i < end; i++)
        {
            var (graphic, placement) = contents[i];
            run.Contents.Add(contents[i]);
            (graphic.InRun, graphic.InRunFrame) = (run, frame);
            signature.Add(RuntimeHelpers.GetHashCode(graphic));
            signature.Add(graphic.Look);
            signature.Add(placement);
        }

        run.Pixels = Around(run.Contents);
        run.RestToPixels = restToPixels;
        run.Signature = signature.ToHashCode();
        Matrix3x2.Invert(restToPixels, out var pixelsToNode);
        run.Area = Painter.Map(pixelsToNode, run.Pixels);
    }

    private static SKRectI Around(List<(Graphic Graphic, Placement Placement)> contents)
    {
        var pixels = SKRectI.Empty;
        foreach (var (_, placement) in contents)
            pixels = pixels.IsEmpty ? placement.Bounds : SKRectI.Union(pixels, placement.Bounds);
        return pixels;
    }

    /// <summary>The picture of a layer's contents: each graphic drawn whole, as at rest, where it lies in the layer's pixels.</summary>
    private SKImage DrawContents(Layer layer) => Painter.RasteriseApart(layer.Pixels.Size, canvas =>
    {
        var (left, top) = (layer.Pixels.Left, layer.Pixels.Top);
        var shift = Matrix3x2.CreateTranslation(-left, -top);
        var whole = SKRectI.Create(layer.Pixels.Size);
        foreach (var (graphic, placement) in layer.Contents)
        {
            var fade = placement.Fade;
            var there = placement with
            {
                ToPixels = placement.ToPixels * shift,
                Bounds = SKRectI.Create(placement.Bounds.Left - left, placement.Bounds.Top - top, placement.Bounds.Width, placement.Bounds.Height),
                Fade = fade with { Top = fade.Top - top, Bottom = fade.Bottom - top },
            };
            layerPainter.Draw(canvas, graphic, there, whole, inMotion: false, reshaping: true);
        }
    });

    private void Place(Graphic graphic, Placement placement)
    {
        // A graphic of a run is placed as the run's layer, where the run begins.
        if (placingRuns is var (toPixels, clip, fade, restScale) && graphic.InRunFrame == frame && graphic.InRun is { } run)
        {
            if (ReferenceEquals(run.Contents[0].Graphic, graphic))
                Place(run, new Placement(toPixels, run.Area, clip, 1, restScale, fade));
            return;
        }

        var extent = graphic.Extent(placement.Area);
        if (extent.Width <= 0 || extent.Height <= 0)
            return;

        // One pixel more on each side covers soft edges and the snapping of pictures to whole pixels.
        var reach = SKRectI.Inflate(SKRectI.Ceiling(Painter.Map(placement.ToPixels, extent), outwards: true), 1, 1);
        if (!reach.IntersectsWith(placement.Bounds))
            return;

        placement = placement with { Bounds = SKRectI.Intersect(reach, placement.Bounds) };
        if (collecting is { } contents)
        {
            contents.Add((graphic, placement));
            return;
        }

        if (reference is var (canvas, fresh))
        {
            fresh.Draw(canvas, graphic, placement, placement.Bounds, inMotion: false);
            return;
        }

        // A graphic that comes onto the screen is at rest there, as in a fresh scene, whatever follows; so is one drawn
        // after frames that were not, such as a picture taken a while after a list was scrolled, which has rested since.
        var wasPlaced = followsDrawnStep && graphic.SeenInFrame == frame - 1 && graphic.Drawn != default;
        graphic.InMotion = wasPlaced && (graphic.Drawn.ToPixels != placement.ToPixels || graphic.Drawn.Opacity != placement.Opacity);
        graphic.Reshaping = wasPlaced && graphic.Drawn.Area != placement.Area;
        (graphic.OrderBefore, graphic.Order) = (graphic.SeenInFrame == frame - 1 ? graphic.Order : -1, visible.Count);
        if (graphic.NeedsRepaint || graphic.Drawn != placement || graphic.Approximated)
        {
            graphic.ChangedInFrame = frame;
            graphic.Swept = graphic.Drawn.Bounds.IsEmpty ? placement.Bounds : SKRectI.Union(graphic.Drawn.Bounds, placement.Bounds);
            if (graphic.OrderBefore >= 0)
                stale.Add((graphic.OrderBefore, graphic.Drawn.Bounds, visible.Count));
            if (graphic.InUnderlay)
                ForgetDrawn(graphic);
            DamageDrawn(graphic);
            FindParts(graphic, placement);
            if (graphic.DrawnParts.Count == 0)
                Damage(placement.Bounds);
            foreach (var part in graphic.DrawnParts)
                Damage(part);
            if (graphic.InUnderlay)
                Forget(graphic.DrawnParts, placement.Bounds);
        }

        if (graphic.Drawn != placement)
            graphic.HoldsItsTurn = SameTurn(graphic.Drawn.ToPixels, placement.ToPixels);
        (graphic.Drawn, graphic.NeedsRepaint, graphic.SeenInFrame, graphic.Approximated) = (placement, false, frame, false);
        visible.Add(graphic);
    }

    private void DamageDrawn(Graphic graphic)
    {
        if (graphic.DrawnParts.Count == 0)
            Damage(graphic.Drawn.Bounds);
        foreach (var part in graphic.DrawnParts)
            Damage(part);
    }

    /// <summary>The pixels of each part of a graphic that is drawn in parts lying apart, such as the sparks of a burst.</summary>
    private void FindParts(Graphic graphic, Placement placement)
    {
        graphic.DrawnParts.Clear();
        parts.Clear();
        graphic.Parts(parts);
        foreach (var part in parts)
        {
            var pixels = SKRectI.Inflate(SKRectI.Ceiling(Painter.Map(placement.ToPixels, part), outwards: true), 1, 1);
            pixels.Intersect(placement.Bounds);
            if (pixels is { Width: > 0, Height: > 0 })
                graphic.DrawnParts.Add(pixels);
        }
    }

    /// <summary>Adds a changed rectangle, taking into it every other one that lies close enough.</summary>
    private void Damage(SKRectI area) => AddMerged(damage, area);

    /// <summary>Adds a rectangle to be drawn, taking into it every other one that lies close enough.</summary>
    internal static void AddMerged(List<SKRectI> rectangles, SKRectI area)
    {
        if (area is not { Width: > 0, Height: > 0 })
            return;

        for (var i = rectangles.Count - 1; i >= 0; i--)
        {
            var union = SKRectI.Union(rectangles[i], area);
            if (AreaOf(union) > MostMergedWaste * (AreaOf(rectangles[i]) + AreaOf(area)) + MergedSlack && !rectangles[i].Contains(area))
                continue;

            // The larger rectangle may now reach others that it passed by, so the search begins again.
            rectangles.RemoveAt(i);
            area = union;
            i = rectangles.Count;
        }

        rectangles.Add(area);
    }
}
