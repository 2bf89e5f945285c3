namespace Brimvale.Engine;

/// <summary>A component that draws in its node's rectangle.</summary>
public abstract class Graphic : Component
{
    /// <summary>The fill of a shape or text, or the tint of a picture.</summary>
    public SKColor Color { get; set => Restyle(ref field, value); } = SKColors.White;

    /// <summary>Keeps the pointer from whatever lies under the rectangle, as a mask does.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>How the graphic was last drawn; the renderer compares it to find what changed.</summary>
    internal Placement Drawn { get; set; }

    /// <summary>The pixels of the parts that <see cref="Parts"/> gave when the graphic was last drawn.</summary>
    internal List<SKRectI> DrawnParts { get; } = [];

    /// <summary>Counts the changes of the graphic's content and style, which the pixels kept of it are known by.</summary>
    internal int Look { get; private set; }

    internal long SeenInFrame { get; set; }

    /// <summary>Its place among the graphics of the last frame drawn, from the bottom; and in the frame before, or -1.</summary>
    internal int Order { get; set; }

    internal int OrderBefore { get; set; } = -1;

    /// <summary>The run of a node that moves whole that it was drawn in, and the frame in which it was.</summary>
    internal Layer? InRun { get; set; }

    internal long InRunFrame { get; set; } = -1;

    /// <summary>The pixels that it covered before it changed in this frame and that it covers now.</summary>
    internal SKRectI Swept { get; set; }

    /// <summary>The last frame in which the graphic looked or lay otherwise than before.</summary>
    internal long ChangedInFrame { get; set; }

    /// <summary>The graphic is among the settled lowest layers that the renderer keeps composed aside.</summary>
    internal bool InUnderlay { get; set; }

    /// <summary>The graphic was last placed at the same angle as in the placement before.</summary>
    internal bool HoldsItsTurn { get; set; }

    /// <summary>The graphic's transform or opacity changed since the frame before.</summary>
    internal bool InMotion { get; set; }

    /// <summary>The graphic's rectangle changed since the frame before, as a bar's fill that grows.</summary>
    internal bool Reshaping { get; set; }

    /// <summary>The graphic was drawn in passing from a copy moved, scaled or thinned, and must be drawn anew at rest.</summary>
    internal bool Approximated { get; set; }

    internal bool NeedsRepaint { get; set; } = true;

    /// <summary>True when the graphic hides everything under its rectangle.</summary>
    internal virtual bool IsOpaque => false;

    protected internal void Repaint()
    {
        NeedsRepaint = true;
        if (IsRunning)
            Scene.NoteChange();
    }

    /// <summary>All that drawing may touch, given the node's <paramref name="area"/>. Empty for nothing to draw.</summary>
    protected internal virtual SKRect Extent(SKRect area) => area;

    /// <summary>
    /// The rectangles, in the node's units, of parts that lie far apart and change alone; none for a graphic that changes
    /// as one. Only the parts are drawn anew, not the room between them.
    /// </summary>
    protected internal virtual void Parts(List<SKRect> parts) { }

    /// <summary>Draws in the node's units, around its pivot, with y running downwards.</summary>
    protected internal abstract void Draw(Painter painter, SKRect area);

    /// <summary>Stores a value that changes the look, and tells whether it differed.</summary>
    protected bool Restyle<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;

        stored = value;
        Look++;
        Repaint();
        return true;
    }
}
