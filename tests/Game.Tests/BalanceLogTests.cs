/*
 * Checks paging, totals and row texts of the money log and the diamond log, which share
 * BalanceLogPage. The isDiamond flag picks the page in Open and the server route in Route, so each
 * test runs against both logs. Entries come from credits booked on the account or from a scripted
 * answer.
 */
using Brimvale.LocalServer.Accounts;

namespace Brimvale.Game.Tests;

public class BalanceLogTests
{
    [Theory]
    [InlineData(false, "$")]
    [InlineData(true, "")]
    public void A_log_pages_by_twenty_and_a_failed_fetch_skips_no_page(bool isDiamond, string symbol)
    {
        using var game = TestGame.AtHome();
        // The credits add up to 40 × 41 / 2 = 820. Shown newest first, they fill two pages
        // exactly, 40 to 21 and 20 to 1.
        for (var amount = 1; amount <= 40; amount++)
            game.Account.Credit(isDiamond ? Currency.Diamond : Currency.Money, amount);
        var log = Open(game, isDiamond);
        Assert.Equal(symbol + "820", log.totalIncomeText.Text);
        AssertPage(newest: 40, hasPrevious: false);
        Assert.Empty(game.Flaws());

        // After a refused fetch the page number must not have moved, or the next tap would skip
        // past the entry of 20.
        FailOnce(log.nextBtn);
        AssertPage(newest: 40, hasPrevious: false);
        game.TapAndSettle(log.nextBtn);
        AssertPage(newest: 20, hasPrevious: true);

        // The second page is full, so it still offers a next one; that page turns out empty, and
        // only then is the button disabled.
        game.TapAndSettle(log.nextBtn);
        Assert.Contains(game.Term("List_Empty"), game.Texts(log.Node));
        Assert.False(log.nextBtn.Interactable);

        FailOnce(log.preBtn);
        game.TapAndSettle(log.preBtn);
        AssertPage(newest: 20, hasPrevious: true);

        // A log that is closed and opened again starts at its newest page, not where it was left.
        game.Tap(log.closeBtn);
        game.TapAndSettle(isDiamond ? game.Page<SettingUI>().diamondDetailBtn : game.Page<SettingUI>().moneyDetailBtn);
        AssertPage(newest: 40, hasPrevious: false);

        void AssertPage(int newest, bool hasPrevious)
        {
            Assert.Equal(Enumerable.Range(0, 20).Select(i => $"+{symbol}{newest - i}"), Amounts(log));
            Assert.Equal((hasPrevious, true), (log.preBtn.Interactable, log.nextBtn.Interactable));
        }

        void FailOnce(Button button)
        {
            game.Server.Refuse(Route(isDiamond));
            game.TapAndSettle(button);
            game.DismissMessage();
            // The route works again only after the message is gone, so the caller's next tap is
            // the retry.
            game.Server.Restore();
        }
    }

    [Theory]
    [InlineData(false, "$0", new[] { "+$1.5", "$-1.5", "+$0", "+$2.5K", "$-2500", "" })]
    [InlineData(true, "0", new[] { "+1.5", "-1.5", "+0", "+2.5K", "-2500", "" })]
    public void Entries_show_their_reason_local_time_and_sign_even_without_a_total(bool isDiamond, string total, string[] amounts)
    {
        using var game = TestGame.AtHome();
        // With the zone eight hours ahead, 20:30 UTC on 1 January is shown as 04:30 on 2 January.
        game.Time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(8), null, null));
        // The total comes from the user record, so refusing that leaves it at zero while the rows
        // still appear.
        game.Server.Refuse("/plinthar/game/user");
        // Gains from the thousands on are shortened and losses are not: 2500 becomes +2.5K, while
        // -2500 is written out. An entry without an amount shows none, and an unknown reason falls
        // back to one general term.
        game.Server.Answer(Route(isDiamond), """
            {"logs":[{"reasonId":8,"createdAt":"2030-01-01T20:30:00Z","amount":1.5},
                {"amount":-1.5},{"amount":0},{"amount":2500},{"amount":-2500},{"reasonId":999}]}
            """);
        var log = Open(game, isDiamond);

        Assert.Equal(total, log.totalIncomeText.Text);
        Assert.Equal(amounts, Amounts(log));
        Assert.Equal(["Redeem code", $"{new DateTime(2030, 1, 2, 4, 30, 0)}", amounts[0]], game.Texts(log.itemList.Shown[0].Node));
        Assert.Equal([game.Term("log_")], game.Texts(log.itemList.Shown[^1].Node));
        Assert.False(log.preBtn.Interactable || log.nextBtn.Interactable);
    }

    private static BalanceLogPage Open(TestGame game, bool isDiamond) => isDiamond ? game.OpenDiamondLog() : game.OpenMoneyLog();

    private static string Route(bool isDiamond) => "/plinthar/game/user/logs/" + (isDiamond ? "diamond" : "money");

    private static IEnumerable<string> Amounts(BalanceLogPage log) => log.itemList.Shown.Select(row => row.amount.Text);
}
