namespace Brimvale.Services;

/// <summary>The advert icon on a piece that fits nowhere.</summary>
public sealed class AdButton : Component
{
    /// <summary>Runs after a rewarded advert was watched.</summary>
    public Action? OnAdComplete;

    /// <summary>Takes taps only while the level is played.</summary>
    public Button button = null!;

    public void Init(Action? onAdComplete) => OnAdComplete = onAdComplete;

    public void OnWatchAD() => ADSManager.Instance.ShowADS(ADSType.Reward, watched =>
    {
        if (watched)
            OnAdComplete?.Invoke();
    });
}
