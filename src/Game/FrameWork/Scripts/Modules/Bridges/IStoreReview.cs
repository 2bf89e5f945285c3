namespace Brimvale.Services;

/// <summary>The app store's review dialog. An error is given by its name, and none means success.</summary>
public interface IStoreReview
{
    Task<(string? Ticket, string? Error)> RequestTicket();

    /// <returns>The error, if any.</returns>
    Task<string?> Launch(string? ticket);
}
