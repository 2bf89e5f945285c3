namespace Brimvale.Game.Tests;

/// <summary>
/// A seeded stranger's hands all over the game for ten minutes of its time: taps on anything, drags, typing and moves
/// at random. Nothing may fail, every placement must be the puzzle's, the way home must stay open, and the server's
/// ledger must keep adding up to each balance.
/// </summary>
public sealed class RandomPlayTests
{
    private static readonly TimeSpan PlayTime = TimeSpan.FromMinutes(10);

    /// <summary>How often the player heads home, to prove that the way is open, and starts a level from there.</summary>
    private static readonly TimeSpan Checkpoint = TimeSpan.FromMinutes(1);

    /// <summary>The longest rest between two gestures.</summary>
    private const double MostPauseSeconds = 1.5;

    /// <summary>Letters, digits, blanks, other scripts and a character beyond the basic plane, as thumbs type them.</summary>
    private const string Keys = "aZ09 .@+-_ñé中ก😀";

    private const int MostTypedLength = 24;

    /// <summary>The last gestures, told when something breaks.</summary>
    private const int GesturesTold = 12;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Random_hands_break_nothing_and_leave_the_way_home_open(int seed)
    {
        using var game = TestGame.AtHome(level: TestGame.CashOutLevel, money: 50, diamonds: 5000, arrange: game =>
            game.Account.Edit(player => player.RoyalLevel = 3).AddHelper(level: 15));
        var (random, gestures) = (new Random(seed), new Queue<string>());
        game.Player = new SeededPlayer(seed);
        var (end, checkpoint) = (game.Time.GetUtcNow() + PlayTime, game.Time.GetUtcNow());
        try
        {
            while (game.Time.GetUtcNow() < end)
            {
                if (game.Time.GetUtcNow() >= checkpoint)
                {
                    Tell(gestures, "home");
                    PlayFromHome(game);
                    checkpoint += Checkpoint;
                }

                Tell(gestures, Gesture(game, random));
                game.Wait(random.NextDouble() * MostPauseSeconds);
                AssertBoardHolds(game);
            }

            Tell(gestures, "home");
            PlayFromHome(game);
        }
        catch (Exception broken)
        {
            throw new InvalidOperationException($"Seed {seed}, after: {string.Join(", ", gestures)}.", broken);
        }
    }

    /// <summary>Does one thing with the player's hands, and says what.</summary>
    private static string Gesture(TestGame game, Random random)
    {
        var screen = game.Scene.ScreenSize;
        var somewhere = new Vector2(random.NextSingle() * screen.X, random.NextSingle() * screen.Y);
        var choice = random.NextDouble();
        // Good moves as well as any, so that levels are won too.
        if (game.CanMove && choice < 0.5 && (choice < 0.25 ? game.Player.BestMove() : game.Player.AnyMove()) is var move
            && IsOpen(game, move))
            return PlayChecked(game, move);

        if (game.CanMove && choice < 0.65)
        {
            var slot = random.Next(BlockManager.Instance.preNodes.Count);
            game.Drag(game.SlotPosition(slot), somewhere);
            return $"piece {slot} to {somewhere}";
        }

        var fields = game.Scene.Root.GetAll<InputField>().Where(game.CanTap).ToList();
        if (fields.Count > 0 && random.NextDouble() < 0.5)
        {
            var text = string.Concat(Enumerable.Range(0, random.Next(MostTypedLength)).Select(_ => Key(random)));
            game.Type(fields[random.Next(fields.Count)], text);
            return $"typed \"{text}\"";
        }

        var buttons = game.Scene.Root.GetAll<Button>().Where(game.CanTap).ToList();
        if (buttons.Count > 0 && random.NextDouble() < 0.7)
        {
            var button = buttons[random.Next(buttons.Count)];
            game.Tap(button);
            return $"tap {button.Node.Parent?.Name}/{button.Node.Name} on {PageOf(button.Node)}";
        }

        if (random.NextDouble() < 0.3)
        {
            var to = new Vector2(random.NextSingle() * screen.X, random.NextSingle() * screen.Y);
            game.Drag(somewhere, to);
            return $"drag {somewhere} to {to}";
        }

        game.TapAt(somewhere);
        return $"tap at {somewhere}";
    }

    private static string PageOf(Node? node) => node?.GetInParents<UIPage>()?.GetType().Name ?? "the board";

    /// <summary>Whether a move's drag would reach the board, or would end on a page that lies over it.</summary>
    private static bool IsOpen(TestGame game, Move move) =>
        new[] { game.SlotPosition(move.Slot), game.DropPosition(move) }.All(point =>
            game.Scene.Input.NodeAt(point)?.GetInParents<UIPage>() is null or GameUI or TargetUI);

    private static string Key(Random random)
    {
        var at = random.Next(Keys.Length);
        return char.IsHighSurrogate(Keys[at]) ? Keys.Substring(at, 2) : char.IsLowSurrogate(Keys[at]) ? Keys.Substring(at - 1, 2) : $"{Keys[at]}";
    }

    /// <summary>Makes a move that fits and checks the board against a model of the puzzle's rules.</summary>
    private static string PlayChecked(TestGame game, Move move)
    {
        var (targets, piece) = (TargetManager.Instance, BlockManager.Instance.preBlocks[move.Slot]!);
        var (model, lines) = (new PuzzleModel(game.BoardRows, linesBefore: 0), targets.clearLineCount);
        model.Place(piece.rangeList.Zip(piece.blockCellList, (offset, square) => (move.Corner + offset, square.GetFruitKind())));
        game.PlayMove(move);

        Assert.Equal(model.Rows, game.BoardRows);
        Assert.Equal(Math.Min(lines + model.Lines, targets.maxClearLineCount), targets.clearLineCount);
        return $"move {move}";
    }

    /// <summary>While the board listens, its cells and its squares tell one story, and no full line is left.</summary>
    private static void AssertBoardHolds(TestGame game)
    {
        if (!game.CanMove)
            return;

        var cells = GridManager.Instance.gameCells;
        var squares = BlockManager.Instance.gameBlocks;
        Assert.Equal(DataManager.lineCount * DataManager.lineCount, cells.Count);
        Assert.All(cells, cell => Assert.Equal(cell.isNoBlockCell, cell.placedBlockCell is null));
        Assert.Equal(
            cells.Where(cell => !cell.isNoBlockCell).Select(cell => (cell.xTag, cell.yTag)).Order(),
            squares.Select(square => (square.xTag, square.yTag)).Order());

        var rows = game.BoardRows;
        var columns = Enumerable.Range(0, DataManager.lineCount).Select(x => string.Concat(rows.Select(row => row[x])));
        Assert.DoesNotContain(rows.Concat(columns), line => !line.Contains('.'));
    }

    /// <summary>Back home by the buttons alone, then a level from there, with energy for it, and the ledger whole.</summary>
    private static void PlayFromHome(TestGame game)
    {
        game.GoHome();
        Assert.True(game.Account.LedgerAddsUp);
        game.EnsureEnergy();
        game.StartLevel();
    }

    private static void Tell(Queue<string> gestures, string gesture)
    {
        gestures.Enqueue(gesture);
        if (gestures.Count > GesturesTold)
            gestures.Dequeue();
    }
}
