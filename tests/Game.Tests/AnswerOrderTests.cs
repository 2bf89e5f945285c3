/*
 * Checks that the money and diamonds on the top bar agree with the server's account when answers
 * are delayed, lost, refused or land out of order. A test scripts a route on the test server,
 * sends requests through the pages or through Send, lets the answers land with Release or
 * ReleaseLatest, and compares Balances with the expected figures. A route has to be held or
 * refused before its request goes out.
 */
namespace Brimvale.Game.Tests;

/// <summary>The balances on screen end on the server's, whatever order the answers that carry them land in.</summary>
public sealed class AnswerOrderTests
{
    private const string RoyalClaim = "/plinthar/game/royol/claim";
    private const string RoyalUser = "/plinthar/game/royal/user";
    private const string UserRecord = "/plinthar/game/user";
    private const string LineCredit = "/plinthar/game/compose/open";
    private const string CashOutData = "/plinthar/game/tx/money/user";

    /// <summary>How a page reads the balances just after a royal-pass bonus was claimed.</summary>
    public enum ReadAfterClaim
    {
        /// <summary>The coin pill opens the money cash-out, which reads the money.</summary>
        CoinPill,

        /// <summary>The pass is closed and the money log, which reads the user record, opened.</summary>
        MoneyLog,

        /// <summary>The claim's own read of the pass is lost, so the balances are read.</summary>
        LostFollowUp,
    }

    private static GameData Player => GameData.Instance;

    /// <summary>
    /// Money comes first and diamonds second, so Item2 in the tests below is the diamonds.
    /// </summary>
    private static (float, float) Balances => (Player.UserMoney.Value, Player.UserDiamond.Value);

    /// <summary>
    /// Task 1 pays 0.2 money on top of 20, and task 0 pays 30 diamonds on top of 2000; the other
    /// balance must not move.
    /// </summary>
    [Theory]
    [InlineData(1, ReadAfterClaim.CoinPill, 20.2, 2000)]
    [InlineData(0, ReadAfterClaim.MoneyLog, 20, 2030)]
    [InlineData(0, ReadAfterClaim.LostFollowUp, 20, 2030)]
    public void A_bonus_label_adds_nothing_that_balances_read_after_its_claim_already_hold(
        int subTask, ReadAfterClaim read, double money, int diamonds)
    {
        using var game = TestGame.AtHome(level: TestGame.CashOutLevel, money: 20, diamonds: 2000, arrange: game =>
            game.Account.Edit(player => player.Fruits = player.Fruits.Keys.ToDictionary(kind => kind, _ => 4)));
        var page = game.OpenRoyalPass();
        var cell = page.levelCellList.Shown.Single(row => row.taskLevelNum == 1).subTaskList[subTask];
        // The loss is arranged before the tap, because the claim sends its own read of the pass
        // straight after.
        if (read == ReadAfterClaim.LostFollowUp)
            game.Server.LoseAnswer(RoyalUser);

        game.TapAndSettle(cell.fruitNode);
        switch (read)
        {
            case ReadAfterClaim.CoinPill:
                game.TapAndSettle(game.Page<TopUserInfoUI>().coinWithDrew);
                break;
            case ReadAfterClaim.MoneyLog:
                game.Tap(page.closeBtn);
                game.OpenMoneyLog();
                break;
            case ReadAfterClaim.LostFollowUp:
                game.DismissMessage();
                break;
        }

        Assert.Equal(((float)money, (float)diamonds), Balances);
        // The first check sees the balances just read, which already hold the bonus. Two seconds
        // later its label has landed as well, and adding it again would turn 2030 into 2060.
        game.Wait(2);

        Assert.Equal(((decimal)money, (decimal)diamonds), (game.Account.Money, game.Account.Diamonds));
        Assert.Equal(((float)money, (float)diamonds), Balances);
    }

    /// <summary>
    /// The code is worth 1 money and 100 diamonds, and the expected figures are the held answer's
    /// plus these: 50.05 becomes 51.05 and 5010 becomes 5110. A balance that the answer leaves out
    /// stays as the code left it, such as the 5100 diamonds of the cash-out row.
    /// </summary>
    [Theory]
    [InlineData(UserRecord, """{"money":50,"diamond":0,"level":10}""", 51, 100)]
    [InlineData(CashOutData, """{"money":50,"level":10}""", 51, 5100)]
    [InlineData(LineCredit, """{"money":50.05,"diamond":5010}""", 51.05, 5110)]
    [InlineData("/plinthar/game/helper/invite", """{"diamond":5200,"addDiamond":200}""", 51, 5300)]
    public void An_answer_held_while_a_code_is_redeemed_keeps_the_code_s_reward(
        string route, string answer, double money, int diamonds)
    {
        using var game = TestGame.AtHome(level: 10, money: 50, diamonds: 5000);
        game.Server.Answer(route, answer);
        game.Server.Hold(route);
        // The request is under way before the code is redeemed, so its answer knows nothing of the
        // reward.
        var held = Send(route);

        game.OpenRedeem();
        game.Redeem("WELCOME");
        Assert.Equal((51f, 5100f), Balances);
        game.Server.Release(route);
        game.Await(held);

        Assert.Equal(((float)money, (float)diamonds), Balances);
    }

    [Theory]
    [InlineData(UserRecord, """{"money":20,"diamond":2000,"level":10}""", """{"money":20.1,"diamond":2020,"level":10}""")]
    [InlineData(LineCredit, """{"money":20.05,"diamond":2010}""", """{"money":20.1,"diamond":2020}""")]
    public void Of_two_answers_that_land_in_reverse_order_the_later_request_s_figures_stay(string route, string older, string newer)
    {
        using var game = TestGame.AtHome(level: 10, money: 20, diamonds: 2000);
        game.Server.Hold(route);
        game.Server.Answer(route, older);
        var first = Send(route);
        // The script changes between the two sends, so the first request carries the older figures
        // and the second the newer ones.
        game.Server.Answer(route, newer);
        var second = Send(route);

        game.Server.ReleaseLatest(route);
        game.Await(second);
        Assert.Equal((20.1f, 2020f), Balances);
        // The first request's answer lands last and must be ignored; otherwise the balances would
        // fall back to the older figures.
        game.Server.Release(route);
        game.Await(first);

        Assert.Equal((20.1f, 2020f), Balances);
    }

    [Fact]
    public void A_reward_is_booked_by_the_answer_that_named_it_and_no_other_object_passes_for_it()
    {
        using var game = TestGame.AtHome(level: 10);
        var answer = game.Await(ApiController.Instance.GetRedeemBonus("WELCOME"))!;

        Assert.NotNull(Payment.BookingOf(answer));
        // The booking belongs to the answer object itself. Even the rewards inside that answer
        // have none, and asking for it throws.
        Assert.Throws<InvalidOperationException>(() => Payment.BookingOf(answer.Rewards!));
    }

    [Fact]
    public void A_cash_out_read_sent_before_a_level_was_won_does_not_put_the_level_back()
    {
        using var game = TestGame.AtHome(level: 3);
        var home = game.Page<MainUI>();
        // Held from here on, so a cash-out read sent before the win stays open while the level
        // goes up.
        game.Server.Hold(CashOutData);
        game.StartLevel();
        game.QuitLevel();
        game.GoHome();

        game.EnsureEnergy();
        game.Tap(game.OpenResult().mulGetBtn);
        game.WaitForTransition();
        // Only the newest read gets through here; the older ones land at the full release below
        // and must not lower the level again.
        game.Server.ReleaseLatest(CashOutData);
        game.Settle();
        // The label is one ahead of the account: with level 4 recorded it reads Level 5.
        Assert.Equal("Level 5", home.levelText.Label.Text);

        game.Server.Release();
        game.Settle();
        Assert.Equal(("Level 5", 4), (home.levelText.Label.Text, game.Account.Player.Level));
        game.EnsureEnergy();
        game.StartLevel();
        // Starting a level without a message shows that the server accepts the level number the
        // game now holds.
        Assert.Null(game.Message);
    }

    [Fact]
    public void A_refused_line_credit_takes_its_bonus_off_the_top_bar_and_keeps_its_lines_for_the_next()
    {
        using var game = InALevelThatHasPaidALine();
        Assert.True(Balances.Item2 > 40);

        // Leaving the level sends the line credit, so the refusal has to be in place before that.
        game.Server.Refuse(LineCredit);
        game.QuitLevel();
        game.WaitUntil(() => game.Shows<MessageUI>());
        game.DismissMessage();
        game.GoHome();

        // The balances are back at the starting 5 and 40, while the count of 1 keeps the cleared
        // line for a later credit.
        Assert.Equal(((5f, 40f), 1), (Balances, Player.composeAddedCount));
        Assert.Equal("40", game.Page<TopUserInfoUI>().myDiamondText.Text);
    }

    [Fact]
    public void After_a_lost_connection_the_top_bar_is_the_server_s_soon_after_the_server_answers_again()
    {
        using var game = InALevelThatHasPaidALine();
        Assert.True(Balances.Item2 > 40);

        // The star covers all routes, so the credit sent on leaving the level is lost. Until the
        // server is back, the bonus stays on screen.
        game.Server.Drop("*");
        game.QuitLevel();
        game.GoHome();
        Assert.True(Balances.Item2 > 40);
        game.Server.Restore();
        game.Wait(10);

        // No page is opened during the wait: the game replaces the shown bonus with the server's
        // figures by itself.
        Assert.Equal((5f, 40f), Balances);
        Assert.Equal((5m, 40m), (game.Account.Money, game.Account.Diamonds));
    }

    [Fact]
    public void Balances_read_during_a_level_keep_the_line_bonus_that_the_level_has_shown()
    {
        using var game = InALevelThatHasPaidALine();
        var shown = Balances;

        // Losing this answer makes the game read the balances in mid-level, when the server has
        // not been told of the line. The bonus shown must survive that read.
        game.Server.LoseAnswer("/plinthar/game/user/onlineTime");
        ApiController.Instance.AddOnlineTime();
        game.Settle();
        Assert.Equal(shown, Balances);

        game.DismissMessage();
        game.QuitLevel();
        game.GoHome();
        Assert.Equal(shown, Balances);
        // Once the level is left the credit has gone through, so screen and account agree without
        // the screen having moved.
        Assert.Equal(((float)game.Account.Money, (float)game.Account.Diamonds), Balances);
    }

    /// <summary>A level whose first move has cleared a line, and whose bonus labels have landed on the top bar.</summary>
    private static TestGame InALevelThatHasPaidALine()
    {
        var game = TestGame.AtHome(level: 3, money: 5, diamonds: 40);
        game.UseLayout("#######.");
        game.StartLevel();
        // The one free cell of the top row is (7, 0), so this move completes it. The wait lets the
        // labels land before a test reads Balances, and the caller disposes the game.
        game.PlayMove(new Move(0, new(7, 0)));
        game.Wait(2);
        return game;
    }

    /// <summary>Sends the request of a route as the pages do.</summary>
    private static Task Send(string route) => route switch
    {
        UserRecord => ApiController.Instance.GetUserConfig(),
        LineCredit => ApiController.Instance.ClientConfigControllerClient(1),
        CashOutData => ApiController.Instance.WithdrawalMoneyUserData(),
        _ => UIController.GetPage<HelperActivateUI>().ActivateCode("FRIEND"),
    };
}
