/*
 * Maps a request's method and path to the operation that answers it. The dispatcher calls Find
 * once no avatar has matched, and before it checks the body or waits for the store. The route's
 * flag then decides whether the Gatekeeper must admit the caller first, in a separate transaction.
 * After that the operation runs with a Call, and the object it returns is sent as JSON. The table
 * is filled once, when the class is initialized, and only read afterwards, so requests share it
 * without a lock.
 */
using Brimvale.LocalServer.Features;

namespace Brimvale.LocalServer.Hosting;

/// <summary>Every operation that the game sends. The rules are the same in all countries, so "country" is never read.</summary>
internal static class Routes
{
    /// <summary>
    /// Each key is the method, one space and the full path, and must match what the game sends to
    /// the letter, since look-up is case-sensitive and knows no patterns. One path may serve two
    /// methods, as helper/offering does. A key entered twice would not fail: the later entry would
    /// silently replace the earlier.
    /// </summary>
    private static readonly Dictionary<string, Route> Table = new()
    {
        ["POST /plinthar/login/pre"] = Open(Login.PreLogin),
        ["POST /plinthar/login/google"] = Open(Login.SignIn),

        ["GET /plinthar/notice"] = Open(Notices.StartUpNotice),
        ["GET /plinthar/notice/config"] = Open(Notices.TickerConfig),
        ["GET /plinthar/game/tx/notice"] = Secured(Notices.Ticker),
        ["GET /plinthar/game/config/contacts"] = Open(Notices.Contacts),

        ["GET /plinthar/game/client/config"] = Open(Profile.ClientConfig),
        ["GET /plinthar/game/user"] = Secured(Profile.User),
        ["POST /plinthar/game/user/onlineTime"] = Secured(Profile.AddOnlineTime),
        ["POST /plinthar/game/user/video"] = Secured(Profile.CountAdvert),
        ["GET /plinthar/game/user/logs/money"] = Secured(Profile.MoneyLog),
        ["GET /plinthar/game/user/logs/diamond"] = Secured(Profile.DiamondLog),
        ["POST /plinthar/game/redeem"] = Secured(Profile.Redeem),

        ["GET /plinthar/game/level/user"] = Secured(Levels.User),
        ["GET /plinthar/game/level/start"] = Secured(Levels.Start),
        ["POST /plinthar/game/level/end"] = Secured(Levels.End),

        ["GET /plinthar/game/compose/config"] = Open(LineBonus.Config),
        ["GET /plinthar/game/compose/user"] = Secured(LineBonus.User),
        ["POST /plinthar/game/compose/open"] = Secured(LineBonus.Credit),

        ["GET /plinthar/game/energy/config"] = Open(Energy.Config),
        ["GET /plinthar/game/energy"] = Secured(Energy.Current),
        ["GET /plinthar/game/energy/daylimit"] = Secured(Energy.DayLimit),
        ["POST /plinthar/game/energy/buy"] = Secured(Energy.Buy),
        ["POST /plinthar/game/energy/consume"] = Secured(Energy.Consume),

        ["GET /plinthar/game/royal/config"] = Open(RoyalPass.Config),
        ["GET /plinthar/game/royal/user"] = Secured(RoyalPass.User),
        ["POST /plinthar/game/royol/claim"] = Secured(RoyalPass.Claim),

        ["GET /plinthar/game/task/config"] = Open(DailyTasks.Config),
        ["GET /plinthar/game/task/refreshTime"] = Open(DailyTasks.RefreshTime),
        ["GET /plinthar/game/task/user"] = Secured(DailyTasks.User),
        ["POST /plinthar/game/task/claim"] = Secured(DailyTasks.Claim),
        ["POST /plinthar/game/task/video"] = Secured(DailyTasks.ClaimVideo),
        ["POST /plinthar/game/task/chest"] = Secured(DailyTasks.OpenChest),

        ["GET /plinthar/game/helper/config"] = Open(Referrals.Config),
        ["GET /plinthar/game/helper/code"] = Secured(Referrals.Code),
        ["GET /plinthar/game/helper/shareuri"] = Secured(Referrals.ShareLink),
        ["GET /plinthar/game/helper/self_inviter"] = Secured(Referrals.Inviter),
        ["POST /plinthar/game/helper/invite"] = Secured(Referrals.BindInviter),
        ["GET /plinthar/game/helper/info"] = Secured(Referrals.Info),
        ["GET /plinthar/game/helper/helperlist"] = Secured(Referrals.Helpers),
        ["GET /plinthar/game/helper/offering"] = Secured(Referrals.Offering),
        ["POST /plinthar/game/helper/offering"] = Secured(Referrals.ClaimOffering),

        ["GET /plinthar/game/tx/target/config"] = Secured(PayoutMethods.Catalogue),
        ["GET /plinthar/game/tx/target"] = Secured(PayoutMethods.Saved),
        ["POST /plinthar/game/tx/target"] = Secured(PayoutMethods.Save),

        ["GET /plinthar/game/tx/config"] = Open(CashOut.Config),
        ["GET /plinthar/game/tx/history"] = Secured(CashOut.History),
        ["GET /plinthar/game/tx/money/config"] = Open(CashOut.MoneyConfig),
        ["GET /plinthar/game/tx/money/user"] = Secured(CashOut.MoneyUser),
        ["POST /plinthar/game/tx/money"] = Secured(CashOut.OrderMoney),
        ["GET /plinthar/game/tx/diamond/config"] = Open(CashOut.DiamondConfig),
        ["POST /plinthar/game/tx/diamond"] = Secured(CashOut.OrderDiamonds),

        ["GET /plinthar/telecom/recharge/user"] = Secured(TopUp.User),
        ["GET /plinthar/telecom/recharge/options"] = Secured(TopUp.Options),
        ["GET /plinthar/telecom/recharge/records"] = Secured(TopUp.History),
        ["POST /plinthar/telecom/recharge"] = Secured(TopUp.PlaceOrder),
    };

    /// <summary>
    /// The path stops before the question mark, so "GET /plinthar/game/tx/history?page=2" finds the
    /// entry for "GET /plinthar/game/tx/history". A trailing slash or an unlisted method finds
    /// nothing, and the dispatcher answers that null with Not Found.
    /// </summary>
    public static Route? Find(Request request) => Table.GetValueOrDefault($"{request.Method} {request.Path}");

    /// <summary>
    /// The operation runs without a caller id, so it must not touch Call.Player: that would throw,
    /// and the client would get an internal server error.
    /// </summary>
    private static Route Open(Func<Call, object> operation) => new(operation, IsSecured: false);

    /// <summary>
    /// The id that Gatekeeper.Admit returns becomes the caller behind Call.Player. If Admit throws,
    /// the operation does not run.
    /// </summary>
    private static Route Secured(Func<Call, object> operation) => new(operation, IsSecured: true);

    /// <summary>
    /// Returning object lets operations with different record types share one table, as a method
    /// returning any reference type converts to this delegate.
    /// </summary>
    internal sealed record Route(Func<Call, object> Operation, bool IsSecured);
}
