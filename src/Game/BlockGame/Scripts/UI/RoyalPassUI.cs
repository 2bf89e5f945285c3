/*
 * Shows the royal pass page: the level number, a progress bar, the fruit counters and a list of
 * level rows. PlayShowAnimation starts UpdatePanelData, which loads the records, adds up to five
 * levels to levelConfigDic, then fills the header, the counters and the rows and scrolls to the
 * current level. A change of UserRoyalTaskCount while logged in refreshes the header alone,
 * through UpdateUserRoyalInfo. A claim from a sub-task cell travels up through its row to
 * OnLevelComplete, while a cell whose fruit price can't be met calls OnFruitNotEnoughAction.
 */
using R3;
using static Brimvale.UI.RoyalRecords;

namespace Brimvale.UI;

/// <summary>The royal pass: a ladder of levels whose sub-tasks are unlocked with fruit or adverts. This file shows it.</summary>
public sealed partial class RoyalPassUI : UIPage
{
    /// <summary>The rows that a refresh puts in: three finished levels, the current one and the next.</summary>
    private const int maxLineCount = 5;

    /// <summary>A bar at or below this share counts as empty.</summary>
    private const float EmptyShare = 0.1f;

    private const float SlideSeconds = 0.5f;
    private const float ShakeSeconds = 0.4f;
    private const float ShakeStrength = 20;
    private const int ShakeVibrations = 12;

    public Button closeBtn = null!;

    /// <summary>By fruit kind, from kind 1. Each stands in a counter that can shake.</summary>
    public Label[] fruitText = null!;

    public Bar levelCompleteSlider = null!;
    public Label levelText = null!;
    public Label levelPercentText = null!;
    public Animator levelUpgrateEffect = null!;
    public ScrollView scrollRect = null!;
    public Template<RoyalPassUI_TaskCell> levelCellPrefab = null!;
    public Node levelCellContent = null!;
    public Node userMask = null!;

    /// <summary>The levels that have rows, in the order of the rows. None is ever removed.</summary>
    private readonly OrderedDictionary<int, TavikGameRoyalConfigItemDto> levelConfigDic = [];

    /// <summary>
    /// The level numbers that get the look of a fruit multiplier. UpdatePanelData replaces the list
    /// before the rows are built from it.
    /// </summary>
    private List<int> fruitMagnList = [];
    /// <summary>
    /// The completed level that UpdatePanelData read, used to choose the rows and to scroll. The
    /// number on the label is kept apart, in levelNumCache.
    /// </summary>
    private int levelCache;
    private int levelNumCache;
    /// <summary>
    /// Held so that OnDestroyed can end it; otherwise a later claim would still refresh a destroyed
    /// page.
    /// </summary>
    private IDisposable? claimSubscription;

    /// <summary>
    /// Built on first use, so the prefab and the content node must be set before anything reads it.
    /// </summary>
    public RowPool<RoyalPassUI_TaskCell> levelCellList => field ??= new(levelCellPrefab, levelCellContent);

    public Task UpdatePanelData() => LoadingUI.While(async () =>
    {
        if (await DataManager.GameGetRoyalConfig() is not { } config || await DataManager.GameGetUserRoyal(true) is not { } player)
            return;

        // This list and levelCache must be set before UpdateLevelItemPanel and
        // ScrollToCurrentLevel run, as both depend on them.
        fruitMagnList = [.. config.FruitMagnifications?.Select(step => Whole(step?.RoyalLevel)) ?? []];
        levelCache = Whole(player.RoyalLevel);
        var levels = LevelsOf(config);
        // With levels numbered from 1, 7 completed out of 20 gives 7 - 5 + 2 = 4, so levels 5 to 9
        // are taken: 5, 6 and 7 done, 8 current, 9 next. The clamp keeps five rows at both ends of
        // the pass, or all of them when there are fewer.
        var first = Math.Clamp(levelCache - maxLineCount + 2, 0, Math.Max(0, levels.Count - maxLineCount));
        foreach (var level in levels.Skip(first).Take(maxLineCount))
            levelConfigDic[Whole(level.Level)] = level;

        await UpdateUserRoyalInfo();
        await UpdateFruitInfo();
        UpdateLevelItemPanel(levelCache, player);
        ScrollToCurrentLevel();
    });

    public async Task UpdateUserRoyalInfo()
    {
        if (await RoyalProgress.Read() is not { } progress)
            return;

        // Compared before UpdateLevelNum overwrites the cache. A cached 0 plays nothing, so the
        // first fill of a new page is silent.
        if (levelNumCache != 0 && levelNumCache != progress.Level)
            AudioController.Play(sounds => sounds.royalLevelUP);
        UpdateLevelNum(progress.Level);
        ShowProgress(progress);
    }

    public async Task UpdateFruitInfo() => ShowFruits((await ApiController.Instance.TavikGameControllerGetUserInfo())?.Fruits);

    public void UpdateLevelItemPanel(int curLevel, TavikGameUserRoyalRespDto userRoyalConfig) =>
        levelCellList.Show(levelConfigDic.Values, (row, level) =>
        {
            var number = Whole(level.Level);
            // With 7 levels completed, 7 is done, 8 is current and 9 is locked. The claimed ids
            // belong to the current level, so the other rows get an empty list.
            var status = number <= curLevel ? RoyalStatus.Done : number == curLevel + 1 ? RoyalStatus.Current : RoyalStatus.Locked;
            var claimed = status == RoyalStatus.Current ? userRoyalConfig.RoyalCompletedSubTaskIds : null;
            row.Init(level, status, [.. claimed?.Select(Whole) ?? []], fruitMagnList.Contains(number),
                (task, subTask) => OnLevelComplete(task, subTask).Forget());
        });

    public void UpdateLevelNum(int num) => (levelNumCache, levelText.Text) = (num, $"{num}");

    public void OnFruitNotEnoughAction(int fruitType)
    {
        AudioController.Play(sounds => sounds.fruitNotEnough);
        // Kinds count from 1 and the array from 0. Finishing a running shake first puts the
        // counter back in place, so quick presses don't shift it.
        var counter = fruitText[fruitType - 1].Node.Parent!;
        counter.KillTweens(complete: true);
        counter.Shake(ShakeSeconds, new Vector2(ShakeStrength, 0), ShakeVibrations);
    }

    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation()
    {
        if (IsNotAwakeComplete)
        {
            closeBtn.OnPress(() => UIController.HidePage<RoyalPassUI>());
            // Skip(1) drops the first value delivered on subscribing, because UpdatePanelData
            // already loads the header on this showing.
            claimSubscription = GameData.Instance.UserRoyalTaskCount.Skip(1)
                .Where(_ => LoginController.Instance.isLoginComplete).Subscribe(_ => UpdateUserRoyalInfo().Forget());
        }

        UIController.GetPage<TopUserInfoUI>().InitPage(false);
        UpdatePanelData().Forget();
        userMask.SetActive(false);
    }

    public override void PlayHideAnimation() => UIController.GetPage<TopUserInfoUI>().InitPage(true);

    protected override void OnDestroyed() => claimSubscription?.Dispose();

    /// <summary>
    /// Moves the bar, and writes the text only when the movement ends. A share of 2/4 slides to
    /// 0.5; a share of 0 after a bar at 0.75 fills to 1, plays the effect and drops to 0; with both
    /// at or below EmptyShare only the text changes.
    /// </summary>
    private void ShowProgress(RoyalProgress progress)
    {
        void UpdateLevelPercent() => levelPercentText.Text = progress.Text;

        // An earlier slide would end by writing its own, older figures.
        levelCompleteSlider.KillTweens();
        if (progress.Share > EmptyShare)
        {
            levelCompleteSlider.ValueTo(progress.Share, SlideSeconds).OnComplete(UpdateLevelPercent);
        }
        else if (levelCompleteSlider.Value > EmptyShare)
        {
            // The level has just risen: the bar fills up before it starts again.
            levelCompleteSlider.ValueTo(1, SlideSeconds).OnComplete(() =>
            {
                levelUpgrateEffect.Play("Play");
                levelCompleteSlider.Value = 0;
                UpdateLevelPercent();
            });
        }
        else
        {
            UpdateLevelPercent();
        }
    }

    private void ShowFruits(List<TavikGameFruitTypeDto>? fruits)
    {
        // Without a fruit list the counters keep their last figures, whereas a kind missing from a
        // list that did arrive shows 0.
        if (fruits is null)
            return;

        var counts = CountsByKind(fruits);
        for (var i = 0; i < fruitText.Length; i++)
            fruitText[i].Text = $"{counts.GetValueOrDefault(i + 1)}";
    }

    // Scrolling in proportion to a row's place in the list always brings that row into view.
    private void ScrollToCurrentLevel()
    {
        // The count of finished rows is also the index of the current one. With 5 rows and 3
        // finished the position is 1 - 3/4 = 0.25, where 1 is the top.
        var finished = levelConfigDic.Keys.Count(level => level <= levelCache);
        scrollRect.VerticalPosition = 1 - (float)finished / Math.Max(1, levelConfigDic.Count - 1);
    }
}
