/*
 * Wraps the server's task requests in Call: the reads return their records untouched, while the
 * three claims set NamesRewards, so that the balances learn of the record before the page adds its
 * rewards.
 */
namespace Brimvale.Http;

// Daily tasks and their chests.
public sealed partial class ApiController
{
    /// <summary>
    /// Asks the server each time; DataManager.GetTaskInfo keeps the answer as tables by id.
    /// </summary>
    public Task<TavikTaskConfigResDto?> GetTaskConfig() =>
        Call<TavikTaskConfigResDto>(receive => taskApi.TavikTaskControllerList(receive, Country));

    public Task<TavikTaskUserDataDto?> TaskControllerUser() => Call<TavikTaskUserDataDto>(taskApi.TavikTaskControllerUser);

    public Task<TavikTaskClaimResDto?> ClaimTask(string? taskId) =>
        Call<TavikTaskClaimResDto>(receive => taskApi.TavikTaskControllerClaim(receive, new(taskId)), carries: new(NamesRewards: true));

    public Task<TavikTaskChestResDto?> TavikTaskControllerChest(int chestID) =>
        Call<TavikTaskChestResDto>(receive => taskApi.TavikTaskControllerChest(receive, new(chestID)), carries: new(NamesRewards: true));

    public Task<TavikTaskRefreshTimeResDto?> TaskControllerRefreshTime() =>
        Call<TavikTaskRefreshTimeResDto>(taskApi.TavikTaskControllerRefreshTime);

    /// <summary>
    /// Takes no task id, unlike ClaimTask. If the answer is lost, Call puts the balances in doubt.
    /// </summary>
    public Task<TavikTaskVideoResDto?> ClaimVideoTask() =>
        Call<TavikTaskVideoResDto>(taskApi.TavikTaskControllerWatchVideo, carries: new(NamesRewards: true));
}
