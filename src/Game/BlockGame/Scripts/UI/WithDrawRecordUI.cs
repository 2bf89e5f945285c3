/*
 * Fetches the cash-out history and hands its items to the row pool, where Init fills each row; a
 * null answer leaves the rows untouched.
 */
namespace Brimvale.UI;

/// <summary>The history of the player's cash-outs.</summary>
public sealed class WithDrawRecordUI : OrderHistoryPage<WithDrawRecordItem>
{
    public RowPool<WithDrawRecordItem> withDrawRecordList => Rows;

    public override async Task UpdateInvateInfo()
    {
        if (await ApiController.Instance.GetWithDrawHistory() is { } history)
            Rows.Show(history.Items, (row, order) => row.Init(order));
    }
}
