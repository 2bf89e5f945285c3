namespace Brimvale.Http.Client;

/// <summary>How a transfer ended: with an answer, or with an error and the empty answer of status 0.</summary>
internal sealed record TransferOutcome(WrappedHttpResponse Response, Exception? Error)
{
    public static TransferOutcome Failed(Exception error) => new(new WrappedHttpResponse(), error);
}
