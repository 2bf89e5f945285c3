namespace Brimvale.Driver;

// The cash-out pages. From the home page, they need a player who has passed the level gate.
public sealed partial class TestGame
{
    public const int CashOutLevel = 10;
    public const string WalletId = "639170000001";

    private CashOutPage ShownCashOut => Shows<WithDrawDiamondUI>() ? Page<WithDrawDiamondUI>() : Page<WithDrawCoinUI>();

    public WithDrawCoinUI OpenMoneyCashOut() => Open<WithDrawCoinUI>(Page<TopUserInfoUI>().coinWithDrew);

    public WithDrawDiamondUI OpenDiamondCashOut() => Open<WithDrawDiamondUI>(Page<TopUserInfoUI>().diamondWithDrew);

    /// <summary>From either cash-out page.</summary>
    public WithDrawRecordUI OpenCashOutHistory() => Open<WithDrawRecordUI>(ShownCashOut.withDrawRecordButton);

    /// <summary>From either cash-out page.</summary>
    public WithDrawMethodUI OpenPayoutMethods() => Open<WithDrawMethodUI>(ShownCashOut.addWithDrawInfoButton.IsRunning
        ? ShownCashOut.addWithDrawInfoButton
        : ShownCashOut.currectWithDrawInfoButton);

    /// <summary>Types into the inputs of the payout form, from the top.</summary>
    public void FillPayoutForm(params string[] details)
    {
        foreach (var (row, text) in Page<WithDrawMethodUI>().drawMethodInfoItems.Shown.Zip(details))
            Type(row.input, text);
    }

    /// <summary>From either cash-out page, and back to it.</summary>
    public void BindWallet()
    {
        var form = OpenPayoutMethods();
        FillPayoutForm(WalletId, "mara@example.org");
        TapAndSettle(form.confirmButton);
    }

    /// <summary>From the home page to the confirmation, for a player with at least 1000 diamonds.</summary>
    public WithDrawSuccessUI CashOutDiamonds()
    {
        var page = OpenDiamondCashOut();
        BindWallet();
        return Open<WithDrawSuccessUI>(page.withDrawButton);
    }
}
