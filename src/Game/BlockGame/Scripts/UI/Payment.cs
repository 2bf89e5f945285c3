namespace Brimvale.UI;

/// <summary>A reward that the server has just paid: it joins the shown balance at once, with flying icons and a tip.</summary>
internal static class Payment
{
    /// <param name="start">Where the icons fly from. An amount of 0 or less is neither shown nor added.</param>
    public static void Money(float amount, Node? start) => Take(amount, EffectType.Money, start, GameData.Instance.AddGameMoney);

    /// <inheritdoc cref="Money"/>
    public static void Diamonds(float amount, Node? start) =>
        Take(amount, EffectType.Diamond, start, GameData.Instance.AddGameDiamond);

    private static void Take(float amount, EffectType type, Node? start, Action<float> addToBalance)
    {
        if (amount is not > 0)
            return;

        addToBalance(amount);
        FlyEffectUI.ShowReward(amount, type, start);
    }
}
