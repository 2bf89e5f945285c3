namespace Brimvale.Engine;

public enum ButtonState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>Reports taps. It has no look of its own: whoever builds it draws its states.</summary>
public class Button : PointerTarget
{
    private bool isHovered;
    private bool isPressed;

    public event Action? Clicked;

    public event Action<ButtonState>? StateChanged;

    public ButtonState State { get; private set; }

    /// <summary>A button that is not interactable ignores taps, and still keeps them from what lies under it.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            Update(isHovered, isPressed);
        }
    } = true;

    public void RemoveClickHandlers() => Clicked = null;

    internal override void OnHover(bool isOver) => Update(isOver, isPressed);

    internal override void OnPress(Vector2 position) => Update(isHovered, pressed: true);

    internal override void OnDrag(Vector2 position) => Update(isHovered, Node.Contains(position));

    internal override void OnRelease(bool isTap)
    {
        Update(isHovered, pressed: false);
        if (isTap && Interactable)
            Clicked?.Invoke();
    }

    protected override void OnDeactivated() => Update(hovered: false, pressed: false);

    private void Update(bool hovered, bool pressed)
    {
        (isHovered, isPressed) = (hovered, pressed);
        var state = !Interactable ? ButtonState.Disabled : pressed ? ButtonState.Pressed : hovered ? ButtonState.Hovered : ButtonState.Normal;
        if (state == State)
            return;

        State = state;
        StateChanged?.Invoke(state);
    }
}
