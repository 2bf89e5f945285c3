/*
 * Lists the cash-out options, places money and diamond orders, and reports past ones. Both kinds
 * of order go through Place, which applies the level gate and resolves the payout destination
 * before it adds the order. Only then does the handler book the amount out of the purse, under
 * Reason.CashOut. Money orders also count against a limit for each option, kept in the player's
 * CashOutCounts.
 */
using Brimvale.LocalServer.Accounts;
using Brimvale.LocalServer.Hosting;
using Brimvale.LocalServer.Storage;

namespace Brimvale.LocalServer.Features;

/// <summary>Cash-outs of money and of diamonds. They take the balance and leave an order; nothing is paid out.</summary>
internal static class CashOut
{
    private const int MoneyDecimals = 2;

    public static TavikTxConfigDto Config(Call call) => new(call.Rules.CashOut.UnlockLevel);

    public static TavikMoneyTxConfigResDto MoneyConfig(Call call) => new(
        call.Rules.CashOut.MedalsToUnlockAll,
        [.. call.Rules.CashOut.Options.Select(option =>
            new TavikMoneyTxMoneyOptionDto((double)option.Amount, option.Id, option.Limit, option.RoyalLevel))]);

    public static TavikMoneyTxDataResDto MoneyUser(Call call) => new(
        call.Player.IsKol,
        call.Player.Level,
        Referrals.MedalsOf(call.Store, call.Player),
        (double)call.Player.Money.Balance,
        call.Player.CashOutCounts.ToDictionary(taken => taken.Key, taken => (int?)taken.Value),
        call.Player.RoyalLevel);

    public static TavikMoneyTxResDto OrderMoney(Call call)
    {
        var (player, rules) = (call.Player, call.Rules.CashOut);
        var body = call.Body<TavikMoneyTxReqDto>();
        var option = rules.Options.FirstOrDefault(option => option.Id == body.OptionId)
            ?? throw Refusal.Invalid("Server_AmountNotOffered");

        var taken = player.CashOutCounts.GetValueOrDefault(option.Id);
        // A negative limit means no limit. With a limit of 1, the first order finds taken at 0 and
        // passes; the second finds 1 and is refused.
        if (option.Limit >= 0 && taken >= option.Limit)
            throw Refusal.NotNow("Server_AmountUsed");

        // This lifts only the royal-pass condition; the option's limit above and the level gate in
        // Place still hold.
        var hasEveryOption = player.IsKol || Referrals.MedalsOf(call.Store, player) >= rules.MedalsToUnlockAll;
        if (player.RoyalLevel < option.RoyalLevel && !hasEveryOption)
            throw Refusal.NotNow("Server_AmountLocked");

        // Place can refuse, so it runs before the balance and the count change.
        Place(call, OrderKind.Money, body.TargetId, option.Amount);
        call.Store.Book(player, Currency.Money, -option.Amount, Reason.CashOut);
        player.CashOutCounts[option.Id] = taken + 1;
        return new((double)player.Money.Balance);
    }

    public static TavikWithdrawalDiamondConfigResDto DiamondConfig(Call call) => new(call.Rules.CashOut.DiamondsPerMoney);

    /// <summary>Takes the whole balance, except for the few diamonds that do not make a full cent.</summary>
    public static TavikWithdrawDiamondResDto OrderDiamonds(Call call)
    {
        if (call.Body<TavikWithdrawDiamondReqDto>() is not { OptionId: "", TargetId: { } methodId })
            throw Refusal.Malformed();

        var rate = call.Rules.CashOut.DiamondsPerMoney;
        // Rounding towards zero keeps amount * rate within the balance. If the rate were 1000, a
        // balance of 12345 would give 12.34, take 12340 diamonds and leave 5.
        var amount = decimal.Round(call.Player.Diamonds.Balance / rate, MoneyDecimals, MidpointRounding.ToZero);
        var order = Place(call, OrderKind.Diamond, methodId, amount);
        call.Store.Book(call.Player, Currency.Diamond, -amount * rate, Reason.CashOut);
        return new(order.Number);
    }

    public static TavikTxHistoryDto History(Call call)
    {
        // Top-ups sit in the same list of orders, so they are dropped before the sum and the count
        // are taken.
        var orders = call.Store.OrdersOf(call.Player).FindAll(order => order.Kind != OrderKind.TopUp);
        return new(orders.ConvertAll(ToWire), totalAmount: orders.Sum(order => order.Amount), totalCount: orders.Count);

        // The status is asked for at the moment of the call, with the settle time, so one order
        // can read differently in a later call.
        TavikTxHistoryItemDto ToWire(Order order) => new(
            order.Amount,
            order.Number,
            order.StatusAt(call.Now, call.Rules.CashOut.SettleSeconds),
            order.Provider,
            order.Time,
            type: order.Kind == OrderKind.Money ? "money" : "diamond");
    }

    /// <summary>The level gate of every order, top-ups included.</summary>
    public static void RequireUnlocked(Call call)
    {
        if (call.Player.Level < call.Rules.CashOut.UnlockLevel)
            throw Refusal.NotNow("Server_CashOutLocked");
    }

    private static Order Place(Call call, OrderKind kind, string? methodId, decimal amount)
    {
        RequireUnlocked(call);
        var (org, account) = PayoutMethods.Destination(call, methodId, amount);
        return call.Store.AddOrder(call.Player, kind, amount, org, account);
    }
}
