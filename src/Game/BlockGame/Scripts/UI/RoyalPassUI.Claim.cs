/*
 * Claims one sub-task at the server and brings the page in line with the answer. While the loading
 * page is up, the claim is recorded on the task's row, the fruit counts are stored, another level
 * may be appended and the player's progress is read again. The bonus and the scroll to a new level
 * follow once loading is over. A claim without an answer changes none of this.
 */
using static Brimvale.UI.RoyalRecords;

namespace Brimvale.UI;

// Claiming a sub-task: the request, the rows after it, and the bonus.
public sealed partial class RoyalPassUI
{
    private const int BonusIconCount = 3;
    private const float ScrollSeconds = 1.5f;

    public async Task OnLevelComplete(RoyalPassUI_TaskCell task, TavikGameSubTaskDto subTask)
    {
        TavikGameClaimRoyalRespDto? claim = null;
        var hasAppended = false;
        userMask.SetActive(true);
        try
        {
            await LoadingUI.While(async () =>
            {
                var subTaskID = Whole(subTask.Id);
                claim = await ApiController.Instance.TavikGameControllerClaimRoyal(subTaskID);
                if (claim is null)
                    return;

                // The row has to count this sub-task before it is asked whether all of them are
                // complete.
                TakeClaim(task, subTaskID, claim);
                hasAppended = task.isAllSubTaskComplete && await AppendLevelAfter(task);
                await UpdateAfterClaim(task);
            });
        }
        finally
        {
            // Lifted even when a request throws, so that the mask cannot stay over the page.
            userMask.SetActive(false);
        }

        if (claim?.Bonus is { Value: > 0 } bonus)
            ShowBonus(bonus, claim);
        if (hasAppended)
            ScrollToBottom();
    }

    private static void ShowBonus(TavikGameRoyalBonusDto bonus, TavikGameClaimRoyalRespDto claim)
    {
        AudioController.Play(sounds => sounds.getReward);
        var (amount, type) = ((float)(bonus.Value ?? 0), KindOf(bonus));
        // A bonus of unknown kind gets the sound above but no effect, since there is no icon to
        // show for it.
        if (type == EffectType.None)
            return;

        // Energy is refreshed and shown as a tip, while other kinds fly as icons. The reward sound
        // has already played, so the flight is silent, and only energy asks the last effect for a
        // sound.
        if (type == EffectType.Energy)
        {
            UIController.GetPage<EnergyUI>().UpdateEnergyCount();
            MessageTipUI.ShowAmount(amount, type);
        }
        else
        {
            FlyEffectUI.ShowReward(amount, type, count: BonusIconCount, playSound: false);
        }

        UIController.ShowPage<BusPointEffectUI>().ShowBusPointEffect(amount, type, playSound: type == EffectType.Energy, paidBy: Payment.BookingOf(claim));
    }

    private void TakeClaim(RoyalPassUI_TaskCell task, int subTaskID, TavikGameClaimRoyalRespDto claim)
    {
        LogTool.Log("子任务解锁:" + subTaskID);
        task.completeSubTaskCount++;
        task.completedSubTaskIds.Add(subTaskID);
        foreach (var (kind, count) in CountsByKind(claim.Fruits))
            GameData.Instance.SetGameFruit(kind, count);
        ShowFruits(claim.Fruits);
        LogTool.Log("关卡完成了一个任务" + task.taskLevelNum);
    }

    /// <summary>Keeps a locked level in sight below the one that is about to open.</summary>
    /// <returns>True when the list was due another level, even if the pass has none left.</returns>
    private async Task<bool> AppendLevelAfter(RoyalPassUI_TaskCell finished)
    {
        // With level 4 finished, a last level of 6 is enough and nothing is added; a last level of
        // 5 makes level 6 due.
        var last = levelConfigDic.Keys.Last();
        if (last > finished.taskLevelNum + 1)
            return false;

        LogTool.Log("最后一个需要新增");
        if (LevelsOf(await DataManager.GameGetRoyalConfig()).Find(level => level.Level == last + 1) is { } next)
            levelConfigDic[last + 1] = next;
        return true;
    }

    private async Task UpdateAfterClaim(RoyalPassUI_TaskCell task)
    {
        await UpdateFruitInfo();
        // Without the player's progress only this row is redrawn; the task count and the cached
        // level keep their values.
        if (await DataManager.GameGetUserRoyal(true) is not { } player)
        {
            // The claim itself went through, so its button must not be offered again.
            task.UpdatePanel();
            return;
        }

        // The home page listens to this count and reads its royal progress again when it changes.
        GameData.Instance.UserRoyalTaskCount.Value++;
        levelCache = Whole(player.RoyalLevel);
        UpdateLevelItemPanel(levelCache, player);
    }

    private void ScrollToBottom()
    {
        // The mask was lifted after the claim, so it goes up again until the list has reached
        // position 0, its bottom.
        userMask.SetActive(true);
        Tween.Value(() => scrollRect.VerticalPosition, 0, ScrollSeconds, position => scrollRect.VerticalPosition = position)
            .For(scrollRect).OnComplete(() => userMask.SetActive(false));
    }
}
