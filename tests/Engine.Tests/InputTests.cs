/*
 * Drives a scene through a CanvasHost with taps, drags, keys and text, and checks which node takes
 * a press and how widgets respond. Each test shows its nodes, sends input through the host, then
 * reads the outcome from a widget, the shared tap count or the scene's input. xUnit makes a new
 * instance for every test case, so host and count start fresh, and Dispose releases the host
 * afterwards.
 */
namespace Brimvale.Engine.Tests;

public sealed class InputTests : IDisposable
{
    private readonly CanvasHost host = new();
    private int taps;

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_topmost_widget_takes_a_tap_a_mask_blocks_it_and_an_effect_does_not()
    {
        var button = host.Show(NewButton());
        // Fills the screen above the button but leaves BlocksPointer unset, so the tap must still
        // pass through it.
        host.Show(new Node().With(new Box()).Fill());
        host.Tap(button);
        Assert.Equal(1, taps);

        var mask = host.Show(new Node("Mask").With(new Box { BlocksPointer = true }).Fill());
        host.TapAt(button.ScreenCentre);
        Assert.Contains("covered by Canvas/Mask", Assert.Throws<InvalidOperationException>(() => host.Tap(button)).Message);

        // With the mask gone, a press released away from the button and a tap while it is not
        // interactable must both leave the count at 1.
        mask.SetActive(false);
        host.Drag(button.ScreenCentre, Vector2.One);
        button.Get<Button>()!.Interactable = false;
        host.Tap(button);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void A_gesture_that_arrives_within_one_frame_is_polled_in_its_true_order()
    {
        foreach (var action in new[] { PointerAction.Down, PointerAction.Move, PointerAction.Move, PointerAction.Up })
            host.Scene.Input.Post(new PointerEvent(action, new Vector2((int)action)));

        // The query is lazy, so the three steps run only at ToList below. The four events, posted
        // beforehand, spread over them: the press, both moves together, then the release.
        var frames = Enumerable.Range(0, 3).Select(_ =>
        {
            host.Step();
            var pointer = host.Scene.Input.Pointer;
            return (pointer.WentDown, pointer.Moved, pointer.IsHeld, pointer.WentUp);
        });

        Assert.Equal([(true, false, true, false), (false, true, true, false), (false, false, false, true)], frames.ToList());
    }

    [Fact]
    public void A_list_scrolls_by_drag_and_wheel_without_tapping_its_rows_and_clips_them()
    {
        var rows = new Node().With(new ColumnLayout()).With(Enumerable.Range(0, 20).Select(_ => NewButton()));
        var list = new ScrollView(rows);
        host.Show(new Node().Sized(300).With(list));
        // Rows are 100 high in a view of 300, so the fourth lies past the lower edge.
        Assert.False(host.CanTap(rows.Children[3].Get<Button>()!));

        host.Drag(rows.Children[2].ScreenCentre, rows.Children[0].ScreenCentre);
        Assert.Equal(0, taps);
        Assert.True(rows.AnchoredPosition.Y >= 200);

        host.Tap(rows.Children[^1]);
        Assert.Equal((1, 0), (taps, list.VerticalPosition));

        // Two rows of 100 remain, which fit into 300, so the scrolled list must return to its
        // start on the next step.
        foreach (var row in rows.Children.Skip(2))
            row.SetActive(false);
        host.Step();
        Assert.Equal(0, rows.AnchoredPosition.Y);
    }

    [Fact]
    public void A_field_edits_whole_characters_with_selection_clipboard_and_composition()
    {
        var viewport = new Node().Fill();
        var field = new InputField(viewport, CanvasHost.Text, new Node()) { MaxLength = 8, Accepts = letter => letter != '#' };
        host.Show(new Node().Sized(400, 80).With(viewport).With(field));

        // The '#' is refused, and e with its combining accent is one character: Backspace takes
        // both, leaving "ab", and the shifted Left selects "b" for the cut.
        host.Type(field, "a#be\u0301");
        host.Send(new KeyEvent(EditKey.Backspace));
        host.Send(new KeyEvent(EditKey.Left, Shift: true));
        host.Send(new KeyEvent(EditKey.Cut));
        Assert.Equal(("a", "b"), (field.Text, host.Clipboard.Text));

        host.Send(new TextEvent("ni", IsComposing: true));
        Assert.Equal(("a", "ani"), (field.Text, host.Texts().Single()));
        host.Send(new TextEvent("ñ"));

        // The text is "añ" by now, so MaxLength 8 leaves room for six: the line break is dropped
        // and 123456 goes in front.
        host.Clipboard.Text = "12\n34567890";
        host.Send(new KeyEvent(EditKey.Home));
        host.Send(new KeyEvent(EditKey.Paste));
        Assert.Equal("123456añ", field.Text);

        var leftEnd = field.Node.LocalToScreen(new Vector2(-199, 0));
        host.Drag(leftEnd, leftEnd + new Vector2(46, 0));
        host.Send(new KeyEvent(EditKey.Delete));
        // A tap outside ends the editing, so the x that follows must not reach the field.
        host.TapAt(Vector2.One);
        host.Send(new TextEvent("x"));
        Assert.Equal("3456añ", field.Text);
    }

    [Theory]
    [InlineData("words", "Under", false)]
    [InlineData("words over a mask", "Mask", false)]
    [InlineData("words on an effect", "Under", false)]
    [InlineData("words and a button", "Faded button", true)]
    [InlineData("inactive words and button", "Under", false)]
    public void A_press_lays_out_only_what_could_take_it(string over, string taker, bool isMeasured)
    {
        host.Show(new Node("Under").Sized(200).With(new Button()));
        var words = new Measured();
        var column = new Node("Column").With(new ColumnLayout()).With(new Node("Words").With(words));
        var group = new Node("Faded").Fill();
        group.Opacity = 0;
        if (over == "words over a mask")
            group.With(new Node("Mask").With(new Box { BlocksPointer = true }).Fill());
        if (over == "words on an effect")
            column.With(new Box());
        if (over.EndsWith("button", StringComparison.Ordinal))
            column.With(new Node("Faded button").Sized(200).With(new Button()));
        column.SetActive(!over.StartsWith("inactive", StringComparison.Ordinal));

        host.Show(group.With(column));
        var hit = host.Scene.Input.NodeAt(host.Scene.ScreenSize / 2);

        // Words cannot take a press, so they are measured only where an active button shares their
        // column, as its place depends on their height.
        Assert.Equal((taker, isMeasured), (hit?.Name, words.Times > 0));
    }

    /// <summary>Content that counts how often its size is asked for, as words would be shaped.</summary>
    private sealed class Measured : Component, IHasContentSize
    {
        public int Times { get; private set; }

        public Vector2 Measure(float maxWidth)
        {
            Times++;
            return new Vector2(100, 40);
        }
    }

    private Node NewButton()
    {
        var button = new Button();
        // Buttons of one test add to the same count, so a tap on any row shows.
        button.Clicked += () => taps++;
        return new Node().Sized(100).With(button);
    }
}
