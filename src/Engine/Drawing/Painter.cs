using System.IO.MemoryMappedFiles;

namespace Brimvale.Engine;

/// <summary>What a graphic draws with: the canvas in its node's units, and the way to draw ready-made pixels fast.</summary>
public sealed class Painter : IDisposable
{
    /// <summary>Designers scale nodes by multiples of this; any other scale is a moment of an animation or a node's own.</summary>
    private const float RestingScaleStep = 0.05f;

    /// <summary>How far a raster is enlarged in passing before a larger one is made.</summary>
    private const float MostEnlargement = 1.35f;

    /// <summary>
    /// A springing copy scaled by no more than this, either way, is sampled at its nearest pixels: it grows or shrinks for
    /// a frame only, too little for a doubled or dropped column to show, and costs a fifth of a smooth scaling.
    /// </summary>
    private const float MostPlainlySampled = 1.25f;

    /// <summary>What tells apart the kinds of pictures kept of one source.</summary>
    private const int SpringingLook = -1;
    private const int OpaqueRasterLook = -2;
    private const int SparkLook = -3;
    private const int ShrunkLook = -4;

    /// <summary>Smaller than this many pixels a side, a picture in motion is scaled smoothly from its raster.</summary>
    private const int SmallestShrunkSide = 8;

    /// <summary>
    /// Larger rasters than this many pixels a side are scaled smoothly in motion: their shrunk copies would cost more to
    /// make, and hold more, than a few frames of smooth scaling, as a page's rays that spring in once.
    /// </summary>
    private const int LargestShrunkRaster = 256;

    /// <summary>A shading over fewer pixels than this is left to Skia whole: finding the pixels that rows fill costs more.</summary>
    private const int FewestShadedByRows = 8192;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Plain = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions FromHalvings = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    private readonly SKPaint paint = new();

    /// <summary>While a shading is filled by rows: the whole pixels that the shape covers fully, and the rest of its reach.</summary>
    private readonly SKRegion filled = new();
    private readonly SKRegion edges = new();
    private readonly Dictionary<SKColor, SKColorFilter> tints = [];
    private readonly KeptPixels kept;
    private readonly NearestCopy nearest = new();
    private Placement placement;
    private Graphic graphic = null!;

    /// <summary>Whether the graphic being drawn is drawn into a layer of the canvas, which holds pixels of its own.</summary>
    private bool onLayer;

    /// <param name="kept">Where every picture kept between frames lies.</param>
    internal Painter(KeptPixels kept) => this.kept = kept;

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>Pixels for each unit of the node, as it is scaled now.</summary>
    internal float Scale => Math.Max(
        new Vector2(placement.ToPixels.M11, placement.ToPixels.M12).Length(),
        new Vector2(placement.ToPixels.M21, placement.ToPixels.M22).Length());

    /// <summary>
    /// The scale at which to rasterise: exact for a node at rest, and one of a few fixed steps while its scale is
    /// animated, so that an animation does not rasterise anew in every frame.
    /// </summary>
    internal float RasterScale
    {
        get
        {
            if (RestingSteps is { } steps)
                return placement.RestScale * steps * RestingScaleStep;
            if (!InMotion)
                return Scale;

            Approximated();
            return placement.RestScale * MathF.Ceiling(Scale / placement.RestScale / MostEnlargement);
        }
    }

    /// <summary>
    /// The node's transform or opacity changed since the frame before: what is drawn may come from a copy moved, scaled
    /// or thinned, which the eye cannot tell from drawing anew in passing. At rest, everything is drawn as if anew.
    /// </summary>
    internal bool InMotion { get; private set; }

    /// <summary>The node's rectangle changed since the frame before: it is in passing too, though its transform is not.</summary>
    private bool Reshaping { get; set; }

    /// <summary>The node's scale in steps of a designer's scale, or none for any other.</summary>
    private float? RestingSteps
    {
        get
        {
            var relative = Scale / placement.RestScale;
            var steps = MathF.Round(relative / RestingScaleStep);
            return steps > 0 && Math.Abs(relative - steps * RestingScaleStep) < 1e-4f ? steps : null;
        }
    }

    internal Matrix3x2 ToPixels => placement.ToPixels;

    internal SKRectI Bounds => placement.Bounds;

    internal float Opacity => placement.Opacity;

    /// <summary>The shared paint, reset to a smooth fill in a colour that the node's opacity has thinned.</summary>
    public SKPaint Fill(SKColor color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color.WithAlpha((byte)MathF.Round(color.Alpha * placement.Opacity));
        return paint;
    }

    public void Dispose()
    {
        paint.Dispose();
        nearest.Dispose();
        filled.Dispose();
        edges.Dispose();
        foreach (var filter in tints.Values)
            filter.Dispose();
    }

    internal static SKRect Map(in Matrix3x2 matrix, SKRect rect)
    {
        var centre = Vector2.Transform(new Vector2(rect.MidX, rect.MidY), matrix);
        var half = (Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * rect.Width
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * rect.Height) / 2;
        return new SKRect(centre.X - half.X, centre.Y - half.Y, centre.X + half.X, centre.Y + half.Y);
    }

    internal static SKImage Rasterise(SKSizeI size, Action<SKCanvas> draw, bool opaque = false)
    {
        using var surface = Surface(size, opaque);
        draw(surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>
    /// A raster in memory of its own, given back to the system as soon as the picture goes: for a large picture made once
    /// in a while, whose room the heap would otherwise keep for good after it goes.
    /// </summary>
    internal static SKImage RasteriseApart(SKSizeI size, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(Math.Max(1, size.Width), Math.Max(1, size.Height), SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        var memory = MemoryMappedFile.CreateNew(null, info.BytesSize64);
        var view = memory.CreateViewAccessor(0, info.BytesSize64);
        var handle = view.SafeMemoryMappedViewHandle;
        var added = false;
        handle.DangerousAddRef(ref added);
        var pixels = handle.DangerousGetHandle() + (nint)view.PointerOffset;
        using (var surface = SKSurface.Create(info, pixels, info.RowBytes))
            draw(surface.Canvas);

        using var pixmap = new SKPixmap(info, pixels, info.RowBytes);
        return SKImage.FromPixels(pixmap, (_, _) =>
        {
            handle.DangerousRelease();
            view.Dispose();
            memory.Dispose();
        });
    }

    /// <summary>Pixels to draw a raster into, of at least one pixel.</summary>
    internal static SKSurface Surface(SKSizeI size, bool opaque)
    {
        var alpha = opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        return SKSurface.Create(new SKImageInfo(Math.Max(1, size.Width), Math.Max(1, size.Height), SKImageInfo.PlatformColorType, alpha));
    }

    /// <summary>Draws in the node's units into an image that covers <paramref name="pixels"/> of the screen, and no more.</summary>
    /// <param name="opacity">In place of the node's own.</param>
    internal SKImage DrawAside<TState>(SKRectI pixels, float opacity, TState state, Action<Painter, TState> draw)
    {
        var m = placement.ToPixels;
        var toPixels = new SKMatrix(m.M11, m.M21, m.M31 - pixels.Left, m.M12, m.M22, m.M32 - pixels.Top, 0, 0, 1);
        return DrawInto(pixels.Size, toPixels, opacity, state, draw);
    }

    /// <summary>
    /// Fills a rounded rectangle with a shading that changes from top to bottom only, as Skia would shade it pixel by
    /// pixel, in a fraction of the time: Skia's shading takes its slowest way on this processor, some ten nanoseconds a
    /// pixel, which a page's large panels pay in milliseconds. Over the whole pixels that the shape covers fully, the
    /// shading is worked out once for each row and copied along it, which gives the same colours; Skia shades the rest,
    /// the smoothed edges and corners. False, having drawn nothing, for a thinned, turned, mirrored or small shape.
    /// </summary>
    internal bool ShadeByRows(SKRect area, float radius, SKShader shading)
    {
        var m = Canvas.TotalMatrix;
        if (placement.Opacity < 1 || m is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, ScaleX: > 0, ScaleY: > 0 } || !m.TryInvert(out var toNode))
            return false;

        var onScreen = m.MapRect(area);
        if (onScreen.Width * onScreen.Height < FewestShadedByRows)
            return false;

        // Fully covered: the pixels between the corners across, and between them down, less one on each side, which
        // Skia's smoothing may still touch; it reaches a pixel or two beyond the shape, too.
        var (across, down) = (radius * m.ScaleX, radius * m.ScaleY);
        filled.SetEmpty();
        filled.Op(WholePixelsWithin(SKRect.Inflate(onScreen, -across, 0)), SKRegionOperation.Union);
        filled.Op(WholePixelsWithin(SKRect.Inflate(onScreen, 0, -down)), SKRegionOperation.Union);
        if (filled.IsEmpty)
            return false;

        var reach = SKRectI.Inflate(SKRectI.Ceiling(onScreen, outwards: true), 2, 2);
        edges.SetRect(reach);
        edges.Op(filled, SKRegionOperation.Difference);
        var shaded = Fill(SKColors.White);
        shaded.Shader = shading;
        Canvas.Save();
        Canvas.ClipRegion(edges);
        Canvas.DrawRoundRect(area, radius, radius, shaded);
        Canvas.Restore();

        using var rows = Rasterise(new SKSizeI(1, reach.Height), canvas =>
        {
            using var shade = new SKPaint { Shader = shading };
            canvas.SetMatrix(m.PostConcat(SKMatrix.CreateTranslation(-reach.Left, -reach.Top)));
            canvas.DrawPaint(shade);
        });
        using var copied = SKShader.CreateImage(
            rows, SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Plain, SKMatrix.Concat(toNode, SKMatrix.CreateTranslation(reach.Left, reach.Top)));
        var copy = Fill(SKColors.White);
        (copy.IsAntialias, copy.Shader) = (false, copied);
        Canvas.Save();
        Canvas.ClipRegion(filled);
        Canvas.DrawRect(area, copy);
        Canvas.Restore();
        copy.Shader = null;
        return true;

        static SKRectI WholePixelsWithin(SKRect rect) => new(
            (int)MathF.Ceiling(rect.Left) + 1, (int)MathF.Ceiling(rect.Top) + 1, (int)MathF.Floor(rect.Right) - 1, (int)MathF.Floor(rect.Bottom) - 1);
    }

    /// <summary>Copies pixels that were drawn aside back to their place on the screen, thinned.</summary>
    internal void DrawCopy(SKImage image, SKRectI pixels, float opacity)
    {
        Canvas.Save();
        Canvas.ResetMatrix();
        if (!LaidPlainly(image, SKRect.Create(pixels.Left, pixels.Top, image.Width, image.Height), opacity))
        {
            paint.Reset();
            paint.Color = SKColors.White.WithAlpha((byte)MathF.Round(byte.MaxValue * opacity));
            Canvas.DrawImage(image, pixels.Left, pixels.Top, SKSamplingOptions.Default, paint);
        }

        Canvas.Restore();
    }

    internal void Clear(SKCanvas canvas, SKRectI area)
    {
        paint.Reset();
        canvas.DrawRect(area, paint);
    }

    /// <param name="inMotion">The graphic's transform or opacity changed since the frame before.</param>
    /// <param name="reshaping">The graphic's rectangle changed since the frame before.</param>
    internal void Draw(SKCanvas canvas, Graphic graphic, in Placement placement, SKRectI damage, bool inMotion, bool reshaping = false)
    {
        (Canvas, this.placement, this.graphic, InMotion, Reshaping) = (canvas, placement, graphic, inMotion, reshaping);
        var m = placement.ToPixels;
        var area = SKRectI.Intersect(placement.Bounds, damage);
        var saved = canvas.Save();
        canvas.ClipRect(area);
        var fades = placement.Fade.Touches(area);
        onLayer = fades;
        if (fades)
            canvas.SaveLayer(area, null);
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        Log.Guard((graphic, painter: this), static job => job.graphic.Draw(job.painter, job.painter.placement.Area));
        if (fades)
            FadeEdges(canvas, area, placement.Fade);
        canvas.RestoreToCount(saved);
    }

    /// <summary>Lets the frame about to be drawn on the canvas lay plainly scaled copies straight on its pixels.</summary>
    internal void BeginFrame(SKCanvas canvas) => nearest.Begin(canvas);

    internal void EndFrame() => nearest.End();

    /// <summary>The picture kept under the key, made now if none is.</summary>
    internal SKImage Kept<TState>(in KeptPixels.Key key, TState state, Func<TState, SKImage> make) => kept.Get(key, state, make);

    /// <summary>A sprite's pixels at a size.</summary>
    internal SKImage Raster(Sprite sprite, SKSizeI size, bool opaque) =>
        kept.Get(RasterKey(sprite, size, opaque), (sprite, size, opaque), static job => job.sprite.Made(job.size, job.opaque));

    /// <summary>Makes the raster that a picture will be drawn from at rest where it lies, unless it is kept.</summary>
    internal void MakeRaster(Picture picture, in Placement placement)
    {
        (this.placement, graphic, InMotion, Reshaping) = (placement, picture, false, false);
        picture.MakeRaster(this, placement.Area);
    }

    private static KeptPixels.Key RasterKey(Sprite sprite, SKSizeI size, bool opaque) =>
        new(sprite, opaque ? OpaqueRasterLook : 0, Matrix3x2.Identity, default, size, 1, default);

    /// <summary>
    /// Draws a graphic from its pixels drawn whole within its own clip, and copied to the screen for as long as it lands
    /// there the same way. Skia's smoothing of a curved edge depends on where the clip cuts it, so a shape drawn straight
    /// onto a part of the screen would not match the same shape drawn whole; a copy matches, and costs less than drawing
    /// again. A graphic that moves, grows or is reshaped lands otherwise in every frame, so a copy of it would serve one
    /// frame only and push out of the budget pictures that serve many: in passing it is drawn straight, where a clip's
    /// smoothing cannot be told, and whole once it rests.
    /// </summary>
    /// <param name="source">What the pixels are drawn from, besides the graphic's look.</param>
    /// <param name="fadesAsOne">
    /// The graphic is one layer of paint, which looks the same thinned as a whole: while it fades, its pixels are kept
    /// whole and thinned as they are copied, so that a fading highlight is not drawn anew in every frame.
    /// </param>
    internal void DrawKept<TState>(object source, SKRect area, bool fadesAsOne, TState state, Action<Painter, TState> draw)
    {
        var (toPixels, pixels) = (placement.ToPixels, placement.Bounds);
        var thinned = fadesAsOne && InMotion && placement.Opacity < 1;
        if (!thinned && (InMotion || Reshaping))
        {
            draw(this, state);
            Approximated();
            return;
        }

        var opacity = thinned ? 1 : placement.Opacity;
        var key = new KeptPixels.Key(
            source,
            graphic.Look,
            KeptPixels.Key.Quantised(toPixels with { M31 = toPixels.M31 - pixels.Left, M32 = toPixels.M32 - pixels.Top }),
            area,
            pixels.Size,
            opacity,
            default);
        var copy = kept.Find(key)?.Image ?? kept.Keep(key, DrawAside(pixels, opacity, state, draw)).Image;
        if (thinned)
            Approximated();
        DrawCopy(copy, pixels, placement.Opacity / opacity);
    }

    /// <summary>
    /// Draws a layer's picture, made now if none is kept, from its pixels at rest to where its node lies now: sampled at
    /// its nearest pixels while it is within a plain sampling's reach of its size at rest, which costs a fraction of
    /// smooth scaling over most of a card's motion; as it springs in from about half that size, at the nearest pixels of
    /// its copy halved, made once while the pictures kept have room for it, which serves the frames in that reach; and
    /// smoothly when it is much smaller, and so cheaper anyway, or larger. A copy at every step of that reach would cost
    /// more to make than it spares, as a card passes each in a frame or two; one that pushed out another picture would
    /// have that made again.
    /// </summary>
    internal void DrawLayer(Layer layer)
    {
        var key = new KeptPixels.Key(layer, layer.Signature, Matrix3x2.Identity, default, layer.Pixels.Size, 1, default);
        var image = kept.Get(key, layer, static layer => layer.Made());
        Matrix3x2.Invert(layer.RestToPixels, out var m);
        Canvas.Save();
        Canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        var total = Canvas.TotalMatrix;
        // Whether the picture, at this share of its size at rest, is within a plain sampling's reach of the screen's size.
        bool PlainlyAt(float share) => total is { SkewX: 0, SkewY: 0 }
            && Math.Abs(total.ScaleX) is var x && x >= share / MostPlainlySampled && x <= share * MostPlainlySampled
            && Math.Abs(total.ScaleY) is var y && y >= share / MostPlainlySampled && y <= share * MostPlainlySampled;

        var plain = PlainlyAt(1);
        var half = new SKSizeI((image.Width + 1) / 2, (image.Height + 1) / 2);
        var halved = !(PlainlyAt(0.5f) && total is { ScaleX: > 0, ScaleY: > 0 }) ? null : kept.Find(key with { Size = half })?.Image
            ?? (kept.HasRoomFor(half) ? kept.Get(key with { Size = half }, (image, half), static job => Shrunk(job.image, job.half)) : null);
        var whole = SKRect.Create(layer.Pixels.Left, layer.Pixels.Top, image.Width, image.Height);
        if (halved is not null)
        {
            if (!LaidPlainly(halved, whole, placement.Opacity))
                Canvas.DrawImage(halved, whole, Plain, Tinted(SKColors.White));
        }
        else if (!(plain && LaidPlainly(image, whole, placement.Opacity)))
        {
            Canvas.DrawImage(image, layer.Pixels.Left, layer.Pixels.Top, plain ? Plain : Smooth, Tinted(SKColors.White));
        }

        Canvas.Restore();
        Approximated();
    }

    /// <summary>The graphic was drawn from a copy that only serves in motion, and is drawn anew once it is at rest.</summary>
    private void Approximated() => graphic.Approximated = true;

    /// <summary>Lets a graphic draw into an image of its own, through <paramref name="toPixels"/> and at an opacity.</summary>
    private SKImage DrawInto<TState>(SKSizeI size, SKMatrix toPixels, float opacity, TState state, Action<Painter, TState> draw)
    {
        var (screen, onScreen) = (Canvas, placement);
        placement = placement with { Opacity = opacity };
        var image = Rasterise(size, canvas =>
        {
            canvas.SetMatrix(toPixels);
            Canvas = canvas;
            draw(this, state);
        });
        (Canvas, placement) = (screen, onScreen);
        return image;
    }

    /// <summary>Keeps of the layer just drawn only as much as the soft edges let through.</summary>
    private void FadeEdges(SKCanvas canvas, SKRectI area, EdgeFade fade)
    {
        var height = Math.Max(fade.Bottom - fade.Top, 1);
        var topShare = Math.Clamp(fade.TopHeight / height, 0, 1);
        var bottomShare = Math.Clamp(1 - fade.BottomHeight / height, topShare, 1);
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, fade.Top),
            new SKPoint(0, fade.Top + height),
            [SKColors.Transparent, SKColors.Black, SKColors.Black, SKColors.Transparent],
            [0, topShare, bottomShare, 1],
            SKShaderTileMode.Clamp);
        paint.Reset();
        (paint.Shader, paint.BlendMode) = (shader, SKBlendMode.DstIn);
        canvas.ResetMatrix();
        canvas.DrawRect(area, paint);
        paint.Shader = null;
    }

    /// <summary>
    /// Draws a raster over an area: a plain copy at whole pixels where its size fits, smoothly scaled otherwise. A graphic
    /// turned in motion, such as a tilted banner that springs in, is turned once and then copied.
    /// </summary>
    internal void DrawImage(SKImage image, SKRect area, SKColor tint) =>
        DrawImage(new SKSizeI(image.Width, image.Height), area, tint, area, image, static image => image);

    /// <summary>Draws a raster of a known size over an area, as above, making it only if it is drawn.</summary>
    /// <param name="atRest">What the graphic's copy at rest is known by, the same whatever the raster's size.</param>
    internal void DrawImage<TState>(SKSizeI size, SKRect area, SKColor tint, SKRect atRest, TState state, Func<TState, SKImage> raster)
    {
        var target = Map(placement.ToPixels, area);
        var fits = placement.ToPixels is { M12: 0, M21: 0, M11: > 0, M22: > 0 }
            && Math.Abs(target.Width - size.Width) < 1
            && Math.Abs(target.Height - size.Height) < 1;
        if (fits)
        {
            var image = raster(state);
            Canvas.Save();
            Canvas.ResetMatrix();
            var (left, top) = (MathF.Round(target.Left), MathF.Round(target.Top));
            if (!(tint == SKColors.White && LaidPlainly(image, SKRect.Create(left, top, image.Width, image.Height), placement.Opacity)))
                Canvas.DrawImage(image, left, top, SKSamplingOptions.Default, Tinted(tint));
            Canvas.Restore();
            return;
        }

        var job = (raster, state, area, tint);
        if (DrawSpringing(atRest, tint, job, static (painter, job) => painter.DrawScaled(job.raster(job.state), job.area, job.tint)))
            return;

        var scaled = raster(state);
        if (InMotion)
        {
            if (!DrawSpinning(scaled, area, tint) && !DrawGrowing(scaled, area, tint))
                DrawScaled(scaled, area, tint);
            return;
        }

        DrawKept(scaled, area, fadesAsOne: false, (scaled, area, tint), static (painter, job) => painter.DrawScaled(job.scaled, job.area, job.tint));
    }

    /// <summary>
    /// Draws a turned graphic in motion from its pixels as they would be at rest, drawn once and scaled about the node's
    /// pivot: so a springing banner is turned once, not again as it grows, and its copy serves wherever it moves and
    /// whenever it springs again. False, having drawn nothing, for a graphic at rest, straight, or still turning.
    /// </summary>
    /// <param name="area">What the pixels are known by, with the graphic and its look.</param>
    internal bool DrawSpringing<TState>(SKRect area, SKColor tint, TState state, Action<Painter, TState> draw)
    {
        if (!InMotion || Turn is null || !graphic.HoldsItsTurn)
            return false;

        // Scaled about the node's pivot to the designer's scale, which a springing node comes to rest at.
        var m = placement.ToPixels;
        var atRest = Matrix3x2.CreateScale(placement.RestScale / Scale) * m;
        var pixels = SKRectI.Inflate(SKRectI.Ceiling(Map(atRest, graphic.Extent(placement.Area)), outwards: true), 1, 1);
        var pivot = new Vector2(m.M31, m.M32);

        // A fraction of a pixel cannot be told as it grows, so the copy is known by all but its place.
        var key = new KeptPixels.Key(graphic, SpringingLook ^ graphic.Look, KeptPixels.Key.Quantised(atRest with { M31 = 0, M32 = 0 }), area, pixels.Size, placement.Opacity, tint);
        if (kept.Find(key) is not { } copy)
        {
            var onScreen = placement;
            placement = placement with { ToPixels = atRest, Bounds = pixels };
            copy = kept.Keep(key, DrawAside(pixels, onScreen.Opacity, state, draw), pivot - new Vector2(pixels.Left, pixels.Top));
            placement = onScreen;
        }

        var grown = Scale / placement.RestScale;
        var corner = pivot - copy.Origin * grown;
        var target = SKRect.Create(corner.X, corner.Y, copy.Image.Width * grown, copy.Image.Height * grown);
        var plain = grown is >= 1 / MostPlainlySampled and <= MostPlainlySampled;
        Canvas.Save();
        Canvas.ResetMatrix();
        if (!(plain && LaidPlainly(copy.Image, target, opacity: 1)))
        {
            paint.Reset();
            Canvas.DrawImage(copy.Image, target, plain ? Plain : Smooth, paint);
        }

        Canvas.Restore();
        Approximated();
        return true;
    }

    /// <summary>
    /// The angle of a node that is turned and scaled alike in both directions, in radians; none for one that is straight,
    /// stretched or mirrored. Such a node may be drawn from a turned copy, scaled, which Skia does many times faster.
    /// </summary>
    internal float? Turn
    {
        get
        {
            var m = placement.ToPixels;
            var (across, down) = (new Vector2(m.M11, m.M12), new Vector2(m.M21, m.M22));
            var tolerance = 1e-3f * across.LengthSquared();
            var alike = Math.Abs(across.LengthSquared() - down.LengthSquared()) < tolerance && Math.Abs(Vector2.Dot(across, down)) < tolerance;
            return m.M12 != 0 && alike && m.M11 * m.M22 - m.M12 * m.M21 > 0 ? MathF.Atan2(m.M12, m.M11) : null;
        }
    }

    /// <summary>
    /// Draws a small moving picture, such as a spark, from a copy prepared at its size in whole pixels and thinned by the
    /// tint's alpha, which costs a fraction of scaling it. False, having drawn nothing, on a turned or mirrored node.
    /// </summary>
    internal bool DrawSpark(Sprite sprite, SKRect area, SKColor tint)
    {
        if (placement.ToPixels is not { M12: 0, M21: 0, M11: > 0, M22: > 0 })
            return false;

        var pixels = Map(placement.ToPixels, area);
        var side = (int)MathF.Round(pixels.Width);
        if (side < 1)
            return true;

        var hue = tint.WithAlpha(byte.MaxValue);
        if (!Sprite.HasSpark(side))
            return false;

        var key = new KeptPixels.Key(sprite, SparkLook, Matrix3x2.Identity, default, new SKSizeI(side, side), 1, hue);
        var image = kept.Get(key, (sprite, side, hue), static job => job.sprite.Spark(job.side, job.hue));

        paint.Reset();
        paint.Color = SKColors.White.WithAlpha((byte)MathF.Round(tint.Alpha * placement.Opacity));
        Canvas.Save();
        Canvas.ResetMatrix();
        Canvas.DrawImage(image, MathF.Round(pixels.MidX - side / 2f), MathF.Round(pixels.MidY - side / 2f), SKSamplingOptions.Default, paint);
        Canvas.Restore();
        return true;
    }

    /// <summary>
    /// Draws a picture that turns as it scales, such as a square that spins away, from a copy prepared at its size in whole
    /// pixels and at the nearest whole degree, which costs a fraction of turning it anew: it is in motion, where half a
    /// pixel or half a degree cannot be told. False, having drawn nothing, for a straight, stretched or tiny picture.
    /// </summary>
    private bool DrawSpinning(SKImage image, SKRect area, SKColor tint)
    {
        if (Turn is not { } turn)
            return false;

        var size = new SKSizeI((int)MathF.Round(area.Width * Scale), (int)MathF.Round(area.Height * Scale));
        if (size.Width < 2 || size.Height < 2)
            return false;

        var degrees = (int)MathF.Round(turn * 180 / MathF.PI) % 360;
        var key = new KeptPixels.Key(image, degrees < 0 ? degrees + 360 : degrees, Matrix3x2.Identity, default, size, 1, tint);
        var copy = kept.Get(key, (painter: this, image, key), static job => job.painter.Spun(job.image, job.key));
        var centre = Vector2.Transform(new Vector2(area.MidX, area.MidY), placement.ToPixels);
        var corner = new SKPointI((int)MathF.Round(centre.X - copy.Width / 2f), (int)MathF.Round(centre.Y - copy.Height / 2f));
        DrawCopy(copy, SKRectI.Create(corner, new SKSizeI(copy.Width, copy.Height)), placement.Opacity);
        Approximated();
        return true;
    }

    /// <summary>
    /// Draws a straight picture that grows or shrinks in motion, such as a tile of a sweep, sampled at its nearest pixels,
    /// which costs a fraction of smooth scaling: from its raster when that is within a plain sampling's reach of the size
    /// on the screen, else from a copy of it shrunk by whole steps of that reach, which a sweep's tiles share as they
    /// pass through the same sizes. False, having drawn nothing, for a turned, mirrored, enlarged, large or tiny picture.
    /// </summary>
    private bool DrawGrowing(SKImage image, SKRect area, SKColor tint)
    {
        if (placement.ToPixels is not { M12: 0, M21: 0, M11: > 0, M22: > 0 } || Math.Max(image.Width, image.Height) > LargestShrunkRaster)
            return false;

        var target = Map(placement.ToPixels, area);
        var shrink = Math.Min(target.Width / image.Width, target.Height / image.Height);
        if (shrink > MostPlainlySampled || Math.Min(target.Width, target.Height) < SmallestShrunkSide)
            return false;

        var steps = (int)MathF.Floor(MathF.Log(1 / shrink) / MathF.Log(MostPlainlySampled));
        var copy = image;
        if (steps > 0)
        {
            var share = MathF.Pow(MostPlainlySampled, -steps);
            var size = new SKSizeI((int)MathF.Ceiling(image.Width * share), (int)MathF.Ceiling(image.Height * share));
            var key = new KeptPixels.Key(image, ShrunkLook, Matrix3x2.Identity, default, size, 1, default);
            copy = kept.Get(key, (image, size), static job => Shrunk(job.image, job.size));
        }

        if (!(tint == SKColors.White && LaidPlainly(copy, area, placement.Opacity)))
            Canvas.DrawImage(copy, area, Plain, Tinted(tint));
        Approximated();
        return true;
    }

    /// <summary>
    /// Lays a raster, sampled at its nearest pixels, over an area in the canvas's units straight on the screen's pixels,
    /// as Skia would draw it with an opaque paint; false, having drawn nothing, for a paint thinned by the opacity, a
    /// turned or mirrored canvas, in a layer of the canvas, or where <see cref="NearestCopy"/> cannot.
    /// </summary>
    private bool LaidPlainly(SKImage image, SKRect area, float opacity) =>
        opacity >= 1 && !onLayer && Canvas.TotalMatrix is { ScaleX: > 0, ScaleY: > 0, SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 } toPixels
        && nearest.TryDraw(Canvas, image, toPixels.MapRect(area));

    /// <summary>
    /// A raster scaled down smoothly to a smaller size, made once to be sampled plainly: blended from its own pixels to as
    /// little as half its size, and from the nearest of its halvings below that. Blending two halvings as well, as a
    /// trilinear sampling does, costs some thirty times as much, which a sweep's tiles would pay at every size that they
    /// pass through, for a copy that is only seen in motion.
    /// </summary>
    private static SKImage Shrunk(SKImage source, SKSizeI size)
    {
        var halved = size.Width * 2 < source.Width || size.Height * 2 < source.Height;
        return Rasterise(size, canvas => canvas.DrawImage(source, SKRect.Create(size.Width, size.Height), halved ? FromHalvings : Smooth));
    }

    /// <summary>A raster at a size and a turn of whole degrees, the key's look, with room for its corners, tinted at full strength.</summary>
    private SKImage Spun(SKImage source, in KeptPixels.Key key)
    {
        var (size, tint, degrees) = (key.Size, key.Tint, key.Look);
        var room = RoomTurned(size, degrees * MathF.PI / 180);
        var onScreen = placement;
        placement = placement with { Opacity = 1 };
        var copy = Rasterise(room, canvas =>
        {
            canvas.Translate(room.Width / 2f, room.Height / 2f);
            canvas.RotateDegrees(degrees);
            canvas.DrawImage(source, SKRect.Create(-size.Width / 2f, -size.Height / 2f, size.Width, size.Height), Smooth, Tinted(tint));
        });
        placement = onScreen;
        return copy;
    }

    /// <summary>The pixels that a rectangle turned about its middle covers, with one to spare on each side.</summary>
    private static SKSizeI RoomTurned(SKSizeI size, float turn)
    {
        var (sin, cos) = MathF.SinCos(turn);
        return new SKSizeI(
            (int)MathF.Ceiling(Math.Abs(size.Width * cos) + Math.Abs(size.Height * sin)) + 2,
            (int)MathF.Ceiling(Math.Abs(size.Width * sin) + Math.Abs(size.Height * cos)) + 2);
    }

    internal void DrawScaled(SKImage image, SKRect area, SKColor tint) => Canvas.DrawImage(image, area, Smooth, Tinted(tint));

    private SKPaint Tinted(SKColor tint)
    {
        Fill(tint).IsAntialias = false;
        var hue = tint.WithAlpha(byte.MaxValue);
        if (hue == SKColors.White)
            return paint;

        if (!tints.TryGetValue(hue, out var filter))
            tints[hue] = filter = SKColorFilter.CreateBlendMode(hue, SKBlendMode.Modulate);
        paint.ColorFilter = filter;
        return paint;
    }
}
