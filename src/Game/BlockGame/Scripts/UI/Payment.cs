namespace Brimvale.UI;

/// <summary>A reward that the server has just paid: it joins the shown balance at once, with flying icons and a tip.</summary>
internal static class Payment
{
    /// <param name="start">Where the icons fly from. An amount of 0 or less is neither shown nor added.</param>
    /// <param name="paidBy">The booking of the answer that named the reward.</param>
    public static void Money(float amount, Node? start, ShownBalances.Booking paidBy) => Take(amount, EffectType.Money, start, paidBy);

    /// <inheritdoc cref="Money"/>
    public static void Diamonds(float amount, Node? start, ShownBalances.Booking paidBy) =>
        Take(amount, EffectType.Diamond, start, paidBy);

    /// <summary>The booking of the rewards that <paramref name="answer"/> named.</summary>
    public static ShownBalances.Booking BookingOf(object answer) => ApiController.Instance.Balances.BookingOf(answer);

    private static void Take(float amount, EffectType type, Node? start, ShownBalances.Booking paidBy)
    {
        if (amount is not > 0)
            return;

        ApiController.Instance.Balances.Add(type, amount, paidBy);
        FlyEffectUI.ShowReward(amount, type, start);
    }
}
