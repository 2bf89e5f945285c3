namespace Brimvale.Driver;

// The telephone top-up, for a player who has passed its level gate.
public sealed partial class TestGame
{
    /// <param name="number">Entered once the page is open; none leaves the number that the server remembers.</param>
    public WithdrawBonusUI OpenTopUp(string? number = null)
    {
        TapAndSettle(Page<MainUI>().Button_shop);
        if (number is not null)
            EnterTopUpNumber(number);
        return Page<WithdrawBonusUI>();
    }

    /// <summary>From the open top-up page.</summary>
    public WithdrawBonusInputUI OpenTopUpNumberEntry() => Open<WithdrawBonusInputUI>(Page<WithdrawBonusUI>().telecomInputBtn);

    /// <inheritdoc cref="OpenTopUpNumberEntry"/>
    public void EnterTopUpNumber(string number)
    {
        var dialog = OpenTopUpNumberEntry();
        Type(dialog.telNumberInput, number);
        TapAndSettle(dialog.confirmButton);
    }

    /// <summary>Pays a price on the open top-up page and closes the confirmation.</summary>
    public void PayTopUp(WithdrawBonusUI_CNumItem price)
    {
        TapAndSettle(price);
        Tap(Page<WithDrawSuccessUI>().confirmButton);
    }

    /// <inheritdoc cref="OpenTopUpNumberEntry"/>
    public WithdrawBonusRecordUI OpenTopUpHistory() => Open<WithdrawBonusRecordUI>(Page<WithdrawBonusUI>().withDrawRecordButton);
}
