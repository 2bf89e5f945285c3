using System.Text.Json;

namespace Brimvale.Game;

/// <summary>Holds the layout of the level being played.</summary>
public sealed class LevelManager : SceneSingleton<LevelManager>
{
    private const int RatesTotal = 100;

    private static readonly JsonSerializerOptions LayoutFormat = new() { IncludeFields = true };

    private Level? currentLevel;

    /// <summary>Reads the layout anew, so that every play has all of its scripted deals.</summary>
    /// <param name="levelNumber">Counted from 1.</param>
    public void LoadLevel(int levelNumber)
    {
        currentLevel = null;
        if (GameManager.Instance.gameConfig is not { } settings)
            LogTool.Log("关卡配置不存在: " + levelNumber);
        else if (settings.levelConfig[levelNumber - 1] is not { } text)
            LogTool.Log("关卡配置为空: " + levelNumber);
        else
            currentLevel = JsonSerializer.Deserialize<Level>(text.Value, LayoutFormat);
    }

    public List<PreSteps> GetPreSteps() => currentLevel?.preSteps ?? [];

    public void RemoveFirstPreStep()
    {
        if (currentLevel?.preSteps is [_, ..] steps)
            steps.RemoveAt(0);
    }

    public List<Panel> GetLevelPanels() => currentLevel?.panels ?? [];

    /// <summary>Draws a piece template by the level's rates; the first template when they do not reach the draw.</summary>
    public int GetBlockIndexByProbability()
    {
        var level = currentLevel ?? throw new InvalidOperationException("No layout is loaded.");
        if (level.rates is not [_, ..] rates)
            return 0;

        var (draw, sum) = (Scene.Random.Range(0, RatesTotal), 0);
        for (var i = 0; i < rates.Count; i++)
        {
            sum += rates[i];
            if (rates[i] != 0 && sum >= draw)
                return i;
        }

        return 0;
    }
}
