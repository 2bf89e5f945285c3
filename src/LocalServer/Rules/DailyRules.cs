namespace Brimvale.LocalServer.Rules;

/// <summary>The daily tasks, and the chests that their activity points open.</summary>
public sealed record DailyRules(IReadOnlyList<DailyRules.DailyTask> Tasks, IReadOnlyList<DailyRules.Chest> Chests)
{
    /// <summary>The video task pays for each video, every other task once. The name is a localisation term.</summary>
    public sealed record DailyTask(int Id, TaskKind Kind, int Count, decimal Diamonds, int Points, string Name, string Icon);

    public sealed record Chest(int Id, int Points, Reward Reward);
}
