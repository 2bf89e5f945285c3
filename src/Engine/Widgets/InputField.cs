/*
 * Edits a TextBuffer from typed text, keys and pointer positions, and draws it with a label, a
 * selection box and a caret. Changes run inside Edit, which then restarts the caret's blink and
 * calls Show to lay out the line. The buffer holds only committed text, while text still being
 * composed sits in its own string and is merged into the label for display. The scene's input
 * decides who has the focus, and IsFocused only compares against it.
 */
namespace Brimvale.Engine;

/// <summary>One line of editable text. It fills <paramref name="viewport"/> with the text, the selection and the caret.</summary>
/// <param name="placeholder">Shown while the field is empty.</param>
public sealed class InputField(Node viewport, TextStyle style, Node placeholder) : PointerTarget
{
    private const float CaretWidth = 4;
    private const float BlinkSeconds = 0.53f;
    private const byte SelectionAlpha = 60;

    private readonly TextBuffer buffer = new();
    /// <summary>
    /// Caret, selection and slide measure X from the left of a single line, hence no wrapping and
    /// left alignment.
    /// </summary>
    private readonly Label label = new(style with { Align = TextAlign.Left, Wraps = false });
    private readonly Node caret = Mark(style, style.Color).Wide(CaretWidth);
    private readonly Node selection = Mark(style, style.Color.WithAlpha(SelectionAlpha));
    private string composing = "";
    private double lastEdit;

    /// <summary>Raised with true when editing begins and with false when it ends.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised when the player presses Enter, which also ends the editing.</summary>
    public event Action? Submitted;

    public string Text
    {
        get => buffer.Text;
        // Bypasses Enter, so neither MaxLength nor Accepts applies, and leaves the caret behind
        // the new text.
        set => Edit(() =>
        {
            buffer.SelectAll();
            buffer.Replace(value);
        });
    }

    /// <summary>Limits what the player enters.</summary>
    public int MaxLength { get; set; } = 200;

    /// <summary>Which characters the player can enter; none for all that can be shown.</summary>
    public Func<char, bool>? Accepts { get; set; }

    public Node Placeholder => placeholder;

    public bool IsFocused => Scene.Input.Focus == this;

    internal override void OnAdded()
    {
        var line = new Node("Line").Docked(Anchor.Left).With(label).With(selection, caret);
        viewport.Clipped().With(placeholder.Fill(), line);
    }

    /// <summary>Gives the field the keyboard, as a tap on it does.</summary>
    public void Focus() => Scene.Input.Focus = this;

    internal override void OnPress(Vector2 position) => PointAt(position, select: false);

    internal override void OnDrag(Vector2 position) => PointAt(position, select: true);

    internal void BeginEditing()
    {
        var (min, max) = (Node.LocalToScreen(Node.Rect.Min), Node.LocalToScreen(Node.Rect.Max));
        Scene.Host.TextEntry?.Begin(new Rect(min, max - min));
        FocusChanged?.Invoke(true);
    }

    internal void EndEditing()
    {
        Scene.Host.TextEntry?.End();
        Edit(() => composing = "");
        FocusChanged?.Invoke(false);
    }

    internal void Handle(TextEvent typed) => Edit(() =>
    {
        composing = typed.IsComposing ? typed.Text : "";
        if (!typed.IsComposing)
            Enter(typed.Text);
    });

    internal void Handle(KeyEvent pressed)
    {
        // The Enter key gives up the focus in here, before Submitted is raised, so a handler can
        // take it back.
        Edit(() => Apply(pressed));
        if (pressed.Key == EditKey.Enter)
            Submitted?.Invoke();
    }

    private void Apply(KeyEvent pressed)
    {
        // Without Shift, an arrow drops a selection at its edge: with 2 to 5 selected it lands on
        // 2 or 5, not one step further.
        var collapses = buffer.Selected.Length > 0 && !pressed.Shift;
        switch (pressed.Key)
        {
            // In right-to-left text Left goes forward through the string: both sides are then
            // true, so the next case takes it.
            case EditKey.Left or EditKey.Right when (pressed.Key == EditKey.Left) != label.Natural.IsRightToLeft:
                buffer.MoveTo(collapses ? buffer.SelectionStart : buffer.PreviousStop, pressed.Shift);
                break;
            case EditKey.Left or EditKey.Right:
                buffer.MoveTo(collapses ? buffer.SelectionEnd : buffer.NextStop, pressed.Shift);
                break;
            case EditKey.Home or EditKey.End:
                buffer.MoveTo(pressed.Key == EditKey.Home ? 0 : Text.Length, pressed.Shift);
                break;
            case EditKey.Backspace or EditKey.Delete:
                buffer.EraseTo(pressed.Key == EditKey.Backspace ? buffer.PreviousStop : buffer.NextStop);
                break;
            case EditKey.SelectAll:
                buffer.SelectAll();
                break;
            case EditKey.Copy or EditKey.Cut when buffer.Selected.Length > 0:
                // Cut removes the text only if Write returned true.
                if (Scene.Host.Clipboard.Write(buffer.Selected) && pressed.Key == EditKey.Cut)
                    buffer.Replace("");
                break;
            case EditKey.Paste:
                Enter(Scene.Host.Clipboard.Read() ?? "");
                break;
            case EditKey.Enter:
                Scene.Input.Focus = null;
                break;
        }
    }

    /// <summary>
    /// Shown for the first 0.53 of every 1.06 seconds since the last edit, so it is visible right
    /// after one.
    /// </summary>
    protected override void OnFrame() =>
        caret.SetActive(IsFocused && (Scene.Clock.RealTime - lastEdit) % (2 * BlinkSeconds) < BlinkSeconds);

    protected override void OnDeactivated()
    {
        if (IsFocused)
            Scene.Input.Focus = null;
    }

    private static Node Mark(TextStyle style, SKColor color) =>
        new Node().With(new Box { Color = color }).Tall(style.Size * 1.25f).Docked(Anchor.Left).Hidden();

    private void Enter(string text)
    {
        // Taking one more than the limit lets Replace notice the overflow and cut between whole
        // characters. With a limit of 3 and an empty field, a, b and a surrogate pair become ab;
        // taking just 3 would keep half the pair.
        var accepted = string.Concat(text.Where(letter => !char.IsControl(letter) && (Accepts?.Invoke(letter) ?? true)).Take(MaxLength + 1));
        // Replacing with nothing would erase the selection.
        if (accepted.Length > 0)
            buffer.Replace(accepted, MaxLength);
    }

    private void PointAt(Vector2 position, bool select) => Edit(() =>
    {
        composing = "";
        // Drops composed text from the label, so that OffsetOf measures the same string that the
        // stops index.
        label.Text = Text;
        var x = label.Node.ScreenToLocal(position)?.X ?? 0;
        buffer.MoveTo(buffer.Stops.MinBy(stop => Math.Abs(OffsetOf(stop) - x)), select);
    });

    private void Edit(Action change)
    {
        change();
        lastEdit = Scene.Clock.RealTime;
        Show();
    }

    private void Show()
    {
        label.Text = Text.Insert(buffer.Caret, composing);
        placeholder.SetActive(label.Text.Length == 0);

        // The text being composed is marked like a selection.
        var caretIndex = buffer.Caret + composing.Length;
        var (from, to) = composing.Length > 0 ? (buffer.Caret, caretIndex) : (buffer.SelectionStart, buffer.SelectionEnd);
        var (fromX, toX, caretX) = (OffsetOf(from), OffsetOf(to), OffsetOf(caretIndex));
        selection.Wide(Math.Abs(toX - fromX)).Docked(Anchor.Left, Math.Min(fromX, toX)).SetActive(IsFocused);
        caret.Docked(Anchor.Left, caretX);

        // A long line slides just far enough to keep the caret in view.
        var room = Math.Max(0, viewport.Size.X - CaretWidth);
        // With room 100 and the caret at 130, the slide is held within -130 to -30: a line at 0
        // moves to -30, one at -50 stays.
        var slide = Math.Clamp(label.Node.AnchoredPosition.X, -caretX, room - caretX);
        var resting = label.Natural.IsRightToLeft ? Math.Max(0, room - label.Natural.Size.X) : 0;
        label.Node.AnchoredPosition = new Vector2(IsFocused && label.Natural.Size.X > room ? Math.Min(slide, 0) : resting, 0);
    }

    /// <summary>
    /// The buffer counts UTF-16 units but the label is asked in runes: a surrogate pair is two of
    /// the first and one of the second.
    /// </summary>
    private float OffsetOf(int index) => label.Natural.CaretOffset(label.Text[..index].EnumerateRunes().Count());
}
