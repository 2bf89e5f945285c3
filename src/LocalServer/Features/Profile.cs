using Brimvale.LocalServer.Accounts;
using Brimvale.LocalServer.Hosting;
using Brimvale.LocalServer.Rules;
using Brimvale.LocalServer.Storage;

namespace Brimvale.LocalServer.Features;

/// <summary>The player's balances and their logs, the reports of time online and adverts watched, and redeem codes.</summary>
internal static class Profile
{
    private const int SecondsPerMinute = 60;

    // How late an online-time report may come without costing the next one any of its interval.
    private const double OnlineLatenessKeptSeconds = 5;

    public static TavikClientConfigResDto ClientConfig(Call call) =>
        new(dealInterstitial: 0, hiddenCoin: 0, onlineTime: call.Rules.Accounts.OnlineReportSeconds);

    public static TavikUserDto User(Call call) => new(
        accDiamond: (double)call.Player.Diamonds.Earned,
        accMoney: (double)call.Player.Money.Earned,
        diamond: (double)call.Player.Diamonds.Balance,
        level: call.Player.Level,
        money: (double)call.Player.Money.Balance);

    /// <summary>
    /// Each report is credited the time that has passed since the time already credited, and never more than one interval,
    /// so that reporting more often earns nothing. A report is never refused, as the game would show the error mid-level.
    /// </summary>
    public static TavikAddOnlineTimeResDto AddOnlineTime(Call call)
    {
        var player = call.Player;
        var passed = call.Since(player.OnlineCountedUntil).TotalSeconds;
        var credited = (int)Math.Clamp(Math.Floor(passed), 0, call.Rules.Accounts.OnlineReportSeconds);

        // The game's timer starts after its sign-in and waits a whole interval each time, so its reports come a little after
        // each whole interval. Keeping the few seconds that one came late lets the next, which may come sooner after it,
        // still earn a whole interval; a longer pause is not kept, as it would let a burst of reports earn it.
        var uncredited = Math.Clamp(passed - credited, 0, OnlineLatenessKeptSeconds);
        player.OnlineCountedUntil = call.Time - TimeSpan.FromSeconds(uncredited);
        if (credited == 0)
            return new(player.Today.OnlineSeconds);

        player.LastSeen = call.Now;
        var minutesBefore = player.Today.OnlineSeconds / SecondsPerMinute;
        player.Today.OnlineSeconds += credited;
        player.Today.Advance(TaskKind.OnlineTime, (player.Today.OnlineSeconds / SecondsPerMinute) - minutesBefore);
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
