namespace Brimvale.LocalServer.Rules;

/// <summary>The unlock level and the settling time hold for top-ups as well.</summary>
public sealed record CashOutRules(
    int UnlockLevel, int SettleSeconds, int DiamondsPerMoney, int MedalsToUnlockAll, IReadOnlyList<CashOutRules.Option> Options)
{
    /// <summary>A fixed amount that may be taken so many times; a negative limit means any number.</summary>
    public sealed record Option(string Id, decimal Amount, int Limit, int RoyalLevel);
}
