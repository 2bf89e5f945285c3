/*
 * Feeds the base page the money total, 0 without a user, and the money log.
 */
namespace Brimvale.UI;

/// <summary>The log of the player's money balance.</summary>
public sealed class ContactMoneyDetailsUI() : BalanceLogPage(isDiamond: false)
{
    protected override string TotalText(TavikUserDto? user) => Utils.Instance.MoneyText((float)(user?.AccMoney ?? 0));

    /// <summary>
    /// Null makes the base keep its rows and go back to their page number.
    /// </summary>
    protected override async Task<List<TavikUserLogsDto>?> FetchLogs() =>
        await ApiController.Instance.UserGetMoneyLogs(pageIndex, pageSize) is { } page ? page.Logs ?? [] : null;
}
