namespace Brimvale.LocalServer.Rules;

/// <summary>The game knows the kinds by these names, in lower case.</summary>
public enum RewardKind
{
    Money,
    Diamond,
    Energy,

    /// <summary>Always the last fruit kind, which is the one that the game pictures for it.</summary>
    Fruit,
}
