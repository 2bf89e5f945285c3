/*
 * Fills one row of the top-up history from a server record, with blanks for missing texts and 0
 * for a missing amount. WithdrawBonusRecordUI passes each order to Init, which activates the row
 * even when the record is null.
 */
namespace Brimvale.UI;

/// <summary>One order in the top-up history.</summary>
public sealed class WithdrawBonusRecordItem : Component
{
    public Label orderNameText = null!;
    public Label orderTimeText = null!;
    public Label phoneComponyText = null!;
    public Label phoneNumText = null!;
    public Label orderAmountText = null!;
    public Node[] orderState = null!;

    public void Init(TavikTelecomRechargeRecordDto? recordDto)
    {
        if (recordDto is not null)
        {
            orderNameText.Text = recordDto.OrderNo ?? "";
            // Saturates instead of wrapping, so a status above 2147483647 becomes 2147483647; a
            // missing status goes on as null.
            OrderRow.ShowStatus(orderState, recordDto.Status is { } status ? int.CreateSaturating(status) : null);
            orderTimeText.Text = Utils.TimeText(recordDto.OrderTime);
            orderAmountText.Text = Utils.Instance.MoneyText((float)(recordDto.Amount ?? 0));
            phoneNumText.Text = recordDto.PhoneNumber ?? "";
            phoneComponyText.Text = recordDto._Operator ?? "";
        }

        SetActive(true);
    }
}
