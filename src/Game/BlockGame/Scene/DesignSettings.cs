namespace Brimvale.Game;

/// <summary>The values that are set before the game runs and that no player changes.</summary>
public sealed record DesignSettings
{
    public static DesignSettings Current { get; internal set; } = new();

    /// <summary>Also the alias of the key that signs requests.</summary>
    public string ProductName { get; init; } = "Plinthar";

    public string Version { get; init; } = "1.0.0";

    public string ProductionOrigin { get; init; } = "";

    public string TestOrigin { get; init; } = "";

    /// <inheritdoc cref="LoginController.debugServerOn"/>
    public bool DebugServerOn { get; init; }

    /// <inheritdoc cref="LoginController.currentUser"/>
    public string CurrentUser { get; init; } = "";

    /// <inheritdoc cref="LoginController.countrySelect"/>
    public CountrySelect CountrySelect { get; init; }

    /// <inheritdoc cref="ADSDKApi.closeAd"/>
    public bool CloseAd { get; init; }

    /// <inheritdoc cref="ADSDKApi.skipAd"/>
    public bool SkipAd { get; init; }

    public string InterstitialKey { get; init; } = "";

    public string RewardAdsKey { get; init; } = "";

    public string BannerKey { get; init; } = "";

    public string WebClientId { get; init; } = "";

    public string PrivacyPolicyUrl { get; init; } = "";

    public string UpdateUrl { get; init; } = "";
}
