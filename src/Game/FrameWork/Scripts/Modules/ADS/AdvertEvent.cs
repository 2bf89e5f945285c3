namespace Brimvale.Services;

/// <summary>What the advert SDK reports of an advert.</summary>
public enum AdvertEvent
{
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Clicked,

    /// <summary>A rewarded advert was watched for long enough. It comes before <see cref="Hidden"/>.</summary>
    RewardReceived,

    Hidden,
    RevenuePaid,
    Expanded,
    Collapsed,
}
