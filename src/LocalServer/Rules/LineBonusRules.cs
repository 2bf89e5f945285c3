namespace Brimvale.LocalServer.Rules;

/// <summary>What cleared lines pay, in tiers by the player's running count of lines.</summary>
/// <param name="MaxLinesPerSecond">
/// Faster than any play, counted from a level's start: no more lines are paid, and a level's goal takes at least that long.
/// </param>
public sealed record LineBonusRules(int MaxLinesPerGame, int MaxLinesPerSecond, IReadOnlyList<LineBonusRules.Tier> Tiers)
{
    /// <summary>The most lines that can have been cleared in a time; none in a time that runs backwards.</summary>
    public int MostLinesIn(TimeSpan time) => (int)Math.Clamp(Math.Floor(time.TotalSeconds * MaxLinesPerSecond), 0, int.MaxValue);

    /// <summary>From one running count on, every so many lines pay.</summary>
    public sealed record Tier(int FromLine, int Every, decimal Money, decimal Diamonds);
}
