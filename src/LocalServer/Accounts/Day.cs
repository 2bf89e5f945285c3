using Brimvale.LocalServer.Rules;

namespace Brimvale.LocalServer.Accounts;

/// <summary>The part of a player's state that is renewed at midnight UTC.</summary>
internal sealed class Day
{
    public DateOnly Date { get; set; }

    /// <summary>How much was done towards the tasks of each kind.</summary>
    public Dictionary<TaskKind, int> Progress { get; set; } = [];

    public List<int> ClaimedTasks { get; set; } = [];

    public List<int> OpenedChests { get; set; } = [];

    public int ActivityPoints { get; set; }

    public int EnergyPurchases { get; set; }

    public int AdvertsWatched { get; set; }

    public int OnlineSeconds { get; set; }

    public int ProgressOf(TaskKind kind) => Progress.GetValueOrDefault(kind);

    public void Advance(TaskKind kind, int steps = 1) => Progress[kind] = ProgressOf(kind) + steps;
}
