/*
 * Plays levels through a TestGame with a scripted server and adverts, and checks that quits,
 * retries, claims and program exits leave the account, the shown balances and the sent requests in
 * agreement. A test first steers the server by path, with Hold, Delay, Refuse or Answer, and then
 * acts through the pages, so that an answer lands at a chosen moment. Held answers go out with
 * Release. Game state is read from singletons such as GameData.Instance and BlockManager.Instance,
 * while game.Account is the server's side of the same figures.
 */
using Newtonsoft.Json;

namespace Brimvale.Game.Tests;

/// <summary>Starting and leaving a level while the server, a clear or a timer is still at work.</summary>
public class LevelFlowTests
{
    private const string LevelStart = "/plinthar/game/level/start";
    private const string LineCredit = "/plinthar/game/compose/open";
    private const string LineCount = "/plinthar/game/compose/user";
    private const string LevelEnd = "/plinthar/game/level/end";

    /// <summary>A single square on (7, 0) clears a row.</summary>
    private const string AlmostARow = "#######.";

    /// <summary>
    /// With a goal of one line, the square that completes AlmostARow also wins the level, so the
    /// win and the quit overlap.
    /// </summary>
    private static readonly GameOptions OneLineWins = new()
    {
        Rules = GameOptions.QuietRules with { Levels = [GameOptions.QuietRules.Levels[0] with { Lines = 1 }] },
    };

    /// <summary>
    /// The quit meets either a win or a dead end, and is confirmed either at once or after the page
    /// for that end has come up behind the prompt.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    [InlineData(true, 2)]
    public void A_level_that_ends_around_a_quit_leaves_nothing_on_the_home_page_but_its_lines(bool deadEnd, double secondsAtPrompt)
    {
        using var game = TestGame.AtHome(level: 3, options: OneLineWins);
        game.UseLayout(deadEnd ? "//..#..#///..#..#" : AlmostARow, [0, 36, 36]);
        game.StartLevel();

        game.DragPiece(new Move(0, new(7, 0)));
        game.Tap(game.Page<GameUI>().quitGameUIBtn);
        game.Wait(secondsAtPrompt);
        // Confirming at once must come before the result or revive page, and waiting must let it
        // appear. Otherwise both timings would test the same order.
        Assert.Equal(secondsAtPrompt > 0, game.Shows<PassLevelUI>() || game.Shows<ReviveUI>());
        game.Tap(game.Page<MessageUI>().comfirmBtn);
        // Long enough for a late page of the abandoned level to turn up on the home page, where it
        // would block the play button.
        game.Wait(4);

        Assert.True(game.CanTap(game.Page<MainUI>().playButton));
        // The dead-end layout has no row that the move completes, so it credits nothing;
        // AlmostARow gives one line.
        Assert.Equal(deadEnd ? 0 : 1, game.Account.Player.LinesCleared);
        Assert.Equal((float)game.Account.Money, GameData.Instance.UserMoney.Value);
    }

    [Fact]
    public void A_level_start_that_is_answered_after_a_quit_does_not_set_up_the_next_level_twice()
    {
        using var game = TestGame.AtHome(level: 3);
        game.UseLayout(AlmostARow);
        // The hold outlasts the quit and the second opening, so the first level's answer arrives
        // when another level is already on screen.
        game.Server.Hold(LevelStart);
        OpenLevel(game);
        game.QuitLevel();
        game.WaitUntil(() => game.CanTap(game.Page<MainUI>().playButton));
        OpenLevel(game);

        game.Server.Release();
        game.Wait(1);

        Assert.True(game.CanMove);
        // AlmostARow holds seven squares and three pieces are on offer; a second set-up would add
        // to either count.
        Assert.Equal(7, BlockManager.Instance.gameBlocks.Count);
        Assert.Equal(3, BlockManager.Instance.preBlockNode.Children.Count);
    }

    /// <summary>
    /// A server error, an empty body with a good status, and a well-formed goal whose fruit the
    /// game cannot use.
    /// </summary>
    [Theory]
    [InlineData("Out of order", 500)]
    [InlineData("null", 200)]
    [InlineData("""{"passNum":3,"fruits":[{"type":"9","count":2}]}""", 200)]
    public void A_level_without_a_usable_goal_offers_no_pieces_and_can_be_quit(string answer, int status)
    {
        using var game = TestGame.AtHome(level: 3);
        game.Server.Answer(LevelStart, answer, status);
        OpenLevel(game);
        // An answer may or may not raise a message; one that is up has to go before the level page
        // can be tapped.
        if (game.Message is not null)
            game.Tap(game.Page<MessageUI>().comfirmBtn);

        Assert.Empty(BlockManager.Instance.preBlocks);
        game.QuitLevel();
        game.WaitUntil(() => game.CanTap(game.Page<MainUI>().playButton));
    }

    /// <summary>
    /// The delays spread the answer from soon after the tap on retry to well after it.
    /// </summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(0.6)]
    [InlineData(0.9)]
    [InlineData(1.1)]
    [InlineData(3)]
    public void A_retry_starts_the_level_whenever_the_line_credit_is_answered(double seconds)
    {
        using var game = TestGame.AtHome(level: 3);
        game.UseLayout(AlmostARow + "//..#..#///..#..#", [0, 36, 36]);
        game.StartLevel();
        game.PlayMove(new Move(0, new(7, 0)));
        game.LoseLevel();
        game.Tap(game.Page<ReviveUI>().closeBtn);
        game.Wait(0.5);
        game.Server.Delay(LineCredit, seconds);

        game.Tap(game.Page<FailUI>().reTryBtn);
        game.WaitUntil(() => game.CanMove);

        Assert.False(game.Shows<MainUI>());
        // The lost attempt's one line is credited, and the board is laid out anew: 7 squares in
        // the first row and 4 further up make 11.
        Assert.Equal((1, 11), (game.Account.Player.LinesCleared, BlockManager.Instance.gameBlocks.Count));
    }

    /// <summary>
    /// A first level is played at royalBefore so that the panel has something old to show. In the
    /// last case its "3" must vanish; in the others a "3" must appear where there was none, even if
    /// the goal comes three seconds late.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, "3")]
    [InlineData(3, 0, 10, "3")]
    [InlineData(3, 10, 0, null)]
    public void The_target_panel_comes_in_with_this_levels_multiplier_however_late_the_goal_is(
        double delay, int royalBefore, int royalNow, string? multiplier)
    {
        using var game = TestGame.AtHome(level: 3, arrange: start => start.Account.Edit(player => player.RoyalLevel = royalBefore));
        game.UseLayout(AlmostARow);
        game.StartLevel();
        game.QuitLevel();
        game.WaitUntil(() => game.CanTap(game.Page<MainUI>().playButton));
        // Changed between the levels, so only the second start can bring the new multiplier.
        game.Account.Edit(player => player.RoyalLevel = royalNow);
        game.Server.Delay(LevelStart, delay);

        game.StartLevel();
        Assert.Equal(multiplier is not null, game.Shows<GameFruitBonusUI>());
        game.PlayMove(new Move(0, new(7, 0)));
        game.Wait(3);

        var panel = game.Page<TargetUI>();
        // One line of five fills the bar to 1 / 5 = 0.2.
        Assert.Equal((1f, 0.2f), (panel.curClearSlider.Node.Scale.X, panel.curClearSlider.Value));
        Assert.Equal(["1", "/", "5"], game.Texts(panel.curClearSlider.Node));
        // A text scaled to zero is hidden, so whatever it still holds counts as no multiplier.
        Assert.Equal(multiplier, panel.fruitMaganText.Node.Scale.X == 0 ? null : panel.fruitMaganText.Text);
        // The counters show multiplied fruit: 4 collected at "3" read 12, and without a multiplier
        // they read 4.
        Assert.Equal(
            TargetManager.Instance.collectedFruitCount.Values.Sum() * int.Parse(multiplier ?? "1"),
            panel.curLevelFruiteDic.Values.Sum(counter => counter.number));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_program_that_ends_during_a_level_has_its_lines_credited_as_the_top_bar_shows_them(double secondsAfterClear)
    {
        using var game = TestGame.AtHome(level: 3, money: 5, diamonds: 40);
        game.UseLayout(AlmostARow);
        game.StartLevel();
        game.PlayMove(new Move(0, new(7, 0)));
        game.Wait(secondsAfterClear);

        // The task is polled while the game runs on, since the answer it waits for is delivered by
        // the running game.
        var leaving = GameplayController.Instance.StopBeforeExit();
        game.WaitUntil(() => leaving.IsCompleted);

        var (player, server) = (GameData.Instance, game.Account);
        Assert.Equal((1, 1), (game.Server.Sent(LineCredit).Count, server.Player.LinesCleared));
        // Shows that the credit paid something; without it, the comparison below would also hold
        // for two untouched balances.
        Assert.True(server.Money > 5 && server.Diamonds > 40);
        Assert.Equal(((float)server.Money, (float)server.Diamonds), (player.UserMoney.Value, player.UserDiamond.Value));
    }

    [Fact]
    public void A_program_that_ends_while_a_quits_credit_is_under_way_waits_for_it_and_sends_nothing_more()
    {
        using var game = TestGame.AtHome(level: 3);
        game.UseLayout(AlmostARow);
        game.StartLevel();
        game.PlayMove(new Move(0, new(7, 0)));
        // Set after the clear and before the quit, so that it is the quit's own credit that hangs.
        game.Server.Hold(LineCredit);
        game.QuitLevel();

        var leaving = GameplayController.Instance.StopBeforeExit();
        game.Wait(1);
        Assert.False(leaving.IsCompleted);
        game.Server.Release();
        game.WaitUntil(() => leaving.IsCompleted);

        Assert.Equal((1, 1), (game.Server.Sent(LineCredit).Count, game.Account.Player.LinesCleared));
        // With no lines left to send, a further call is complete as soon as it returns.
        Assert.True(GameplayController.Instance.StopBeforeExit().IsCompleted);
    }

    [Theory]
    [InlineData(3, "nothing")]
    [InlineData(DataManager.adLevel, "nothing")]
    [InlineData(DataManager.adLevel, "the doubled claim, whose advert is open")]
    [InlineData(DataManager.adLevel, "the plain claim, whose answer is on its way")]
    public void A_program_that_ends_on_the_result_page_claims_the_level_as_its_plain_claim_does(int level, string pressed)
    {
        using var game = TestGame.AtHome(level);
        var page = game.OpenResult();
        // Copies, because the comparison below needs the figures as they stood before the claim.
        var collected = TargetManager.Instance.collectedFruitCount.ToDictionary();
        var (fruitsBefore, royal) = (game.Account.Player.Fruits.ToDictionary(), TargetManager.Instance.royalMultiplier);
        if (pressed.StartsWith("the doubled", StringComparison.Ordinal))
        {
            game.Adverts.Outcome = AdvertOutcome.StaysOpen;
            game.Tap(page.mulGetBtn);
        }

        // Placed before the plain claim is tapped, so that its answer is still out when the
        // program ends.
        game.Server.Hold(LevelEnd);
        if (pressed.StartsWith("the plain", StringComparison.Ordinal))
            game.Tap(page.normalGetBtn);

        // The lines go out with the level's end, not after its answer, which a slow server may not give in time.
        var leaving = GameplayController.Instance.StopBeforeExit();
        game.Wait(1);
        Assert.False(leaving.IsCompleted);
        Assert.Single(game.Server.Sent(LineCredit));
        game.Server.Release();
        game.WaitUntil(() => leaving.IsCompleted);

        var report = JsonConvert.DeserializeObject<TavikGameEndLevelReqDto>(Assert.Single(game.Server.Sent(LevelEnd)).Body)!;
        // Multiplier 0 marks the plain claim, and it is expected even when the doubled one was
        // pressed, as its advert never finished.
        Assert.Equal((level, 0), (report.Level, report.Multiplier));
        var player = game.Account.Player;
        Assert.Equal(level + 1, player.Level);
        // The royal multiplier still applies to a plain claim: 4 collected at 3 add 12 to the
        // fruit held before.
        Assert.All(collected, fruit => Assert.Equal(fruitsBefore[fruit.Key] + fruit.Value * royal, player.Fruits[fruit.Key]));
        Assert.Single(game.Server.Sent(LineCredit));
        Assert.Equal(TargetManager.Instance.clearLineCount, player.LinesCleared);
        Assert.DoesNotContain(ADSType.Interstitial, game.Adverts.Shown);
        Assert.True(GameplayController.Instance.StopBeforeExit().IsCompleted);

        // Frames may go on for a while after the answers; the one review that the player is asked for is kept.
        game.WaitForTransition();
        Assert.Equal(0, DataManager.GetReview());
        Assert.Empty(game.Review.Launches);
    }

    /// <summary>
    /// A held credit keeps its line, so the next level sends only its own 1. A refused one gives
    /// its line back, so the next sends 1 + 1 = 2.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_line_credit_under_way_is_not_sent_again_by_the_next_level_and_a_refused_one_is(bool refused, int linesInSecond)
    {
        using var game = TestGame.AtHome(level: 3);
        game.UseLayout(AlmostARow);
        game.StartLevel();
        game.PlayMove(new Move(0, new(7, 0)));
        if (refused)
            game.Server.Refuse(LineCredit);
        else
            game.Server.Hold(LineCredit);
        game.QuitLevel();
        if (refused)
        {
            game.WaitUntil(() => game.Message is not null);
            game.DismissMessage();
        }

        game.WaitUntil(() => game.CanTap(game.Page<MainUI>().playButton));

        // The next level's count of lines, which would start the counters over, is held too.
        game.Server.Hold(LineCount);
        game.UseLayout(AlmostARow);
        game.StartLevel();
        game.PlayMove(new Move(0, new(7, 0)));
        // Only the first credit is refused; the second has to succeed with both lines.
        if (refused)
            game.Server.Restore(LineCredit);
        game.QuitLevel();
        game.Wait(1);
        game.Server.Release();
        game.WaitUntil(() => game.CanTap(game.Page<MainUI>().playButton));

        var sent = game.Server.Sent(LineCredit).ConvertAll(credit => JsonConvert.DeserializeObject<ComposeGiftOpenReqDto>(credit.Body)!.ComposeCount);
        Assert.Equal([1, linesInSecond], sent);
        // Two lines either way, as 1 + 1 or as 0 + 2, so none is lost or paid twice.
        Assert.Equal(2, game.Account.Player.LinesCleared);
        Assert.Equal(0, GameData.Instance.composeAddedCount);
        Assert.Equal(((float)game.Account.Money, (float)game.Account.Diamonds), (GameData.Instance.UserMoney.Value, GameData.Instance.UserDiamond.Value));
    }

    [Fact]
    public void A_program_that_ends_in_a_level_without_lines_ends_at_once()
    {
        using var game = TestGame.AtHome(level: 3);
        game.StartLevel();

        // Checked without running the game in between: with no lines there is no answer to wait
        // for.
        Assert.True(GameplayController.Instance.StopBeforeExit().IsCompleted);
        game.Settle();
        Assert.Empty(game.Server.Sent(LineCredit));
    }

    [Fact]
    public void A_quit_waits_for_its_interstitial()
    {
        using var game = TestGame.AtHome(level: DataManager.adLevel);
        game.StartLevel();
        // One second past adsTimeCD, so that the wait between adverts does not keep this one away.
        game.Skip(TimeSpan.FromSeconds(DataManager.adsTimeCD + 1));
        game.Adverts.Outcome = AdvertOutcome.StaysOpen;

        game.Tap(game.Page<GameUI>().quitGameUIBtn);
        game.Tap(game.Page<MessageUI>().comfirmBtn);
        game.Wait(3);
        // Three seconds after the confirmation the level is still there, because the advert has
        // not closed.
        Assert.True(game.Shows<GameUI>());

        game.Adverts.Close();
        game.WaitUntil(game.Shows<MainUI>);
        Assert.Empty(game.Server.Sent(LineCredit));
    }

    /// <summary>
    /// Returns once the target panel shows, without waiting for pieces, so it also serves when the
    /// level's start is unanswered or unusable.
    /// </summary>
    private static void OpenLevel(TestGame game)
    {
        game.Tap(game.Page<MainUI>().playButton);
        game.WaitUntil(game.Shows<TargetUI>);
    }
}
