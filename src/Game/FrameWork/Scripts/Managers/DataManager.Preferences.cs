namespace Brimvale.Data;

// The switches are the device's; the two flags are kept for each user. 1 is on or done, 0 is off or not yet.
public static partial class DataManager
{
    public const string MusicEnableKey = "keyMusicEnable";
    public const string SoundEnableKey = "keySoundEnable";

    public static int MusicEnable
    {
        get => Preferences.GetInt(MusicEnableKey, 1);
        set => Preferences.SetInt(MusicEnableKey, value);
    }

    public static int SoundEnable
    {
        get => Preferences.GetInt(SoundEnableKey, 1);
        set => Preferences.SetInt(SoundEnableKey, value);
    }

    public static string ReviewKey => GameData.Instance.userID + "Plinthar| ReviewKey";

    public static string BindInvitKey => GameData.Instance.userID + "| BindInvit";

    private static Preferences Preferences => Scene.Current.Preferences;

    public static int GetReview() => Preferences.GetInt(ReviewKey);

    public static void SetReview(int value) => Preferences.SetInt(ReviewKey, value);

    public static int GetBindInvit() => Preferences.GetInt(BindInvitKey);

    public static void SetBindInvit(int value) => Preferences.SetInt(BindInvitKey, value);
}
