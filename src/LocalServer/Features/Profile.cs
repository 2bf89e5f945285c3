using Brimvale.LocalServer.Accounts;
using Brimvale.LocalServer.Hosting;
using Brimvale.LocalServer.Rules;
using Brimvale.LocalServer.Storage;

namespace Brimvale.LocalServer.Features;

/// <summary>The player's balances and their logs, the reports of time online and adverts watched, and redeem codes.</summary>
internal static class Profile
{
    private const int SecondsPerMinute = 60;

    public static TavikClientConfigResDto ClientConfig(Call call) =>
        new(dealInterstitial: 0, hiddenCoin: 0, onlineTime: call.Rules.Accounts.OnlineReportSeconds);

    public static TavikUserDto User(Call call) => new(
        accDiamond: (double)call.Player.Diamonds.Earned,
        accMoney: (double)call.Player.Money.Earned,
        diamond: (double)call.Player.Diamonds.Balance,
        level: call.Player.Level,
        money: (double)call.Player.Money.Balance);

    public static TavikAddOnlineTimeResDto AddOnlineTime(Call call)
    {
        var player = call.Player;
        var interval = call.Rules.Accounts.OnlineReportSeconds;

        // A report that comes far too soon counts for nothing. It is not refused, as the game would show the error mid-level.
        if ((call.Now - player.LastOnlineReport).Duration().TotalSeconds >= interval / 2.0)
        {
            player.LastOnlineReport = player.LastSeen = call.Now;
            var minutesBefore = player.Today.OnlineSeconds / SecondsPerMinute;
            player.Today.OnlineSeconds += interval;
            player.Today.Advance(TaskKind.OnlineTime, (player.Today.OnlineSeconds / SecondsPerMinute) - minutesBefore);
        }

        return new(player.Today.OnlineSeconds);
    }

    public static TavikWatchVideoResDto CountAdvert(Call call) => new(++call.Player.Today.AdvertsWatched);

    public static TavikUserMoneyLogsRespDto MoneyLog(Call call) => new(LogOf(call, Currency.Money));

    public static TavikUserDiamondLogsRespDto DiamondLog(Call call) => new(LogOf(call, Currency.Diamond));

    public static TavikRedeemRedeemResDto Redeem(Call call)
    {
        var typed = call.Body<TavikRedeemRedeemReqDto>().Code?.Trim() ?? throw Refusal.Malformed();
        var code = call.Rules.RedeemCodes.FirstOrDefault(code => code.Code.Equals(typed, StringComparison.OrdinalIgnoreCase))
            ?? throw Refusal.Invalid("Server_CodeInvalid");
        if (call.Player.RedeemedCodes.Contains(code.Code))
            throw Refusal.NotNow("Server_CodeUsed");

        call.Player.RedeemedCodes.Add(code.Code);
        call.Store.Pay(call.Player, code.Money, code.Diamonds, Reason.RedeemCode);
        return new(code.Code, new() { ["money"] = code.Money, ["diamond"] = code.Diamonds });
    }

    private static List<TavikUserLogsDto> LogOf(Call call, Currency currency) =>
        call.Store.Entries(call.Player, currency, call.QueryPage())
            .ConvertAll(entry => new TavikUserLogsDto(entry.Amount, entry.Time, (int)entry.Reason));
}
