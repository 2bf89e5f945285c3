namespace Brimvale.LocalServer.Accounts;

/// <summary>Where a player's cash-outs would go. The details are keyed by input kind, such as "account".</summary>
internal sealed record PayoutMethod(string Id, string TargetOrg, Dictionary<string, string> Details);
