/*
 * Feeds the base page the diamond total, 0 without a user, and the diamond log.
 */
namespace Brimvale.UI;

/// <summary>The log of the player's diamond balance.</summary>
public sealed class ContactDiamondDetailsUI() : BalanceLogPage(isDiamond: true)
{
    protected override string TotalText(TavikUserDto? user) => Utils.Instance.GetValueWithMark((float)(user?.AccDiamond ?? 0));

    /// <summary>
    /// An answer without a list counts as an empty last page, not as a failure.
    /// </summary>
    protected override async Task<List<TavikUserLogsDto>?> FetchLogs() =>
        await ApiController.Instance.UserGetDiamondLogs(pageIndex, pageSize) is { } page ? page.Logs ?? [] : null;
}
