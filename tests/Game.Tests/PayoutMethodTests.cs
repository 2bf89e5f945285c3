/*
 * Checks how a player chooses where cash-outs are paid: the form is built from a catalogue, the
 * choice is saved on the server, and the cash-out pages then show it. Most tests start from
 * OnMoneyPage, open the form, fill it in and confirm, then compare the request body, read by
 * LastSent, and the pages, read by Bound. BindWallet sends a save of its own, so tests that need
 * an earlier method call it before they make the server refuse anything.
 */
using Newtonsoft.Json;

namespace Brimvale.Game.Tests;

public sealed class PayoutMethodTests
{
    private const string Save = "POST /plinthar/game/tx/target";
    private const string Saved = "GET /plinthar/game/tx/target";
    private const string Catalogue = "/plinthar/game/tx/target/config";
    private const string BankAccount = "55501234";

    [Fact]
    public void A_bank_account_replaces_the_wallet_on_both_pages_and_after_a_relaunch()
    {
        using var game = OnMoneyPage();
        game.BindWallet();
        Assert.Equal((TestGame.WalletId, "wallet", "Minimum: $1"), Bound(game.Page<WithDrawCoinUI>()));

        var form = game.OpenPayoutMethods();
        game.Tap(form.drawMethodItems.Shown[1].btn);
        Assert.Equal([false, true], form.drawMethodItems.Shown.Select(row => row.selectMask.IsActive));
        Assert.Equal(["Pocketfern Wallet", "Bank transfer"], form.drawMethodItems.Shown.Select(row => row.bankName.Label.Text));
        Assert.Equal(("Minimum: $5", "Fee: 0%"), (form.minNumText.Label.Text, form.feeText.Label.Text));
        game.FillPayoutForm(BankAccount, "Mara Quill ", "042", "777");
        Assert.Empty(game.Flaws());
        game.TapAndSettle(form.confirmButton);

        // The whole request is compared, so a field not named here must keep its default. The
        // blank after the name is sent just as it was typed.
        Assert.Equal(
            new TavikUserTxConfigDto(
                id: "", targetOrg: "bank", minLimit: 5, accountNo: BankAccount,
                fullName: "Mara Quill ", bankBranchCode: "042", cnpj: "777"),
            LastSent(game));
        Assert.False(form.IsPageDisplayed);
        Assert.Equal((BankAccount, "bank", "Minimum: $5"), Bound(game.Page<WithDrawCoinUI>()));
        Assert.Equal(BankAccount, game.Page<WithDrawDiamondUI>().methodAccount.Text);
        // The method was bound twice and is shown on two pages, yet the saved one has been fetched
        // only once.
        Assert.Single(game.Server.Sent(Saved));

        using var later = game.Relaunch();
        Assert.Equal((BankAccount, "bank", "Minimum: $5"), Bound(later.OpenDiamondCashOut()));
        // Account numbers must not reach the log of either run, neither the new one nor the one it
        // replaced.
        Assert.DoesNotContain(
            game.Logs.Concat(later.Logs), entry => entry.Text.Contains(BankAccount) || entry.Text.Contains(TestGame.WalletId));
    }

    /// <summary>
    /// The cases are an empty account, an account with a blank inside it, and an email of blanks
    /// only. Each must be stopped before a request is sent.
    /// </summary>
    [Theory]
    [InlineData("", "mara@example.org")]
    [InlineData("639 170", "mara@example.org")]
    [InlineData("639170", "   ")]
    public void A_blank_detail_or_a_spaced_account_is_refused_and_stays_to_be_corrected(string account, string email)
    {
        using var game = OnMoneyPage();
        var form = game.OpenPayoutMethods();
        game.FillPayoutForm(account, email);
        game.TapAndSettle(form.confirmButton);

        Assert.Equal(game.Term("Message_26"), game.Message);
        Assert.Empty(game.Server.Sent(Save));
        Assert.True(form.IsPageDisplayed);
        Assert.Equal([account, email], Typed(form));
    }

    [Fact]
    public void Texts_outlast_a_change_of_target_but_hidden_ones_are_not_sent_and_a_new_visit_starts_empty()
    {
        using var game = OnMoneyPage();
        var form = game.OpenPayoutMethods();
        var (wallet, bank) = (form.drawMethodItems.Shown[0], form.drawMethodItems.Shown[1]);
        game.Tap(bank.btn);
        // Texts belong to the rows, not to the target. The second one is typed while the bank is
        // chosen, but goes out as the wallet's email, because the wallet shows that same row under
        // another meaning. The last two rows are hidden for the wallet, so "777" stays behind.
        game.FillPayoutForm("123", "mara@example.org", "", "777");
        game.Tap(wallet.btn);
        game.TapAndSettle(form.confirmButton);
        Assert.Equal(
            new TavikUserTxConfigDto(id: "", targetOrg: "wallet", minLimit: 1, accountNo: "123", email: "mara@example.org"),
            LastSent(game));

        game.OpenPayoutMethods();
        // The bank is chosen again because it shows all four rows, including the two that were
        // hidden when the form was saved.
        game.Tap(bank.btn);
        Assert.Equal(["", "", "", ""], Typed(form));
    }

    [Fact]
    public void A_failed_save_closes_the_form_and_keeps_the_bound_method()
    {
        using var game = OnMoneyPage();
        game.BindWallet();
        // Refused only after BindWallet, which needs a save to succeed.
        game.Server.Refuse(Save);
        var form = game.OpenPayoutMethods();
        game.FillPayoutForm("other", "other@example.org");
        game.TapAndSettle(form.confirmButton);

        Assert.Equal(game.Term("Message_5"), game.Message);
        Assert.False(form.IsPageDisplayed || game.Shows<LoadingUI>());
        Assert.Equal(TestGame.WalletId, game.Await(form.GetEquipedMethod())?.AccountNo);
    }

    [Fact]
    public void A_failed_catalogue_leaves_nothing_of_the_last_visit_to_save()
    {
        using var game = OnMoneyPage();
        game.BindWallet();
        game.Server.Refuse(Catalogue);
        var form = game.OpenPayoutMethods();
        game.TapAndSettle(form.confirmButton);

        Assert.Equal(["Payout method", game.Term("Payout_NoMethods"), "Save"], game.Texts(form.Node));
        Assert.Null(game.Message);
        // The one save is BindWallet's. Confirming without any target sends nothing and raises no
        // message.
        Assert.Single(game.Server.Sent(Save));
    }

    [Fact]
    public void The_form_follows_whatever_the_catalogue_describes()
    {
        using var game = OnMoneyPage();
        game.Server.Answer(Catalogue, """
            {"items":[
                {"paymentMethodType":"BANK_TRANSFER","targetOrg":"north",
                    "needed":[{"info":"-1"},{"info":""},{"info":"Payout_Account_Note"}]},
                {"paymentMethodType":"WALLET","targetOrg":"wallet-2"},
                {"paymentMethodType":"CHEQUE","targetOrg":"wallet","minLimit":2}]}
            """);
        var form = game.OpenPayoutMethods();
        var targets = form.drawMethodItems.Shown;
        // The bank's icon follows from its type, whatever its targetOrg, while a wallet's is named
        // by its targetOrg. The cheque gets none, although its targetOrg is "wallet".
        Assert.Equal(["bank", "wallet-2", null], targets.Select(row => row.bankIcon.Sprite?.Name));
        // The first target asks for three details, so three rows appear. An info of "-1" or an
        // empty one hides the note, and only the third row has one to show.
        Assert.Equal([false, false, true], form.drawMethodInfoItems.Shown.Select(row => row.note.IsRunning));

        game.Tap(targets[1].btn);
        game.TapAndSettle(form.confirmButton);
        // Neither this target nor the next lists any details, but they end differently: nothing is
        // sent for the wallet, while the cheque goes out with an empty account.
        Assert.Empty(game.Server.Sent(Save));

        game.Tap(targets[2].btn);
        game.TapAndSettle(form.confirmButton);
        Assert.Equal(new TavikUserTxConfigDto(id: "", targetOrg: "wallet", minLimit: 2, accountNo: ""), LastSent(game));
    }

    /// <summary>
    /// The caller owns the returned game and must dispose of it.
    /// </summary>
    private static TestGame OnMoneyPage()
    {
        var game = TestGame.AtHome(TestGame.CashOutLevel);
        game.OpenMoneyCashOut();
        return game;
    }

    private static (string Account, string? Icon, string Minimum) Bound(CashOutPage page)
    {
        // Checked before the texts are read, so that a page still offering to add a method fails
        // here.
        Assert.True(page.currectWithDrawInfoButton.IsRunning && !page.addWithDrawInfoButton.IsRunning);
        return (page.methodAccount.Text, page.methodIcon.Sprite?.Name, page.minCountText.Label.Text);
    }

    /// <summary>
    /// The query is lazy: it reads the rows at the moment an assertion walks through it, not when
    /// Typed is called.
    /// </summary>
    private static IEnumerable<string> Typed(WithDrawMethodUI form) => form.drawMethodInfoItems.Shown.Select(row => row.input.Text);

    /// <summary>
    /// Takes the newest save, as BindWallet may have sent one before it, and throws if there has
    /// been none.
    /// </summary>
    private static TavikUserTxConfigDto? LastSent(TestGame game) =>
        JsonConvert.DeserializeObject<TavikUserTxConfigDto>(game.Server.Sent(Save)[^1].Body);
}
