namespace Brimvale.UI;

/// <summary>A price on the top-up page, in money or in diamonds. Pressing it places the order.</summary>
public sealed class WithdrawBonusUI_CNumItem : Component
{
    public Button mnoBtn = null!;
    public Label costNumText = null!;
    public int costNum;
    public bool isMoney;

    private Action<WithdrawBonusUI_CNumItem>? onCNumItemSelect;
    private bool hasPrice = true;
    private bool isWaiting;

    public void SetData(int costNum, Action<WithdrawBonusUI_CNumItem> onCNumItemSelect)
    {
        (this.costNum, this.onCNumItemSelect) = (costNum, onCNumItemSelect);
        costNumText.Text = isMoney ? Utils.Instance.MoneyText(costNum) : Utils.Instance.GetValueWithMark(costNum);
        ShowState(hasPrice: true, isWaiting);
    }

    /// <summary>Shows no price and takes no order.</summary>
    public void ClearData()
    {
        costNumText.Text = "";
        ShowState(hasPrice: false, isWaiting);
    }

    /// <summary>Greys the price while an order is under way, since it takes no other meanwhile.</summary>
    public void SetWaiting(bool isWaiting) => ShowState(hasPrice, isWaiting);

    protected override void OnCreated() => mnoBtn.Clicked += () => onCNumItemSelect?.Invoke(this);

    private void ShowState(bool hasPrice, bool isWaiting)
    {
        (this.hasPrice, this.isWaiting) = (hasPrice, isWaiting);
        mnoBtn.Interactable = hasPrice && !isWaiting;
    }
}
