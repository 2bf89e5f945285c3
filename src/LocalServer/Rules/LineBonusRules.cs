namespace Brimvale.LocalServer.Rules;

/// <summary>What cleared lines pay, in tiers by the player's running count of lines.</summary>
/// <param name="MaxLinesPerSecond">
/// Faster than any play, counted from a level's start: no more lines are paid, and a level's goal takes at least that long.
/// </param>
/// <param name="MostLinesPerDrop">
/// The most lines that one drop completes: a piece that spans r rows and c columns completes at most r + c, and the largest
/// r + c of the game's pieces is 6 (the bar of five and the three-by-three shapes).
/// </param>
public sealed record LineBonusRules(
    int MaxLinesPerGame, int MaxLinesPerSecond, int MostLinesPerDrop, IReadOnlyList<LineBonusRules.Tier> Tiers)
{
    /// <summary>The most lines that can have been cleared in a time; none in a time that runs backwards.</summary>
    public int MostLinesIn(TimeSpan time) => (int)Math.Clamp(Math.Floor(time.TotalSeconds * MaxLinesPerSecond), 0, int.MaxValue);

    /// <summary>
    /// The most lines that a game of a level with that goal can have cleared in a time. The game stops the level at its
    /// goal, so beyond the goal there is at most the rest of the drop that reached it.
    /// </summary>
    public int MostLinesOfGame(int goal, TimeSpan time) => Math.Min(MostLinesIn(time), goal + MostLinesPerDrop);

    /// <summary>From one running count on, every so many lines pay.</summary>
    public sealed record Tier(int FromLine, int Every, decimal Money, decimal Diamonds);
}
