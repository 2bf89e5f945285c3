/*
 * Fetches the top-up history and hands its records to the row pool, where Init fills each row; a
 * null answer leaves the rows untouched.
 */
namespace Brimvale.UI;

/// <summary>The history of the player's top-ups.</summary>
public sealed class WithdrawBonusRecordUI : OrderHistoryPage<WithdrawBonusRecordItem>
{
    public RowPool<WithdrawBonusRecordItem> withDrawBonusRecordList => Rows;

    public override async Task UpdateInvateInfo()
    {
        if (await ApiController.Instance.GetUserTelecomRechargeHistory() is { } history)
            Rows.Show(history.Records, (row, order) => row.Init(order));
    }
}
