namespace Brimvale.Http.Client;

/// <summary>A sent request, free of the transport's types.</summary>
public sealed class WrappedHttpRequest
{
    public required string Method { get; init; }

    public required string Url { get; init; }

    /// <summary>The JSON text of a record body, or the raw bytes.</summary>
    public object? RequestBody { get; init; }

    public required IDictionary<string, string> Headers { get; init; }

    /// <summary>Why the transfer ended without an answer.</summary>
    public Exception? Exception { get; init; }
}
