namespace Brimvale.UI;

// Merges the task configuration with the player's day into rows, chests and the count of waiting rewards.
public sealed partial class TaskUI
{
    /// <summary>The activity points that fill the bar.</summary>
    private const float FullAp = 100;

    /// <summary>The groups of rows, from the top of the list.</summary>
    private enum Place
    {
        ReadyVideo,
        Complete,
        UnderWay,
        Claimed,
        CoolingVideo,
    }

    /// <summary>Replaces the rows, fills the chests and counts what can be claimed. The page may be hidden.</summary>
    /// <returns>False when the player's data did not arrive; nothing has changed then.</returns>
    public async Task<bool> UpdateTaskData()
    {
        await DataManager.GetTaskInfo();
        if (await ApiController.Instance.TaskControllerUser() is not { } player)
            return false;

        var ap = int.CreateSaturating(player.Ap ?? 0);
        curApText.Text = $"{ap}";
        apSlider.Value = ap / FullAp;

        var claimableChests = ShowChests(player, ap);
        var claimable = claimableChests + ShowRows(player);
        if (claimableChests > 0 && IsPageDisplayed)
            AudioController.Play(sounds => sounds.chestCanReward);

        LogTool.Log("可领取奖励数量：" + claimable);
        GameData.Instance.UnClaimTaskCount.Value = claimable;
        return true;
    }

    /// <summary>One task of each type: that of the player's first unclaimed entry, else of the last, else the first configured.</summary>
    private static IEnumerable<(TavikTaskItemDto Task, TavikTaskUserTaskItemDto? Entry)> ShownTasks(TavikTaskUserDataDto player)
    {
        var configured = DataManager.TaskDic;
        var shown = new OrderedDictionary<string, (TavikTaskItemDto Task, TavikTaskUserTaskItemDto? Entry)>();
        foreach (var task in configured.Values)
        {
            if (task is { Type: { } type, Count: not null })
                shown.TryAdd(type, (task, null));
            else
                LogTool.Log($"Task {task.Id} has no type or no count and is left out.", LogTool.LogLevel.Warning);
        }

        foreach (var entry in player.Tasks ?? [])
        {
            if (entry?.Id is null || configured.GetValueOrDefault(entry.Id) is not { Type: { } type, Count: not null } task)
                LogTool.Log($"The player's task {entry?.Id} is not configured and is left out.", LogTool.LogLevel.Warning);
            else if (shown[type].Entry is null or { Claimed: true })
                shown[type] = (task, entry);
        }

        return shown.Values;
    }

    /// <returns>How many chests can be opened.</returns>
    private int ShowChests(TavikTaskUserDataDto player, int ap)
    {
        var chests = DataManager.ChestDic.Values;
        if (chests.Count > taskChestItems.Count)
            LogTool.Log($"Only {taskChestItems.Count} of {chests.Count} chests have a place.", LogTool.LogLevel.Warning);

        var claimable = 0;
        foreach (var (chest, widget) in chests.Zip(taskChestItems))
        {
            var position = player.ChestsClaimedIds?.IndexOf(chest.Id) ?? -1;
            var isOpened = position >= 0;
            var canClaim = !isOpened && chest.RquireAP <= ap;
            var reward = player.ChestsClaimedRewards?.ElementAtOrDefault(position);
            widget.Init(chest, isOpened, reward, canClaim, pressed => OnClaimChest(pressed).Forget());
            claimable += canClaim ? 1 : 0;
        }

        return claimable;
    }

    /// <returns>How many tasks can be claimed.</returns>
    private int ShowRows(TavikTaskUserDataDto player)
    {
        Utils.Instance.ClearChildren(contentNode);
        var rows = new List<TaskItemUI>();
        foreach (var (task, entry) in ShownTasks(player))
        {
            rows.Add(itemPrefab.Create(contentNode));
            rows[^1].InitTaskItem(task, entry);
        }

        // Claimed rows run backwards; every other group keeps the configuration's order.
        foreach (var row in rows.OrderBy(PlaceOf).ThenByDescending(row => row.isClaimed ? rows.IndexOf(row) : 0))
            row.Node.BringToFront();

        return rows.Count(row => !row.IsVideo && !row.isClaimed && row.finishCount >= row.maxCount);
    }

    private Place PlaceOf(TaskItemUI row) => row switch
    {
        { isClaimed: true } => Place.Claimed,
        { IsVideo: true } => canWatchAdTask ? Place.ReadyVideo : Place.CoolingVideo,
        { isComplete: true } => Place.Complete,
        _ => Place.UnderWay,
    };
}
