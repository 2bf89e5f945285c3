namespace Brimvale.LocalServer.Rules;

/// <summary>What a chest or a royal-pass sub-task gives.</summary>
public sealed record Reward(RewardKind Kind, decimal Amount);
