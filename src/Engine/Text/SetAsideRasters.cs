namespace Brimvale.Engine;

/// <summary>
/// The rasters of short texts that their labels have just let go, as when a reward's figure hides until the next reward.
/// A label that shows the same text again in the same way takes its raster back instead of drawing the letters anew.
/// Each raster belongs either to one label or to this store, which gives back the least recently set aside first.
/// </summary>
internal static class SetAsideRasters
{
    /// <summary>About 2 MB of pixels, some ten figures' rasters on the largest screens.</summary>
    private const long MostPixels = 512 * 1024;

    // Each scene keeps to one thread, and its labels are drawn there.
    [ThreadStatic]
    private static Dictionary<Key, LinkedListNode<(Key Key, SKImage Raster)>>? kept;

    [ThreadStatic]
    private static LinkedList<(Key Key, SKImage Raster)>? leastRecentFirst;

    [ThreadStatic]
    private static long pixels;

    /// <summary>Keeps a label's raster for whichever label asks for it next; the label no longer owns it.</summary>
    public static void Keep(in Key key, SKImage raster)
    {
        (kept, leastRecentFirst) = (kept ?? [], leastRecentFirst ?? new());
        if (kept.Remove(key, out var older))
            Forget(older);

        kept[key] = leastRecentFirst.AddLast((key, raster));
        pixels += PixelsOf(raster);
        while (pixels > MostPixels && leastRecentFirst.First is { } oldest)
        {
            kept.Remove(oldest.Value.Key);
            Forget(oldest);
        }
    }

    /// <summary>Hands a kept raster over to the label that asks; it then owns it.</summary>
    public static SKImage? Take(in Key key)
    {
        if (kept is null || !kept.Remove(key, out var known))
            return null;

        leastRecentFirst!.Remove(known);
        pixels -= PixelsOf(known.Value.Raster);
        return known.Value.Raster;
    }

    /// <summary>Gives back every raster kept, as when the screen has gone still or the scene ends.</summary>
    public static void Drop()
    {
        while (leastRecentFirst?.First is { } oldest)
        {
            kept!.Remove(oldest.Value.Key);
            Forget(oldest);
        }
    }

    private static void Forget(LinkedListNode<(Key Key, SKImage Raster)> node)
    {
        leastRecentFirst!.Remove(node);
        pixels -= PixelsOf(node.Value.Raster);
        node.Value.Raster.Dispose();
    }

    private static long PixelsOf(SKImage raster) => (long)raster.Width * raster.Height;

    /// <param name="Paragraph">A shaped text shared by every label that shows it so, which stands for its text and size.</param>
    public readonly record struct Key(Paragraph Paragraph, float Scale, float Alignment, SKColor Color, SKColor? Outline);
}
