namespace Brimvale.LocalServer.Rules;

/// <summary>What entering an invite code pays, and what each helper brings the inviter.</summary>
public sealed record ReferralRules(
    string LinkPrefix, decimal BindDiamonds, int ActiveDays, IReadOnlyList<ReferralRules.Offer> Offers)
{
    /// <summary>Earned once for each helper who has passed that many levels.</summary>
    public sealed record Offer(string Id, int Level, decimal Money, decimal Diamonds, int Medals);
}
