namespace Brimvale.Data;

// The switches are the device's; the two flags are kept for each user. 1 is on or done, 0 is off or not yet.
public static partial class DataManager
{
    public const string MusicEnableKey = "keyMusicEnable";
    public const string SoundEnableKey = "keySoundEnable";

    public static int MusicEnable
    {
        get => ReadSwitch(MusicEnableKey);
        set => Preferences.SetInt(MusicEnableKey, value);
    }

    public static int SoundEnable
    {
        get => ReadSwitch(SoundEnableKey);
        set => Preferences.SetInt(SoundEnableKey, value);
    }

    public static string ReviewKey => GameData.Instance.userID + "Plinthar| ReviewKey";

    public static string BindInvitKey => GameData.Instance.userID + "| BindInvit";

    private static Preferences Preferences => Scene.Current.Preferences;

    public static int GetReview() => Preferences.GetInt(ReviewKey);

    public static void SetReview(int value) => Preferences.SetInt(ReviewKey, value);

    public static int GetBindInvit() => Preferences.GetInt(BindInvitKey);

    public static void SetBindInvit(int value) => Preferences.SetInt(BindInvitKey, value);

    // A switch becomes a volume, so that an edited 7 would play at seven times full volume and a -3 inverted.
    private static int ReadSwitch(string key) => Preferences.GetInt(key, 1) == 0 ? 0 : 1;
}
