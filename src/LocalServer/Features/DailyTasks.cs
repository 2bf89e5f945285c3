/*
 * Serves the day's tasks, activity points and chests out of the player's Today, which
 * Player.CatchUp replaces at midnight UTC, so progress, claims and opened chests lapse together. A
 * finished task pays through Claim, while video tasks pay through ClaimVideo, one video at a time.
 * Both add diamonds and activity points in Pay, and the points in turn unlock chests. The checks
 * in each handler come before its first change to the day.
 */
using Brimvale.LocalServer.Accounts;
using Brimvale.LocalServer.Hosting;
using Brimvale.LocalServer.Rules;
using Brimvale.LocalServer.Storage;
using static Brimvale.LocalServer.Rules.DailyRules;

namespace Brimvale.LocalServer.Features;

/// <summary>The daily tasks and their chests. The other features advance the tasks as the player plays.</summary>
internal static class DailyTasks
{
    public static TavikTaskConfigResDto Config(Call call) => new(
        [.. call.Rules.Daily.Chests.Select(chest => new TavikTaskChestDto(chest.Id, ToWire(chest.Reward), chest.Points))],
        [.. call.Rules.Daily.Tasks.Select(task =>
            new TavikTaskItemDto(task.Points, task.Count, task.Icon, task.Id, task.Name, RewardOf(task), $"{task.Kind}"))]);

    /// <summary>
    /// Rounded up, so that a game waiting this long does not ask again before midnight: with 0.6
    /// seconds left the answer is 1.
    /// </summary>
    public static TavikTaskRefreshTimeResDto RefreshTime(Call call) =>
        new((long)Math.Ceiling((TimeSpan.FromDays(1) - call.Now.UtcDateTime.TimeOfDay).TotalSeconds));

    public static TavikTaskUserDataDto User(Call call)
    {
        var today = call.Player.Today;
        // Ids and rewards both come from this one list, so they stay in step; an opened chest that
        // the rules no longer hold is left out.
        var opened = call.Rules.Daily.Chests.Where(chest => today.OpenedChests.Contains(chest.Id)).ToList();
        return new(
            today.ActivityPoints,
            [.. opened.Select(chest => chest.Id)],
            [.. opened.Select(chest => ToWire(chest.Reward))],
            [.. call.Rules.Daily.Tasks.Select(task =>
                new TavikTaskUserTaskItemDto(today.ClaimedTasks.Contains(task.Id), today.ProgressOf(task.Kind), $"{task.Id}"))]);
    }

    public static TavikTaskClaimResDto Claim(Call call)
    {
        var today = call.Player.Today;
        var id = call.Body<TavikTaskClaimReqDto>().TaskId;
        // Ids are compared as text, so "07" does not find task 7. Video tasks are kept out because
        // ClaimVideo has already paid for each of their videos.
        var task = call.Rules.Daily.Tasks.FirstOrDefault(task => $"{task.Id}" == id && task.Kind != TaskKind.WatchVideo)
            ?? throw Refusal.Invalid("Server_NoTask");
        if (today.ClaimedTasks.Contains(task.Id))
            throw Refusal.NotNow("Server_TaskClaimed");
        if (today.ProgressOf(task.Kind) < task.Count)
            throw Refusal.NotNow("Server_TaskUnfinished");

        today.ClaimedTasks.Add(task.Id);
        Pay(call, task, Reason.DailyTask);
        return new(new TavikTaskAPRetDto(addAP: task.Points, ap: today.ActivityPoints), RewardOf(task), id);
    }

    /// <summary>Each video pays at once; the task counts as claimed with the last one.</summary>
    public static TavikTaskVideoResDto ClaimVideo(Call call)
    {
        var today = call.Player.Today;
        // Takes the first unclaimed video task in the order of the rules. Progress is kept by
        // kind, so after a task of 3 videos, a second one with a count of 5 needs only two more.
        var task = call.Rules.Daily.Tasks
            .FirstOrDefault(task => task.Kind == TaskKind.WatchVideo && !today.ClaimedTasks.Contains(task.Id))
            ?? throw Refusal.NotNow("Server_VideosWatched");

        // Advancing first makes the current video count: with a count of 3, the third call reaches
        // 3 and claims the task.
        today.Advance(task.Kind);
        if (today.ProgressOf(task.Kind) >= task.Count)
            today.ClaimedTasks.Add(task.Id);

        Pay(call, task, Reason.VideoTask);
        return new(new TavikTaskVideoResDtoAp(), today.ProgressOf(task.Kind), $"{task.Id}", RewardOf(task));
    }

    public static TavikTaskChestResDto OpenChest(Call call)
    {
        var today = call.Player.Today;
        var id = call.Body<TavikTaskChestReqDto>().ChestId;
        var chest = call.Rules.Daily.Chests.FirstOrDefault(chest => chest.Id == id)
            ?? throw Refusal.Invalid("Server_NoChest");
        if (today.OpenedChests.Contains(chest.Id))
            throw Refusal.NotNow("Server_ChestOpened");
        // The points are a threshold and are not spent: with 50 points, chests at 20 and at 50 can
        // both be opened.
        if (today.ActivityPoints < chest.Points)
            throw Refusal.NotNow("Server_ChestPoints");

        today.OpenedChests.Add(chest.Id);
        Rewards.Grant(call, chest.Reward, Reason.Chest);
        return new(today.ActivityPoints, chest.Id, ToWire(chest.Reward));
    }

    private static void Pay(Call call, DailyTask task, Reason reason)
    {
        // Diamonds go through the ledger and stay; activity points have no ledger entry and end
        // with the day.
        call.Store.Book(call.Player, Currency.Diamond, task.Diamonds, reason);
        call.Player.Today.ActivityPoints += task.Points;
    }

    private static TavikTaskRewardDto RewardOf(DailyTask task) => ToWire(new Reward(RewardKind.Diamond, task.Diamonds));

    private static TavikTaskRewardDto ToWire(Reward reward) => new(reward.Kind.WireName(), (double)reward.Amount);
}
