/*
 * Follows money and diamonds out of an account: cash-outs by option, cash-outs of diamonds, and
 * phone top-ups. Each test case gets a new server from ServerTest, then the constructor lifts the
 * player to the levels that the cheapest option used here asks for. The tests set a balance
 * through Account, act through Phone, and read the result back from both the account and the API.
 * AssertRefused also proves that a refused request left the account unchanged.
 */
namespace Brimvale.LocalServer.Tests;

public sealed class SpendingTests : ServerTest
{
    private static readonly TavikUserTxConfigDto Bank =
        new("12.345", "0042", "007", fullName: "Ada Fern", id: "", minLimit: 0, targetOrg: "bank");

    /// <summary>
    /// Level 10 is the limit level of the rules and royal level 3 is what money-5 requires, so the
    /// player stands exactly on both thresholds and a test needs to lower only one of them to be
    /// refused.
    /// </summary>
    public SpendingTests() => Account.Edit(player => (player.Level, player.RoyalLevel) = (10, 3));

    /// <summary>
    /// Asks the server anew at each read, so the same expression shows the ticker before and after
    /// an order.
    /// </summary>
    private TavikTxNoticeResDto? Ticker => Receive<TavikTxNoticeResDto>(Phone.CashOut.TavikWithdrawalControllerNotice);

    [Fact]
    public void A_money_option_needs_the_level_the_balance_and_the_callers_own_method()
    {
        var wallet = Phone.SaveWallet();
        Account.Money = 4.99m;
        Assert.Equal("Server_NotEnoughMoney", AssertRefused(409, () => Phone.CashOutMoney("money-5", wallet)));

        // The balance now covers the option, which leaves the level, one short, as the ground for
        // both refusals.
        Account.Edit(player => player.Level = 9).Money = 10;
        AssertRefused(409, () => Phone.CashOutMoney("money-5", wallet));
        AssertRefused(409, () => Phone.TopUp(2, withMoney: true));

        Account.Edit(player => player.Level = 10);
        AssertRefused(400, () => Phone.CashOutMoney("money-5", NewDevice("other").Join().SaveWallet()));
        Assert.Equal(5, Phone.CashOutMoney("money-5", wallet).Money);
        // The 5 that remain would pay for the option again, so this refusal does not come from the
        // balance: the option's limitNum is 1, and the data below counts one use.
        AssertRefused(409, () => Phone.CashOutMoney("money-5", wallet));
        Assert.Equal(
            new(isKOL: false, level: 10, medal: 0, money: 5, new() { ["money-5"] = 1 }, royalLevel: 3),
            Receive<TavikMoneyTxDataResDto>(Phone.CashOut.TavikWithdrawalMoneyControllerUserData));
    }

    /// <summary>
    /// The first row falls short in all three ways, with royal level 14 and helper level 5. Each
    /// later row meets just one condition, which has to be enough by itself.
    /// </summary>
    [Theory]
    [InlineData(14, false, 5, false)]
    [InlineData(15, false, 0, true)]
    [InlineData(0, true, 0, true)]
    [InlineData(0, false, 15, true)]
    public void An_option_opens_by_royal_level_by_status_or_by_medals(int royalLevel, bool isKol, int helperLevel, bool opens)
    {
        var wallet = Phone.SaveWallet();
        Account.Edit(player => (player.RoyalLevel, player.IsKol) = (royalLevel, isKol)).AddHelper(helperLevel);
        // Exactly the price: the closed case is not refused for lack of money, and the open ones
        // end at 0.
        Account.Money = 20;

        if (opens)
            Assert.Equal(0, Phone.CashOutMoney("money-20", wallet).Money);
        else
            AssertRefused(409, () => Phone.CashOutMoney("money-20", wallet));
    }

    [Fact]
    public void A_saved_method_replaces_the_last_and_carries_the_servers_minimum()
    {
        var wallet = Phone.SaveWallet();
        var saved = Phone.SaveMethod(Bank);

        Assert.Equal(new("12.345", "0042", "007", fullName: "Ada Fern", id: saved.Id, minLimit: 5, targetOrg: "bank"), saved);
        Assert.Equal([saved], Receive<TavikUserTxConfigRespDto>(Phone.CashOut.TavikWithdrawalTargetControllerGetTargetOrg)!.Items);
        // At 1000 diamonds to 1 of money this is worth 4.99, just under the method's minimum of 5.
        // The wallet's id was replaced, so it is refused with 400 rather than 409.
        Account.Diamonds = 4999;
        AssertRefused(409, () => Phone.CashOutDiamonds(saved.Id!));
        AssertRefused(400, () => Phone.CashOutDiamonds(wallet));
    }

    [Fact]
    public void Diamonds_go_out_in_whole_cents_and_the_order_shows_in_history_and_ticker()
    {
        var wallet = Phone.SaveWallet();
        // Ten diamonds make a cent, so 1867 pay out 1.86, cost 1860 and leave 7, too few for
        // another order. The top-up takes 2 of the 7 in money and leaves the price of money-5; it
        // shows in neither the ticker nor the history.
        Account.Diamonds = 1867;
        Account.Money = 7;
        Phone.TopUp(2, withMoney: true);
        Assert.Equal(new("", ""), Ticker);

        var placed = Clock.GetUtcNow();
        var order = Phone.CashOutDiamonds(wallet).OrderNo;
        AssertRefused(409, () => Phone.CashOutDiamonds(wallet));
        Assert.Equal(7, Account.Diamonds);
        Assert.Equal(new(Account.Player.Name, "1.86"), Ticker);
        Assert.Equal(new TavikUserLogsDto(-1860, placed, reasonId: 9), Phone.DiamondLog(1, 20)[0]);

        // Sets the two orders a minute apart, so that the history's order, newest first, can be
        // told from their times.
        Clock.Advance(TimeSpan.FromMinutes(1));
        Phone.CashOutMoney("money-5", wallet);
        var history = Receive<TavikTxHistoryDto>(Phone.CashOut.TavikWithdrawalControllerHistory)!.Items!;
        Assert.Equal([(5, 1, "money"), (1.86m, 2, "diamond")], history.Select(item => (item.Amount, item.Status, item.Type)));
        Assert.Equal((order, placed), (history[1].Order, history[1].Time));

        // The later order is now exactly a day old, and neither order shows in the ticker any
        // more.
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(new("", ""), Ticker);
    }

    [Fact]
    public void A_top_up_takes_either_price_and_is_remembered_with_its_number()
    {
        Account.Money = 5;
        Account.Diamonds = 2500;
        Phone.TopUp(2, withMoney: false);
        Phone.TopUp(5, withMoney: true, carrier: 2);
        // The first top-up took 2000 of the 2500 diamonds, and the 500 left do not pay for
        // another.
        AssertRefused(409, () => Phone.TopUp(2, withMoney: false));

        Assert.Equal((0m, 500m), (Account.Money, Account.Diamonds));
        var number = Receive<TavikTelecomRechargeUserDto>(Phone.TopUps.TavikTelecomRechargeControllerGetUser)!.PhoneNumber!;
        var records = Receive<TavikTelecomRechargeRecordsDto>(Phone.TopUps.TavikTelecomRechargeControllerHistory)!.Records!;
        Assert.Equal(
            [(5, "Mossfone", "+639170000001"), (2, "Quillwave", number)],
            records.Select(record => (record.Amount, record._Operator, record.PhoneNumber)));
        // The remembered number answers with the carrier of the later top-up. The other two have
        // no current carrier, and the number asked about decides how many are offered: 3, 2 or 0.
        Assert.Equal([("Mossfone", 3), ("", 2), ("", 0)], ((string[])[number, "+44123", "+01234"]).Select(Options));

        (string?, int) Options(string phoneNumber)
        {
            var options = Receive<TavikTelecomRechargeConfigDto>(done =>
                Phone.TopUps.TavikTelecomRechargeControllerGetConfig(done, phoneNumber))!;
            return (options.CurrentMNO, options.TargetMNOList!.Count);
        }
    }
}
