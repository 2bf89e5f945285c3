namespace Brimvale.Design;

// The frames of pages. The canvas is at least 1080 by 1800, and larger one way on a tall or a wide screen.
public static partial class Kit
{
    public const float DialogWidth = 880;

    /// <summary>The night behind the pages and the sky.</summary>
    public const string SkyArt = "background";

    private const float RibbonHeight = 130;

    /// <summary>A root that fills the screen and is measured in units of the reference screen.</summary>
    public static Node Canvas(string name) => new Node(name).With(new CanvasScaler(Theme.ScreenSize)).With(new DynamicUiScaler());

    /// <summary>A root that is scaled as the pages are, for what lies over the game without being a page.</summary>
    public static Node Overlay(string name)
    {
        var screen = Scene.Current.ScreenSize;
        return new Node(name).With(new CanvasScaler(Theme.ScreenSize) { Match = DynamicUiScaler.MatchFor(screen.X / screen.Y) });
    }

    /// <summary>The night, continued in plain colour above and below for screens that show more of it.</summary>
    public static Node Sky() => Group(
        Panel(Theme.SkyTop).Tall(Theme.ScreenSize.Y).AcrossTop(2 - Theme.ScreenSize.Y),
        Panel(Theme.SkyBottom).Tall(Theme.ScreenSize.Y).AcrossBottom(2 - Theme.ScreenSize.Y),
        Backdrop(blocksPointer: false)).Named("Sky");

    /// <summary>The night over the whole of its parent; it hides what is under it and takes the pointer.</summary>
    public static Node Backdrop(bool blocksPointer = true) => new Node("Backdrop")
        .With(new Picture { Sprite = Art(SkyArt), IsBackdrop = true, BlocksPointer = blocksPointer }).Fill();

    /// <summary>Dims what is under it and takes the pointer.</summary>
    public static Node Mask(SKColor? color = null) =>
        new Node("Mask").With(new Box { Color = color ?? Theme.Mask, BlocksPointer = true }).Fill();

    /// <summary>The part of the screen that a page may use: the reference width, from the top down to the banner.</summary>
    public static Node Stage(params IEnumerable<Node> children) =>
        Group(children).Named("Stage").Wide(Theme.ScreenSize.X).FullHeight(bottom: Theme.BannerHeight);

    /// <summary>A page of its own: the close button and the title, then the content in a column from the top.</summary>
    public static Node FullPage(string titleTerm, out Button close, params IEnumerable<Node> content) =>
        FullPage(Header(titleTerm, out close), content);

    /// <inheritdoc cref="FullPage(string, out Engine.Button, IEnumerable{Node})"/>
    public static Node FullPage(Node header, params IEnumerable<Node> content) => Group(
        Backdrop(),
        Stage(Column(28, [header, .. content]).Aligned(Anchor.Top).Fill(new Insets(Theme.Margin, Theme.Margin, Theme.Margin, 28))));

    /// <summary>The top line of a full page. <paramref name="action"/> is a glyph button for its right end.</summary>
    public static Node Header(string titleTerm, out Button close, Node? action = null) =>
        Row(24, CloseButton(out close), Text(titleTerm, Theme.Title).Grow(), action ?? Group().Wide(SmallButton + LipDepth));

    /// <summary>A card with a title and a close button, over a mask. The content stands in a column.</summary>
    public static Node Dialog(string titleTerm, out Button close, params IEnumerable<Node> content) =>
        Dialog(DialogCard(titleTerm, out close, content));

    /// <summary>Centres a card over a mask, which is the page's first child.</summary>
    public static Node Dialog(Node card) => Group(Mask(), Stage(card.PopsIn()));

    /// <summary>A dialog's card with a title and a close button.</summary>
    public static Node DialogCard(string titleTerm, out Button close, params IEnumerable<Node> content) =>
        DialogCard(Ribbon(titleTerm), content).With(CloseButton(out close).At(Anchor.TopRight, -24, -14).InReading());

    /// <summary>A dialog's card, with <paramref name="ribbon"/> astride its top edge.</summary>
    public static Node DialogCard(Node ribbon, params IEnumerable<Node> content)
    {
        var card = Column(36, content).Padded(new Insets(56, RibbonHeight - 10, 56, 52)).OnCard(radius: 64);
        card.Get<Box>()!.BlocksPointer = true;
        return card.With(ribbon.At(Anchor.Top)).Named("Card").Wide(DialogWidth).AtMost(height: 1480);
    }

    public static Node Ribbon(string titleTerm, Hue? hue = null) =>
        Row(0, Text(titleTerm, Theme.Title with { Outline = (hue ?? Theme.Violet).Lip }))
            .Padded((36, 0)).On(hue ?? Theme.Violet, radius: 47).Sized(680, RibbonHeight);
}
