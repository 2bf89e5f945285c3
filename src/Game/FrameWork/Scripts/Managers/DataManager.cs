namespace Brimvale.Data;

/// <summary>The game's fixed numbers, the player's preferences and the cache of the server's configuration.</summary>
public static partial class DataManager
{
    /// <summary>The game that an invitation on the clipboard must name.</summary>
    public const string InviteTag = "Plinthar";

    /// <summary>Where the levels start over once every layout has been played.</summary>
    public const int levelStartIDX = 20;

    /// <summary>The level from which interstitials show and a multiplied reward costs an advert.</summary>
    public const int adLevel = 5;

    /// <summary>The cells in each row and column of the board.</summary>
    public const int lineCount = 8;

    /// <summary>Seconds between neighbouring squares of a clearing sweep.</summary>
    public const float clearAnimationDelay = 0.05f;

    /// <summary>Seconds that one square takes to vanish.</summary>
    public const float clearAnimationDuring = 0.2f;

    /// <summary>No native advert unit is configured.</summary>
    public const string nativeKey = "";

    /// <summary>Seconds that must pass between interstitials.</summary>
    public const int adsTimeCD = 150;

    /// <summary>The level from which the player is asked for a store review.</summary>
    public const int reviveLevel = 3;

    private const float cellScale = 10f / lineCount;

    /// <summary>The kind of a reward effect or tip. A fruit of kind k is k + 1.</summary>
    public enum EffectType
    {
        Money,
        Diamond,
        Fruit1,
        Fruit2,
        Fruit3,
        Fruit4,
        Fruit5,
        Energy,
        None,
    }

    /// <summary>The scale at which a piece's squares match the board's cells.</summary>
    public static float CellScale => cellScale;

    public static string interstitialKey => DesignSettings.Current.InterstitialKey;

    public static string rewardAdsKey => DesignSettings.Current.RewardAdsKey;

    public static string bannerKey => DesignSettings.Current.BannerKey;

    public static string privacyPolicyURL => DesignSettings.Current.PrivacyPolicyUrl;

    /// <summary>The game's page in the app store.</summary>
    public static string updateUrl => DesignSettings.Current.UpdateUrl;

    public static string webClientID => DesignSettings.Current.WebClientId;
}
