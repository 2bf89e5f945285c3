/*
 * Sends the typed inviter code to the server and, when an answer comes back, records the bind,
 * shows the reward and returns to a refreshed HelperUI. Showing the page also loads the diamond
 * amount that the rules promise. A null answer leaves the page open with the code still in its
 * field, so the player can try again.
 */
namespace Brimvale.UI;

/// <summary>Where the player enters the code of whoever invited them.</summary>
public sealed class HelperActivateUI : UIPage
{
    public Button closeButton = null!;
    public InputField inviterCodeInput = null!;
    public LocalizedText inviteRewardText = null!;
    public Button activateBtn = null!;

    public async Task UpdatePanelData()
    {
        // Without rules the text keeps its previous amount; rules without a diamond figure count
        // as 0.
        if (await DataManager.GetInviteRule() is { } rules)
            LanguageManager.Instance.SetParameterValue(inviteRewardText, "Num", Utils.Instance.Amount(Utils.General(rules.RewardDiamond ?? 0)));
    }

    public async Task ActivateCode(string code)
    {
        Log.Info("邀请码" + code);
        if (code.Length == 0)
            return;

        // One bind at a time: a second would be refused once the first has bound the player.
        activateBtn.Interactable = false;
        TavikHelperInviteResDto? bind;
        try
        {
            bind = await ApiController.Instance.InvitePlayer(code);
        }
        finally
        {
            activateBtn.Interactable = true;
        }

        if (bind is null)
        {
            Log.Error("绑定失败");
            return;
        }

        Log.Error("绑定成功");
        inviterCodeInput.Text = "";
        // BindFromClipboard in HelperUI returns at once when this flag is 1, so the clipboard is
        // not tried after a bind by hand.
        DataManager.SetBindInvit(1);
        if (bind.AddDiamond is { } earned)
            FlyEffectUI.ShowReward((float)earned, EffectType.Diamond, activateBtn.Node);
        ConfirmPanel();
    }

    public void ConfirmPanel()
    {
        UIController.GetPage<HelperUI>().UpdatePanelData();
        ClosePanel();
    }

    public void ClosePanel() => UIController.HidePage<HelperActivateUI>();

    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation()
    {
        if (IsNotAwakeComplete)
        {
            closeButton.OnPress(ClosePanel);
            activateBtn.OnPress(() => ActivateCode(inviterCodeInput.Text));
        }

        UpdatePanelData().Forget();
    }

    public override void PlayHideAnimation() { }
}
