/*
 * Prices, offers and records practice phone top-ups, with amounts and operators taken from the
 * rules. Options shows what a number can buy, and PlaceOrder checks the same number, operator and
 * amount again before it charges the player and stores an order. User, Options and History keep no
 * state of their own: they read back those stored orders through OrdersOf.
 */
using Brimvale.LocalServer.Accounts;
using Brimvale.LocalServer.Hosting;
using Brimvale.LocalServer.Rules;
using Brimvale.LocalServer.Storage;

namespace Brimvale.LocalServer.Features;

/// <summary>Top-ups with invented operators. They take the price and leave an order; no telephone is credited.</summary>
internal static class TopUp
{
    private const int MinDigits = 5;
    private const int MaxDigits = 15;
    private const int WithDiamonds = 1;
    private const int WithMoney = 2;

    /// <summary>
    /// Takes the first order as the latest, as Options does, so both rely on newest-first orders. A
    /// player without top-ups gets an empty recipient.
    /// </summary>
    public static TavikTelecomRechargeUserDto User(Call call) => new(OrdersOf(call).FirstOrDefault()?.Recipient ?? "");

    /// <summary>The operator marked as current is the one of the player's last top-up of that number.</summary>
    public static TavikTelecomRechargeConfigDto Options(Call call)
    {
        var number = CheckNumber(call.Query("phoneNumber"));
        return new(
            [.. call.Rules.TopUp.Prices.Select(price => new RechargeAmount(price.Amount, price.Diamonds, price.Money))],
            call.Player.Country,
            currentMNO: OrdersOf(call).Find(order => order.Recipient == number)?.Provider ?? "",
            [.. OperatorsOf(call, number).Select(carrier => new TargetMNO([.. carrier.Amounts], carrier.Id, carrier.Name))]);
    }

    public static TavikTelecomRechargeRespDto PlaceOrder(Call call)
    {
        var body = call.Body<TavikTelecomRechargeReqDto>();
        var number = CheckNumber(body.PhoneNumber);
        // Only 1 and 2 pass; an absent type, 0, 3 or 1.5 is refused as malformed.
        var paysMoney = Call.WholeNumber(body.ExchangeType, WithDiamonds, WithMoney) == WithMoney;
        var carrier = OperatorsOf(call, number).FirstOrDefault(carrier => carrier.Id == body.OperatorId)
            ?? throw Refusal.Invalid("Server_OperatorNumber");
        // The amount must be both in the common price list and among this operator's own amounts.
        var price = call.Rules.TopUp.Prices
            .FirstOrDefault(price => price.Amount == body.Amount && carrier.Amounts.Contains(price.Amount))
            ?? throw Refusal.Invalid("Server_OperatorAmount");

        CashOut.RequireUnlocked(call);
        var (currency, cost) = paysMoney ? (Currency.Money, price.Money) : (Currency.Diamond, price.Diamonds);
        // The charge and the order share the dispatcher's transaction, so a refusal in either
        // leaves neither.
        call.Store.Book(call.Player, currency, -cost, Reason.TopUp);
        call.Store.AddOrder(call.Player, OrderKind.TopUp, price.Amount, carrier.Name, number);
        return new(message: "Your practice top-up was placed.", success: true);
    }

    public static TavikTelecomRechargeRecordsDto History(Call call)
    {
        var orders = OrdersOf(call);
        return new(orders.ConvertAll(ToWire), orders.Count);

        // The status is worked out at each reading from the current time and the settling time.
        TavikTelecomRechargeRecordDto ToWire(Order order) => new(
            order.Amount,
            order.Provider,
            order.Number,
            order.Time,
            order.Recipient,
            order.StatusAt(call.Now, call.Rules.CashOut.SettleSeconds));
    }

    private static List<Order> OrdersOf(Call call) =>
        call.Store.OrdersOf(call.Player).FindAll(order => order.Kind == OrderKind.TopUp);

    /// <summary>
    /// Index 1 is the digit after the plus, '4' in "+49151", so the number must have passed
    /// CheckNumber first.
    /// </summary>
    private static IEnumerable<TopUpRules.Operator> OperatorsOf(Call call, string number) =>
        call.Rules.TopUp.Operators.Where(carrier => carrier.FirstDigits.Contains(number[1]));

    /// <summary>
    /// The limits count digits without the plus: "+12345" passes, while "+1234", "12345" and null
    /// are refused.
    /// </summary>
    private static string CheckNumber(string? number) =>
        number is ['+', .. { Length: >= MinDigits and <= MaxDigits } digits] && digits.All(char.IsAsciiDigit)
            ? number
            : throw Refusal.Invalid("Server_NotPhoneNumber");
}
