namespace Brimvale.LocalServer.Storage;

/// <summary>A cash-out through a payout organisation to an account, or a top-up through an operator to a number.</summary>
internal sealed record Order(
    long Id, long PlayerId, OrderKind Kind, decimal Amount, string Provider, string Recipient, DateTimeOffset Time)
{
    private const int InProgress = 1;
    private const int Completed = 2;

    public string Number => FormattableString.Invariant($"PL{Time:yyyyMMdd}{Id:D5}");

    /// <summary>Nobody carries an order out, so it counts as completed once it is old enough.</summary>
    public int StatusAt(DateTimeOffset now, int settleSeconds) =>
        (now - Time).TotalSeconds < settleSeconds ? InProgress : Completed;
}
