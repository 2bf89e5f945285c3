namespace Brimvale.UI;

/// <summary>Shown when no piece fits: a rewarded advert makes room, and closing the page gives the level up.</summary>
public sealed class ReviveUI : UIPage
{
    public Button closeBtn = null!;
    public Button reviveBtn = null!;
    public LocalizedText reviveText = null!;

    /// <summary>Set anew by each start of a game.</summary>
    public int leftReviveCount;

    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation()
    {
        if (IsNotAwakeComplete)
        {
            closeBtn.OnPress(GiveUp);
            reviveBtn.Clicked += OfferAdvert;
        }

        AudioController.Play(sounds => sounds.revive);
        reviveText.SetParameter("Num", leftReviveCount.ToString());
    }

    public override void PlayHideAnimation() { }

    private static void GiveUp()
    {
        UIController.ShowPage<FailUI>();
        UIController.HidePage<ReviveUI>();
    }

    private void OfferAdvert()
    {
        if (leftReviveCount <= 0)
            return;

        AudioController.Play(sounds => sounds.buttonSound);
        ADSManager.Instance.ShowADS(ADSType.Reward, isRewarded =>
        {
            if (!isRewarded)
                return;

            UIController.HidePage<ReviveUI>();
            GameplayController.Instance.ReviveGame();
            leftReviveCount--;
        });
    }
}
