/*
 * Shows the energy amount and the remaining tries that Init is given, and offers an advert in
 * exchange. The advert's end leads to OnAdvertEnded, which leaves the purchase itself to EnergyUI
 * and closes this page.
 */
namespace Brimvale.UI;

/// <summary>Offers energy for a rewarded advert.</summary>
public sealed class BuyEnergyUI : UIPage
{
    public Button closeBtn = null!;
    public Button confirmBtn = null!;
    public LocalizedText watchVideoParam = null!;
    public LocalizedText leftTimesParam = null!;

    public void Init(int energyConfigBuyAmount, int leftTimes)
    {
        watchVideoParam.SetParameter("Num", energyConfigBuyAmount.ToString());
        leftTimesParam.SetParameter("Num", leftTimes.ToString());
    }

    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation()
    {
        if (!IsNotAwakeComplete)
            return;

        closeBtn.OnPress(() => UIController.HidePage<BuyEnergyUI>());
        confirmBtn.OnPress(() => ADSManager.Instance.ShowADS(ADSType.Reward, OnAdvertEnded));
    }

    public override void PlayHideAnimation() { }

    private static void OnAdvertEnded(bool isRewarded)
    {
        // Without a reward nothing is bought, yet the page closes either way. BuyEnergy is not
        // awaited, so it may still be running then.
        if (isRewarded)
            UIController.GetPage<EnergyUI>().BuyEnergy().Forget();
        UIController.HidePage<BuyEnergyUI>();
    }
}
