namespace Brimvale.Engine;

/// <summary>A widget that takes the pointer within its node's rectangle, unless something above it does.</summary>
public abstract class PointerTarget : Component
{
    /// <summary>The mouse came over the widget or left it.</summary>
    internal virtual void OnHover(bool isOver) { }

    internal virtual void OnPress(Vector2 position) { }

    internal virtual void OnDrag(Vector2 position) { }

    /// <summary>The press ended; it is a tap when it ended on this widget and never became a scroll.</summary>
    internal virtual void OnRelease(bool isTap) { }
}
