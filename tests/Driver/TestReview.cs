namespace Brimvale.Driver;

public sealed class TestReview : IStoreReview
{
    public const string Ticket = "ticket-1";

    /// <summary>Given, the store refuses every request with it.</summary>
    public string? Error { get; set; }

    /// <summary>The ticket of each launch of the dialog.</summary>
    public List<string?> Launches { get; } = [];

    public Task<(string? Ticket, string? Error)> RequestTicket() => Task.FromResult((Error is null ? Ticket : null, Error));

    public Task<string?> Launch(string? ticket)
    {
        Launches.Add(ticket);
        return Task.FromResult(Error);
    }
}
