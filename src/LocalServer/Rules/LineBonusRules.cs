namespace Brimvale.LocalServer.Rules;

/// <summary>What cleared lines pay, in tiers by the player's running count of lines.</summary>
public sealed record LineBonusRules(int MaxLinesPerGame, IReadOnlyList<LineBonusRules.Tier> Tiers)
{
    /// <summary>From one running count on, every so many lines pay.</summary>
    public sealed record Tier(int FromLine, int Every, decimal Money, decimal Diamonds);
}
