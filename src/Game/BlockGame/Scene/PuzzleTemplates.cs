namespace Brimvale.Design;

/// <summary>What the puzzle makes copies of: pieces, squares, cells, counters and their effects.</summary>
internal static class PuzzleTemplates
{
    /// <summary>From one cell of the board to the next.</summary>
    public const float CellSize = 118;

    /// <summary>A third of the tray. A press anywhere in a square of this side picks the slot's piece up.</summary>
    public const float SlotSize = 332;

    /// <summary>The largest scale at which a bar of five stands in the tray.</summary>
    public const float SlotScale = 0.55f;

    private const int LayoutCount = 100;
    private const int FruitKinds = 5;

    /// <summary>Rows from the top, split by a slash. The layouts count in this list, so its order is fixed.</summary>
    private static readonly string[] Shapes =
    [
        "#", "#/#", "###", "#/#/#", "####", "##/##", "#/#/#/#", // 0: a square, bars and a block
        "##/#.", "##/.#", ".#/##", "#./##", // 7: small corners
        "#####", "#/#/#/#/#", "###/###", "##/##/##", "##", // 11: long bars, slabs and the pair
        "###/.#.", ".#/##/.#", ".#./###", "#./##/#.", // 16: T
        "#./#./##", "###/#..", "##/.#/.#", "..#/###", // 20: L
        ".#/.#/##", "#../###", "##/#./#.", "###/..#", // 24: J
        ".##/##.", "#./##/.#", "##./.##", ".#/##/#.", // 28: S and Z
        "###/#../#..", "###/..#/..#", "..#/..#/###", "#../#../###", // 32: large corners
        "###/###/###", // 36: the large block
    ];

    /// <summary>The art of each fruit kind, from kind 1.</summary>
    public static IEnumerable<string> FruitArt => Kit.EffectArt.Skip((int)EffectType.Fruit1).Take(FruitKinds);

    private static float SquareSize => CellSize / DataManager.CellScale;

    /// <param name="layouts">From <see cref="ReadLayouts"/>.</param>
    public static GameSetting Settings(Task<string[]> layouts) => new()
    {
        levelConfig = [.. Repeated.Made(LayoutCount, level => new Lazy<string>(() => layouts.Result[level]))],
        blockTemplates = [.. Shapes.Select(shape => new Template<Block>(piece => Piece(piece, shape)))],
        gameCellTemplate = new Template<GameCell>(Cell),
        blockCellTemplate = new Template<BlockCell>(square => Square(square)),
        fruitCellTemplate = new Template<FruiteCell>(FruitCounter),
        adButtonTemplate = new Template<AdButton>(SwapButton),
        guideBoundTemplate = new Template(GuideFrame),
        fruitSprites = [.. FruitArt.Select(Kit.Art)],
        clockSprites = [Kit.Art("tile")],
        blockScale = SlotScale,
        fruitParticalTemplate = new Template(FruitSparkles),
    };

    /// <summary>
    /// Every level's layout, in order. All are read with the scene, as the rest of its content is, so that later levels
    /// add nothing to what it holds: on another thread, since the scene reads nothing else from them.
    /// </summary>
    public static Task<string[]> ReadLayouts()
    {
        var folder = Path.Combine(Scene.Current.Host.ContentDirectory, "levels");
        return Task.Run(() =>
        {
            // A plain loop: the query's code for this would be compiled while the game runs.
            var layouts = new string[LayoutCount];
            for (var level = 1; level <= LayoutCount; level++)
                layouts[level - 1] = File.ReadAllText(Path.Combine(folder, $"{level:000}.json"));
            return layouts;
        });
    }

    private static Node Piece(Block piece, string shape)
    {
        // Column by column, each from the top: plain loops, as a query that makes points is compiled while the game runs.
        var rows = shape.Split('/');
        piece.rangeList = [];
        for (var x = 0; x < rows[0].Length; x++)
        {
            for (var y = 0; y < rows.Length; y++)
            {
                if (rows[y][x] == '#')
                    piece.rangeList.Add(new BoardPoint(x, y));
            }
        }

        piece.blockCellList = piece.rangeList.ConvertAll(_ => new BlockCell());

        // A shadow falls to the right and downwards, on squares that come later in board order and so cover it.
        var squares = piece.blockCellList.Select(square =>
            Square(square, Kit.Picture("tile-shadow", SquareSize).At(Anchor.Centre, 6, -10)).With(square));
        var root = Kit.Group(squares).Sized(SlotSize / 2 / SlotScale);
        GameBlockModifyEditor.ModifyPosition(root, piece);
        return root;
    }

    private static Node Square(BlockCell square, params IEnumerable<Node> behind) =>
        Kit.Group([.. behind, Kit.Picture(out square.bgNode, SquareSize), Fruit(out square.coverNode, SquareSize)])
            .Sized(SquareSize);

    private static Node Cell(GameCell cell)
    {
        var root = Kit.Picture(out cell.bgImage, CellSize).With(Fruit(out cell.coverImage, CellSize).Faded(0.7f));
        cell.bgImage.Sprite = cell.originSprite = Kit.Art("cell");
        return root;
    }

    private static Node Fruit(out Picture fruit, float tileSize) =>
        Kit.Picture(out fruit, tileSize * 0.76f).At(Anchor.Centre, y: tileSize * 0.05f).Hidden();

    private static Node FruitCounter(FruiteCell counter) => Kit.Group(
        Kit.Row(0, Kit.Value(out counter.numberText, Theme.Light)).Padded(new Insets(Left: 50, Right: 14))
            .On(Theme.Shade, Kit.Round).Fill(new Insets(Left: 26)).InReading(),
        Kit.Picture(out counter.goalImage, 76).Docked(Anchor.Left).InReading()).Sized(166, 64).PopsIn(from: 0.3f);

    private static Node FruitSparkles() => new Node("Sparkles").Sized(60)
        .With(new ParticleBurst { Sprite = Kit.Art("sparkle"), Color = Theme.Gold.Top, Speed = 260, Gravity = 260 });

    private static Node SwapButton(AdButton advert)
    {
        var root = Kit.GlyphButton("video", Theme.Violet, out advert.button, height: 72);
        advert.button.Clicked += advert.OnWatchAD;
        return root;
    }

    private static Node GuideFrame()
    {
        var frame = new Node("GuideBound")
            .With(new Box { Color = Theme.Clear, Radius = 48, BorderColor = Theme.Gold.Top, BorderWidth = 12 }).Fill();
        return frame.With(Animator.OnShow(() => frame.Faded(1).FadeTo(0.35f, 0.6f).Eased(Ease.InOutSine).BackAndForth()));
    }
}
