/*
 * Tops up phone numbers through the top-up page, paying with money or diamonds, and checks the
 * page, the orders on the server and the history. xUnit makes a new instance of the class for each
 * test, so each starts with its own game and unspent balances. A test opens the page, enters a
 * number to fetch its operators and amounts, picks among them and taps a price to send the order.
 * Failures are staged by replacing, refusing or holding the server's answers, and the page must
 * then stay usable without claiming a success.
 */
namespace Brimvale.Game.Tests;

public sealed class TopUpTests : IDisposable
{
    private const string OrderRoute = "/plinthar/telecom/recharge";
    private const string OptionsRoute = OrderRoute + "/options";
    private const string LastNumberRoute = OrderRoute + "/user";
    private const string HistoryRoute = OrderRoute + "/records";

    /// <summary>
    /// Digits alone, as the page holds it: an entered plus sign is refused, while orders and the
    /// history put one in front.
    /// </summary>
    private const string Number = "639170000001";

    /// <summary>Served by two of the three operators that serve <see cref="Number"/>.</summary>
    private const string OtherNumber = "14155550100";

    /// <summary>
    /// Level 10 is the lowest that gets past the gate. The balances are part of the figures below:
    /// a first order at the preselected price of $2 leaves $48.
    /// </summary>
    private readonly TestGame game = TestGame.AtHome(level: 10, money: 50, diamonds: 5000);

    private WithdrawBonusUI TopUp => game.Page<WithdrawBonusUI>();

    /// <summary>
    /// Two empty texts mean that the current choice has no price.
    /// </summary>
    private (string Money, string Diamonds) Prices => (TopUp.cNumMoneyItem.costNumText.Text, TopUp.cNumDiamondItem.costNumText.Text);

    /// <summary>
    /// Both panels are checked, so a page that shows the two at once does not count as offering
    /// options.
    /// </summary>
    private bool OffersOptions => TopUp.methodUnLockedPanel.IsActive && !TopUp.methodLockedPanel.IsActive;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_player_tops_up_with_each_currency_and_finds_both_orders_in_the_history()
    {
        game.OpenTopUp();
        // Neither may hold: without a number the page is locked, and the bar with the user's
        // balances is hidden behind it.
        Assert.False(OffersOptions || game.Shows<TopUserInfoUI>());
        game.EnterTopUpNumber(Number);
        Assert.Equal(("$2", "2K"), Prices);
        game.Tap(TopUp.rNumItemList.Shown[2]);
        game.PayTopUp(TopUp.cNumMoneyItem);
        // Sets the orders apart in time. When the history is read, the older one carries mark 1
        // and the newer one still mark 0.
        game.Skip(TimeSpan.FromMinutes(2));

        // This price is the whole balance.
        game.Tap(TopUp.mnoItemList.Shown[1]);
        game.PayTopUp(TopUp.cNumDiamondItem);
        Assert.Equal(("$40", "0"), (TopUp.moneyCountText.Text, TopUp.diamondCountText.Text));
        // The $10 order took 10 of the 50 in money, and the second took all 5000 diamonds.
        Assert.Equal((40, 0), (game.Account.Money, game.Account.Diamonds));
        Assert.Equal(["Mossfone", "$5"], Selection());

        // With no diamonds left the same price must be turned down.
        game.Tap(TopUp.cNumDiamondItem);
        Assert.Equal(game.Term("NotEnough"), game.Message);
        game.DismissMessage();

        var history = game.OpenTopUpHistory();
        var rows = history.withDrawBonusRecordList.Shown;
        Assert.Equal(game.Account.Orders.Select(order => order.Number), rows.Select(row => row.orderNameText.Text));
        // The newest order comes first, although it was paid for last.
        Assert.Equal(
            [("$5", "Mossfone", "+" + Number, 0), ("$10", "Quillwave", "+" + Number, 1)],
            rows.Select(row => (row.orderAmountText.Text, row.phoneComponyText.Text, row.phoneNumText.Text, MarkOf(row))));
        Assert.Empty(game.Flaws());

        game.Tap(history.closeButton);
        game.Tap(TopUp.closeButton);
        Assert.True(game.Shows<TopUserInfoUI>() && game.Shows<EnergyUI>());
    }

    [Fact]
    public void A_player_one_level_short_meets_the_gate()
    {
        // A second game beside the class's own, one level below the gate. The checks must
        // therefore go through beginner, not through game.
        using var beginner = game.AnotherPlayer(level: 9);

        beginner.OpenTopUp();

        Assert.Equal("Pass level 10 to unlock this.", beginner.Message);
        Assert.False(beginner.Shows<WithdrawBonusUI>());
    }

    /// <summary>
    /// A refusal shows the server's message, or a general one when that is empty. An answer that
    /// does not say whether it succeeded, but has a message, goes to the success page without a
    /// dialog.
    /// </summary>
    [Theory]
    [InlineData("""{"success":false,"message":"Line closed"}""", "Line closed")]
    [InlineData("""{"success":false,"message":""}""", "That did not work. Please try again.")]
    [InlineData("""{"message":"Queued"}""", null)]
    public void A_refused_top_up_is_not_shown_as_a_success(string answer, string? message)
    {
        game.Server.Answer(OrderRoute, answer);

        game.OpenTopUp(Number);
        game.TapAndSettle(TopUp.cNumMoneyItem);

        Assert.Equal(message, game.Message);
        Assert.Equal(message is null, game.Shows<WithDrawSuccessUI>());
    }

    [Fact]
    public void An_order_answered_without_its_proof_shows_what_the_server_holds_before_asking_for_a_retry()
    {
        game.OpenTopUp(Number);
        // The server carries out the order but the client gets an empty object, so the $2 are gone
        // although no success was reported.
        game.Server.LoseAnswer(OrderRoute, "{}");

        game.TapAndSettle(TopUp.cNumMoneyItem);

        Assert.Equal(game.Term("Message_5"), game.Message);
        // The page has read the balance again before the message, so the player sees 48 and can
        // tell that the order went through.
        Assert.Equal(("$48", 48f), (TopUp.moneyCountText.Text, GameData.Instance.UserMoney.Value));
        Assert.False(game.Shows<WithDrawSuccessUI>() || game.Shows<LoadingUI>());
    }

    [Fact]
    public void The_prices_are_grey_and_ignore_presses_until_the_order_is_answered_even_by_a_failure()
    {
        var prices = new[] { TopUp.cNumMoneyItem, TopUp.cNumDiamondItem };
        game.OpenTopUp(Number);
        game.Server.Refuse(OrderRoute);
        // The refusal is held back, which keeps the order unanswered while the prices are tapped
        // again.
        game.Server.Hold(OrderRoute);

        game.Tap(TopUp.cNumMoneyItem);
        Assert.All(prices, price => Assert.Equal(ButtonState.Disabled, price.mnoBtn.State));
        game.Tap(TopUp.cNumMoneyItem);
        game.Tap(TopUp.cNumDiamondItem);
        // Lets the held order be answered, still as a failure.
        game.Server.Restore();
        game.Settle();
        // The two taps on grey prices sent nothing.
        Assert.Single(game.Server.Sent(OrderRoute));
        Assert.All(prices, price => Assert.True(price.mnoBtn.Interactable));

        game.DismissMessage();
        game.PayTopUp(TopUp.cNumMoneyItem);
        // One charge of $2 from 50: the refused order cost nothing and the later one went through.
        Assert.Equal(48, game.Account.Money);
    }

    [Fact]
    public void Without_a_price_entry_no_price_is_shown_and_no_order_is_sent()
    {
        // Amount 50 is priced and 7 is not. The operator "Bare" has no amounts, and the null
        // entries must be passed over.
        game.Server.Answer(OptionsRoute, """
            {
              "currentMNO": "Bare",
              "targetMNOList": [{"operatorName": "Full", "operatorId": 1, "amounts": [50, 7]}, null, {"operatorName": "Bare"}],
              "amountOptions": [null, {"amount": 50, "money": 1.99, "diamond": 250}]
            }
            """);
        game.OpenTopUp(Number);
        var (operators, amounts) = (TopUp.mnoItemList.Shown, TopUp.rNumItemList.Shown);
        // The null operator gets no row, and the mark for the current operator is on "Bare".
        Assert.Equal([false, true], operators.Select(row => row.lastNode.IsActive));

        foreach (var unpriced in new Component[] { amounts[1], operators[1] })
        {
            // Brings a price back first, so that the empty texts after the next tap are known to
            // come from that tap. 1.99 is shown as "$1", cut and not rounded.
            game.Tap(amounts[0]);
            Assert.Equal(("$1", "250"), Prices);
            game.Tap(unpriced);
            Assert.Equal(("", ""), Prices);
            game.Tap(TopUp.cNumMoneyItem);
            game.Tap(TopUp.cNumDiamondItem);
        }

        // Gives an order sent by mistake the time to reach the server before the count.
        game.Settle();
        Assert.Empty(game.Server.Sent(OrderRoute));
    }

    /// <summary>
    /// The third entry is made of Arabic-Indic digits, which Unicode counts as digits, so the check
    /// has to accept 0 to 9 alone. The last two entries bring no message but take the options away.
    /// </summary>
    [Theory]
    [InlineData("1234", "The number of digits is too short")]
    [InlineData("+14155550100", "Illegal symbols exist")]
    [InlineData("١٢٣٤٥٦", "Illegal symbols exist")]
    [InlineData("", null)]
    [InlineData("0123456", null)]
    public void An_unusable_number_leaves_the_one_in_use_whose_options_come_back(string entry, string? message)
    {
        game.OpenTopUp(Number);

        game.EnterTopUpNumber(entry);

        Assert.Equal((message, Number), (game.Message, TopUp.telecomInput.Text));
        // A refused entry leaves the options on offer. An entry that passes without a message
        // locks the page, though the old number still stands in the field.
        Assert.Equal(message is not null, OffersOptions);
        if (message is not null)
            game.DismissMessage();

        game.EnterTopUpNumber(Number);
        game.PayTopUp(TopUp.cNumMoneyItem);
        // The order goes to the number that was in use, not to the entry that was turned down.
        Assert.Equal("+" + Number, game.Account.Orders.Single().Recipient);
    }

    [Fact]
    public void The_number_dialog_takes_what_is_typed_at_once_and_Enter_confirms_it()
    {
        game.OpenTopUp();
        game.OpenTopUpNumberEntry();

        // Typed without tapping the field first, so the dialog must have given it the focus on
        // opening.
        game.Send(new TextEvent(Number));
        game.Send(new KeyEvent(EditKey.Enter));
        game.Settle();

        Assert.False(game.Shows<WithdrawBonusInputUI>());
        Assert.Equal(Number, TopUp.telecomInput.Text);
        Assert.True(OffersOptions);
    }

    [Fact]
    public void Options_are_reused_only_for_the_number_that_they_were_fetched_for()
    {
        // The server returns the number with a plus sign, which the page must take off before
        // using it.
        game.Server.Answer(LastNumberRoute, $$"""{"phoneNumber":"+{{OtherNumber}}"}""");
        game.OpenTopUp();
        game.Tap(TopUp.mnoItemList.Shown[1]);
        Reopen();
        Assert.Single(game.Server.Sent(OptionsRoute));
        // Reopening for the same number sends no second request and keeps the operator that was
        // picked.
        Assert.Equal(["Mossfone", "$5"], Selection());

        game.EnterTopUpNumber(Number);
        Assert.Equal(3, TopUp.mnoItemList.Shown.Count);
        Reopen();
        // The server still names the other number as the last one, so the page goes back to it and
        // must show its two operators, not the three just fetched.
        Assert.Equal((OtherNumber, 2), (TopUp.telecomInput.Text, TopUp.mnoItemList.Shown.Count));

        // A remembered number is checked like a typed one, and options from before must not be
        // offered for it.
        game.Server.Answer(LastNumberRoute, """{"phoneNumber":"123"}""");
        Reopen();
        Assert.Equal("The number of digits is too short", game.Message);
        Assert.False(OffersOptions);
    }

    [Fact]
    public void A_failed_fetch_locks_the_page_until_the_number_is_entered_again()
    {
        game.OpenTopUp(Number);
        game.Server.Refuse(OptionsRoute);
        game.EnterTopUpNumber(OtherNumber);
        game.DismissMessage();
        Assert.False(OffersOptions);

        game.Server.Restore();
        game.EnterTopUpNumber(Number);
        Assert.True(OffersOptions);
        // The failed fetch also drops the earlier options: Number had been fetched once, yet
        // entering it again takes a third request.
        Assert.Equal(3, game.Server.Sent(OptionsRoute).Count);
    }

    [Fact]
    public void A_reused_history_row_keeps_nothing_of_another_order_and_a_failed_read_keeps_the_rows()
    {
        var history = game.Page<WithdrawBonusRecordUI>();
        game.OpenTopUp();
        game.Server.Answer(HistoryRoute,
            """{"records":[{"status":3,"orderTime":"2027-01-02T03:04:05Z"},{"status":0},{"status":2}]}""");
        game.OpenTopUpHistory();
        // Statuses 3, 0 and 2 light marks 2, 0 and 1, so a status is not itself the index of its
        // mark.
        Assert.Equal([2, 0, 1], history.withDrawBonusRecordList.Shown.Select(MarkOf));

        // Both rows had a mark before, and the first also a time. An unknown status and a missing
        // one must clear them, and the missing one must not be read as 0.
        game.Server.Answer(HistoryRoute, """{"records":[{"status":7},{}]}""");
        game.Tap(history.closeButton);
        game.OpenTopUpHistory();
        game.Server.Refuse(HistoryRoute);
        game.Tap(history.closeButton);
        game.OpenTopUpHistory();

        // Checked after the refused read, so it covers the cleared rows as well as their staying
        // in place when nothing new arrives.
        Assert.Equal([(-1, ""), (-1, "")], history.withDrawBonusRecordList.Shown.Select(row => (MarkOf(row), row.orderTimeText.Text)));
        Assert.False(game.Shows<LoadingUI>());
    }

    /// <summary>-1 for no mark.</summary>
    private static int MarkOf(WithdrawBonusRecordItem row) => Array.FindIndex(row.orderState, mark => mark.IsActive);

    /// <summary>
    /// Operators come before amounts, so a sound selection gives exactly two texts, and a mask left
    /// on by an earlier choice would show up as a third.
    /// </summary>
    private IEnumerable<string> Selection() =>
        TopUp.mnoItemList.Shown.Where(row => row.selectMask.IsActive).Select(row => row.mnoText.Text)
            .Concat(TopUp.rNumItemList.Shown.Where(row => row.selectMask.IsActive).Select(row => row.rNumText.Text));

    /// <summary>
    /// Opens without entering a number, so the page falls back on the last one that the server
    /// names.
    /// </summary>
    private void Reopen()
    {
        game.Tap(TopUp.closeButton);
        game.OpenTopUp();
    }
}
