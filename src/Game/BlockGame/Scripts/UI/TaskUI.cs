/*
 * Runs the task page. Opening it, claiming a chest and the end of the refresh clock all lead to
 * InitTask, which empties the list, reloads it through UpdateTaskData and then starts Countdown.
 * The video task's clock has no routine: StartWatchAdCountdown stores a start time, and OnFrame
 * compares it with the scene clock. The flag canWatchAdTask is shared with PlaceOf, which uses it
 * to put an unclaimed video row at the top or the bottom of the list.
 */
using System.Collections;

namespace Brimvale.UI;

/// <summary>The daily tasks and the chests that their activity points open. This file holds the page and its two clocks.</summary>
public sealed partial class TaskUI : UIPage
{
    /// <summary>The seconds between two adverts of the video task.</summary>
    private const int canWatchAdCoolTime = 120;

    public LocalizedText coolTimeText = null!;
    public Node contentNode = null!;
    public Button closeBtn = null!;
    public Label curApText = null!;
    public Template<TaskItemUI> itemPrefab = null!;
    public List<TaskUI_ChestItem> taskChestItems = null!;
    public Bar apSlider = null!;

    /// <summary>The seconds until the server renews the tasks.</summary>
    private int refreshTime;

    private Routine? refreshCountdown;
    private bool canWatchAdTask = true;
    private DateTimeOffset timeStartDirty;
    private TimeSpan timeSpan;

    public bool CanWatchAdTask => canWatchAdTask;

    /// <summary>The whole seconds left of the video cool-down; 0 while none runs.</summary>
    public int CoolTime => canWatchAdTask ? 0 : (int)(canWatchAdCoolTime - timeSpan.TotalSeconds);

    /// <summary>Rebuilds the whole page from the server's figures.</summary>
    public Task InitTask()
    {
        Utils.Instance.ClearChildren(contentNode);
        StopCountdown();
        ShowRefreshTime(0);
        return LoadingUI.While(async () =>
        {
            // If either answer is missing, this call starts no countdown and the clock stays at
            // 00:00:00.
            if (!await UpdateTaskData() || await ApiController.Instance.TaskControllerRefreshTime() is not { } time)
                return;

            refreshTime = int.CreateSaturating(time.RefreshTimeLeft ?? 0);

            // Rebuilds may overlap, and the page may have been closed meanwhile.
            StopCountdown();
            if (IsPageDisplayed)
                refreshCountdown = StartRoutine(Countdown());
        });
    }

    public IEnumerator Countdown()
    {
        // The body runs before the test, so a time of 2 shows 2, 1 and 0 for a second each, and
        // even a time of 0 waits one second before the next rebuild.
        do
        {
            ShowRefreshTime(Math.Max(0, refreshTime));
            yield return Wait.Seconds(1);
        }
        while (refreshTime-- > 0);

        InitTask().Forget();
    }

    public void StartWatchAdCountdown()
    {
        // A call during a running cool-down is ignored, so it cannot push the end back. Zeroing
        // timeSpan makes CoolTime read 120 at once instead of using the span of the previous
        // cool-down.
        if (canWatchAdTask)
            (canWatchAdTask, timeStartDirty, timeSpan) = (false, Scene.Clock.Provider.GetUtcNow(), TimeSpan.Zero);
    }

    public void CheckWatchTimeCool()
    {
        if (canWatchAdTask)
            return;

        // After 30.5 seconds CoolTime gives 89, the whole part of 89.5; from 120 seconds on, the
        // flag turns true and this check returns early.
        timeSpan = Scene.Clock.Provider.GetUtcNow() - timeStartDirty;
        canWatchAdTask = timeSpan.TotalSeconds >= canWatchAdCoolTime;
    }

    public async Task OnClaimChest(TavikTaskChestDto config)
    {
        var id = config.Id ?? 0;
        LogTool.Log("领取宝箱 ID:" + id);
        var opened = await LoadingUI.While(() => ApiController.Instance.TavikTaskControllerChest(id));
        if (opened?.Reward is { } reward)
            ShowChestReward(reward, opened);

        // Also after a failure: only the rebuild arms the chest's button again.
        InitTask().Forget();
        GameData.Instance.UnClaimTaskCount.Value--;
    }

    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation()
    {
        if (IsNotAwakeComplete)
            closeBtn.OnPress(() => UIController.HidePage<TaskUI>());

        UIController.HidePage<RoyalPassUI>();
        TopBars.Hide();
        InitTask().Forget();
    }

    public override void PlayHideAnimation()
    {
        StopCountdown();
        TopBars.Show();
        UIController.GetPage<TopUserInfoUI>().InitPage(true);
    }

    protected override void OnFrame() => CheckWatchTimeCool();

    private static void ShowChestReward(TavikTaskRewardDto reward, TavikTaskChestResDto paidBy)
    {
        if (reward.IsDiamonds)
        {
            FlyEffectUI.ShowReward(reward.Amount, EffectType.Diamond);
            AudioController.Play(sounds => sounds.getReward);
            ApiController.Instance.Balances.Add(EffectType.Diamond, reward.Amount, Payment.BookingOf(paidBy));
        }
        else if (reward.IsFruit)
        {
            MessageTipUI.ShowAmount(reward.Amount, EffectType.Fruit5);
            AudioController.Play(sounds => sounds.fruitReward);
        }
    }

    /// <summary>
    /// Hours are not wrapped into days: 3725 gives 01:02:05 and 90000 gives 25:00:00.
    /// </summary>
    private void ShowRefreshTime(int seconds) =>
        coolTimeText.SetParameter("Time", $"{seconds / 3600:d2}:{seconds % 3600 / 60:d2}:{seconds % 60:d2}");

    private void StopCountdown()
    {
        refreshCountdown?.Stop();
        refreshCountdown = null;
    }
}
