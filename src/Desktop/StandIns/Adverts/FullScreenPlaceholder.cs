using System.Collections;
using System.Globalization;
using Brimvale.Services;

namespace Brimvale.Desktop.StandIns.Adverts;

/// <summary>An interstitial or a rewarded advert. It can be closed at any time, but rewards only once its countdown has ended.</summary>
/// <param name="rewardSeconds">0 for an advert without a reward.</param>
internal sealed class FullScreenPlaceholder(int rewardSeconds) : IFullScreenAdverts
{
    public Node page = null!;

    /// <summary>Shown until the reward is earned.</summary>
    public Node countdown = null!;

    /// <summary>Shown when there is nothing more to wait for.</summary>
    public Node finished = null!;

    public LocalizedText secondsLeft = null!;
    public Bar progress = null!;

    private bool isLoaded;

    public event Action<AdvertEvent>? Reported;

    public void Load(string unit) => PlaceholderAdverts.Soon(() =>
    {
        isLoaded = true;
        Reported?.Invoke(AdvertEvent.Loaded);
    });

    public bool IsReady(string unit) => isLoaded;

    public void Show(string unit)
    {
        if (!isLoaded)
        {
            PlaceholderAdverts.Soon(() => Reported?.Invoke(AdvertEvent.DisplayFailed));
            return;
        }

        isLoaded = false;
        page.BringToFront();
        page.SetActive(true);
        Reported?.Invoke(AdvertEvent.Displayed);
        if (rewardSeconds > 0)
        {
            ShowCountdown(true);
            progress.StartRoutine(CountDown(page.Scene.Clock));
        }
    }

    // Hiding the page also stops its countdown.
    public void Close()
    {
        page.SetActive(false);
        Reported?.Invoke(AdvertEvent.Hidden);
    }

    private IEnumerator CountDown(Clock clock)
    {
        for (var left = (float)rewardSeconds; left > 0; left -= clock.RealDelta)
        {
            secondsLeft.SetParameter("NUM", MathF.Ceiling(left).ToString(CultureInfo.CurrentCulture));
            progress.Value = 1 - left / rewardSeconds;
            yield return null;
        }

        ShowCountdown(false);
        Reported?.Invoke(AdvertEvent.RewardReceived);
    }

    private void ShowCountdown(bool isRunning)
    {
        countdown.SetActive(isRunning);
        finished.SetActive(!isRunning);
    }
}
