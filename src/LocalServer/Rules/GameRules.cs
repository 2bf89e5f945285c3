using System.Text.Json;
using Brimvale.LocalServer.Storage;

namespace Brimvale.LocalServer.Rules;

/// <summary>Every rule and amount of the server, as written in rules.json. They are the same in all countries.</summary>
public sealed record GameRules(
    NoticeRules Notices,
    AccountRules Accounts,
    IReadOnlyList<LevelBand> Levels,
    LineBonusRules LineBonus,
    EnergyRules Energy,
    DailyRules Daily,
    ReferralRules Referrals,
    IReadOnlyList<RedeemCode> RedeemCodes,
    CashOutRules CashOut,
    IReadOnlyList<PayoutTarget> PayoutTargets,
    TopUpRules TopUp,
    RoyalRules Royal)
{
    private static readonly Lazy<GameRules> Shipped = new(() =>
    {
        using var file = typeof(GameRules).Assembly.GetManifestResourceStream("rules.json")!;
        return JsonSerializer.Deserialize(file, StoredJson.Default.GameRules)!;
    });

    public static GameRules Default => Shipped.Value;
}
