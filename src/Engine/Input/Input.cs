namespace Brimvale.Engine;

/// <summary>Takes the host's events and hands them, frame by frame, to the topmost widget and to the focused field.</summary>
public sealed class Input(Scene scene)
{
    /// <summary>How far a press travels before it scrolls a list instead, as a share of the screen's height.</summary>
    private const float ScrollThreshold = 0.01f;

    private readonly Queue<InputEvent> waiting = new();
    private PointerTarget? hovered;
    private PointerTarget? pressed;
    private Vector2 pressedAt;

    public PointerState Pointer { get; private set; }

    /// <summary>True while a widget or a mask lies under the pointer.</summary>
    public bool IsPointerOverWidget => NodeAt(Pointer.Position) is not null;

    /// <summary>The field that typing goes to.</summary>
    public InputField? Focus
    {
        get;
        internal set
        {
            if (field == value)
                return;

            (var left, field) = (field, value);
            left?.EndEditing();
            value?.BeginEditing();
        }
    }

    public void Post(InputEvent happened) => waiting.Enqueue(happened);

    /// <summary>The topmost node that takes the pointer at a screen position.</summary>
    public Node? NodeAt(Vector2 position) => Hit(scene.Root, scene.Camera.ScreenToWorld(position));

    // A frame takes one press or release, and never together with a move, so that polling code sees the quickest
    // gesture in its true order.
    internal void Dispatch()
    {
        Pointer = Pointer with { WentDown = false, Moved = false, WentUp = false, WasCancelled = false };
        while (waiting.TryPeek(out var next))
        {
            var isEdge = next is PointerEvent { Action: not PointerAction.Move };
            if (isEdge && Pointer is { Moved: true, IsHeld: true })
                return;

            waiting.Dequeue();
            Log.Guard((input: this, next), static job => job.input.Handle(job.next));
            if (isEdge)
                return;
        }
    }

    private static Node? Hit(Node node, Vector2 inParent)
    {
        if (!node.IsActive || !Matrix3x2.Invert(node.LocalToParent, out var toLocal))
            return null;

        var local = Vector2.Transform(inParent, toLocal);
        var inside = node.ArrangedRect.Contains(local);
        if (node.ClipsChildren && !inside)
            return null;

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            var child = node.Children[i];
            if (Place(node, child) && Hit(child, local) is { } hit)
                return hit;
        }

        return inside && node.Components.Any(TakesPointer) ? node : null;
    }

    // Lays out only what a press can land on. Where the layout is settled nothing is left to save; where it is not, a
    // child that holds nothing taking the pointer cannot be hit whatever its size, so it is not measured: such as a
    // busy indicator's words that wait faded out above its mask.
    private static bool Place(Node parent, Node child)
    {
        if (!child.IsActive)
            return false;
        if (!parent.ChildrenNeedArranging)
            return true;
        if (!HoldsTaker(child))
            return false;

        parent.ArrangeChild(child);
        return true;
    }

    private static bool HoldsTaker(Node node) =>
        node.IsActive && (node.Components.Any(TakesPointer) || node.Children.Any(HoldsTaker));

    private static bool TakesPointer(Component component) =>
        component.IsRunning && component is PointerTarget or Graphic { BlocksPointer: true };

    private PointerTarget? TargetAt(Vector2 position) => NodeAt(position)?.Get<PointerTarget>();

    private void Handle(InputEvent happened)
    {
        switch (happened)
        {
            case PointerEvent pointer:
                Handle(pointer);
                break;
            case WheelEvent wheel:
                NodeAt(Pointer.Position)?.GetInParents<ScrollView>()?.Turn(wheel.Notches);
                break;
            case TextEvent text:
                Focus?.Handle(text);
                break;
            case KeyEvent key:
                Focus?.Handle(key);
                break;
        }
    }

    private void Handle(PointerEvent pointer)
    {
        Pointer = Pointer with { Position = pointer.Position, IsTouch = pointer.IsTouch };
        switch (pointer.Action)
        {
            case PointerAction.Down:
                Pointer = Pointer with { WentDown = true, IsHeld = true };
                Press(pointer.Position);
                break;
            case PointerAction.Move:
                Pointer = Pointer with { Moved = true };
                Drag(pointer.Position);
                break;
            case PointerAction.Up when Pointer.IsHeld:
                Pointer = Pointer with { WentUp = true, IsHeld = false };
                Release(isTap: pressed == TargetAt(pointer.Position));
                break;
            case PointerAction.Cancel when Pointer.IsHeld:
                Pointer = Pointer with { WasCancelled = true, IsHeld = false };
                Release(isTap: false);
                break;
        }

        if (!Pointer.IsHeld)
            Hover(pointer.IsTouch ? null : TargetAt(pointer.Position));
    }

    private void Press(Vector2 position)
    {
        Release(isTap: false);
        (pressed, pressedAt) = (TargetAt(position), position);
        Focus = pressed as InputField;
        pressed?.OnPress(position);
    }

    private void Drag(Vector2 position)
    {
        if (pressed is not (null or ScrollView)
            && Math.Abs(position.Y - pressedAt.Y) > scene.ScreenSize.Y * ScrollThreshold
            && pressed.Node.GetInParents<ScrollView>() is { CanScroll: true } list)
        {
            Release(isTap: false);
            Hover(null);
            pressed = list;
            list.OnPress(pressedAt);
        }

        if (pressed is { IsRunning: true })
            pressed.OnDrag(position);
    }

    private void Release(bool isTap)
    {
        (var released, pressed) = (pressed, null);
        if (released is { IsRunning: true })
            released.OnRelease(isTap);
    }

    private void Hover(PointerTarget? target)
    {
        if (hovered != target && hovered is { IsRunning: true })
            hovered.OnHover(false);
        hovered = target;
        target?.OnHover(true);
    }
}
