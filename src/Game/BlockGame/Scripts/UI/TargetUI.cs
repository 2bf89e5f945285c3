/*
 * Shows the progress of a level: a bar for cleared lines, a cell for each fruit to collect and the
 * fruit multiplier. SetFruits builds the cells for a new goal, and Enter brings the panel in once
 * the goal is known and the page is displayed, whichever comes last. During play AddFruit and
 * AddClearLineCount update the figures. ResetPanel empties everything and shrinks the bar and the
 * multiplier to nothing, from where Enter lets them grow.
 */
namespace Brimvale.UI;

/// <summary>The level's progress: lines toward the goal, the fruits collected, and the royal fruit multiplier.</summary>
public sealed class TargetUI : UIPage
{
    private const float ProgressSeconds = 0.5f;
    private const float CountSeconds = 0.3f;
    private const float EntranceSeconds = 0.5f;
    private const int LeastShownMultiplier = 2;

    public Node curFruitNode = null!;
    public readonly Dictionary<int, FruiteCell> curLevelFruiteDic = [];
    public Bar curClearSlider = null!;
    public Label fruitMaganText = null!;
    public Label curClearCountText = null!;
    public Label totalClearCountText = null!;

    /// <summary>The server's goal and the end of the transition come in either order; the panel enters with the later.</summary>
    private bool hasGoal;

    public void SetFruits(List<Target> aviableFruits)
    {
        ResetPanel();
        foreach (var target in aviableFruits)
        {
            var cell = curLevelFruiteDic[target.kind] = SceneObjectPool.Instance.GetfruitCell(curFruitNode);
            cell.InitInfo(target.kind);
            cell.AddCount(0);
        }

        // Set after the cells exist. If the page isn't displayed yet, PlayShowAnimation finds the
        // flag and enters then.
        hasGoal = true;
        if (IsPageDisplayed)
            Enter();
    }

    public void AddFruit(int kind, int count, int fruitMul)
    {
        // A fruit that isn't part of this level's goal is ignored. For one that is, 3 collected
        // with a multiplier of 2 add 6.
        if (!curLevelFruiteDic.TryGetValue(kind, out var cell))
            return;

        if (!cell.IsLive())
        {
            LogTool.Log($"目标UI中不存在该水果: {kind}", LogTool.LogLevel.Error);
            return;
        }

        cell.SetActive(true);
        cell.AddCount(count * fruitMul);
        cell.ShowParticalEffect();
    }

    public void AddClearLineCount(int curClearLineCount, int maxClearLineCount)
    {
        LogTool.Log($"当前进度{curClearLineCount}/{maxClearLineCount}");
        var cleared = Math.Min(curClearLineCount, maxClearLineCount);
        // The cast keeps the fraction, so 3 of 10 gives 0.3. Going past the goal, such as 12 of
        // 10, shows 10 and a full bar, and a goal of 0 counts as full instead of being divided by.
        var share = maxClearLineCount > 0 ? (float)cleared / maxClearLineCount : 1;
        curClearSlider.ValueTo(share, ProgressSeconds).Eased(Ease.Linear).OnComplete(() =>
        {
            curClearCountText.TextTo(cleared.ToString(), CountSeconds).Eased(Ease.OutBack);
            totalClearCountText.TextTo(maxClearLineCount.ToString(), CountSeconds).Eased(Ease.OutBack);
        });
    }

    public void ResetPanel()
    {
        Utils.Instance.ClearChildren(curFruitNode);
        curLevelFruiteDic.Clear();
        foreach (var widget in (Component[])[curClearSlider, fruitMaganText, curClearCountText, totalClearCountText])
        {
            // The bar's value and the texts are animated on the component, the scale on its node,
            // so both must be stopped. A slide left running would write the old level's counts
            // after the reset.
            widget.KillTweens();
            widget.Node.KillTweens();
        }

        (curClearCountText.Text, totalClearCountText.Text, curClearSlider.Value) = ("", "", 0);
        curClearSlider.Node.SetScale(0);
        fruitMaganText.Node.SetScale(0);
    }

    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation()
    {
        // With a goal the cells are already in place, and a reset would remove them; without one,
        // the remains of the last level are cleared.
        if (hasGoal)
            Enter();
        else
            ResetPanel();
    }

    /// <summary>
    /// Makes the next showing wait for a new SetFruits.
    /// </summary>
    public override void PlayHideAnimation() => hasGoal = false;

    private static void SpringIn(Component widget) => widget.Node.ScaleTo(1, EntranceSeconds).Eased(Ease.OutBack);

    private void Enter()
    {
        var multiplier = TargetManager.Instance.royalMultiplier;
        // A multiplier of 1 brings in the bar alone and leaves the multiplier at scale 0. From 2
        // on, the bonus page plays first and both spring in when its animation is complete.
        if (multiplier < LeastShownMultiplier)
        {
            SpringIn(curClearSlider);
            return;
        }

        UIController.ShowPage<GameFruitBonusUI>().onAnimationComplete = () =>
        {
            fruitMaganText.Text = multiplier.ToString();
            SpringIn(fruitMaganText);
            SpringIn(curClearSlider);
        };
    }
}
