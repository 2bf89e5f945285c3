namespace Brimvale.Http.Client;

/// <summary>The one error type of a server call.</summary>
public class ApiException : Exception
{
    /// <summary>The code of a call that lacks a required parameter.</summary>
    internal const int MissingParameter = 400;

    /// <summary>The code of a body that cannot be encoded, or an answer that cannot be decoded.</summary>
    internal const int CodecFailure = 500;

    public ApiException()
    {
    }

    public ApiException(int errorCode, string message, object? errorContent = null) : base(message)
    {
        ErrorCode = errorCode;
        ErrorContent = errorContent;
    }

    /// <summary>The HTTP status of a refusal; 400 or 500 for the client's own findings; 0 when no answer arrived.</summary>
    public int ErrorCode { get; set; }

    /// <summary>The body text of a refusal, or the transport's exception; null for the client's own findings.</summary>
    public object? ErrorContent { get; set; }
}
