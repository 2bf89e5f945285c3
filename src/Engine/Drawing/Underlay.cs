namespace Brimvale.Engine;

/// <summary>
/// The lowest layers of the screen that have stopped changing, composed aside, so that a change above them (a highlight
/// fading over the board, sparks over the cells) copies them in one go instead of drawing each of them again. Its
/// pixels are kept up to date only where the screen is drawn: a changed rectangle that it does not hold yet composes the
/// settled layers into it first, and is copied from it from then on.
/// </summary>
internal sealed class Underlay : IDisposable
{
    private readonly SKRegion held = new();

    /// <summary>The areas forgotten since the region of what it holds was last read or added to.</summary>
    private readonly RectangleBatch forgotten = new();
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private SKBitmap? pixels;
    private SKCanvas? canvas;
    private SKImage? image;

    /// <summary>
    /// The rectangles that cover the pixels of the area that do not hold the settled layers as they are now. Pieces that
    /// lie apart, such as the squares of a line that vanish one by one, stay apart, so that the pixels between them are
    /// not composed again.
    /// </summary>
    public void Missing(SKRegion area, List<SKRectI> into)
    {
        into.Clear();
        TakeOutForgotten();
        if (pixels is not null && !held.IsEmpty && held.Contains(area))
            return;

        using var missing = new SKRegion(area);
        if (pixels is not null && !held.IsEmpty)
            missing.Op(held, SKRegionOperation.Difference);
        using var pieces = missing.CreateRectIterator();
        while (pieces.Next(out var piece))
            Renderer.AddMerged(into, piece);
    }

    /// <summary>Rectangles, lying apart, that cover the pixels of a region that hold the settled layers as they are now.</summary>
    public void Held(SKRegion region, List<SKRectI> into)
    {
        into.Clear();
        TakeOutForgotten();
        if (pixels is null || held.IsEmpty)
            return;

        using var inside = new SKRegion(region);
        inside.Op(held, SKRegionOperation.Intersect);
        using var pieces = inside.CreateRectIterator();
        while (pieces.Next(out var piece))
            into.Add(piece);
    }

    /// <summary>The area no longer holds what the settled layers draw there.</summary>
    public void Forget(SKRectI area)
    {
        if (!held.IsEmpty)
            forgotten.Add(area);
    }

    public void ForgetAll()
    {
        held.SetEmpty();
        forgotten.Clear();
    }

    /// <summary>The canvas to compose an area into, of the screen's size; once composed, the area is held.</summary>
    public SKCanvas Open(SKSizeI size)
    {
        if (pixels is null || pixels.Width != size.Width || pixels.Height != size.Height)
        {
            Drop();
            pixels = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            canvas = new SKCanvas(pixels);
            image = SKImage.FromPixels(pixels.PeekPixels());
        }

        return canvas!;
    }

    public void Composed(SKRectI area)
    {
        TakeOutForgotten();
        held.Op(area, SKRegionOperation.Union);
    }

    /// <summary>
    /// Takes the areas forgotten in the frame out of what it holds, where no composing has yet: a frame in which only
    /// graphics drawn straight change forgets areas that the next frames would otherwise keep gathering.
    /// </summary>
    public void EndFrame() => TakeOutForgotten();

    /// <summary>Takes the areas forgotten out of what it holds, all at once, as the sweep's tiles forget a hundred in a frame.</summary>
    private void TakeOutForgotten()
    {
        forgotten.ApplyTo(held, SKRegionOperation.Difference);
        forgotten.Clear();
    }

    /// <summary>Puts the area's pixels on the screen as they are, in place of whatever was there.</summary>
    public void CopyTo(SKCanvas screen, SKRegion area)
    {
        screen.Save();
        screen.ClipRegion(area);
        screen.DrawImage(image!, 0, 0, SKSamplingOptions.Default, copy);
        screen.Restore();
    }

    /// <summary>Gives the pixels back, for a screen that has gone still; they are composed again where needed.</summary>
    public void Drop()
    {
        image?.Dispose();
        canvas?.Dispose();
        pixels?.Dispose();
        (image, canvas, pixels) = (null, null, null);
        ForgetAll();
    }

    public void Dispose()
    {
        Drop();
        held.Dispose();
        forgotten.Dispose();
        copy.Dispose();
    }
}
