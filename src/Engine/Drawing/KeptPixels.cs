namespace Brimvale.Engine;

/// <summary>
/// Every picture that drawing keeps from one frame to the next: the rasters of pictures and texts, the pixels of rounded
/// boxes drawn whole, and the copies that a graphic in motion is drawn from. Each is known by everything that shapes
/// its pixels, so a kept picture stands for what it was drawn from only while all of that is as it was. All of them
/// share one budget in bytes; past it, the least recently used are given back first, at the end of a frame, so that
/// nothing a frame draws with is given back under it. A picture made from other kept pictures, as a layer is from the
/// rasters and copies of its graphics, counts them as used whenever it is: they are what its graphics are drawn from again
/// once they rest, which would otherwise be given back while only the layer is drawn.
/// </summary>
internal sealed class KeptPixels : IDisposable
{
    private const int BytesPerPixel = 4;

    private readonly Dictionary<Key, LinkedListNode<Kept>> kept = [];
    private readonly LinkedList<Kept> leastRecentFirst = new();

    /// <summary>Pictures made for one frame only, while nothing is kept, given back at its end.</summary>
    private readonly List<SKImage> forThisFrame = [];

    /// <summary>The kept pictures used so far by each picture being made, the innermost last.</summary>
    private readonly Stack<List<Key>> making = [];

    private long frame;

    /// <param name="budget">The most bytes kept once a frame has ended, unless that frame itself drew with more.</param>
    public KeptPixels(long budget) => Budget = budget;

    public long Budget { get; set; }

    /// <summary>The bytes of all the pictures kept.</summary>
    public long Bytes { get; private set; }

    /// <summary>Nothing is kept: every picture asked for is made anew, and given back when the frame ends.</summary>
    public bool KeepsNothing { get; set; }

    /// <summary>The picture kept under the key, or none; one found counts as used now.</summary>
    public Kept? Find(in Key key)
    {
        if (KeepsNothing || !kept.TryGetValue(key, out var node))
            return null;

        Touch(node);
        return node.Value;
    }

    /// <summary>Whether a picture of this size can be kept without giving back another, that its frames may need again.</summary>
    public bool HasRoomFor(SKSizeI size) => Bytes + (long)size.Width * size.Height * BytesPerPixel <= Budget;

    /// <summary>The picture kept under the key, made now if none is.</summary>
    public SKImage Get<TState>(in Key key, TState state, Func<TState, SKImage> make)
    {
        if (Find(key) is { } found)
            return found.Image;

        making.Push([]);
        SKImage image;
        List<Key> uses;
        try
        {
            image = make(state);
        }
        finally
        {
            uses = making.Pop();
        }

        return Keep(key, image, uses: uses).Image;
    }

    /// <summary>Keeps a picture under a key, in place of any kept there before.</summary>
    /// <param name="origin">Where the origin of what it was drawn from lies in its pixels.</param>
    /// <param name="uses">The kept pictures that it was made from.</param>
    public Kept Keep(in Key key, SKImage image, Vector2 origin = default, List<Key>? uses = null)
    {
        var made = new Kept(image, origin) { UsedInFrame = frame, Uses = uses ?? [] };
        if (making.TryPeek(out var maker))
            maker.Add(key);
        if (KeepsNothing)
        {
            forThisFrame.Add(image);
            return made;
        }

        if (kept.Remove(key, out var older))
            Forget(older);
        kept[key] = leastRecentFirst.AddLast(made);
        made.Key = key;
        Bytes += BytesOf(image);
        return made;
    }

    /// <summary>Ends a frame: gives back what it made for itself alone, and the least recently used past the budget.</summary>
    public void EndFrame()
    {
        foreach (var image in forThisFrame)
            image.Dispose();
        forThisFrame.Clear();

        while (Bytes > Budget && leastRecentFirst.First is { } oldest && oldest.Value.UsedInFrame < frame)
        {
            kept.Remove(oldest.Value.Key);
            Forget(oldest);
        }

        frame++;
    }

    public void Dispose()
    {
        while (leastRecentFirst.First is { } oldest)
        {
            kept.Remove(oldest.Value.Key);
            Forget(oldest);
        }

        EndFrame();
    }

    private static long BytesOf(SKImage image) => (long)image.Width * image.Height * BytesPerPixel;

    private void Touch(LinkedListNode<Kept> node)
    {
        if (making.TryPeek(out var maker))
            maker.Add(node.Value.Key);
        Use(node);
    }

    /// <summary>Counts a kept picture as used now, with what it was made from.</summary>
    private void Use(LinkedListNode<Kept> node)
    {
        node.Value.UsedInFrame = frame;
        if (node.Next is not null)
        {
            leastRecentFirst.Remove(node);
            leastRecentFirst.AddLast(node);
        }

        foreach (var used in node.Value.Uses)
        {
            if (kept.TryGetValue(used, out var usedNode) && usedNode.Value.UsedInFrame != frame)
                Use(usedNode);
        }
    }

    private void Forget(LinkedListNode<Kept> node)
    {
        leastRecentFirst.Remove(node);
        Bytes -= BytesOf(node.Value.Image);
        node.Value.Image.Dispose();
    }

    /// <summary>A kept picture, with where the origin of what it was drawn from lies in its pixels.</summary>
    internal sealed class Kept(SKImage image, Vector2 origin)
    {
        public SKImage Image { get; } = image;

        public Vector2 Origin { get; } = origin;

        internal Key Key { get; set; }

        internal long UsedInFrame { get; set; }

        /// <summary>The kept pictures that it was made from, used whenever it is.</summary>
        internal List<Key> Uses { get; init; } = [];
    }

    /// <summary>
    /// Everything that shapes a kept picture's pixels. The transform is kept to a 256th of a pixel over the widest
    /// graphic: closer than that, two pictures differ by less than one step of a channel.
    /// </summary>
    /// <param name="Source">What the pixels are drawn from: a graphic, a shaped text, a sprite, or another picture.</param>
    /// <param name="Look">The version of the source's content and style, or what else tells its pictures apart.</param>
    /// <param name="ToPixels">From the source's units to the kept pixels, whose corner is the origin.</param>
    /// <param name="Area">The node's rectangle, in its units.</param>
    /// <param name="Size">The kept pixels' size.</param>
    /// <param name="Outline">A second colour, as a text's outline.</param>
    internal readonly record struct Key(
        object Source, int Look, Matrix3x2 ToPixels, SKRect Area, SKSizeI Size, float Opacity, SKColor Tint, SKColor Outline = default)
    {
        /// <summary>Steps of a pixel to which a kept picture's place is told.</summary>
        private const float PlaceSteps = 256;

        /// <summary>In units: more than any graphic spans, so that its scale and turn are told as finely as its place.</summary>
        private const float WidestGraphic = 2048;

        public static Matrix3x2 Quantised(Matrix3x2 m)
        {
            const float linear = PlaceSteps * WidestGraphic;
            static float To(float value, float steps) => MathF.Round(value * steps) / steps;
            return new Matrix3x2(
                To(m.M11, linear), To(m.M12, linear), To(m.M21, linear), To(m.M22, linear), To(m.M31, PlaceSteps), To(m.M32, PlaceSteps));
        }
    }
}
