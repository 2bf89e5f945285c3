/*
 * Shows one daily task and carries out its button. InitTaskItem derives the progress through
 * UpdateTaskInfo, fills the texts and shows one of four states: go, claim, claimed or cooling
 * down. ToFinish leads to the task or plays an advert, and GetBouns and ClaimVideo both send their
 * claim through Claim, show the reward and have TaskUI set up its tasks again. Video tasks share
 * the cool-down held by TaskUI, which StartCoolTime displays.
 */
using System.Collections;
using System.Globalization;

namespace Brimvale.UI;

/// <summary>One daily task: its progress, its rewards, and the button that leads to it or claims it.</summary>
public sealed class TaskItemUI : Component
{
    private const string VideoType = "WatchVideo";
    private const string InviteType = "InviteFriend";

    public Picture icon = null!;
    public LocalizedText taskName = null!;
    public Label reward1Text = null!;
    public Label reward2Text = null!;
    public Bar progressSlider = null!;
    public Label progressText = null!;
    public Node coolTimeBtn = null!;
    public Label coolTimeText = null!;
    public Button getBtn = null!;
    public Button finishBtn = null!;
    public Node finishedNode = null!;
    public Node adRoot = null!;

    /// <summary>Gives the go button the colour and the word of an advert.</summary>
    public Action dressForVideo = null!;

    public TavikTaskItemDto? taskData;
    public TavikTaskUserTaskItemDto? userTaskData;
    /// <summary>
    /// This and the next four fields are worked out by UpdateTaskInfo from the two records, so they
    /// are only as fresh as its last call.
    /// </summary>
    public bool isClaimed;
    public int finishCount;
    public int maxCount;
    public float percent;
    public bool isComplete;

    /// <summary>
    /// Null while no countdown runs, which is how ArmVideo knows that it may start one.
    /// </summary>
    private Routine? coolTimeCountdown;
    private TaskUI? taskUI;

    public bool IsVideo => taskData?.Type == VideoType;

    private TaskUI TaskUI => taskUI ??= UIController.GetPage<TaskUI>();

    /// <param name="userTaskData">None while the player has not begun the task.</param>
    public void InitTaskItem(TavikTaskItemDto? taskData, TavikTaskUserTaskItemDto? userTaskData)
    {
        (this.taskData, this.userTaskData) = (taskData, userTaskData);
        // Runs before the null check, so a row without a task still gets its figures reset.
        UpdateTaskInfo();
        if (taskData is null)
            return;

        // An unknown icon name keeps the picture already there.
        icon.Sprite = Scene.Art.Find(taskData.Icon ?? "") ?? icon.Sprite;
        taskName.Term = taskData.Name ?? "";
        ShowReward(reward1Text, taskData.Reward.Amount);
        // Only whole points are shown: 2.9 becomes 2.
        ShowReward(reward2Text, (float)Math.Truncate(taskData.AP ?? 0));
        progressSlider.Value = percent;
        // The count is capped for display, so 7 of 5 reads 5/5.
        progressText.Text = $"{Math.Min(finishCount, maxCount)}/{maxCount}";

        // A video task never shows the claim button, because ClaimVideo claims it as soon as its
        // advert has been watched.
        ShowOnly(isClaimed ? finishedNode : isComplete && !IsVideo ? getBtn.Node : finishBtn.Node);
        adRoot.SetActive(false);
        if (IsVideo)
            dressForVideo();
        // Comes after ShowOnly, since it may replace the go button with the cool-down.
        if (IsVideo && !isClaimed && !isComplete)
            ArmVideo();
    }

    public void UpdateTaskInfo()
    {
        isClaimed = userTaskData?.Claimed ?? false;
        finishCount = int.CreateSaturating(userTaskData?.Count ?? 0);
        maxCount = taskData?.Count ?? 0;
        // 2 of 4 gives 0.5, and 5 of 4 is clamped to 1 and so complete. Testing for 0 first keeps
        // 0 of 0 from becoming NaN.
        percent = finishCount == 0 ? 0 : Math.Clamp((float)finishCount / maxCount, 0, 1);
        isComplete = percent >= 1;
    }

    /// <summary>Leads the player to where the task is done.</summary>
    public void ToFinish()
    {
        LogTool.Log("当前的任务类型" + taskData?.Type);
        if (IsVideo)
        {
            ADSManager.Instance.ShowADS(ADSType.Reward, watched =>
            {
                if (watched)
                    ClaimVideo().Forget();
            });
            return;
        }

        // Other tasks are done outside this page, so it closes; only an invitation opens a page of
        // its own.
        UIController.HidePage<TaskUI>();
        if (taskData?.Type == InviteType)
            UIController.ShowPage<HelperUI>();
    }

    public async Task GetBouns()
    {
        var id = taskData?.Id?.ToString(CultureInfo.InvariantCulture) ?? "";
        // Claim has already told the player of a failure, so there is nothing left to do but stop.
        if (await Claim(() => ApiController.Instance.ClaimTask(id)) is not { } claim)
            return;

        ShowRewardEffect(claim.Reward.Amount, Payment.BookingOf(claim));
        TaskUI.InitTask().Forget();
        // One reward fewer is waiting. ClaimVideo leaves this count alone.
        GameData.Instance.UnClaimTaskCount.Value--;
    }

    public async Task ClaimVideo()
    {
        if (await Claim(ApiController.Instance.ClaimVideoTask) is not { } claim)
            return;

        progressSlider.Value = 1;
        progressText.Text = $"{finishCount}/{maxCount}";
        ShowRewardEffect(claim.Reward.Amount, Payment.BookingOf(claim));
        // Started before the tasks are set up again, because ArmVideo asks TaskUI whether another
        // advert may be watched.
        TaskUI.StartWatchAdCountdown();
        TaskUI.InitTask().Forget();
    }

    // A rebuild may have replaced this row while its advert was playing.
    /// <param name="paidBy">The booking of the answer that named the reward.</param>
    internal void ShowRewardEffect(float reward, ShownBalances.Booking paidBy) =>
        Payment.Diamonds(reward, getBtn.IsLive() ? getBtn.Node : null, paidBy);

    public IEnumerator StartCoolTime()
    {
        while (true)
        {
            // Read anew each second from TaskUI instead of being counted here. 125 seconds show as
            // 02:05, and 00:00 is written before the loop ends.
            var left = TaskUI.CoolTime;
            coolTimeText.Text = $"{left / 60:d2}:{left % 60:d2}";
            if (left <= 0)
                break;
            yield return Wait.Seconds(1);
        }

        // The handle is cleared so that a later cool-down can start its own routine.
        coolTimeCountdown = null;
        finishBtn.Interactable = true;
        ShowOnly(finishBtn.Node);
    }

    protected override void OnFirstFrame()
    {
        finishBtn.OnPress(ToFinish);
        getBtn.OnPress(GetBouns);
    }

    protected override void OnDeactivated()
    {
        coolTimeCountdown?.Stop();
        // A stopped routine left in the field would keep ArmVideo from starting a new one.
        coolTimeCountdown = null;
    }

    private static void ShowReward(Label text, float amount)
    {
        text.Text = Utils.Instance.Amount("+" + Utils.General(amount));
        // The text's parent is hidden too, so a reward of 0 leaves no empty badge.
        text.Node.Parent!.SetActive(amount > 0);
    }

    /// <summary>Sends a claim, then marks the row as claimed or says that it failed.</summary>
    private async Task<T?> Claim<T>(Func<Task<T?>> send)
        where T : class
    {
        // A null answer means failure: the message appears and the row keeps its state. Otherwise
        // the row is marked as claimed before the caller shows the reward.
        var answer = await LoadingUI.While(send);
        if (answer is null)
            MessageUI.ShowTerm("Message_5");
        else
            ShowOnly(finishedNode);
        return answer;
    }

    /// <summary>
    /// Called for a video that is neither claimed nor complete. If an advert may be watched the go
    /// button stays, with adRoot shown; if not, the cool-down takes its place.
    /// </summary>
    private void ArmVideo()
    {
        finishBtn.Interactable = TaskUI.CanWatchAdTask;
        adRoot.SetActive(TaskUI.CanWatchAdTask);
        if (TaskUI.CanWatchAdTask)
            return;

        ShowOnly(coolTimeBtn);

        // Under the hidden page nothing counts down; showing the page builds the row anew.
        if (IsRunning)
            coolTimeCountdown ??= StartRoutine(StartCoolTime());
    }

    private void ShowOnly(Node state)
    {
        // The states exclude each other because all four nodes are set on each call. A new state
        // must be added to this array, or it would stay on beside the others.
        foreach (var node in (Node[])[finishBtn.Node, getBtn.Node, finishedNode, coolTimeBtn])
            node.SetActive(node == state);
    }
}
