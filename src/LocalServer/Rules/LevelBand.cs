namespace Brimvale.LocalServer.Rules;

/// <summary>What the levels ask and hand out, from one level number (counted from 1) up to the next band.</summary>
public sealed record LevelBand(int FromLevel, int Lines, int FruitKinds, int FruitsPerKind, int AdMultiplier);
