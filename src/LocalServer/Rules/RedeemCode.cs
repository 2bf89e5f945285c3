namespace Brimvale.LocalServer.Rules;

/// <summary>A code that pays each player once.</summary>
public sealed record RedeemCode(string Code, decimal Money, decimal Diamonds);
