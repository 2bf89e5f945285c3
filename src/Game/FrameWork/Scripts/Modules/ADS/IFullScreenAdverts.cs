namespace Brimvale.Services;

/// <summary>Interstitial or rewarded adverts. Each load is good for one showing, which ends hidden or failed.</summary>
public interface IFullScreenAdverts
{
    event Action<AdvertEvent>? Reported;

    void Load(string unit);

    bool IsReady(string unit);

    void Show(string unit);
}
