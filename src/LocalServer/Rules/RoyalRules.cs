namespace Brimvale.LocalServer.Rules;

/// <summary>The royal pass: its levels in order from 1, and the fruit magnifications that they bring.</summary>
public sealed record RoyalRules(
    IReadOnlyList<RoyalRules.Magnification> Magnifications, IReadOnlyList<RoyalRules.PassLevel> Levels)
{
    /// <summary>Once that pass level is completed, each collected fruit counts so many times.</summary>
    public sealed record Magnification(int RoyalLevel, int Factor);

    public sealed record PassLevel(int Level, IReadOnlyList<SubTask> SubTasks);

    /// <summary>Costs so many fruits of one kind, or an advert when it names no fruit.</summary>
    public sealed record SubTask(int Id, Reward Bonus, int? Fruit = null, int Count = 1);
}
