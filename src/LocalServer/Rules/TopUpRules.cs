namespace Brimvale.LocalServer.Rules;

/// <summary>The telephone operators and the price of each amount. The game drops fractions, so all are whole numbers.</summary>
public sealed record TopUpRules(IReadOnlyList<TopUpRules.Operator> Operators, IReadOnlyList<TopUpRules.Price> Prices)
{
    /// <summary>Serves the numbers that begin with one of its digits.</summary>
    public sealed record Operator(int Id, string Name, string FirstDigits, IReadOnlyList<int> Amounts);

    public sealed record Price(int Amount, int Money, int Diamonds);
}
