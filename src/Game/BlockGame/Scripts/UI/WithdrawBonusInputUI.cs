namespace Brimvale.UI;

/// <summary>The dialog in which the player types the number to top up. The top-up page checks it.</summary>
public sealed class WithdrawBonusInputUI : UIPage
{
    public Button closeButton = null!;
    public Button confirmButton = null!;
    public InputField telNumberInput = null!;

    public event Action<string>? OnConfirm;

    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation()
    {
        if (IsNotAwakeComplete)
        {
            closeButton.OnPress(() => UIController.HidePage<WithdrawBonusInputUI>());
            confirmButton.OnPress(Confirm);
            telNumberInput.Submitted += Confirm;
        }

        // The player opened the dialog to type, so what they type first must not be lost.
        telNumberInput.Text = "";
        telNumberInput.Focus();
    }

    public override void PlayHideAnimation() { }

    private void Confirm()
    {
        UIController.HidePage<WithdrawBonusInputUI>();
        OnConfirm?.Invoke(telNumberInput.Text);
    }
}
