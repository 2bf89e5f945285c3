using System.Collections;
using System.Globalization;
using System.Net.Mime;
using System.Text;

namespace Brimvale.Http.Client;

/// <summary>Builds, signs and sends requests, and encodes and decodes what travels in them.</summary>
public partial class ApiClient
{
    private const string SignatureHeader = "x-req";
    private const string ContentTypeHeader = "Content-Type";

    public ApiClient() : this(Client.Configuration.PlaceholderBasePath)
    {
    }

    public ApiClient(Configuration? config)
    {
        Configuration = config ?? Client.Configuration.Default;
        BasePath = Configuration.BasePath;
    }

    public ApiClient(string basePath)
    {
        if (string.IsNullOrEmpty(basePath))
            throw new ArgumentException("basePath cannot be empty");

        Configuration = Client.Configuration.Default;
        BasePath = basePath;
    }

    public IReadableConfiguration Configuration { get; set; }

    /// <summary>The origin put before every operation's path.</summary>
    public string BasePath { get; set; }

    /// <summary>
    /// A routine whose first step sends the request, and whose last hands the exchange to the receiver, answered or not.
    /// </summary>
    public IEnumerator CallApi(
        string path,
        string method,
        IReadOnlyList<KeyValuePair<string, string?>> queryParams,
        object? postBody,
        IDictionary<string, string> headerParams,
        IReadOnlyDictionary<string, string> formParams,
        IReadOnlyList<FileParameter> fileParams,
        IReadOnlyDictionary<string, string> pathParams,
        string contentType,
        Action<WrappedHttpRequest, WrappedHttpResponse>? requestReceiver)
    {
        var transfer = PrepareRequest(
            path, method, queryParams, postBody, headerParams, formParams, fileParams, pathParams, contentType, Complete);
        transfer.Send();

        do
        {
            yield return null;
        }
        while (!transfer.Poll());

        void Complete(TransportRequest sent, WrappedHttpResponse response)
        {
            var request = new WrappedHttpRequest
            {
                Method = sent.Method.Method,
                Url = sent.Url,
                RequestBody = postBody,
                Headers = headerParams,
                Exception = sent.Exception,
            };
            Configuration.ExchangeLog?.Invoke(DescribeExchange(path, request, response));
            requestReceiver?.Invoke(request, response);
        }
    }

    /// <summary>Builds a request without sending it. A signature is added to headerParams; fileParams is ignored.</summary>
    public TransportRequest PrepareRequest(
        string path,
        string method,
        IReadOnlyList<KeyValuePair<string, string?>> queryParams,
        object? postBody,
        IDictionary<string, string> headerParams,
        IReadOnlyDictionary<string, string> formParams,
        IReadOnlyList<FileParameter> fileParams,
        IReadOnlyDictionary<string, string> pathParams,
        string contentType,
        Action<TransportRequest, WrappedHttpResponse> completed)
    {
        foreach (var (name, value) in pathParams)
            path = path.Replace($"{{{name}}}", EscapeString(value));
        if (queryParams.Count > 0)
            path += (path.Contains('?') ? "&" : "?") + EncodePairs(queryParams);

        var request = new TransportRequest(Configuration.Transport, BasePath + path, completed)
        {
            Method = method is "POST" or "PUT" or "DELETE" or "PATCH" ? HttpMethod.Parse(method) : HttpMethod.Get,
        };

        var isAuthorisedPost = method == "POST" && headerParams.ContainsKey(Client.Configuration.Authorization);
        if (isAuthorisedPost && Configuration.SignFunc is { } sign)
            headerParams[SignatureHeader] = Signature(sign, path, postBody);
        foreach (var (name, value) in headerParams)
            request.Headers[name] = value;

        if (postBody is not null)
        {
            request.Upload = postBody as byte[] ?? Encoding.UTF8.GetBytes(BodyText(postBody));
            request.Headers[ContentTypeHeader] = contentType;
        }
        else if (formParams.Count > 0)
        {
            request.Upload = Encoding.UTF8.GetBytes(EncodePairs(formParams!));
            request.Headers[ContentTypeHeader] = MediaTypeNames.Application.FormUrlEncoded;
        }

        return request;
    }

    private string Signature(Func<string, string> sign, string pathAndQuery, object? body)
    {
        var device = Configuration.DeviceId ?? throw new InvalidOperationException("A signed request needs a DeviceId.");
        var milliseconds = Configuration.GetTimestamp?.Invoke() ?? Configuration.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        var time = milliseconds.ToString(CultureInfo.InvariantCulture);
        return $"{time}.{device}.{sign(device + pathAndQuery + time + BodyText(body))}";
    }

    /// <summary>Raw bytes, which travel as they are, are signed as their JSON form: Base64 in quotation marks.</summary>
    private static string BodyText(object? body) => body is null ? "" : body as string ?? JsonConvert.SerializeObject(body);

    private static string EncodePairs(IEnumerable<KeyValuePair<string, string?>> pairs) =>
        string.Join('&', pairs.Select(pair => $"{UrlEncode(pair.Key)}={UrlEncode(pair.Value ?? "")}"));

    private static string DescribeExchange(string path, WrappedHttpRequest request, WrappedHttpResponse response)
    {
        var carriesCredentials = path.StartsWith("/plinthar/login/", StringComparison.Ordinal)
            || path.StartsWith("/plinthar/logout", StringComparison.Ordinal);
        var (received, sent) = carriesCredentials
            ? ("", "")
            : (response.ResponseBody, JsonConvert.SerializeObject(request.RequestBody));
        return $"NET| {request.Method}: [{request.Url}] \nRESP:{received} \nREQ:{sent}";
    }
}
