using Brimvale.Services;

namespace Brimvale.Desktop.StandIns;

/// <summary>There is no store to leave a review in, so the review ends at once without a dialog.</summary>
internal sealed class NoStoreReview : IStoreReview
{
    public Task<(string? Ticket, string? Error)> RequestTicket() => Task.FromResult<(string?, string?)>(("no store", null));

    public Task<string?> Launch(string? ticket) => Task.FromResult<string?>(null);
}
