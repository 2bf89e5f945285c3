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

        Grant(rewards.GetValueOrDefault("money"), EffectType.Money, GameData.Instance.AddGameMoney);
        Grant(rewards.GetValueOrDefault("diamond"), EffectType.Diamond, GameData.Instance.AddGameDiamond);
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

    private void Grant(decimal? reward, EffectType type, Action<float> credit)
    {
        if (reward is not > 0)
            return;

        FlyEffectUI.ShowReward((float)reward, type, confirmBtn.Node);
        credit((float)reward);
    }
}
