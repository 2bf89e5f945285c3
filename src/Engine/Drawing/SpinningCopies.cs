namespace Brimvale.Engine;

/// <summary>
/// Copies of pictures that turn while they scale, such as squares that spin away as a line clears, each prepared once at
/// a size in whole pixels and a whole degree. Every square of a colour passes through the same sizes and angles, in each
/// clear, so a copy serves many times; the oldest give way once they hold too many pixels.
/// </summary>
internal sealed class SpinningCopies : IDisposable
{
    /// <summary>Some hundred copies of a board's squares at the largest screen.</summary>
    private const long MostPixels = 1 << 21;

    private readonly Dictionary<Key, SKImage> copies = [];
    private readonly Queue<Key> oldestFirst = new();
    private long pixels;

    public SKImage Get<TState>(in Key key, TState state, Func<TState, SKImage> prepare)
    {
        if (copies.TryGetValue(key, out var copy))
            return copy;

        copy = prepare(state);
        var size = (long)copy.Width * copy.Height;
        while (oldestFirst.Count > 0 && pixels + size > MostPixels)
        {
            copies.Remove(oldestFirst.Dequeue(), out var oldest);
            pixels -= (long)oldest!.Width * oldest.Height;
            oldest.Dispose();
        }

        copies[key] = copy;
        oldestFirst.Enqueue(key);
        pixels += size;
        return copy;
    }

    /// <summary>
    /// Gives back every copy. It walks the pairs: the first call for the values alone would allocate, and this runs on a
    /// screen that has gone still, which allocates nothing.
    /// </summary>
    public void Drop()
    {
        foreach (var (_, copy) in copies)
            copy.Dispose();
        copies.Clear();
        oldestFirst.Clear();
        pixels = 0;
    }

    public void Dispose() => Drop();

    /// <param name="Source">The picture's raster; a sprite's rasters stay the same for as long as they serve.</param>
    /// <param name="Size">The picture's size on the screen, in whole pixels.</param>
    /// <param name="Degrees">Its turn, from 0 to 359.</param>
    internal readonly record struct Key(SKImage Source, SKSizeI Size, int Degrees, SKColor Tint);
}
