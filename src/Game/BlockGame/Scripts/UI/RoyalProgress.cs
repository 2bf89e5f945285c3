namespace Brimvale.UI;

/// <summary>How far the player has come in the royal pass.</summary>
/// <param name="Level">The pass levels completed.</param>
/// <param name="Share">The claimed share of the current level's sub-tasks; 1 at the end of the pass.</param>
/// <param name="Text">Such as 2/4, or MAX at the end of the pass.</param>
public readonly record struct RoyalProgress(int Level, float Share, string Text)
{
    /// <summary>From the cached records. None when either is missing or the pass has no levels.</summary>
    public static async Task<RoyalProgress?> Read()
    {
        var player = await DataManager.GameGetUserRoyal(forceUpdate: false);
        var config = await DataManager.GameGetRoyalConfig();
        if (player is null || config?.Levels is not { Count: > 0 } levels)
            return null;

        var level = RoyalRecords.Whole(player.RoyalLevel);
        if (level >= levels.Count)
            return new RoyalProgress(level, 1, "MAX");

        var current = levels.Find(item => item?.Level == level + 1) ?? levels[^1];
        var (done, total) = (player.RoyalCompletedSubTaskIds?.Count ?? 0, current?.SubTasks?.Count ?? 0);
        return new RoyalProgress(level, total > 0 ? (float)done / total : 0, $"{done}/{total}");
    }
}
