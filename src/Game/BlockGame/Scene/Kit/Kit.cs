namespace Brimvale.Design;

/// <summary>The parts that every page is built from. This file holds the plain ones: groups, surfaces, pictures, texts.</summary>
public static partial class Kit
{
    /// <summary>A radius that makes any box a pill or a circle.</summary>
    public const float Round = 9999;

    /// <summary>The art of each effect type, by the type's number; the fruit of kind k is entry k + 1.</summary>
    public static readonly IReadOnlyList<string> EffectArt =
        ["coin", "gem", "strawberry", "pear", "grapes", "melon", "blueberry", "heart"];

    public static Sprite Art(string name) => Scene.Current.Art[name];

    /// <summary>Children that place themselves, by their anchors; in the middle unless they say otherwise.</summary>
    public static Node Group(params IEnumerable<Node> children) => new Node("Group").With(children);

    public static Node Row(float gap, params IEnumerable<Node> children) =>
        new Node("Row").With(new RowLayout { Gap = gap }).With(children);

    public static Node Column(float gap, params IEnumerable<Node> children) =>
        new Node("Column").With(new ColumnLayout { Gap = gap }).With(children);

    public static Node Grid(int columns, float cellHeight, float gap, params IEnumerable<Node> children) =>
        new Node("Grid").With(new GridLayout(columns, cellHeight) { Gap = gap }).With(children);

    /// <summary>Keeps a row or a grid from left to right in every language, for figures such as a fraction or a telephone number.</summary>
    public static Node KeepsOrder(this Node group)
    {
        group.Get<LayoutGroup>()!.FollowsReading = false;
        return group;
    }

    /// <summary>Takes the room that is left in a row or column.</summary>
    public static Node Space() => new Node("Space").Grow();

    /// <summary>Puts a flat surface behind the node's children.</summary>
    public static Node On(this Node node, SKColor color, float radius = 0) => node.With(new Box { Color = color, Radius = radius });

    /// <summary>Puts a raised, glossy surface behind the node's children.</summary>
    public static Node On(this Node node, Hue hue, float radius) => node.With(
        new Box { Color = hue.Top, BottomColor = hue.Bottom, LipColor = hue.Lip, LipDepth = LipDepth, HasGloss = true, Radius = radius });

    /// <summary>Puts the node's children on cream, with a lip.</summary>
    public static Node OnCard(this Node node, float radius = 44) =>
        node.With(new Box { Color = Theme.Cream, Radius = radius, LipColor = Theme.CreamLip, LipDepth = radius / 4 });

    public static Node Panel(SKColor color, float radius = 0) => new Node("Panel").On(color, radius);

    public static Node Card(params IEnumerable<Node> children) => Column(20, children).Padded(28).OnCard();

    /// <summary>A hollow in a card.</summary>
    public static Node Well(params IEnumerable<Node> children) => Column(8, children).Padded(20).On(Theme.Sand, 34);

    /// <summary>A dark panel on the sky.</summary>
    public static Node Shade(params IEnumerable<Node> children) => Column(16, children).Padded(28).On(Theme.Shade, 44);

    public static Node Picture(string art, float size, SKColor? tint = null) =>
        new Node(art).With(new Picture { Sprite = Art(art), Color = tint ?? Theme.White }).Sized(size);

    /// <summary>An arrow that points on, or back, the way the player's language reads.</summary>
    public static Node Arrow(bool isForward, float size, SKColor? tint = null)
    {
        var arrow = Picture(out var picture, size);
        picture.Color = tint ?? Theme.White;
        return arrow.With(new ReadingArrow(picture, isForward));
    }

    /// <summary>A picture whose sprite the page sets.</summary>
    public static Node Picture(out Picture picture, float size) => new Node("Picture").With(picture = new Picture()).Sized(size);

    /// <summary>A player's picture in a ring, over a stand-in that shows until it has loaded.</summary>
    public static Node Avatar(out UIRoundedPicture picture, float size) => Group(
        Picture("user", size * 0.66f),
        new Node("Avatar").With(picture = new UIRoundedPicture()).Sized(size - 4).Hidden(),
        new Node("Ring").With(new Box { Color = Theme.Clear, Radius = Round, BorderColor = Theme.White, BorderWidth = 6 }).Fill())
        .On(Theme.Violet.Bottom, Round).Sized(size);

    /// <summary>A term in the player's language.</summary>
    public static Node Text(string term, TextStyle style) => Text(term, style, out _);

    /// <summary>A term that the page changes or gives parameters. It may start empty.</summary>
    public static Node Text(string term, TextStyle style, out LocalizedText text) =>
        new Node(term).With(new Label(style)).With(text = new LocalizedText { Term = term });

    /// <summary>A text that the page writes as it is, such as a number or a name.</summary>
    public static Node Value(out Label label, TextStyle style) => new Node("Value").With(label = new Label(style));

    /// <summary>A text that is the same in every language, such as a sign.</summary>
    public static Node Plain(string text, TextStyle style) => new Node(text).With(new Label(style) { Text = text });

    /// <summary>A small picture with a figure beside it.</summary>
    public static Node Counter(string art, out Label label, TextStyle style) =>
        Row(style.Size / 4, Picture(art, style.Size * 1.4f), Value(out label, style)).Hug();

    /// <summary>The mark on a corner that says something is waiting.</summary>
    public static Node RedDot() => new Node("RedDot")
        .With(new Box { Color = Theme.Pink.Bottom, Radius = Round, BorderColor = Theme.White, BorderWidth = 5 })
        .Sized(44).At(Anchor.TopRight, -8, -8).InReading();

    /// <summary>A green frame with a tick, over the chosen one of several things with corners of that radius.</summary>
    public static Node SelectionMark(float radius) => Group(Picture("success", 56).At(Anchor.TopRight, -16, -16).InReading())
        .With(new Box { Color = Theme.Clear, Radius = radius, BorderColor = Theme.Green.Bottom, BorderWidth = 8 }).Fill();

    /// <summary>A slowly turning sunburst.</summary>
    public static Node Rays(float size)
    {
        var rays = Picture("rays", size);
        return rays.With(Animator.OnShow(() => rays.Turned(0).TurnTo(-360, 40).Eased(Ease.Linear).Looping()));
    }

    /// <summary>Springs the node in each time it is shown.</summary>
    public static Node PopsIn(this Node node, float from = 0.8f)
    {
        node.MovesWhole = true;
        return node.With(Animator.OnShow(() => node.Scaled(from).ScaleTo(1, 0.25f).Eased(Ease.OutBack)));
    }
}
