namespace Brimvale.Game;

/// <summary>The values that are set before the game runs and that no player changes.</summary>
public sealed record DesignSettings
{
    public static DesignSettings Current { get; internal set; } = new();

    public string InterstitialKey { get; init; } = "";

    public string RewardAdsKey { get; init; } = "";

    public string BannerKey { get; init; } = "";

    public string WebClientId { get; init; } = "";

    public string PrivacyPolicyUrl { get; init; } = "";

    public string UpdateUrl { get; init; } = "";
}
