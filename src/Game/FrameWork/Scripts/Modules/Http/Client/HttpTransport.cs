namespace Brimvale.Http.Client;

/// <summary>
/// Carries requests to the server. It checks certificates, follows no redirect, speaks plain http only to this machine,
/// and bounds the time and size of an answer.
/// </summary>
/// <param name="handler">Stands in for the network. It is called on the thread that sends.</param>
/// <param name="clock">Measures <see cref="TimeLimit"/>; the system's clock unless given.</param>
public sealed class HttpTransport(HttpMessageHandler? handler = null, TimeProvider? clock = null)
{
    public const int MaxAnswerBytes = 8 * 1024 * 1024;

    public static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(30);

    // A proxy could not reach a loopback origin, and would see its token in the clear.
    private static readonly Lazy<HttpMessageHandler> Loopback = new(() => CreateNetworkHandler(useProxy: false));
    private static readonly Lazy<HttpMessageHandler> Internet = new(() => CreateNetworkHandler(useProxy: true));

    private readonly List<Task> _transfers = [];

    /// <summary>Whether any transfer is in flight. When none is, every waiting routine completes on its next step.</summary>
    public bool IsBusy => !WhenIdle().IsCompleted;

    /// <summary>Ends when the transfers now in flight have ended. It never fails.</summary>
    public Task WhenIdle()
    {
        lock (_transfers)
            return Task.WhenAll(_transfers);
    }

    /// <summary>A handler for the real network, set up as the transport's own are.</summary>
    public static SocketsHttpHandler CreateNetworkHandler(bool useProxy) =>
        new() { AllowAutoRedirect = false, UseCookies = false, UseProxy = useProxy };

    /// <summary>Starts a transfer. Its task never fails: whatever goes wrong is part of the outcome.</summary>
    internal Task<TransferOutcome> Send(Func<HttpRequestMessage> createRequest)
    {
        var transfer = Transfer(createRequest);
        lock (_transfers)
        {
            _transfers.RemoveAll(earlier => earlier.IsCompleted);
            _transfers.Add(transfer);
        }

        return transfer;
    }

    private async Task<TransferOutcome> Transfer(Func<HttpRequestMessage> createRequest)
    {
        using var deadline = new CancellationTokenSource(TimeLimit, clock ?? TimeProvider.System);
        try
        {
            using var request = createRequest();
            using var client = CreateClient(request.RequestUri!);
            using var answer = await client.SendAsync(request, deadline.Token).WaitAsync(deadline.Token).ConfigureAwait(false);
            return new TransferOutcome(await Wrap(answer).ConfigureAwait(false), Error: null);
        }
        catch (Exception) when (deadline.IsCancellationRequested)
        {
            return TransferOutcome.Failed(
                new TimeoutException($"The server did not answer within {TimeLimit.TotalSeconds} seconds."));
        }
        catch (Exception error)
        {
            return TransferOutcome.Failed(error);
        }
    }

    /// <summary>The handlers own the connections, so a client for one request costs next to nothing.</summary>
    private HttpClient CreateClient(Uri target)
    {
        if (target.Scheme != Uri.UriSchemeHttps && !(target.Scheme == Uri.UriSchemeHttp && target.IsLoopback))
            throw new HttpRequestException($"{target.GetLeftPart(UriPartial.Authority)} is not a secure origin.");

        return new HttpClient(handler ?? (target.IsLoopback ? Loopback : Internet).Value, disposeHandler: false)
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = MaxAnswerBytes,
        };
    }

    private static async Task<WrappedHttpResponse> Wrap(HttpResponseMessage answer) => new()
    {
        StatusCode = (int)answer.StatusCode,
        RawData = await answer.Content.ReadAsByteArrayAsync().ConfigureAwait(false),
        Headers = answer.Headers.NonValidated.Concat(answer.Content.Headers.NonValidated)
            .GroupBy(header => header.Key, header => header.Value, StringComparer.OrdinalIgnoreCase)
            .ToDictionary(
                header => header.Key, header => header.SelectMany(values => values).ToList(), StringComparer.OrdinalIgnoreCase),
    };
}
