namespace Brimvale.Engine;

/// <summary>The one generator that all of a game's draws come from, so that a seed repeats a game.</summary>
public sealed class RandomSource(int? seed)
{
    private readonly Random random = seed is { } fixedSeed ? new Random(fixedSeed) : new Random();

    /// <summary>At least <paramref name="min"/> and below <paramref name="max"/>; an empty range gives its lower bound.</summary>
    public int Range(int min, int max) => max > min ? random.Next(min, max) : min;

    public float Range(float min, float max) => float.Lerp(min, max, random.NextSingle());
}
