/*
 * Remembers whether the reward event came, so that when the base class handles Hidden, OnClosed
 * can choose between the success and failure callbacks.
 */
namespace Brimvale.Services;

/// <summary>Listens to rewarded adverts. One that is closed before its reward has failed.</summary>
public sealed class RewardApi() : FullScreenAdvertApi("OnRewardedAdLoadedEvent", "OnRewardedAdLoadFailedEvent")
{
    private bool hasGetReward;

    public override void Handle(AdvertEvent happened)
    {
        if (happened is AdvertEvent.RewardReceived or AdvertEvent.DisplayFailed)
            hasGetReward = happened == AdvertEvent.RewardReceived;
        // Runs after the flag is set, since a failed showing's callback may ask for another
        // advert.
        base.Handle(happened);
    }

    protected override void Load() => Network.LoadReward();

    protected override bool OnClosed()
    {
        var wasRewarded = hasGetReward;
        // Cleared so that the next showing must earn its own reward.
        hasGetReward = false;
        return wasRewarded;
    }
}
