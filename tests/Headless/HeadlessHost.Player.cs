namespace Brimvale.Headless;

// The player's hands. Each gesture goes through the scene's input and takes the frames that a real one would.
public partial class HeadlessHost
{
    private const int DragSteps = 4;

    /// <summary>Whether a tap on the middle of a widget would reach it now.</summary>
    public bool CanTap(Component widget) => widget.IsRunning && Scene.Input.NodeAt(widget.Node.ScreenCentre) == widget.Node
        && new Rect(Vector2.Zero, Scene.ScreenSize).Contains(widget.Node.ScreenCentre);

    /// <summary>Taps a widget, turning the wheel first if it lies outside its list. A covered or hidden one fails.</summary>
    public void Tap(Component widget)
    {
        ScrollTo(widget.Node);
        if (!CanTap(widget))
        {
            var cover = Scene.Input.NodeAt(widget.Node.ScreenCentre);
            throw new InvalidOperationException($"{widget.Node} is " + (widget.IsRunning ? $"covered by {cover}." : "hidden."));
        }

        TapAt(widget.Node.ScreenCentre);
    }

    /// <summary>Taps the widget that a node is or holds.</summary>
    public void Tap(Node node) => Tap(node.GetAll<PointerTarget>().First());

    public void TapAt(Vector2 position)
    {
        Press(position);
        Release();
    }

    public void Press(Vector2 position) => Send(new PointerEvent(PointerAction.Down, position));

    public void MoveTo(Vector2 position) => Send(new PointerEvent(PointerAction.Move, position));

    public void Release() => Send(new PointerEvent(PointerAction.Up, Scene.Input.Pointer.Position));

    public void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        for (var step = 1; step <= DragSteps; step++)
            MoveTo(Vector2.Lerp(from, to, (float)step / DragSteps));
        Release();
    }

    /// <summary>Taps a field and types over whatever it holds.</summary>
    public void Type(InputField field, string text)
    {
        Tap(field);
        Send(new KeyEvent(EditKey.SelectAll));
        Send(new KeyEvent(EditKey.Backspace));
        Send(new TextEvent(text));
    }

    public void Send(InputEvent happened)
    {
        Scene.Input.Post(happened);
        Step();
    }

    private void ScrollTo(Node node)
    {
        if (!node.IsActiveInScene || node.Parent?.GetInParents<ScrollView>() is not { } list)
            return;

        for (var before = Vector2.Zero; !list.Node.Contains(node.ScreenCentre) && before != node.ScreenCentre;)
        {
            before = node.ScreenCentre;
            MoveTo(list.Node.ScreenCentre);
            Send(new WheelEvent(Math.Sign(before.Y - list.Node.ScreenCentre.Y)));
        }
    }
}
