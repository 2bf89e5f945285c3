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

    internal long SeenInFrame { get; set; }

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

    /// <summary>Draws in the node's units, around its pivot, with y running downwards.</summary>
    protected internal abstract void Draw(Painter painter, SKRect area);

    /// <summary>Stores a value that changes the look, and tells whether it differed.</summary>
    protected bool Restyle<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;

        stored = value;
        Repaint();
        OnRestyled();
        return true;
    }

    /// <summary>Called when a value that changes the look has changed.</summary>
    protected virtual void OnRestyled() { }
}
