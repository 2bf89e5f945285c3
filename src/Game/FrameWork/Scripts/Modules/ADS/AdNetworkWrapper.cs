using SkiaSharp;

namespace Brimvale.Services;

/// <summary>Starts the advert SDK, keeps one advert of each format loaded, and shows them on request.</summary>
public sealed class AdNetworkWrapper : Component
{
    /// <summary>A screen that is stubbier or lower than this has no room for a banner.</summary>
    private const float LeastBannerAspect = 1.7f;

    private const float LeastBannerScreenHeight = 960;

    /// <summary>The width of the screen for which a native advert's offset is given.</summary>
    private const float NativeReferenceWidth = 1080;

    private const float AfterAnAdvert = -1;

    public InterstitialApi interstitialApi = null!;
    public BannerApi bannerApi = null!;
    public RewardApi rewardApi = null!;
    public AdConfigDto? Config;

    /// <summary>Seconds from start-up until <see cref="Config"/> was handed over.</summary>
    private float initTime;

    /// <summary>The frequency tests made since the last advert.</summary>
    private float _lastTriggerTime;

    public static AdNetworkWrapper? Instance { get; private set; }

    private static IAdvertSdk Sdk => Phone.Current.Adverts;

    public void InitSDK()
    {
        Sdk.Initialised += () =>
        {
            LoadInterstital();
            LoadBanner();
            LoadReward();
        };
        Sdk.SetLogsVerbosely(false);
        Sdk.Initialise();
        Sdk.Interstitial.Reported += interstitialApi.Handle;
        Sdk.Banner.Create(DataManager.bannerKey);
        Sdk.Banner.SetBackground(DataManager.bannerKey, SKColors.White);
        Sdk.Banner.Reported += bannerApi.Handle;
        Sdk.Rewarded.Reported += rewardApi.Handle;
    }

    /// <param name="isnew">Not used: new and returning players are paced alike.</param>
    public void InitIntersitialTime(AdConfigDto? interstitialAdConfig, bool isnew) =>
        (Config, initTime) = (interstitialAdConfig, (float)Scene.Clock.RealTime);

    public void SetUerId(string? userid)
    {
        if (!string.IsNullOrEmpty(userid))
            Sdk.SetUserId(userid);
    }

    public void LoadInterstital() => Load(DataManager.interstitialKey, "缺少interstitialKey", Sdk.Interstitial.Load);

    public void LoadReward() => Load(DataManager.rewardAdsKey, "缺少rewardAdsKey", Sdk.Rewarded.Load);

    public void LoadBanner() => Load(DataManager.bannerKey, "缺少bannerKey", unit =>
    {
        Sdk.Banner.SetRefreshes(unit, false);
        Sdk.Banner.Load(unit);
        Sdk.Banner.SetBackground(unit, SKColors.Empty);
    });

    public void ShowReward(Action? success, Action? failed) =>
        Show(Sdk.Rewarded, DataManager.rewardAdsKey, rewardApi, success, failed);

    public void ShowInterstitialWithoutLimit(Action? success, Action? failed) =>
        Show(Sdk.Interstitial, DataManager.interstitialKey, interstitialApi, success, failed);

    /// <summary>Shows an interstitial if <see cref="EnableShow"/> allows it. With none ready, no callback runs.</summary>
    public void ShowInterstitial(Action? success, Action? failed)
    {
        if (!Sdk.Interstitial.IsReady(DataManager.interstitialKey))
            return;

        if (EnableShow())
        {
            ShowInterstitialWithoutLimit(success, failed);
            return;
        }

        interstitialApi.SetCallbacks(null, null);
        success?.Invoke();
        Log.Info("Can't show Intersitial");
    }

    public void ShowBanner()
    {
        var screen = Scene.ScreenSize;
        if (screen.Y / screen.X < LeastBannerAspect || screen.Y < LeastBannerScreenHeight)
            return;

        Sdk.Banner.SetRefreshes(DataManager.bannerKey, true);
        Sdk.Banner.Show(DataManager.bannerKey);
    }

    public void HideBanner() => Sdk.Banner.Hide(DataManager.bannerKey);

    /// <summary>The first advert waits for more than S of these tests, and each later one for N.</summary>
    public bool EnableShow()
    {
        if (Config is null)
        {
            Log.Info("Config = null");
            return true;
        }

        var (firstIsDue, nextIsDue) = (_lastTriggerTime > Config.S, _lastTriggerTime >= Config.N);
        _lastTriggerTime++;
        Log.Info("newerTimeEnable : " + firstIsDue);
        Log.Info("triggerTimeEnable : " + nextIsDue);
        return initTime == AfterAnAdvert ? nextIsDue : firstIsDue;
    }

    public void Reset() => (initTime, _lastTriggerTime) = (AfterAnAdvert, 0);

    public void LoadNative(float yOffset) =>
        Phone.Current.NativeAdverts?.init(DataManager.nativeKey, (int)(yOffset * Scene.ScreenSize.X / NativeReferenceWidth));

    public void ShowNative() => Phone.Current.NativeAdverts?.createNativeAd();

    public void HideNative() => Phone.Current.NativeAdverts?.destroyNativeAd();

    // Needs no reset between scenes: the wrapper of an ended scene is destroyed, and so counts as none.
    protected override void OnCreated() => Instance = Instance.IsLive() ? Instance : this;

    private static void Load(string unit, string missingUnitLine, Action<string> load)
    {
        if (unit.Length == 0)
            Log.Info(missingUnitLine);
        else
            load(unit);
    }

    private static void Show(IFullScreenAdverts format, string unit, FullScreenAdvertApi listener, Action? success, Action? failed)
    {
        if (!format.IsReady(unit))
        {
            failed?.Invoke();
            return;
        }

        listener.SetCallbacks(success, failed);
        format.Show(unit);
    }
}
