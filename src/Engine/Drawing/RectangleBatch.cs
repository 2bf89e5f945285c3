namespace Brimvale.Engine;

/// <summary>
/// Rectangles gathered to be taken into a region or out of it at once, in rounds of pairs: a region that takes them one
/// at a time passes over all that it holds for each, which tells for the hundred tiles of a sweep that change together.
/// </summary>
internal sealed class RectangleBatch : IDisposable
{
    private readonly List<SKRectI> rectangles = [];
    private readonly List<SKRegion> unions = [];

    /// <summary>The rectangle around all those gathered since the batch was cleared, those applied since included.</summary>
    public SKRectI Bounds { get; private set; }

    public void Add(SKRectI rectangle)
    {
        if (rectangle is not { Width: > 0, Height: > 0 })
            return;

        rectangles.Add(rectangle);
        Bounds = Bounds.IsEmpty ? rectangle : SKRectI.Union(Bounds, rectangle);
    }

    public void Clear()
    {
        rectangles.Clear();
        Bounds = SKRectI.Empty;
    }

    /// <summary>Applies the union of the rectangles gathered to the region, as the operation says, and lets them go.</summary>
    public void ApplyTo(SKRegion region, SKRegionOperation operation)
    {
        var count = rectangles.Count;
        if (count == 0)
            return;

        while (unions.Count < count)
            unions.Add(new SKRegion());
        for (var k = 0; k < count; k++)
            unions[k].SetRect(rectangles[k]);
        for (var step = 1; step < count; step *= 2)
        {
            for (var k = 0; k + step < count; k += 2 * step)
                unions[k].Op(unions[k + step], SKRegionOperation.Union);
        }

        region.Op(unions[0], operation);
        rectangles.Clear();

        // Emptied, so that the regions kept for the next batch hold no memory meanwhile.
        for (var k = 0; k < count; k++)
            unions[k].SetEmpty();
    }

    public void Dispose() => unions.ForEach(region => region.Dispose());
}
