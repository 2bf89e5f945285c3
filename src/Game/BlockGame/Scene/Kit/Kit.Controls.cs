namespace Brimvale.Design;

// What the player presses, reads progress from, scrolls and types into.
public static partial class Kit
{
    public const float LargeButton = 140;
    public const float MediumButton = 112;
    public const float SmallButton = 92;

    internal const float LipDepth = 12;

    /// <summary>About a third of a row of most lists.</summary>
    private const float ScrollEdgeFade = 72;

    /// <summary>A raised button with a term on it, as wide as its content unless it is given a width.</summary>
    public static Node Button(string term, Hue hue, out Button button, float height = MediumButton) =>
        Button(hue, out button, height, Text(term, ButtonText(height)));

    /// <summary>A raised button with any content, in a row. Its outlined texts take the colour of its lip.</summary>
    public static Node Button(Hue hue, out Button button, float height, params IEnumerable<Node> content) =>
        Raised(hue, out button, Row(height / 7, content).Padded((height / 3.5f, 4)), height);

    /// <summary>A button that starts a rewarded advert.</summary>
    public static Node AdvertButton(string term, out Button button, float height = LargeButton) =>
        Button(Theme.Violet, out button, height, Picture("video", height * 0.64f), Text(term, ButtonText(height)));

    /// <summary>A square button with a picture on it.</summary>
    public static Node GlyphButton(string art, Hue hue, out Button button, float height = SmallButton) =>
        Raised(hue, out button, Row(0, Picture(art, height * 0.7f)), height).Wide(height + LipDepth);

    public static Node CloseButton(out Button button) => GlyphButton("cross", Theme.Pink, out button);

    /// <summary>The text on a button of a height.</summary>
    public static TextStyle ButtonText(float height) => Theme.Title.Sized(MathF.Round(height * 0.44f));

    /// <summary>Makes anything a button that swells under the mouse, gives when pressed and fades when disabled.</summary>
    public static Node Tappable(out Button button, Node content)
    {
        button = new Button();
        button.StateChanged += state =>
        {
            content.SetScale(state switch { ButtonState.Hovered => 1.02f, ButtonState.Pressed => 0.95f, _ => 1 });
            content.Opacity = state == ButtonState.Disabled ? 0.55f : 1;
        };
        return Column(0, content).Named("Button").With(button);
    }

    /// <summary>An on and off switch, whose knob is at the end of the reading direction when it is lit.</summary>
    /// <param name="isInverted">Lights up while the toggle is off, for one that stands for muting.</param>
    public static Node Switch(out Toggle toggle, bool isInverted = false)
    {
        var knob = Panel(Theme.White, Round).Named("Knob").Sized(60).InReading();
        var track = new Box { Radius = Round };
        void Show(bool isOn)
        {
            var isLit = isOn != isInverted;
            (track.Color, track.BottomColor) = isLit ? (Theme.Green.Top, Theme.Green.Bottom) : (Theme.DeepSand, Theme.DeepSand);
            knob.At(Anchor.Centre, isLit ? 38 : -38);
        }

        toggle = new Toggle();
        toggle.Changed += Show;
        Show(toggle.IsOn);
        return Group(Group(knob).With(track).Sized(152, 76)).Named("Switch").With(toggle).Sized(152, Theme.TouchSize);
    }

    /// <summary>
    /// A progress bar that fills the width it is given, from the side where the language begins its lines;
    /// <paramref name="caption"/> lies over its middle.
    /// </summary>
    public static Node Bar(out Bar bar, float height, SKColor track, params IEnumerable<Node> caption)
    {
        var fill = new Node("Fill").With(new Box { Color = Theme.Green.Top, BottomColor = Theme.Green.Bottom, Radius = Round }).InReading();
        return Group(Group(fill).Fill(height / 9), Row(0, caption).Fill((height / 2, -height / 4)))
            .Named("Bar").On(track, Round).With(bar = new Bar(fill) { LeastShare = 0.07f }).Tall(height);
    }

    /// <summary>The text over a bar of a height.</summary>
    public static TextStyle BarText(float height) => Theme.Title.Sized(Math.Max(30, MathF.Round(height * 0.62f)));

    /// <summary>Scrolls any content that is taller than the room it gets.</summary>
    /// <summary>Rows fade out at an edge of the list that has more of them beyond it, so that none ends in a hard cut.</summary>
    public static Node Scroll(Node content) => new Node("Scroll").With(new ScrollView(content) { EdgeFade = ScrollEdgeFade });

    /// <summary>A scrolling list that takes the room left in its column and says so when it has no rows.</summary>
    /// <param name="rows">Where the page puts its rows.</param>
    public static Node List(out Node rows, string emptyTerm = "List_Empty", TextStyle? emptyStyle = null, float gap = 28)
    {
        rows = Column(gap).Padded(new Insets(Bottom: 20));
        return Scroll(rows).NotingEmpty(rows, emptyTerm, emptyStyle).Grow();
    }

    /// <summary>Lays a note over the node while <paramref name="rows"/> has no active child.</summary>
    public static Node NotingEmpty(this Node node, Node rows, string term, TextStyle? style = null)
    {
        var note = Column(20, Picture("empty-box", 200), Text(term, style ?? Theme.LightNote.Sized(38))).Fill(Theme.Margin);
        return node.With(note).With(new EmptyListNote(rows, note));
    }

    /// <summary>A text from outside, in a hollow of a cream card, with the button that copies it.</summary>
    public static Node CopyField(out Label text, out Button copy, TextStyle style) =>
        Row(16, Value(out text, style with { MayBeCut = true }).Grow(), GlyphButton("copy", Theme.Blue, out copy))
            .Padded(new Insets(28, 12, 12, 12)).On(Theme.Sand, 40);

    /// <summary>A field to type in, for a cream card.</summary>
    public static Node Input(out InputField field, string placeholderTerm)
    {
        var frame = new Box { Color = Theme.White, Radius = 30, BorderColor = Theme.DeepSand, BorderWidth = 5 };
        var viewport = new Node("Viewport").Fill((30, 5));
        var placeholder = Text(placeholderTerm, Theme.Heading.Leading.In(Theme.Grey.Bottom) with { Bold = false, Size = 38 });
        field = new InputField(viewport, Theme.Heading.Sized(44), placeholder);
        field.FocusChanged += hasFocus => frame.BorderColor = hasFocus ? Theme.Blue.Bottom : Theme.DeepSand;
        return Group(viewport).Named("Input").With(frame).With(field).Tall(108);
    }

    private static Node Raised(Hue hue, out Button button, Node face, float height)
    {
        button = new Button();
        face.On(hue, radius: height * 0.36f).Tall(height);
        return Column(0, face).Padded(new Insets(Bottom: LipDepth)).Named("Button").Tall(height + LipDepth).Hug()
            .With(button).With(new ButtonLook(button, face) { Hue = hue });
    }
}
