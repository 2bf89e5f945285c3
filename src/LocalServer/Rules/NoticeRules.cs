namespace Brimvale.LocalServer.Rules;

/// <summary>The start-up notice, the pacing of the cash-out ticker and the contacts by channel.</summary>
public sealed record NoticeRules(
    string StartUp,
    int TickerMinSeconds,
    int TickerMaxSeconds,
    int TickerMaxAgeHours,
    IReadOnlyDictionary<string, string> Contacts);
