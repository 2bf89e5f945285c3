using Brimvale.LocalServer.Rules;

namespace Brimvale.Driver;

/// <summary>How the game under test, its device and its server are set up.</summary>
public sealed record GameOptions : HeadlessOptions
{
    /// <summary>Every identifier filled in; the origins are the test server's, whatever is given here.</summary>
    public static DesignSettings DefaultSettings { get; } = new()
    {
        InterstitialKey = "00000000000000a1",
        RewardAdsKey = "00000000000000a2",
        BannerKey = "00000000000000a3",
        WebClientId = "test-client",
        PrivacyPolicyUrl = "https://example.org/plinthar/privacy",
        UpdateUrl = "https://store.example.org/plinthar",
    };

    /// <summary>The server's own rules, without the notice that would cover the home page at every launch.</summary>
    public static GameRules QuietRules { get; } =
        GameRules.Default with { Notices = GameRules.Default.Notices with { StartUp = "" } };

    public DesignSettings Settings { get; init; } = DefaultSettings;

    public GameRules Rules { get; init; } = QuietRules;

    /// <summary>The device's language.</summary>
    public string Language { get; init; } = "en";

    /// <summary>The device's region, which becomes a new player's country.</summary>
    public string Region { get; init; } = "US";
}
