/*
 * Shows one amount as a selectable row and reports presses to the callback given to SetData. The
 * page reads rechargeNum back to find the prices and to send the order, and moves the selection
 * mask between rows.
 */
namespace Brimvale.UI;

/// <summary>One amount of credit on the top-up page.</summary>
public sealed class WithdrawBonusUI_RNumItem : Component
{
    public Button mnoBtn = null!;
    public Node selectMask = null!;
    public Label rNumText = null!;
    public int rechargeNum;

    private Action<WithdrawBonusUI_RNumItem>? onRNumItemSelect;

    public void SetData(int rechargeNum, Action<WithdrawBonusUI_RNumItem> onRNumItemSelect)
    {
        (this.rechargeNum, this.onRNumItemSelect) = (rechargeNum, onRNumItemSelect);
        // A row filled again may still carry the mask of an earlier selection.
        SetSelectMask(false);
        rNumText.Text = Utils.Instance.WithSymbol(rechargeNum.ToString());
    }

    public void SetSelectMask(bool isActive) => selectMask.SetActive(isActive);

    /// <summary>
    /// Looks up the callback at press time, so a later SetData replaces it without subscribing
    /// again.
    /// </summary>
    protected override void OnCreated() => mnoBtn.Clicked += () => onRNumItemSelect?.Invoke(this);
}
