/*
 * Fills one row of the cash-out history from a server record. WithDrawRecordUI hands each order to
 * Init, which writes the labels, has OrderRow show the status and turns on one of the two type
 * nodes.
 */
namespace Brimvale.UI;

/// <summary>One order in the cash-out history.</summary>
public sealed class WithDrawRecordItem : Component
{
    public Label orderName = null!;
    public Node[] orderState = null!;
    public Label orderTime = null!;
    public Label orderAmount = null!;

    /// <summary>Shown for an order of money.</summary>
    public Node orderType1 = null!;

    /// <summary>Shown for any other order.</summary>
    public Node orderType2 = null!;

    public void Init(TavikTxHistoryItemDto? tavikWithdrawalHistoryItemDto)
    {
        // A null record leaves the labels and nodes as they were, yet the row is still activated
        // below.
        if (tavikWithdrawalHistoryItemDto is { } order)
        {
            orderName.Text = order.Order ?? "";
            OrderRow.ShowStatus(orderState, order.Status);
            orderTime.Text = Utils.TimeText(order.Time);
            orderAmount.Text = Utils.Instance.MoneyText((float)(order.Amount ?? 0));

            // Case is ignored, so "Money" counts as money, while a null type falls to orderType2.
            var isMoney = string.Equals(order.Type, "money", StringComparison.OrdinalIgnoreCase);
            orderType1.SetActive(isMoney);
            orderType2.SetActive(!isMoney);
        }

        SetActive(true);
    }
}
