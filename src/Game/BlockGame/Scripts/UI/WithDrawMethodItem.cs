/*
 * Shows one payout target and hands a press to the callback, which decides what is selected. Init
 * can run again on a reused row, so it removes the selection mask and replaces the target and
 * callback that the click handler reads.
 */
namespace Brimvale.UI;

/// <summary>One wallet or bank that the player can choose to be paid to.</summary>
public sealed class WithDrawMethodItem : Component
{
    public Button btn = null!;
    public Picture bankIcon = null!;
    public LocalizedText bankName = null!;
    public Node selectMask = null!;
    public TavikTxTargetDto data = null!;

    private Action<WithDrawMethodItem>? onBtnClick;

    public void Init(TavikTxTargetDto data, Action<WithDrawMethodItem> onSelectMethod)
    {
        UnSelectFunction();
        (this.data, onBtnClick) = (data, onSelectMethod);
        // Any other type clears the sprite, so a reused row does not keep its former icon.
        bankIcon.Sprite = data.PaymentMethodType switch
        {
            PayoutDisplay.Wallet => PayoutDisplay.Icon(data.TargetOrg),
            PayoutDisplay.BankTransfer => PayoutDisplay.Icon(PayoutDisplay.BankTransfer),
            _ => null,
        };
        LanguageManager.Instance.SetServerText(bankName, data.Name);
        SetActive(true);
    }

    public void SelectFunction() => selectMask.SetActive(true);

    public void UnSelectFunction() => selectMask.SetActive(false);

    protected override void OnCreated() => btn.Clicked += () => onBtnClick?.Invoke(this);
}
