using System.Net;
using System.Text;

namespace Brimvale.Http.Client;

/// <summary>An answer, free of the transport's types. Left empty, it stands for a transfer that got no answer.</summary>
public sealed class WrappedHttpResponse
{
    public string? ResponseBody => field ??= RawData is null ? null : Encoding.UTF8.GetString(RawData);

    public byte[]? RawData { get; init; }

    public IDictionary<string, List<string>>? Headers { get; init; }

    public int StatusCode { get; init; }

    public bool IsSuccess => StatusCode is (>= 200 and <= 299) or (int)HttpStatusCode.NotModified;
}
