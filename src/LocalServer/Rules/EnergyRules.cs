namespace Brimvale.LocalServer.Rules;

/// <summary>Energy recovers up to the maximum; purchases and bonuses may take it higher.</summary>
public sealed record EnergyRules(int Max, int PerLevel, int RecoverySeconds, int PerPurchase, int PurchasesPerDay);
