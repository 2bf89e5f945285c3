using System.Collections;

namespace Brimvale.Game;

// Full lines: the combo, the line bonus and the sweep.
public sealed partial class GameplayController
{
    private const float BonusEffectSeconds = DataManager.clearAnimationDuring + 0.3f;
    private const float SweepSeconds = DataManager.clearAnimationDelay * DataManager.lineCount + DataManager.clearAnimationDuring;

    /// <summary>The previous placement cleared a line, so another clear now is a combo.</summary>
    public bool isClear;

    /// <summary>The combos of this game.</summary>
    public int combCount;

    /// <param name="onClearComplete">Runs at once when no line is full, and otherwise after the sweep.</param>
    public async Task CheckClear(Block currentBlock, Action onClearComplete)
    {
        var (xClear, yClear) = FindFullLines(previewed: []);

        // A square where a full column crosses a full row is listed once, so its fruit counts once.
        var clearBlocks = Pieces.gameBlocks.FindAll(square => xClear.Contains(square.xTag) || yClear.Contains(square.yTag));
        if (clearBlocks.Count == 0)
        {
            isClear = false;
            onClearComplete();
            return;
        }

        clearBlocks.ForEach(square => square.ChangeCellSprite(currentBlock.colorSprite));
        CountCombo();
        AudioController.Play(sounds => sounds.clearBlock);

        var life = levelLife;
        var (money, diamonds) = await PriceLines(xClear.Count + yClear.Count);
        if (!life.IsLive())
            return;

        Later(BonusEffectSeconds, () =>
        {
            ShowBonus(money, EffectType.Money);
            ShowBonus(diamonds, EffectType.Diamond);
        });
        ClearFunction(xClear, yClear, clearBlocks, onClearComplete);
    }

    public void ClearFunction(List<int> xClear, List<int> yClear, List<BlockCell> clearBlocks, Action? onClearComplete)
    {
        if (xClear.Count + yClear.Count > 0)
            StartRoutine(StartClear(clearBlocks, xClear, yClear, onClearComplete));
    }

    /// <summary>The columns and rows that the placed squares fill, together with the previewed cells.</summary>
    private static (List<int> Columns, List<int> Rows) FindFullLines(List<GameCell> previewed)
    {
        var (inColumn, inRow) = (new int[DataManager.lineCount], new int[DataManager.lineCount]);
        foreach (var cell in Pieces.gameBlocks.Select(square => square.gameCell!).Concat(previewed))
        {
            inColumn[cell.xTag]++;
            inRow[cell.yTag]++;
        }

        return (Full(inColumn), Full(inRow));

        static List<int> Full(int[] counts) =>
            [.. Enumerable.Range(0, counts.Length).Where(i => counts[i] == DataManager.lineCount)];
    }

    // All the lines are counted before the first lookup, which may wait for the server: a quit meanwhile credits them.
    // A value task, since the configuration is at hand after the first lookup: a task that ends at once with nothing to
    // pay had the runtime set up the task type's shared parts in the frame of the first drop that paid nothing.
    private static async ValueTask<(float Money, float Diamonds)> PriceLines(int lines)
    {
        var player = GameData.Instance;
        var firstLine = player.composeCount + 1;
        player.composeCount += lines;
        player.composeAddedCount += lines;

        var (money, diamonds) = (0f, 0f);
        for (var line = firstLine; line < firstLine + lines; line++)
        {
            if (await DataManager.GetControllerComposeReward(line) is { } tier && Pays(tier, line))
            {
                money += (float)(tier.MoneyBonus ?? 0);
                diamonds += (float)(tier.DiamondBonus ?? 0);
            }
        }

        return (money, diamonds);
    }

    private static bool Pays(ComposeBonusDto tier, int line)
    {
        var (interval, placeInTier) = (tier.RewardInterval ?? 0, line - (tier.Compose ?? 0) + 1);
        return (interval == 0 ? placeInTier : placeInTier % interval) == 0;
    }

    private static void ShowBonus(float amount, EffectType type)
    {
        if (amount > 0)
            UIController.ShowPage<BusPointEffectUI>().ShowBusPointEffect(amount, type, playSound: true);
    }

    /// <summary>Rows go from left to right. Columns go from the top down, or outwards from the rows that clear with them.</summary>
    private static float SweepDelay(BlockCell square, List<int> xClear, List<int> yClear)
    {
        var across = yClear.Count > 0 ? square.xTag : 0;
        var down = xClear.Count == 0 ? 0 : yClear.Count == 0 ? square.yTag : yClear.Min(row => Math.Abs(row - square.yTag));
        return (across + down) * DataManager.clearAnimationDelay;
    }

    private static IEnumerator StartClear(List<BlockCell> clearBlocks, List<int> xClear, List<int> yClear, Action? onClearComplete)
    {
        var squares = clearBlocks.FindAll(square => square.IsLive());
        var fruitCount = CountFruit(squares);
        Pieces.ClearAllHighLightWithClearEffect();
        foreach (var square in squares.OrderBy(square => square.xTag))
        {
            Pieces.RemoveBlock(square);
            square.DestoryWithAnimation(SweepDelay(square, xClear, yClear), square.gameCell!);
        }

        if (Guide.isGuiding)
            Guide.HideGuideAnimation();
        yield return Wait.Seconds(SweepSeconds);

        // The far end of a crossing sweep is still vanishing, and the checks that follow must find its cells empty.
        squares.ForEach(square => square.gameCell!.Release(square));
        Targets.AddClearLineCount(xClear.Count + yClear.Count);
        foreach (var (kind, count) in fruitCount)
            Targets.AddFruitCache(kind, count);
        onClearComplete?.Invoke();
        if (Guide.isGuiding)
            Guide.NextGuideStep();
    }

    /// <summary>Each kind of fruit among the squares with its count, in the order in which the kinds first come.</summary>
    /// <remarks>A plain walk: a board holds a handful of kinds, and this runs in the frame of the drop.</remarks>
    private static List<(int Kind, int Count)> CountFruit(List<BlockCell> squares)
    {
        var counts = new List<(int Kind, int Count)>();
        foreach (var square in squares)
        {
            var kind = square.GetFruitKind();
            if (kind <= 0)
                continue;

            var known = 0;
            while (known < counts.Count && counts[known].Kind != kind)
                known++;
            if (known == counts.Count)
                counts.Add((kind, 1));
            else
                counts[known] = (kind, counts[known].Count + 1);
        }

        return counts;
    }

    private void CountCombo()
    {
        if (isClear)
        {
            LogTool.Log("Comb次数增加");
            combCount++;
            UIController.ShowPage<ComboUI>();
        }

        isClear = true;
    }
}
