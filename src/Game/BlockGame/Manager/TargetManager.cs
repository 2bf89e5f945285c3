namespace Brimvale.Game;

/// <summary>The level's goal and its fruits. They outlast the level, since the result page reads them.</summary>
public sealed class TargetManager : SceneSingleton<TargetManager>
{
    public int clearLineCount;

    /// <summary>The lines that win the level.</summary>
    public int maxClearLineCount;

    /// <summary>Multiplies the reward that is claimed with an advert.</summary>
    public int adMultiplier;

    /// <summary>Multiplies every fruit, by the player's royal pass.</summary>
    public int royalMultiplier;

    /// <summary>The kind of each fruit that is still to be handed out, shuffled.</summary>
    public List<int> leftFruitInfo = [];

    /// <summary>By kind, without any multiplier.</summary>
    public Dictionary<int, int> collectedFruitCount = [];

    private TargetUI targetUI => field ??= UIController.GetPage<TargetUI>();

    public void SetTargets(List<Target> aviableFruits, int maxClearLineCount, int adMultiplier, int royalMultiplier)
    {
        (this.adMultiplier, this.royalMultiplier) = (adMultiplier, royalMultiplier);
        (clearLineCount, this.maxClearLineCount) = (0, maxClearLineCount);
        var fruits = aviableFruits.SelectMany(target => Enumerable.Repeat(target.kind, Math.Max(0, target.count)));
        leftFruitInfo = Utils.Instance.ShuffList(fruits.ToList());
        collectedFruitCount = [];
        aviableFruits.ForEach(target => collectedFruitCount[target.kind] = 0);

        targetUI.SetFruits(aviableFruits);
        targetUI.AddClearLineCount(0, maxClearLineCount);
        LogTool.Log($"目标设置成功: {maxClearLineCount} 个目标");
    }

    public int GetLeftFruitCount() => leftFruitInfo.Count;

    /// <summary>Hands out the next fruit; 0 when none is left.</summary>
    public int PutFruitToBlock()
    {
        if (leftFruitInfo is not [var kind, ..])
            return 0;

        leftFruitInfo.RemoveAt(0);
        return kind;
    }

    public void AddClearLineCount(int clearBlocksCount)
    {
        if (clearBlocksCount <= 0)
            return;

        AudioController.Play(sounds => sounds.fruitReward);
        clearLineCount = Math.Min(clearLineCount + clearBlocksCount, maxClearLineCount);
        targetUI.AddClearLineCount(clearLineCount, maxClearLineCount);
    }

    public void AddFruitCache(int kind, int count)
    {
        collectedFruitCount[kind] += count;
        targetUI.AddFruit(kind, count, royalMultiplier);
    }
}
