/*
 * Plays levels on the eight by eight board through simulated pointer input and checks drops, line
 * clears, deals, swap adverts and revives. A test sets rows and deals with UseLayout before
 * StartLevel, which Playing does in one go, and then moves with PlayMove or with single presses
 * and releases. Results are read from the BlockManager, GridManager and TargetManager singletons.
 * In a layout # is a filled cell, a slash ends a row, and cells left out are free.
 */
namespace Brimvale.Game.Tests;

public class BoardTests
{
    /// <summary>
    /// These numbers name pieces in a scripted deal and are not counts of squares: 2 is a bar of
    /// three.
    /// </summary>
    private const int Single = 0;
    private const int BarOfThree = 2;
    private const int UprightBarOfFive = 12;
    private const int LargeBlock = 36;

    /// <summary>The cell at (7, 0) completes the top row and the last column, whose sweep is the longest there is.</summary>
    private const string Crossing = "#######./.......#/.......#/.......#/.......#/.......#/.......#/.......#";

    /// <summary>No two free cells touch, and a single square completes no line.</summary>
    private const string Chequered = "#.#.#.#./.#.#.#.#/#.#.#.#./.#.#.#.#/#.#.#.#./.#.#.#.#/#.#.#.#./.#.#.#.#";

    private static BlockManager Pieces => BlockManager.Instance;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(540, 901)]
    [InlineData(540, 1200)]
    [InlineData(1280, 720)]
    public void Every_corner_can_be_reached_without_leaving_the_screen(int width, int height)
    {
        using var game = TestGame.AtHome(level: 3, options: new() { ScreenSize = new(width, height) });
        game.UseLayout("");
        game.StartLevel();

        foreach (var (i, corner) in new BoardPoint[] { new(0, 0), new(7, 0), new(0, 7), new(7, 7) }.Index())
        {
            // The fourth corner takes slot 0 again, from the deal that follows once three pieces
            // are used up.
            var move = new Move(i % 3, corner);
            Assert.True(new Rect(Vector2.Zero, game.Scene.ScreenSize).Contains(game.DropPosition(move)));
            game.PlayMove(move);
            Assert.NotEqual('.', game.BoardRows[corner.Y][corner.X]);
        }

        Assert.Empty(game.Flaws());
    }

    [Fact]
    public void Scripted_deals_come_in_order_and_two_pieces_of_each_carry_a_fruit_while_there_are_any()
    {
        // Of this level's nine fruits, one starts on the board.
        using var game = Playing("##", [BarOfThree, Single, Single], [Single, BarOfThree, Single]);
        Assert.Single(Pieces.gameBlocks, square => square.isConfit);

        // Four deals with two fruits each and the one on the board make nine, so the fifth deal
        // has none. Each digit of sizes is one piece's count of squares; only the first two deals
        // are scripted.
        foreach (var (sizes, fruits) in new[] { ("311", 2), ("131", 2), ("111", 2), ("111", 2), ("111", 0) })
        {
            var deal = Pieces.OfferedPieces().ConvertAll(offer => offer.Piece.blockCellList);
            Assert.Equal(sizes, string.Concat(deal.Select(squares => squares.Count)));
            Assert.Equal(fruits, deal.Count(squares => squares.Exists(square => square.isConfit)));
            // One move for each piece empties the deal, which brings the next one.
            deal.ForEach(_ => game.PlayMove());
        }
    }

    [Fact]
    public void A_piece_that_is_not_dropped_on_free_cells_goes_back_to_its_slot()
    {
        using var game = Playing("..#", [BarOfThree, Single, Single]);
        var (piece, opening) = (Pieces.preBlocks[0]!, game.BoardRows);
        // A bar of three dropped at column 5 covers 5, 6 and 7, the last place where it fits in a
        // row.
        var (slot, lastFit) = (game.SlotPosition(0), game.DropPosition(new Move(0, new(5, 3))));
        // The pointer travel for one column; added to the last fit, it pushes the bar over the
        // edge.
        var oneCell = lastFit - game.DropPosition(new Move(0, new(4, 3)));

        // The second attempt drops the bar at (0, 0), where it would cover the filled cell (2, 0).
        Action[] attempts =
        [
            () => game.TapAt(slot),
            () => game.DragPiece(new Move(0, new(0, 0))),
            () => game.Drag(slot, lastFit + oneCell),
            () => game.Drag(slot, new Vector2(-500, 5000)),
            () =>
            {
                game.Press(slot);
                game.MoveTo(lastFit);
                game.Send(new PointerEvent(PointerAction.Cancel, lastFit));
            },
            () =>
            {
                // A second finger, or a press after a release that never came, takes the next piece.
                game.Press(slot);
                game.MoveTo(lastFit - oneCell);
                game.Press(game.SlotPosition(1));
                game.Release();
            },
        ];
        foreach (var attempt in attempts)
        {
            attempt();
            Assert.Equal(opening, game.BoardRows);
            Assert.Empty(GridManager.Instance.GetPreviewCells());
            Assert.Equal(0, Vector2.Distance(slot, piece.Node.ScreenCentre), tolerance: 0.01f);
            Assert.Equal(GameManager.Instance.gameConfig!.blockScale, piece.Node.Scale.X);
        }

        // Each of the six attempts picks up a piece, and the last picks up a second one, which
        // makes seven sounds.
        Assert.Equal(attempts.Length + 1, game.Sounds.Count(sound => sound == "selectBlock"));
    }

    [Fact]
    public void A_piece_taken_as_it_is_dealt_follows_the_pointer_at_the_size_of_the_board()
    {
        using var game = Playing("");
        for (var slot = 0; slot < 3; slot++)
            game.PlayMove(new Move(slot, new(slot, 0)));

        // The third move used up the deal, so this press takes a piece that is still arriving. The
        // wait gives that movement time to interfere with position or size.
        game.Press(game.SlotPosition(1));
        game.Wait(0.5);
        game.MoveTo(game.DropPosition(new Move(1, new(4, 4))));

        var (square, cell) = (Pieces.currentBlock!.blockCellList[0].Node, GridManager.Instance.FindCell(4, 4)!.Node);
        // Corners are compared and not centres, so a piece at the wrong scale would fail as well.
        Assert.Equal(0, Vector2.Distance(square.LocalToScreen(square.Rect.Max), cell.LocalToScreen(cell.Rect.Max)), tolerance: 0.1f);
    }

    [Fact]
    public void No_piece_is_picked_up_through_the_quit_prompt()
    {
        using var game = Playing("");
        game.Tap(game.Page<GameUI>().quitGameUIBtn);
        // The same move is made behind the prompt and again after it is closed, so only the prompt
        // can have stopped the first.
        game.PlayMove(new Move(0, new(0, 0)));
        Assert.Empty(Pieces.gameBlocks);

        game.Tap(game.Page<MessageUI>().cancelBtn);
        game.PlayMove(new Move(0, new(0, 0)));
        Assert.Single(Pieces.gameBlocks);
    }

    [Fact]
    public void A_row_and_a_column_light_up_and_clear_together_and_their_cells_can_be_filled_at_once()
    {
        using var game = Playing(Crossing);
        // A piece with a fruit is chosen, so the clear must collect one more fruit than the board
        // held.
        var slot = Pieces.OfferedPieces().Find(offer => offer.Piece.blockCellList[0].isConfit).Slot;
        var fruitsOnBoard = Pieces.gameBlocks.Count(square => square.isConfit);

        game.Press(game.SlotPosition(slot));
        game.MoveTo(game.DropPosition(new Move(slot, new(7, 0))));
        // The query is lazy: it lists the bars lit now, and the last line of the test runs it
        // again to find none.
        var litBars = Pieces.clearHighLightNode.Children.Where(bar => bar.IsActive);
        Assert.Equal([Pieces.xHighLightLines[7], Pieces.yHighLightLines[0]], litBars);
        Assert.True(Assert.Single(GridManager.Instance.GetPreviewCells()).coverImage.IsRunning);

        game.Release();
        // Moves are allowed again before the cleared squares have faded, and the next drop uses
        // that gap.
        game.WaitUntil(() => game.CanMove);
        Assert.Equal(2, TargetManager.Instance.clearLineCount);
        Assert.Equal(fruitsOnBoard + 1, TargetManager.Instance.collectedFruitCount.Values.Sum());

        // The square that lay on this cell has yet to vanish.
        Assert.Contains(Pieces.blockNode.GetAll<BlockCell>(), square => square.yTag == 7);
        game.PlayMove(new Move((slot + 1) % 3, new(7, 7)));
        game.Wait(1);
        Assert.Equal(63, GridManager.Instance.GetEmptyCells().Count);
        // The only square left is the new one, and the cell must refer to it: the late removal of
        // the old square may not clear its successor's entry.
        Assert.Same(Assert.Single(Pieces.blockNode.GetAll<BlockCell>()), GridManager.Instance.FindCell(7, 7)!.placedBlockCell);
        Assert.Empty(litBars);
    }

    [Fact]
    public void A_piece_that_fits_nowhere_is_swapped_for_a_single_square_only_by_a_watched_advert()
    {
        using var game = Playing(Chequered, [Single, LargeBlock, Single]);
        // Filling (1, 0) completes no line and leaves the large block without room, while the
        // single square in slot 2 still fits and shows no advert icon.
        game.PlayMove(new Move(0, new(1, 0)));
        var stuck = Pieces.preBlocks[1]!;
        Assert.False(Pieces.preBlocks[2]!.adIcon.IsRunning);

        // A piece that fits nowhere cannot be picked up, even when pressed on one of its own
        // squares.
        game.Press(stuck.blockCellList[0].Node.ScreenCentre - new Vector2(15, 0));
        Assert.Null(Pieces.currentBlock);
        game.Release();

        game.Adverts.Outcome = AdvertOutcome.NotReady;
        game.Tap(stuck.adIcon.Node);
        game.WaitUntil(() => game.Message is not null);
        game.Tap(game.Page<MessageUI>().comfirmBtn);
        Assert.Same(stuck, Pieces.preBlocks[1]);

        game.Adverts.Outcome = AdvertOutcome.Watched;
        game.Tap(stuck.adIcon.Node);
        // The swap is finished once the old piece is gone; only then does slot 1 hold the single
        // square to be played.
        game.WaitUntil(() => !stuck.IsLive());
        game.PlayMove(new Move(1, new(0, 1)));
        Assert.StartsWith("#", game.BoardRows[1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Once_a_level_has_ended_the_swap_adverts_are_grey_and_buy_nothing(bool reachesGoal)
    {
        // The move below clears one line, which meets a goal of 1 and falls far short of 99, so a
        // single layout serves both endings.
        var band = GameOptions.QuietRules.Levels[0] with { Lines = reachesGoal ? 1 : 99 };
        using var game = TestGame.AtHome(level: 3, options: new() { Rules = GameOptions.QuietRules with { Levels = [band] } });
        // After the top row clears, squares remain at columns 2 and 5 of rows 2 and 5. Any three
        // by three area covers one of them, so the large blocks fit nowhere.
        game.UseLayout("#######.//..#..#///..#..#", [Single, LargeBlock, LargeBlock]);
        game.StartLevel();

        game.PlayMove(new Move(0, new(7, 0)));
        var stuck = Pieces.preBlocks[1]!;
        Assert.Equal(!reachesGoal, stuck.isAD);
        // The icon is tapped before the revive page is up, when the level is already lost, and
        // must not start an advert.
        if (!reachesGoal)
            game.Tap(stuck.adIcon.button);
        game.Wait(2);

        Assert.Equal((reachesGoal, !reachesGoal), (game.Shows<PassLevelUI>(), game.Shows<ReviveUI>()));
        Assert.Empty(game.Adverts.Shown);
        Assert.Same(stuck, Pieces.preBlocks[1]);
        Assert.All(Pieces.OfferedPieces(), offer => Assert.Equal(ButtonState.Disabled, offer.Piece.adIcon.button.State));
    }

    [Fact]
    public void A_revive_clears_two_rows_for_the_goal_without_a_bonus_and_replaces_only_tall_pieces()
    {
        using var game = Playing(Chequered, [Single, UprightBarOfFive, BarOfThree]);
        var flat = Pieces.preBlocks[2]!;
        game.LoseLevel();
        Assert.True(flat.isAD);

        game.Revive();

        // Two neighbouring rows must be empty and no others. On this board no row starts out
        // empty, so both were cleared by the revive.
        var emptied = game.BoardRows.Index().Where(row => row.Item == "........").Select(row => row.Index).ToList();
        Assert.Equal([emptied[0], emptied[0] + 1], emptied);
        // The two rows count towards the goal, but no line is added for the bonus.
        Assert.Equal((2, 0), (TargetManager.Instance.clearLineCount, GameData.Instance.composeAddedCount));
        Assert.InRange(Pieces.preBlocks[1]!.yLimit, 1, 2);
        Assert.True(flat.adIcon.button.Interactable);
        // The bar is played into the first emptied row, which shows that the piece kept from
        // before the revive can be used again.
        game.PlayMove(new Move(2, new(0, emptied[0])));
        Assert.False(flat.IsLive());
    }

    [Fact]
    public void A_clear_goes_on_and_pays_nothing_when_the_bonus_tiers_cannot_be_had()
    {
        // The empty answer is set before start-up, so the game has no bonus tiers from the
        // beginning. Both lines must still count, and the money stays at 0.
        using var game = TestGame.AtHome(level: 3, arrange: start => start.Server.Answer("/plinthar/game/compose/config", "{}"));
        game.UseLayout(Crossing);
        game.StartLevel();

        game.PlayMove(new Move(0, new(7, 0)));
        game.Wait(2);

        Assert.Equal((2, 0f), (TargetManager.Instance.clearLineCount, GameData.Instance.UserMoney.Value));
    }

    private static TestGame Playing(string rows, params int[][] deals)
    {
        var game = TestGame.AtHome(level: 3);
        // Rows and deals have to be set before the level starts. Without deals the game picks the
        // pieces itself, and the caller disposes the game.
        game.UseLayout(rows, deals);
        game.StartLevel();
        return game;
    }
}
