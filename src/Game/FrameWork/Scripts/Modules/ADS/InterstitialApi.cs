namespace Brimvale.Services;

/// <summary>Listens to interstitials. Closing one starts the cool-down before the next.</summary>
public sealed class InterstitialApi() : FullScreenAdvertApi("OnInterstitialLoadedEvent", "OnInterstitialLoadFailedEvent")
{
    protected override void Load() => Network.LoadInterstital();

    protected override bool OnClosed()
    {
        ADSManager.Instance.ReseetADSTime();
        return true;
    }
}
