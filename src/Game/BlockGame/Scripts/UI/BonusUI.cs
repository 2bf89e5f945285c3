namespace Brimvale.UI;

/// <summary>The redeem-code dialog. The server checks the code and credits its rewards; the page shows them.</summary>
public sealed class BonusUI : UIPage
{
    public Button closeBtn = null!;
    public InputField bonusCodeInput = null!;
    public Button confirmBtn = null!;

    public void OnConfirmFunction()
    {
        AudioController.Play(sounds => sounds.buttonSound);
        if (bonusCodeInput.Text.Length == 0)
            return;

        confirmBtn.Interactable = false;
        RedeemBonus().Forget();
    }

    public async Task RedeemBonus()
    {
        var answer = await LoadingUI.While(() => ApiController.Instance.GetRedeemBonus(bonusCodeInput.Text));
        confirmBtn.Interactable = true;
        if (answer is null)
            return;

        // An answer that lists no rewards at all does not say that the code was accepted.
        if (answer.Rewards is not { } rewards)
        {
            MessageUI.ShowTerm("Message_5");
            return;
        }

        var booking = Payment.BookingOf(answer);
        Payment.Money((float)(rewards.GetValueOrDefault("money") ?? 0), confirmBtn.Node, booking);
        Payment.Diamonds((float)(rewards.GetValueOrDefault("diamond") ?? 0), confirmBtn.Node, booking);
        UIController.HidePage<BonusUI>();
        bonusCodeInput.Text = "";
    }

    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation()
    {
        if (IsNotAwakeComplete)
        {
            closeBtn.OnPress(() => UIController.HidePage<BonusUI>());
            confirmBtn.Clicked += OnConfirmFunction;
        }

        bonusCodeInput.Text = "";
    }

    public override void PlayHideAnimation() { }
}
