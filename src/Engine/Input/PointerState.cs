namespace Brimvale.Engine;

/// <summary>The mouse or the first finger in one frame, for code that polls.</summary>
public readonly record struct PointerState
{
    /// <summary>In screen pixels from the lower left corner.</summary>
    public Vector2 Position { get; init; }

    public bool IsTouch { get; init; }

    /// <summary>True from the frame in which it went down to the frame before it went up.</summary>
    public bool IsHeld { get; init; }

    public bool WentDown { get; init; }

    public bool Moved { get; init; }

    public bool WentUp { get; init; }

    public bool WasCancelled { get; init; }
}
