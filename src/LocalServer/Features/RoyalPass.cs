/*
 * Runs a ladder in which a player claims the sub-tasks of one level at a time. RoyalLevel holds
 * the last level completed and RoyalSubTasks the ids claimed towards the next. Claim checks a
 * sub-task, takes its fruit, grants its bonus through Rewards, and moves the player up once the
 * level's sub-tasks are all claimed.
 */
using Brimvale.LocalServer.Hosting;
using Brimvale.LocalServer.Rules;
using Brimvale.LocalServer.Storage;

namespace Brimvale.LocalServer.Features;

/// <summary>The ladder of pass levels, climbed by claiming every sub-task of the current one.</summary>
internal static class RoyalPass
{
    private const string AdvertType = "ad";

    public static TavikGameRoyalConfigRespDto Config(Call call) => new(
        [.. call.Rules.Royal.Magnifications.Select(step => new TavikGameRoyalLevelConfigItemDto(step.Factor, step.RoyalLevel))],
        [.. call.Rules.Royal.Levels.Select(level =>
            new TavikGameRoyalConfigItemDto(level.Level, [.. level.SubTasks.Select(ToWire)]))]);

    public static TavikGameUserRoyalRespDto User(Call call) => new([.. call.Player.RoyalSubTasks], call.Player.RoyalLevel);

    public static TavikGameClaimRoyalRespDto Claim(Call call)
    {
        var player = call.Player;
        var id = Call.WholeNumber(call.Body<TavikGameClaimRoyalReqDto>().SubTaskId);
        // A player at RoyalLevel 3 works on level 4. Past the last level the list is empty, so any
        // id is refused below.
        var current = call.Rules.Royal.Levels.FirstOrDefault(level => level.Level == player.RoyalLevel + 1)?.SubTasks ?? [];
        var subTask = current.FirstOrDefault(subTask => subTask.Id == id)
            ?? throw Refusal.NotNow("Server_RewardNotCurrent");
        if (player.RoyalSubTasks.Contains(id))
            throw Refusal.NotNow("Server_RewardClaimed");

        if (subTask.Fruit is { } kind)
        {
            // The last check that Claim makes itself; the fruit is taken only after it, so these
            // refusals cost the player nothing.
            if (player.Fruits[kind] < subTask.Count)
                throw Refusal.NotNow("FruitNotEnough");
            player.Fruits[kind] -= subTask.Count;
        }

        Rewards.Grant(call, subTask.Bonus, Reason.RoyalPass);
        // Added before the test below, or the claim that completes a level would not count towards
        // it.
        player.RoyalSubTasks.Add(id);
        if (current.All(subTask => player.RoyalSubTasks.Contains(subTask.Id)))
        {
            player.RoyalLevel++;
            // Emptied so that the ids kept belong to the new level only; the reply then carries
            // the raised level and no claimed sub-tasks.
            player.RoyalSubTasks.Clear();
        }

        return new(ToWire(subTask.Bonus), Levels.ToWire(player.Fruits), [.. player.RoyalSubTasks], player.RoyalLevel);
    }

    /// <summary>
    /// The type sent is the name of the fruit to hand in, or "ad" for a sub-task without one.
    /// </summary>
    private static TavikGameSubTaskDto ToWire(RoyalRules.SubTask subTask) =>
        new(ToWire(subTask.Bonus), subTask.Count, subTask.Id, type: subTask.Fruit is { } kind ? $"{kind}" : AdvertType);

    private static TavikGameRoyalBonusDto ToWire(Reward bonus) => new(bonus.Kind.WireName(), bonus.Amount);
}
