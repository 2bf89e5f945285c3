namespace Brimvale.UI;

/// <summary>A price on the top-up page, in money or in diamonds. Pressing it places the order.</summary>
public sealed class WithdrawBonusUI_CNumItem : Component
{
    public Button mnoBtn = null!;
    public Label costNumText = null!;
    public int costNum;
    public bool isMoney;

    private Action<WithdrawBonusUI_CNumItem>? onCNumItemSelect;

    public void SetData(int costNum, Action<WithdrawBonusUI_CNumItem> onCNumItemSelect)
    {
        (this.costNum, this.onCNumItemSelect) = (costNum, onCNumItemSelect);
        costNumText.Text = isMoney ? Utils.Instance.MoneyText(costNum) : Utils.Instance.GetValueWithMark(costNum);
        mnoBtn.Interactable = true;
    }

    /// <summary>Shows no price and takes no order.</summary>
    public void ClearData()
    {
        costNumText.Text = "";
        mnoBtn.Interactable = false;
    }

    protected override void OnCreated() => mnoBtn.Clicked += () => onCNumItemSelect?.Invoke(this);
}
