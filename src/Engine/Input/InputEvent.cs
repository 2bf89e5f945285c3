namespace Brimvale.Engine;

/// <summary>Something that the player did, as the host reports it. Positions are screen pixels from the lower left corner.</summary>
public abstract record InputEvent;

public enum PointerAction
{
    Down,
    Move,
    Up,

    /// <summary>The system took the touch away, or the window lost the mouse.</summary>
    Cancel,
}

/// <summary>The left mouse button or the first finger.</summary>
public sealed record PointerEvent(PointerAction Action, Vector2 Position, bool IsTouch = false) : InputEvent;

/// <summary>The wheel turned, by notches; positive is away from the player.</summary>
public sealed record WheelEvent(float Notches) : InputEvent;

/// <summary>Typed text, or the text that an input method is still composing.</summary>
public sealed record TextEvent(string Text, bool IsComposing = false) : InputEvent;

public enum EditKey
{
    Left,
    Right,
    Home,
    End,
    Backspace,
    Delete,
    Enter,
    SelectAll,
    Copy,
    Cut,
    Paste,
}

/// <summary>An editing key. With <paramref name="Shift"/>, moving the caret selects.</summary>
public sealed record KeyEvent(EditKey Key, bool Shift = false) : InputEvent;
