namespace Brimvale.UI;

/// <summary>The log of the player's money balance.</summary>
public sealed class ContactMoneyDetailsUI() : BalanceLogPage(isDiamond: false)
{
    protected override void Close() => UIController.HidePage<ContactMoneyDetailsUI>();

    protected override string TotalText(TavikUserDto? user) =>
        Utils.Instance.GetSymbol() + Utils.Instance.GetValueWithMark((float)(user?.AccMoney ?? 0));

    protected override async Task<List<TavikUserLogsDto>?> FetchLogs() =>
        await ApiController.Instance.UserGetMoneyLogs(pageIndex, pageSize) is { } page ? page.Logs ?? [] : null;
}
