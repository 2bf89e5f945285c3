/*
 * Checks the shipped level layouts against the piece templates, the server's rules and a simulated
 * player. The static tests read the layouts from the game's configuration and test their numbers,
 * the order in which they repeat and the drawing of pieces. The last test plays the layouts in
 * turn within one game through Wins, so each win is what brings up the next.
 */
using System.Text.Json;
using Brimvale.LocalServer.Rules;

namespace Brimvale.Game.Tests;

public class LayoutTests
{
    /// <summary>
    /// The eighth loss of the same layout fails the test, so one that cannot be won does not loop
    /// for ever.
    /// </summary>
    private const int MostTries = 8;

    [Fact]
    public void Every_layout_is_sound_for_the_piece_templates()
    {
        using var game = TestGame.AtHome();
        var settings = GameManager.Instance.gameConfig!;
        var format = new JsonSerializerOptions { IncludeFields = true };

        Assert.Equal(Directory.GetFiles(Path.Combine(Repository.Content, "levels")).Length, DataManager.levelTotal);
        Assert.Distinct(settings.blockTemplates.Select(template => string.Concat(template.Original.rangeList)));
        Assert.All(settings.levelConfig, text =>
        {
            var layout = JsonSerializer.Deserialize<Level>(text!.Value, format)!;
            var squares = layout.panels!.ConvertAll(panel => new BoardPoint(panel.x, panel.y));
            Assert.Equal((settings.blockTemplates.Count, 100), (layout.rates!.Count, layout.rates.Sum()));
            Assert.DoesNotContain(layout.rates, rate => rate < 0);
            Assert.Distinct(squares);
            Assert.All(squares, square => Assert.True(square is { X: >= 0 and < 8, Y: >= 0 and < 8 }));
            // Counts the squares in each column and each row; 8 would be a line already full
            // before the first move.
            var lines = squares.CountBy(square => square.X).Concat(squares.CountBy(square => square.Y));
            Assert.DoesNotContain(lines, line => line.Value == 8);
            Assert.All(layout.preSteps!, step =>
                Assert.Equal(3, step.blockIndexes.Count(number => number >= 1 && number <= settings.blockTemplates.Count)));
        });
    }

    [Fact]
    public void The_server_pays_a_level_for_as_many_lines_as_the_largest_piece_can_complete_in_one_drop()
    {
        using var game = TestGame.AtHome();

        // A piece that spans r rows and c columns completes at most r + c lines.
        Assert.Equal(
            GameRules.Default.LineBonus.MostLinesPerDrop,
            GameManager.Instance.gameConfig!.blockTemplates.Max(template => template.Original.xLimit + template.Original.yLimit));
    }

    [Fact]
    public void Layouts_cycle_from_the_twentieth_once_all_have_been_played()
    {
        using var game = TestGame.AtHome();
        // After 100 levels the layouts repeat 20 to 100, a cycle of 81: 180 passed is 80 steps on
        // from layout 20, so 100, and 181 starts over.
        foreach (var (passed, layout) in new[] { (0, 1), (99, 100), (100, 20), (180, 100), (181, 20) })
        {
            GameData.Instance.SetGameLevel(passed);
            Assert.Equal(layout, DataManager.LevelLoadNum);
        }
    }

    /// <summary>
    /// The rates are percentages. With [0,0,30] the other 70 go to the first template, and the name
    /// Rates with a capital is not read, so that template is drawn every time.
    /// </summary>
    [Theory]
    [InlineData("""{"rates":[0,50,0,50]}""", new[] { 1, 3 })]
    [InlineData("""{"rates":[0,0,30]}""", new[] { 0, 2 })]
    [InlineData("""{"Rates":[0,100]}""", new[] { 0 })]
    public void Pieces_are_drawn_by_the_rates_and_fall_back_to_the_first_template(string layout, int[] drawn)
    {
        using var game = TestGame.AtHome();
        // levelConfig counts from 0 and LoadLevel from 1, so entry 1 is level 2.
        GameManager.Instance.gameConfig!.levelConfig[1] = new(layout);
        LevelManager.Instance.LoadLevel(2);

        var draws = Enumerable.Range(0, 1000).Select(_ => LevelManager.Instance.GetBlockIndexByProbability());
        Assert.Equal(drawn, draws.Distinct().Order());
    }

    [Fact]
    public void A_simple_player_can_win_every_layout_without_a_revive()
    {
        using var game = TestGame.AtHome();
        for (var level = 1; level <= DataManager.levelTotal; level++)
        {
            for (var tries = 1; !Wins(game); tries++)
                Assert.True(tries < MostTries, $"Layout {level} was lost {MostTries} times.");
            Assert.Equal(level, game.Account.Player.Level);
        }
    }

    /// <summary>
    /// Plays the current level to its end and returns with the home page ready, so that the caller
    /// can go straight on. A loss turns down the revive and closes the fail page, which leaves the
    /// same level to be tried again.
    /// </summary>
    private static bool Wins(TestGame game)
    {
        // Time enough for the energy of one more level.
        game.Skip(TimeSpan.FromSeconds(GameOptions.QuietRules.Energy.RecoverySeconds));
        game.Settle();
        game.StartLevel();

        var won = game.PlayToEnd(game.Player.BestMove);
        if (won)
        {
            game.Tap(game.Page<PassLevelUI>().mulGetBtn);
        }
        else
        {
            game.Tap(game.Page<ReviveUI>().closeBtn);
            game.Wait(0.5);
            game.Tap(game.Page<FailUI>().closeBtn);
        }

        game.WaitUntil(() => game.CanTap(game.Page<MainUI>().playButton));
        return won;
    }
}
