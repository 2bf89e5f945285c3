namespace Brimvale.Data;

// Which layout a player's level is played on.
public static partial class DataManager
{
    public static int levelTotal => GameManager.Instance.gameConfig!.levelConfig.Count;

    /// <summary>The layout of the next level. Once all have been played, they cycle from <see cref="levelStartIDX"/>.</summary>
    public static int LevelLoadNum
    {
        get
        {
            var passed = Math.Max(0, GameData.Instance.UserLevel.Value);
            return passed < levelTotal ? passed + 1 : levelStartIDX + (passed - levelTotal) % (levelTotal - levelStartIDX + 1);
        }
    }
}
