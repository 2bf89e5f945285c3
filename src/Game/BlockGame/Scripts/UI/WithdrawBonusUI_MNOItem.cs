namespace Brimvale.UI;

/// <summary>One operator on the top-up page.</summary>
public sealed class WithdrawBonusUI_MNOItem : Component
{
    public Button mnoBtn = null!;
    public Node selectMask = null!;

    /// <summary>Marks the operator that the server names as the number's current one.</summary>
    public Node lastNode = null!;

    public Label mnoText = null!;
    public TargetMNO targetMno = null!;

    private Action<WithdrawBonusUI_MNOItem>? onMnoItemSelect;

    public void SetData(TargetMNO targetMno, bool isLast, Action<WithdrawBonusUI_MNOItem> onMnoItemSelect)
    {
        (this.targetMno, this.onMnoItemSelect) = (targetMno, onMnoItemSelect);
        SetSelectMask(false);
        lastNode.SetActive(isLast);
        mnoText.Text = targetMno.OperatorName ?? "";
    }

    public void SetSelectMask(bool isActive) => selectMask.SetActive(isActive);

    protected override void OnCreated() => mnoBtn.Clicked += () => onMnoItemSelect?.Invoke(this);
}
