/*
 * Plays the cash-out of money and diamonds through the real pages against a scripted server, and
 * checks page texts, requests sent and the account the server keeps. Most tests build a game with
 * Player or PlayerGiven, set the server to answer, refuse, hold or lose a reply, then open a page
 * and tap. The time of scripting matters: the money options and the helper offers must be given
 * while the game is arranged, whereas the user's standing, the diamond rate, the saved methods and
 * the history are fetched later and can be set just before their page opens.
 */
namespace Brimvale.Game.Tests;

public sealed class CashOutTests
{
    /// <summary>
    /// The two order routes also serve as theory data, and OpenOrderButton picks the page by them,
    /// so they must stay compile-time constants.
    /// </summary>
    private const string MoneyOrder = "POST /plinthar/game/tx/money";
    private const string DiamondOrder = "POST /plinthar/game/tx/diamond";
    private const string UserRecord = "/plinthar/game/user";
    private const string Standing = "/plinthar/game/tx/money/user";
    private const string Options = "/plinthar/game/tx/money/config";
    private const string Rate = "/plinthar/game/tx/diamond/config";
    private const string SavedMethods = "GET /plinthar/game/tx/target";

    [Fact]
    public void Neither_page_opens_below_the_level_gate()
    {
        // The balances are ample, so the level, one below the gate, is what refuses.
        using var game = TestGame.AtHome(TestGame.CashOutLevel - 1, money: 50, diamonds: 5000);
        var bar = game.Page<TopUserInfoUI>();
        foreach (var button in new[] { bar.coinWithDrew, bar.diamondWithDrew })
        {
            game.TapAndSettle(button);
            Assert.Equal("Pass level 10 to unlock this.", game.Message);
            Assert.False(game.Shows<WithDrawCoinUI>() || game.Shows<WithDrawDiamondUI>());
            // The message has to go before the other button can be tapped in the next round.
            game.DismissMessage();
        }
    }

    /// <summary>
    /// Follows the sums through both orders. From $12.4 the $5 option leaves $7.4. The 2,505
    /// diamonds are worth $2.5 at 1,000 to the dollar, so the order takes 2,500 and leaves 5, shown
    /// as $0.
    /// </summary>
    [Fact]
    public void A_player_cashes_out_money_and_diamonds_and_finds_both_orders_in_the_history()
    {
        using var game = Player(money: 12.4m, diamonds: 2505);
        var money = game.OpenMoneyCashOut();
        Assert.False(game.Shows<TopUserInfoUI>() || game.Shows<EnergyUI>());
        Assert.Equal(("$12.4", "3", "0"), (money.coinCountText.Text, money.royalCountText.Text, money.medalCountText.Text));

        // Without a bound method the tap would end in a message instead of an order.
        game.BindWallet();
        game.TapAndSettle(Offered(money)[0].withdrawBtn);
        game.Tap(game.Page<WithDrawSuccessUI>().confirmButton);
        Assert.Equal("$7.4", money.coinCountText.Text);
        // The $5 option has dropped out of the list after a single order.
        Assert.Equal(["$10", "$20", "$50"], Offered(money).Select(row => row.withdrawCountText.Text));
        Assert.Empty(game.Flaws());

        game.Tap(money.closeButton);
        // Puts two minutes between the orders; in the history below, the older one has reached
        // mark 1 while the newer is still at mark 0.
        game.Skip(TimeSpan.FromMinutes(2));
        var diamonds = game.OpenDiamondCashOut();
        Assert.Equal(("2.5K", "$2.5"), (diamonds.diamondCountText.Text, diamonds.withdrawAbleText.Text));
        game.TapAndSettle(diamonds.withDrawButton);
        game.Tap(game.Page<WithDrawSuccessUI>().closeButton);
        Assert.Equal(("5", "$0"), (diamonds.diamondCountText.Text, diamonds.withdrawAbleText.Text));

        var rows = game.OpenCashOutHistory().withDrawRecordList.Shown;
        // Newest first: the diamond order, placed last, heads the list.
        Assert.Equal(game.Account.Orders.Select(order => order.Number), rows.Select(row => row.orderName.Text));
        Assert.Equal([("$2.5", 0), ("$5", 1)], rows.Select(row => (row.orderAmount.Text, Mark(row))));
        // The same balances are checked on both sides, as decimals in the server's account and as
        // floats in the game's own data.
        Assert.Equal((7.4m, 5m), (game.Account.Money, game.Account.Diamonds));
        Assert.Equal((7.4f, 5f), (GameData.Instance.UserMoney.Value, GameData.Instance.UserDiamond.Value));
        Assert.Empty(game.Flaws());
    }

    [Fact]
    public void After_an_order_the_button_waits_for_the_new_balance()
    {
        using var game = Player(diamonds: 5000);
        // Holds back the record that brings the new balance, so the game has placed the order but
        // does not yet know what is left.
        game.Server.Hold(UserRecord);
        game.Tap(game.CashOutDiamonds().confirmButton);
        var page = game.Page<WithDrawDiamondUI>();
        // A second press in this state must send nothing, hence the single order below.
        game.TapAndSettle(page.withDrawButton);
        Assert.Single(game.Server.Sent(DiamondOrder));

        game.Server.Release();
        game.Settle();
        // All 5,000 diamonds went into the order, so $0 is left, and the button accepts presses
        // again.
        Assert.Equal(("$0", true), (page.withdrawAbleText.Text, page.withDrawButton.Interactable));
    }

    /// <summary>
    /// An option is offered while its count is below limitNum. Here a is used up (1 of 1), b is
    /// free (0 of 1), c has one left (2 of 3), d has no limit because of -1 despite 50 uses, e
    /// allows none, f has no limitNum and is left out, and g's null count reads as 0 of 2.
    /// limitRoot1 shows for a limit of exactly one, limitRoot2 for the others offered.
    /// </summary>
    [Fact]
    public void An_option_is_offered_until_its_limit_is_used_up()
    {
        using var game = PlayerGiven(Options, """
            {"moneyOptions":[
                {"id":"a","amount":1,"limitNum":1}, {"id":"b","amount":2,"limitNum":1}, {"id":"c","amount":3,"limitNum":3},
                {"id":"d","amount":4,"limitNum":-1}, {"id":"e","amount":5,"limitNum":0}, {"id":"f","amount":6},
                {"id":"g","amount":7,"limitNum":2}]}
            """);
        game.Server.Answer(Standing, """{"moneyWithdrawCount":{"a":1,"c":2,"d":50,"g":null}}""");

        Assert.Equal(
            [("$2", true, false), ("$3", false, true), ("$4", false, true), ("$7", false, true)],
            Offered(game.OpenMoneyCashOut())
                .Select(row => (row.withdrawCountText.Text, row.limitRoot1.IsActive, row.limitRoot2.IsActive)));
    }

    /// <summary>
    /// Any one condition is enough: royal level 4 against the required 4, 10 medals against 10, or
    /// the isKOL flag. The last case misses each of them, with level 3, 9 medals and no flag.
    /// </summary>
    [Theory]
    [InlineData(4, 0, false, true)]
    [InlineData(3, 10, false, true)]
    [InlineData(3, 9, true, true)]
    [InlineData(3, 9, false, false)]
    public void Royal_level_medals_or_the_servers_flag_unlock_an_option(int royalLevel, int medals, bool isKol, bool unlocks)
    {
        using var game = PlayerGiven(
            Options, """{"medalNum":10,"moneyOptions":[{"id":"a","amount":1,"limitNum":1,"requireLevel":4}]}""", royalLevel);
        // The royalLevel of 99 is a decoy: the last case stays locked, so the level that counts
        // comes from the account and not from this answer.
        game.Server.Answer(Standing, $$"""{"medal":{{medals}},"isKOL":{{(isKol ? "true" : "false")}},"royalLevel":99}""");

        var row = Assert.Single(Offered(game.OpenMoneyCashOut()));
        Assert.Equal(
            (unlocks, unlocks, !unlocks), (game.CanTap(row.withdrawBtn), row.rewardedRoot.IsActive, game.CanTap(row.toFinishBtn)));
        if (unlocks)
            return;

        Assert.Equal("4", row.royalCountText.Text);
        // On a locked row the other button closes the money page and leads to the royal pass.
        game.Tap(row.toFinishBtn);
        Assert.Equal((false, true), (game.Shows<WithDrawCoinUI>(), game.Shows<RoyalPassUI>()));
    }

    /// <summary>
    /// The method is checked first: without one, even a sufficient balance gets Message_11. Then
    /// the minimum counts, and it is inclusive: $5 passes and $4.99 does not, 1,000 diamonds pass
    /// and 999 do not. A null refusal means that no message is shown.
    /// </summary>
    [Theory]
    [InlineData(MoneyOrder, 4.99, "You need at least $5 for this.")]
    [InlineData(MoneyOrder, 5, null)]
    [InlineData(DiamondOrder, 999, "You need at least $1 for this.")]
    [InlineData(DiamondOrder, 1000, null)]
    public void An_order_needs_a_method_and_a_large_enough_balance(string order, decimal balance, string? refusal)
    {
        using var game = Player(money: balance, diamonds: balance);
        var button = OpenOrderButton(game, order);
        game.TapAndSettle(button);
        Assert.Equal(game.Term("Message_11"), game.Message);
        game.DismissMessage();

        // The wallet is bound while the page is already open, and the same button must pick it up.
        game.BindWallet();
        game.TapAndSettle(button);
        Assert.Equal(refusal, game.Message);
        Assert.Equal(refusal is null ? 1 : 0, game.Server.Sent(order).Count);
        Assert.Equal(refusal is null, game.Shows<WithDrawSuccessUI>());
    }

    [Fact]
    public void An_option_without_an_id_is_never_ordered()
    {
        // Built without PlayerGiven because the player needs $5 here; with enough money and a
        // bound wallet, the missing id is what stops the order.
        using var game = TestGame.AtHome(
            TestGame.CashOutLevel, money: 5, arrange: game => game.Server.Answer(Options, """{"moneyOptions":[{"amount":1,"limitNum":1}]}"""));
        var page = game.OpenMoneyCashOut();
        game.BindWallet();

        game.TapAndSettle(Offered(page)[0].withdrawBtn);
        Assert.Equal(game.Term("Message_5"), game.Message);
        Assert.Empty(game.Server.Sent(MoneyOrder));
        Assert.False(game.Shows<LoadingUI>());
    }

    [Theory]
    [InlineData("""{"id":"","minLimit":1}""", "Please add a payout method first.")]
    [InlineData("""{"id":"no-minimum"}""", null)]
    public void Diamonds_are_not_sent_to_an_incomplete_method(string method, string? message)
    {
        // The 5,000 diamonds rule out a low balance as the reason that nothing is sent.
        using var game = Player(diamonds: 5000);
        game.Server.Answer(SavedMethods, $$"""{"items":[{{method}}]}""");

        game.TapAndSettle(game.OpenDiamondCashOut().withDrawButton);
        Assert.Equal(message, game.Message);
        Assert.Empty(game.Server.Sent(DiamondOrder));
    }

    /// <summary>
    /// Two requests are expected in the end, the refused one and the retry; the press made while
    /// the retry is pending adds none, and one order reaches the account.
    /// </summary>
    [Theory]
    [InlineData(MoneyOrder)]
    [InlineData(DiamondOrder)]
    public void A_refused_order_can_be_tried_again_and_impatient_presses_order_once(string order)
    {
        using var game = Player(money: 20, diamonds: 5000);
        var button = OpenOrderButton(game, order);
        game.BindWallet();
        game.Server.Refuse(order, "Not today.");
        game.TapAndSettle(button);
        Assert.Equal("Not today.", game.Message);
        Assert.False(game.Shows<WithDrawSuccessUI>());
        game.DismissMessage();

        // The refusal must be lifted first; the hold then keeps the retry pending while the second
        // press lands.
        game.Server.Restore();
        game.Server.Hold(order);
        game.TapAndSettle(button);
        game.TapAt(button.Node.ScreenCentre);
        game.Server.Release();
        game.Settle();
        Assert.Equal(2, game.Server.Sent(order).Count);
        Assert.Single(game.Account.Orders);
        Assert.True(game.Shows<WithDrawSuccessUI>());
    }

    /// <summary>
    /// The server books the order but its reply lacks the proof. The page must then show the
    /// reduced balance, $20 less $5 or 5,000 diamonds less 5,000, together with the error, so the
    /// player sees that something was taken before trying again.
    /// </summary>
    [Theory]
    [InlineData(MoneyOrder, "$15")]
    [InlineData(DiamondOrder, "0")]
    public void An_order_answered_without_its_proof_shows_what_the_server_holds_before_asking_for_a_retry(string order, string left)
    {
        using var game = Player(money: 20, diamonds: 5000);
        var button = OpenOrderButton(game, order);
        game.BindWallet();
        game.Server.LoseAnswer(order, "{}");

        game.TapAndSettle(button);

        Assert.Equal(game.Term("Message_5"), game.Message);
        Assert.Equal(left, order == MoneyOrder ? game.Page<WithDrawCoinUI>().coinCountText.Text : game.Page<WithDrawDiamondUI>().diamondCountText.Text);
        Assert.Equal(((float)game.Account.Money, (float)game.Account.Diamonds), (GameData.Instance.UserMoney.Value, GameData.Instance.UserDiamond.Value));
        Assert.False(game.Shows<WithDrawSuccessUI>() || game.Shows<LoadingUI>());
    }

    [Fact]
    public void A_failed_refresh_keeps_what_the_money_page_showed()
    {
        using var game = Player(money: 20);
        // The first visit loads the balance and the four options that must survive the failed
        // second one.
        game.Tap(game.OpenMoneyCashOut().closeButton);
        game.Server.Refuse(Standing, "Not today.");

        var page = game.OpenMoneyCashOut();
        Assert.Equal(("Not today.", "$20", 4), (game.Message, page.coinCountText.Text, Offered(page).Count));
        // Counted over both visits: the saved methods were read once in total.
        Assert.Single(game.Server.Sent(SavedMethods));
        Assert.False(game.Shows<LoadingUI>());
    }

    /// <summary>
    /// At 100 to the dollar, 850 diamonds are worth $8.5. Null, zero and negative rates fall back
    /// to one to one, which gives $850 and logs an error.
    /// </summary>
    [Theory]
    [InlineData("100", "100 : $1", "$8.5")]
    [InlineData("null", "1 : $1", "$850")]
    [InlineData("0", "1 : $1", "$850")]
    [InlineData("-5", "1 : $1", "$850")]
    public void Diamonds_are_valued_at_the_servers_rate_or_one_to_one_without_a_usable_one(string rate, string ratio, string worth)
    {
        using var game = Player(diamonds: 850);
        // The rate goes in unquoted, so "null" arrives as a JSON null and not as text.
        game.Server.Answer(Rate, $$"""{"diamondExchangeRate":{{rate}}}""");

        var page = game.OpenDiamondCashOut();
        Assert.EndsWith(" " + ratio, page.rateText.Label.Text);
        Assert.Equal(worth, page.withdrawAbleText.Text);
        Assert.Equal(rate != "100", game.Logs.Exists(entry => entry.Kind == LogKind.Error && entry.Text.Contains("钻石兑换率")));
    }

    [Fact]
    public void The_diamond_page_tells_what_tasks_and_friends_bring_and_leads_there()
    {
        // The offers add up, 1,000 + 250 = 1,250, which the page shortens to 1.25K.
        using var game = PlayerGiven("/plinthar/game/helper/config", """{"offers":[{"diamond":1000},{"diamond":250}]}""");
        var page = game.OpenDiamondCashOut();
        Assert.Contains(" 420 ", page.dailyCountText.Label.Text);
        Assert.Contains(" 1.25K ", page.helperCountText.Label.Text);

        game.TapAndSettle(page.toDailyBtn);
        Assert.Equal((false, true), (page.IsPageDisplayed, game.Shows<TaskUI>()));
        // The task page has to be hidden before the diamond page can be opened again from home.
        UIController.HidePage<TaskUI>();
        game.TapAndSettle(game.OpenDiamondCashOut().toHelperBtn);
        Assert.Equal((false, true), (page.IsPageDisplayed, game.Shows<HelperUI>()));
    }

    /// <summary>
    /// Each fetch fills the same rows again, so every check on a row must come before the next call
    /// to History. The later answers carry fewer fields, which would expose a time, amount or mark
    /// left from an earlier order.
    /// </summary>
    [Fact]
    public void Reused_history_rows_show_only_their_own_order_and_outlast_a_failed_fetch()
    {
        using var game = Player();
        // Eight hours ahead of UTC moves 20:30 on 1 March to 04:30 on 2 March, so the check also
        // covers the change of day.
        game.Time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(8), null, null));
        game.OpenMoneyCashOut();

        var rows = History("""
            {"items":[{"status":0,"type":"MONEY","amount":1250,"time":"2027-03-01T20:30:00Z"},
                {"status":1,"type":"diamond"}, {"status":2}, {"status":3}]}
            """);
        // Statuses 0 and 1 share the first mark, 2 and 3 take the next two, and an unknown status
        // such as 7 below shows none.
        Assert.Equal([0, 0, 1, 2], rows.Select(Mark));
        Assert.Equal([true, false, false, false], rows.Select(row => row.orderType1.IsActive));
        Assert.Equal(("$1.25K", $"{new DateTime(2027, 3, 2, 4, 30, 0)}"), (rows[0].orderAmount.Text, rows[0].orderTime.Text));

        var reused = Assert.Single(History("""{"items":[{"status":7}]}"""));
        Assert.Equal((-1, "", "$0"), (Mark(reused), reused.orderTime.Text, reused.orderAmount.Text));
        Assert.Empty(History("{}"));
        // An object without items empties the list, so two rows are put back first; the unusable
        // "null" answer must then leave both standing.
        History("""{"items":[{}, {}]}""");
        Assert.Equal(2, History("null").Count);

        List<WithDrawRecordItem> History(string answer)
        {
            game.Server.Answer("/plinthar/game/tx/history", answer);
            var page = game.OpenCashOutHistory();
            // Rows out of use stay in the tree, so they are filtered out, and the list is taken
            // before the page closes.
            var shown = page.Node.GetAll<WithDrawRecordItem>().Where(row => row.IsRunning).ToList();
            game.Tap(page.closeButton);
            return shown;
        }
    }

    /// <summary>
    /// Royal level 3 is set before the home page loads; it is the "3" that the money page shows.
    /// </summary>
    private static TestGame Player(decimal money = 0, decimal diamonds = 0) => TestGame.AtHome(
        TestGame.CashOutLevel, money, diamonds, arrange: game => game.Account.Edit(player => player.RoyalLevel = 3));

    /// <summary>For a configuration that the home page fetches, and the game keeps, before any cash-out page opens.</summary>
    private static TestGame PlayerGiven(string route, string answer, int royalLevel = 3) =>
        TestGame.AtHome(TestGame.CashOutLevel, arrange: game =>
        {
            game.Account.Edit(player => player.RoyalLevel = royalLevel);
            game.Server.Answer(route, answer);
        });

    /// <summary>
    /// Opens the page as well as finding the button. For money it is the first offered option,
    /// which costs $5 under the default configuration.
    /// </summary>
    private static Button OpenOrderButton(TestGame game, string order) =>
        order == MoneyOrder ? Offered(game.OpenMoneyCashOut())[0].withdrawBtn : game.OpenDiamondCashOut().withDrawButton;

    private static List<WithDrawCoinItem> Offered(WithDrawCoinUI page) =>
        [.. page.withDrawCoinItemList.Shown.Where(row => row.IsRunning)];

    /// <summary>The index of the row's only mark; -1 for none.</summary>
    private static int Mark(WithDrawRecordItem row) =>
        Array.IndexOf(row.orderState, row.orderState.SingleOrDefault(mark => mark.IsActive));
}
