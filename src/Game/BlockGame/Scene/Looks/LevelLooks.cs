namespace Brimvale.Design;

/// <summary>An open level: the board and the tray, the target panel, and the two banners that cross the board.</summary>
internal static class LevelLooks
{
    private const float GridSize = DataManager.lineCount * PuzzleTemplates.CellSize;
    private const float BoardSize = GridSize + 52;
    private const float BarHeight = 56;

    /// <summary>From the right of the bar's row to the middle of the multiplier's figure.</summary>
    private const float MultiplierCentreFromRight = 44;

    private const float MultiplierWidth = 48;

    private const float SignFromFigure = 15;
    private const float CrownFromFigure = 60;

    private static readonly SKColor Rim = new(0xFF7565F0);
    private static readonly SKColor Felt = new(0xFF1A1452);
    private static readonly SKColor Glow = new(0xFFFFF3B8);

    public static Node Game(GameUI page, PuzzleManagers puzzle) => Kit.Group(
        Table(
            title: Kit.Row(0, Kit.Text("Game_Level", Theme.Title.Sized(56), out page.levelNumText)),
            board: Board(puzzle.Board, puzzle.Pieces),
            tray: Tray(puzzle.Pieces)),
        Kit.Stage(Kit.CloseButton(out page.quitGameUIBtn).Docked(Anchor.TopRight, -Theme.Margin, -Theme.Margin).InReading()),
        Kit.Group().As(out puzzle.Pieces.preBlockNode),
        Table(board: GuideLooks.Overlay(puzzle)),
        Kit.Group().As(out puzzle.Pieces.selectBlockPanel));

    public static Node Target(TargetUI page) => Kit.Group(Table(
        progress: Kit.Group(Progress(page), Multiplier(page)),
        fruits: Kit.Row(18).As(out page.curFruitNode)));

    public static Node Combo(ComboUI _)
    {
        var sparkles = new ParticleBurst
        {
            Sprite = Kit.Art("sparkle"),
            Color = Theme.Gold.Top,
            Count = 16,
            ParticleSize = 64,
            Speed = 560,
            PlaysOnShow = true,
        };
        var banner = Kit.Row(0, Kit.Text("Game_Combo", Theme.Golden.Sized(96) with { Outline = Theme.Pink.Lip }))
            .Padded((48, 0)).On(Theme.Pink, radius: 60).Sized(560, 150).Turned(4).PopsIn(from: 0.3f);
        var combo = Kit.Group(banner, Kit.Group().With(sparkles).Sized(560, 150)).At(Anchor.Top, y: -170);
        return Kit.Group(Table(board: Kit.Group(combo)));
    }

    public static Node FruitBonus(GameFruitBonusUI page)
    {
        var card = new Box { Color = Theme.Ink, Radius = 60, BorderColor = Theme.Gold.Top, BorderWidth = 7 };
        var panel = Kit.Group(
            Kit.Group().With(card).Sized(700, 440).As(out page.bg),
            Kit.Picture("crown", 170).At(Anchor.Centre, y: 280),
            Kit.Column(8,
                Kit.Text("Game_FruitBonus", Theme.Title.Sized(54)),
                Kit.Value(out page.maganText, Theme.Golden.Sized(130)),
                Kit.Row(14, PuzzleTemplates.FruitArt.Select(art => Kit.Picture(art, 112))).As(out page.fruitGropu)).Wide(640));
        return Kit.Group(Table(board: Kit.Group(panel.As(out page.panel))));
    }

    /// <summary>The rows of a level's screen. Each page fills its own, and all of them share the spare height alike.</summary>
    public static Node Table(Node? title = null, Node? progress = null, Node? fruits = null, Node? board = null, Node? tray = null)
    {
        return Kit.Stage(Kit.Column(0,
            Kit.Space(),
            Row(title, 68),
            Kit.Space().Grow(0.5f),
            Row(progress, BarHeight),
            Kit.Space().Grow(0.9f),
            Row(fruits, 64),
            Kit.Space(),
            Row(board, BoardSize),
            Kit.Space().Grow(1.6f),
            Row(tray, 276),
            Kit.Space().Grow(1.1f)).Fill(new Insets(Top: Theme.TopBarHeight)));

        static Node Row(Node? content, float height) => (content ?? Kit.Group()).Sized(BoardSize, height);
    }

    private static Node Board(GridManager grid, BlockManager pieces)
    {
        const float thickness = PuzzleTemplates.CellSize + 16;
        const float length = GridSize + 16;
        var lines = Repeated.Made(DataManager.lineCount, i => (i + 0.5f) * PuzzleTemplates.CellSize);
        pieces.xHighLightLines = lines.ConvertAll(x => LineBar().Sized(thickness, length).At(Anchor.Left, x: x));
        pieces.yHighLightLines = lines.ConvertAll(y => LineBar().Sized(length, thickness).At(Anchor.Top, y: -y));

        var frame = new Box { Color = Theme.Clear, Radius = 46, BorderColor = Rim, BorderWidth = 14 };
        (frame.LipColor, frame.LipDepth) = (Theme.Night, Kit.LipDepth);
        return Kit.Group(
            Kit.Panel(Felt, 36).Fill(12),
            new Node("Cells").With(new GridLayout(DataManager.lineCount, PuzzleTemplates.CellSize) { ColumnsFirst = true, FollowsReading = false })
                .Sized(GridSize).As(out grid.gridNode),
            Kit.Group().As(out pieces.blockNode),
            Kit.Group([.. pieces.xHighLightLines, .. pieces.yHighLightLines]).Sized(GridSize).As(out pieces.clearHighLightNode))
            .With(frame);
    }

    private static Node LineBar()
    {
        var flash = Kit.Panel(Glow, 24).Fill().Hidden();
        flash.Add(Animator.OnShow(() => flash.Faded(0.9f).FadeTo(0, DataManager.clearAnimationDuring).Eased(Ease.InQuad)));
        return Kit.Group(
            Kit.Group().With(new Box { Color = Theme.White.WithAlpha(40), Radius = 24, BorderColor = Glow, BorderWidth = 8 }).Fill(),
            flash).Hidden();
    }

    private static Node Tray(BlockManager pieces)
    {
        pieces.preNodes = Repeated.Made(3, i => new Node("Slot").At(Anchor.Centre, (i - 1) * PuzzleTemplates.SlotSize));
        return Kit.Group(pieces.preNodes).On(Theme.Shade.WithAlpha(115), 46);
    }

    private static Node Progress(TargetUI page)
    {
        var style = Kit.BarText(BarHeight);
        var counts = Kit.Row(10,
            Kit.Value(out page.curClearCountText, style), Kit.Plain("/", style), Kit.Value(out page.totalClearCountText, style))
            .KeepsOrder();
        return Kit.Bar(out page.curClearSlider, BarHeight, Theme.Shade.WithAlpha(255), counts).Wide(660);
    }

    // The crown and the sign are children of the figure, so that they spring in with it. The sign stands before the
    // figure in every language, as a multiplier is written; the crown goes to the side where the reading starts. From
    // the left, the figure's box has a fixed width, so that the sign and the crown stand still whatever the figure.
    // From the right, the crown follows the figure, so there the box hugs it and the crown stands close.
    private static Node Multiplier(TargetUI page)
    {
        var style = Theme.Golden.Sized(46);
        var figure = Kit.Value(out page.fruitMaganText, style with { Align = TextAlign.Left }).Tall(64)
            .At(Anchor.Right, -MultiplierCentreFromRight).InReading();
        figure.Add(new ReadingSetup((node, isRightToLeft) => node.Width = isRightToLeft ? null : MultiplierWidth));
        var crown = Kit.Picture("crown", 60).InReading();
        crown.Add(new ReadingSetup((node, isRightToLeft) =>
            node.At(Anchor.Left, isRightToLeft ? -(CrownFromFigure - 2 * SignFromFigure) : -CrownFromFigure, 2)));
        return figure.With(Kit.Plain(Utils.MultiplierSign, style).At(Anchor.Left, -SignFromFigure), crown);
    }
}
