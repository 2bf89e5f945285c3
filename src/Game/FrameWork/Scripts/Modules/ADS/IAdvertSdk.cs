namespace Brimvale.Services;

/// <summary>The advertising mediation SDK.</summary>
public interface IAdvertSdk
{
    event Action? Initialised;

    bool IsInitialised { get; }

    IBannerAdverts Banner { get; }

    IFullScreenAdverts Interstitial { get; }

    IFullScreenAdverts Rewarded { get; }

    /// <summary>Returns at once. No event comes before a later frame, so listeners may still be added after this call.</summary>
    void Initialise();

    void SetLogsVerbosely(bool isOn);

    void SetUserId(string userId);
}
