namespace Brimvale.Services;

/// <summary>Forwards to the advert network, unless one of two design-time switches says otherwise.</summary>
public sealed class ADSDKApi : Component
{
    /// <summary>
    /// Adverts are off: the SDK is never started, and every request to show one is answered at once as not shown. An
    /// interstitial lets its caller go on, and a rewarded advert reports no reward, so that every page can still be left.
    /// </summary>
    public bool closeAd;

    /// <summary>Rewarded and interstitial requests succeed at once, without an advert.</summary>
    public bool skipAd;

    private static AdNetworkWrapper Network => AdNetworkWrapper.Instance!;

    private AdNetworkWrapper? NetworkIfOn => closeAd ? null : Network;

    public void InitIntersitialTime(AdConfigDto? interstitialAdConfig, bool isnew) =>
        Network.InitIntersitialTime(interstitialAdConfig, isnew);

    public void SetUerId(string? userid) => Network.SetUerId(userid);

    public void ShowReward(Action? success, Action? failed)
    {
        if (closeAd)
        {
            failed?.Invoke();
            return;
        }

        Network.Reset();
        if (skipAd)
            success?.Invoke();
        else
            Network.ShowReward(success, failed);
    }

    public void ShowInterstitialWithoutLimit(Action? success, Action? failed)
    {
        if (closeAd)
            failed?.Invoke();
        else if (skipAd)
            success?.Invoke();
        else
            Network.ShowInterstitialWithoutLimit(success, failed);
    }

    public void ShowInterstitial(Action? success, Action? failed)
    {
        if (closeAd)
            failed?.Invoke();
        else
            Network.ShowInterstitial(success, failed);
    }

    public void ShowBanner() => NetworkIfOn?.ShowBanner();

    public void HideBanner() => Network.HideBanner();

    public void LoadNative(float yOffset) => NetworkIfOn?.LoadNative(yOffset);

    public void ShowNative() => NetworkIfOn?.ShowNative();

    public void HideNative()
    {
        const float NextOffset = 360;
        Network.HideNative();
        LoadNative(NextOffset);
    }

    protected override void OnFirstFrame() => NetworkIfOn?.InitSDK();
}
