using System.Collections;
using System.Globalization;

namespace Brimvale.Data;

// Counts how long the game runs, and reports each elapsed interval to the server.
public sealed partial class GameData
{
    /// <summary>The interval in seconds, from the server's client configuration.</summary>
    private int checkOnLineTime = -1;

    private Routine? countDownRoutine;

    private string LastOnlineKey => userID + "Online";

    private string OnlineSecondsKey => userID + "online_time";

    public void StartOnLineTimeCheck()
    {
        UpdateLastOnLineTime();
        countDownRoutine?.Stop();
        countDownRoutine = StartRoutine(CountOnlineTime());
    }

    /// <summary>Notes the time, and starts the count over on a new UTC day.</summary>
    public void UpdateLastOnLineTime()
    {
        var now = Scene.Clock.Provider.GetUtcNow().UtcDateTime;
        if (now.Date != GetLastOnlineTime().Date)
        {
            LogTool.Log("Online 不是今天");
            ClearOnlineTime();
        }

        Scene.Preferences.SetString(LastOnlineKey, now.Ticks.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The start of 1970 when no readable time is stored.</summary>
    public DateTime GetLastOnlineTime() =>
        long.TryParse(Scene.Preferences.GetString(LastOnlineKey), NumberStyles.None, CultureInfo.InvariantCulture, out var ticks)
        && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime(ticks, DateTimeKind.Utc)
            : DateTime.UnixEpoch;

    public void ClearOnlineTime() => SetOnLineTime(0);

    public void SetOnLineTime(int seconds) => Scene.Preferences.SetInt(OnlineSecondsKey, seconds);

    /// <summary>The seconds counted today.</summary>
    public int GetOnLineTime() => Scene.Preferences.GetInt(OnlineSecondsKey);

    private IEnumerator CountOnlineTime()
    {
        var config = DataManager.GetClientConfig();
        yield return Wait.Until(() => config.IsCompleted);
        if (config.Result?.OnlineTime is not { } interval)
            yield break;

        checkOnLineTime = interval;
        while (checkOnLineTime >= 1)
        {
            yield return Wait.Seconds(checkOnLineTime);
            SetOnLineTime(GetOnLineTime() + checkOnLineTime);
            UpdateLastOnLineTime();
            ApiController.Instance.AddOnlineTime();
        }
    }
}
