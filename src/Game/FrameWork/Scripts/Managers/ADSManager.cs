namespace Brimvale.Services;

/// <summary>The one way to ask for an advert, and the gate that keeps interstitials apart.</summary>
public sealed class ADSManager : SceneSingleton<ADSManager>
{
    public ADSDKApi? adSDKApi;

    /// <summary>True from the request of a full-screen advert until its outcome is reported.</summary>
    public bool isAdsing;

    private DateTimeOffset lastADSTime = DateTimeOffset.MinValue;

    /// <summary>Whether an interstitial may be shown now. Callers ask before they request one.</summary>
    public bool getInterstitialADSEnable => GameData.Instance.UserLevel.Value >= DataManager.adLevel
        && (Scene.Clock.Provider.GetUtcNow() - lastADSTime).TotalSeconds > DataManager.adsTimeCD;

    /// <param name="cb">
    /// For a rewarded advert: true once it was watched, false once the player has dismissed the message about its failure.
    /// For an interstitial: always true. For the banner: never called.
    /// </param>
    public void ShowADS(ADSType aDSType, Action<bool>? cb = null)
    {
        if (adSDKApi is null)
        {
            Log.Error("广告配置不存在！");
            return;
        }

        switch (aDSType)
        {
            case ADSType.Reward:
                isAdsing = true;
                adSDKApi.ShowReward(Watched, Explain);
                break;
            case ADSType.Banner:
                adSDKApi.ShowBanner();
                break;
            case ADSType.Interstitial:
                isAdsing = true;
                adSDKApi.ShowInterstitialWithoutLimit(() => Report(true), () => Report(true));
                break;
        }

        void Watched()
        {
            ApiController.Instance.UserControllerWatchVideo();
            Report(true);
        }

        void Explain() => UIController.ShowPage<MessageUI>()
            .SetMessageInfo("Message_6", directShow: false, () => Report(false), () => Report(false), hideCancel: true);

        void Report(bool outcome)
        {
            isAdsing = false;
            cb?.Invoke(outcome);
        }
    }

    /// <summary>Goes on after an interstitial, whatever its outcome, or at once while the gate is closed.</summary>
    public void AfterInterstitial(Action goOn)
    {
        if (getInterstitialADSEnable)
            ShowADS(ADSType.Interstitial, _ => goOn());
        else
            goOn();
    }

    public void ReseetADSTime()
    {
        Log.Info("重置插屏广告时间");
        lastADSTime = Scene.Clock.Provider.GetUtcNow();
    }
}
