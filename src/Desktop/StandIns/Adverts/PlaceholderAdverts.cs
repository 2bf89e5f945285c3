using Brimvale.Design;
using Brimvale.Services;

namespace Brimvale.Desktop.StandIns.Adverts;

/// <summary>An advert network whose every advert is a placeholder, drawn on a canvas of its own above the game.</summary>
internal sealed class PlaceholderAdverts : IAdvertSdk
{
    private readonly BannerPlaceholder banner = new();
    private readonly FullScreenPlaceholder interstitial = new(rewardSeconds: 0);
    private readonly FullScreenPlaceholder rewarded = new(rewardSeconds: 5);

    public event Action? Initialised;

    public bool IsInitialised { get; private set; }

    public IBannerAdverts Banner => banner;

    public IFullScreenAdverts Interstitial => interstitial;

    public IFullScreenAdverts Rewarded => rewarded;

    /// <summary>Runs something in a later frame, as an answer from a real network would come.</summary>
    public static void Soon(Action answer)
    {
        Later().Forget();

        async Task Later()
        {
            await Wait.RealSeconds(0);
            answer();
        }
    }

    public void Initialise()
    {
        Scene.Current.Root.With(Kit.Overlay("Adverts").With(
            AdvertLooks.Banner(banner), AdvertLooks.Interstitial(interstitial), AdvertLooks.Rewarded(rewarded)));
        Soon(() =>
        {
            IsInitialised = true;
            Initialised?.Invoke();
        });
    }

    public void SetLogsVerbosely(bool isOn) { }

    public void SetUserId(string userId) { }
}
