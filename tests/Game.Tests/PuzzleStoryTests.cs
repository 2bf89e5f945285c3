/*
 * Plays levels through the real game, first the guided opening and then nine levels in a row. In
 * the long story each move is also made on a PuzzleModel, and board, lines, combos and fruits are
 * compared after every one. The running totals are then checked twice per level: against the
 * balances shown before the reward is taken, and against the server's account afterwards.
 */
namespace Brimvale.Game.Tests;

public class PuzzleStoryTests
{
    [Fact]
    public void The_tutorial_takes_only_its_own_moves_and_ends_the_level_whatever_the_goal()
    {
        var rules = GameOptions.QuietRules;
        // The goal of 9 lines is more than the tutorial clears, so reaching the goal cannot be
        // what ends the level.
        using var game = TestGame.AtHome(options: new() { Rules = rules with { Levels = [rules.Levels[0] with { Lines = 9 }] } });
        game.StartLevel();
        var opening = game.BoardRows;

        // First the wrong piece for the right corner, then the right piece for a wrong corner.
        // Both must leave the board untouched; slot 0 at (1, 7) is the move that counts.
        game.PlayMove(new Move(2, new(1, 7)));
        game.PlayMove(new Move(0, new(3, 5)));
        Assert.Equal(opening, game.BoardRows);
        Assert.True(GuideManager.FrameOf(BlockManager.Instance.preBlocks[0]!)!.IsActive);

        game.PlayMove(new Move(0, new(1, 7)));
        Assert.Contains(game.Term("Guide_Combo"), game.Texts());
        game.QuitLevel();
        game.WaitUntil(() => game.CanTap(game.Page<MainUI>().playButton));
        game.StartLevel();
        // A level quit halfway through the tutorial begins again with the first hint.
        Assert.Contains(game.Term("Guide_Drag"), game.Texts());
        Assert.Empty(game.Flaws());

        game.WinLevel();
        Assert.Equal(3, TargetManager.Instance.clearLineCount);
        Assert.Empty(BlockManager.Instance.OfferedPieces());
        Assert.DoesNotContain(game.Term("Guide_Goal"), game.Texts());
    }

    [Fact]
    public void Level_after_level_the_board_the_fruits_and_the_balances_agree_with_a_model_and_the_server()
    {
        using var game = TestGame.AtHome();
        // These totals run across all levels. The index into fruits is the kind, 1 to 5, so index
        // 0 stays unused.
        var (lines, money, diamonds, fruits, combos) = (0, 0m, 0m, new int[6], 0);
        for (var level = 1; level <= 9; level++)
        {
            game.StartLevel();
            Assert.Contains($"Level {level}", game.Texts(game.Page<GameUI>().Node));
            var model = PlayBesideAModel(game, lines);
            (lines, combos) = (lines + model.Lines, combos + model.Combos);
            (money, diamonds) = (money + model.Money, diamonds + model.Diamonds);
            // Only fruits are multiplied, as the level is left through mulGetBtn below; money and
            // diamonds are added as the model has them.
            fruits = [.. fruits.Zip(model.Fruits, (held, won) => held + won * TargetManager.Instance.adMultiplier)];

            // The bonus has landed on the top bar, but the server has not heard of the lines yet.
            game.Wait(2);
            Assert.Equal((float)money, GameData.Instance.UserMoney.Value, tolerance: 0.001f);
            Assert.Equal((float)diamonds, GameData.Instance.UserDiamond.Value);

            game.Tap(game.Page<PassLevelUI>().mulGetBtn);
            game.WaitUntil(() => game.CanTap(game.Page<MainUI>().playButton));
            var player = game.Account.Player;
            Assert.Equal((level, lines), (player.Level, player.LinesCleared));
            Assert.Equal((money, diamonds), (game.Account.Money, game.Account.Diamonds));
            Assert.Equal(fruits[1..], Enumerable.Range(1, 5).Select(kind => player.Fruits.GetValueOrDefault(kind)));
            Assert.Equal(fruits[1..], Enumerable.Range(1, 5).Select(GameData.Instance.GetGameFruit));
        }

        // Without this check the story could pass without ever touching the later tiers, combos or
        // fruits it is meant to compare.
        Assert.True(lines > 25 && combos > 2 && fruits.Sum() > 10, "The story must reach a later bonus tier, combos and fruits.");
    }

    private static PuzzleModel PlayBesideAModel(TestGame game, int linesBefore)
    {
        var (model, targets) = (new PuzzleModel(game.BoardRows, linesBefore), TargetManager.Instance);
        while (!game.IsLevelOver)
        {
            // If the level is still running, the goal cannot have been reached yet, so a level
            // that ends too late fails here.
            Assert.True(model.Lines < targets.maxClearLineCount);
            var move = game.Player.BestMove();
            var piece = BlockManager.Instance.preBlocks[move.Slot]!;
            // The model moves first, because the piece's squares are read from its slot before the
            // game uses them up.
            model.Place(piece.rangeList.Zip(piece.blockCellList, (offset, square) => (move.Corner + offset, square.GetFruitKind())));
            game.PlayMove(move);

            Assert.Equal(model.Rows, game.BoardRows);
            // One move can clear more than is needed. With a goal of 5 and 4 lines done, clearing
            // two gives 6 in the model and 5 in the game.
            Assert.Equal(Math.Min(model.Lines, targets.maxClearLineCount), targets.clearLineCount);
            Assert.Equal(model.Combos, GameplayController.Instance.combCount);
            // A counter is shown only once a fruit of its kind has been collected.
            foreach (var (kind, counter) in game.Page<TargetUI>().curLevelFruiteDic)
                Assert.Equal((model.Fruits[kind], model.Fruits[kind] > 0), (counter.number, counter.IsRunning));
        }

        Assert.True(game.Shows<PassLevelUI>() && model.Lines >= targets.maxClearLineCount);
        return model;
    }
}
