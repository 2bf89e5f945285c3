using System.Collections;

namespace Brimvale.Services;

/// <summary>Listens to one full-screen format: keeps an advert loaded and tells the caller how a showing ended.</summary>
public abstract class FullScreenAdvertApi(string loadedLine, string loadFailedLine) : Component
{
    /// <summary>The wait between failed loads doubles up to 2 to this power, in seconds.</summary>
    private const int LongestRetryExponent = 6;

    private int retryAttempt;
    private Action? successCallback;
    private Action? failedCallback;

    protected static AdNetworkWrapper Network => AdNetworkWrapper.Instance!;

    public void SetCallbacks(Action? success, Action? failed) => (successCallback, failedCallback) = (success, failed);

    public virtual void Handle(AdvertEvent happened)
    {
        switch (happened)
        {
            case AdvertEvent.Loaded:
                retryAttempt = 0;
                Log.Info(loadedLine);
                break;
            case AdvertEvent.LoadFailed:
                retryAttempt++;
                Log.Info(loadFailedLine);
                StartRoutine(LoadAfter(1 << Math.Min(LongestRetryExponent, retryAttempt)));
                break;
            case AdvertEvent.DisplayFailed:
                Load();
                Report(succeeded: false);
                break;
            case AdvertEvent.Hidden:
                Load();
                Report(OnClosed());
                Network.Reset();
                break;
        }
    }

    protected abstract void Load();

    /// <returns>Whether the showing counts as a success.</returns>
    protected abstract bool OnClosed();

    // The callbacks are cleared first, since the one that runs may ask for the next advert.
    private void Report(bool succeeded)
    {
        var callback = succeeded ? successCallback : failedCallback;
        SetCallbacks(null, null);
        callback?.Invoke();
    }

    private IEnumerator LoadAfter(int seconds)
    {
        yield return Wait.Seconds(seconds);
        Load();
    }
}
