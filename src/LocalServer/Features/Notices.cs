using Brimvale.LocalServer.Hosting;

namespace Brimvale.LocalServer.Features;

/// <summary>The start-up notice, the cash-out ticker and the contacts.</summary>
internal static class Notices
{
    public static NoticeResDto StartUpNotice(Call call) => new(call.Rules.Notices.StartUp);

    public static NoticeConfigResDto TickerConfig(Call call) =>
        new(maxInterval: call.Rules.Notices.TickerMaxSeconds, minInterval: call.Rules.Notices.TickerMinSeconds, start: 0);

    /// <summary>Tells only of an order that was really placed; the game shows nothing for empty texts.</summary>
    public static TavikTxNoticeResDto Ticker(Call call) =>
        call.Store.LatestCashOut() is { } order && (call.Now - order.Time).TotalHours < call.Rules.Notices.TickerMaxAgeHours
            ? new(call.Store.GetPlayer(order.PlayerId).Name, WireJson.PlainText(order.Amount))
            : new(nickname: "", withdrawal: "");

    public static GameContactsRespDto Contacts(Call call) =>
        new([.. call.Rules.Notices.Contacts.Select(contact => new GameContactDto(channel: contact.Key, contact: contact.Value))]);
}
