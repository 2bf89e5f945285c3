/*
 * Shows one pass level and hands its sub-tasks out to the cells in subTaskList. Init stores the
 * level and its claimed ids, hides the cells and calls UpdatePanel, which paints the row from
 * those fields. A claim from a cell comes back through OnSubTaskReward, which passes it with this
 * row to the page's callback.
 */
using static Brimvale.UI.RoyalRecords;

namespace Brimvale.UI;

/// <summary>One level of the royal pass, with a cell for each of its sub-tasks.</summary>
public sealed class RoyalPassUI_TaskCell : Component
{
    public Label levelNumText = null!;

    /// <summary>The look of an unfinished level, then of a finished one.</summary>
    public Node[] completeStatus = null!;

    /// <summary>The look of a plain level, then of one that multiplies fruit.</summary>
    public Node[] fruitMagnStatus = null!;

    public List<RoyalPassUI_SubTaskCell> subTaskList = null!;

    public TavikGameRoyalConfigItemDto levelConfig = null!;
    public RoyalStatus rewardedStatus;
    public HashSet<int> completedSubTaskIds = [];
    /// <summary>
    /// Decides the look of the whole row, while completedSubTaskIds decides that of each cell. Code
    /// that changes one must change the other too.
    /// </summary>
    public int completeSubTaskCount;
    public int allSubTaskCount;
    public int taskLevelNum;

    private Action<RoyalPassUI_TaskCell, TavikGameSubTaskDto>? OnLevelCompleteAction;

    public bool isAllSubTaskComplete => completeSubTaskCount >= allSubTaskCount;

    public void Init(
        TavikGameRoyalConfigItemDto levelConfig,
        RoyalStatus rewardedStatus,
        List<int> completedSubTaskIdList,
        bool isFruitMagn,
        Action<RoyalPassUI_TaskCell, TavikGameSubTaskDto>? OnLevelCompleteAction)
    {
        (this.levelConfig, this.rewardedStatus, this.OnLevelCompleteAction) = (levelConfig, rewardedStatus, OnLevelCompleteAction);
        allSubTaskCount = levelConfig.SubTasks?.Count ?? 0;
        taskLevelNum = Whole(levelConfig.Level);
        completedSubTaskIds = [.. completedSubTaskIdList];
        // A done level takes its full total, because the page passes claimed ids for the current
        // level alone.
        completeSubTaskCount = rewardedStatus switch
        {
            RoyalStatus.Done => allSubTaskCount,
            RoyalStatus.Current => completedSubTaskIdList.Count,
            _ => 0,
        };

        levelNumText.Text = $"{taskLevelNum}";
        fruitMagnStatus[0].SetActive(!isFruitMagn);
        fruitMagnStatus[1].SetActive(isFruitMagn);
        // UpdatePanel turns on only the cells it fills, so a row reused for a level with fewer
        // sub-tasks would otherwise keep old ones in view.
        subTaskList.ForEach(cell => cell.SetActive(false));
        UpdatePanel();
    }

    public void UpdatePanel()
    {
        completeStatus[0].SetActive(!isAllSubTaskComplete);
        completeStatus[1].SetActive(isAllSubTaskComplete);

        // Filtering comes before pairing, so a sub-task that can't be shown leaves no gap. Of 4
        // with one unknown type, the first 3 cells are filled and the warning says 3 of 4; pairing
        // also stops when the cells run out.
        var shown = (levelConfig.SubTasks ?? []).Where(RoyalPassUI_SubTaskCell.CanShow).Zip(subTaskList).ToList();
        foreach (var (subTask, cell) in shown)
            cell.Init(subTask, completedSubTaskIds.Contains(Whole(subTask.Id)), rewardedStatus, OnSubTaskReward);
        if (shown.Count < allSubTaskCount)
            LogTool.Log($"Pass level {taskLevelNum} can show {shown.Count} of {allSubTaskCount} sub-tasks.", LogTool.LogLevel.Warning);
    }

    public void OnSubTaskReward(TavikGameSubTaskDto? subTask)
    {
        // A finished level lets no claim through.
        if (subTask is not null && rewardedStatus != RoyalStatus.Done)
            OnLevelCompleteAction?.Invoke(this, subTask);
    }
}
