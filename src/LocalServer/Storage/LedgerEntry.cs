namespace Brimvale.LocalServer.Storage;

/// <summary>One change of a balance; spending is negative.</summary>
internal sealed record LedgerEntry(decimal Amount, Reason Reason, DateTimeOffset Time);
