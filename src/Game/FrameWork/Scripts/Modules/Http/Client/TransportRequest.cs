namespace Brimvale.Http.Client;

/// <summary>
/// One prepared request. It travels in the background, but reports its completion only from <see cref="Poll"/>, so the
/// game never sees another thread.
/// </summary>
public sealed class TransportRequest(HttpTransport transport, string url, Action<TransportRequest, WrappedHttpResponse> completed)
{
    private Task<TransferOutcome>? _transfer;
    private bool _finished;

    public string Url => url;

    public HttpMethod Method { get; init; } = HttpMethod.Get;

    public IDictionary<string, string> Headers { get; } = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

    public byte[]? Upload { get; set; }

    /// <summary>Why the transfer ended without an answer.</summary>
    public Exception? Exception { get; private set; }

    public void Send() => _transfer ??= transport.Send(CreateMessage);

    /// <summary>Whether the transfer has ended. The first call that finds it so runs the completion callback.</summary>
    public bool Poll()
    {
        if (!_finished && _transfer is { IsCompleted: true })
        {
            _finished = true;
            Exception = _transfer.Result.Error;
            completed(this, _transfer.Result.Response);
        }

        return _finished;
    }

    private HttpRequestMessage CreateMessage()
    {
        var message = new HttpRequestMessage(Method, new Uri(url, UriKind.Absolute))
        {
            Content = Upload is null ? null : new ByteArrayContent(Upload),
        };

        foreach (var (name, value) in Headers)
        {
            // Values go out unparsed, and the token comes from outside: a line break in it would start a header of its own.
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The value of the {name} header holds a line break.");
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        return message;
    }
}
