namespace Brimvale.LocalServer.Accounts;

/// <summary>A balance and all that was ever earned into it. Only the ledger changes it.</summary>
internal sealed record Purse(decimal Balance = 0, decimal Earned = 0);
