using System.Collections;
using System.Collections.ObjectModel;

namespace Brimvale.Http.Client;

/// <summary>The base of the endpoint classes: the one way from an operation's arguments to its decoded answer.</summary>
public abstract class ApiAccessor(Configuration? configuration) : IApiAccessor
{
    private ExceptionFactory? _exceptionFactory = Configuration.DefaultExceptionFactory;

    /// <summary>Uses a configuration of its own, with none of the global one's keys and hooks.</summary>
    protected ApiAccessor(string basePath) : this(new Configuration { BasePath = basePath })
    {
    }

    public virtual Configuration Configuration { get; set; } = configuration ?? Configuration.Default;

    public virtual ExceptionFactory? ExceptionFactory
    {
        get => _exceptionFactory is { HasSingleTarget: false }
            ? throw new InvalidOperationException("Multicast delegate for ExceptionFactory is unsupported.")
            : _exceptionFactory;
        set => _exceptionFactory = value;
    }

    public virtual string GetBasePath() => Configuration.ApiClient.BasePath;

    /// <summary>Does nothing: the base path changes only through the configuration.</summary>
    public void SetBasePath(string basePath)
    {
    }

    public Dictionary<string, string> DefaultHeader() => new(Configuration.DefaultHeader);

    public void AddDefaultHeader(string key, string value) => Configuration.AddDefaultHeader(key, value);

    /// <summary>A routine whose first step checks the arguments and yields the routine of the request.</summary>
    private protected IEnumerator Call<T>(Operation operation, Action<ApiResponse<T>>? receiver, params Argument[] arguments)
        where T : class
    {
        if (Array.Find(arguments, argument => argument is { IsRequired: true, Value: null }) is { } missing)
        {
            throw new ApiException(
                ApiException.MissingParameter,
                $"Missing required parameter '{missing.Name}' when calling {operation.Endpoint}->{operation.Name}");
        }

        var client = Configuration.ApiClient;
        var query = arguments
            .Where(argument => argument is { IsBody: false, Value: not null })
            .SelectMany(argument => client.ParameterToKeyValuePairs(collectionFormat: "", argument.Name, argument.Value));
        var body = Array.Find(arguments, argument => argument.IsBody)?.Value;

        yield return client.CallApi(
            operation.Path,
            operation.Verb,
            [.. query],
            (object?)(body as byte[]) ?? client.Serialize(body),
            HeadersOf(operation),
            formParams: ReadOnlyDictionary<string, string>.Empty,
            fileParams: [],
            pathParams: ReadOnlyDictionary<string, string>.Empty,
            client.SelectHeaderContentType(operation.Sends),
            Complete);

        void Complete(WrappedHttpRequest request, WrappedHttpResponse response)
        {
            if (ExceptionFactory?.Invoke(operation.Name, request, response) is { } error)
                throw error;
            if (receiver is null)
                return;

            var data = operation.HasAnswerData ? (T?)client.Deserialize(response, typeof(T)) : null;
            receiver(new ApiResponse<T>(response.StatusCode, response.Headers, data));
        }
    }

    private Dictionary<string, string> HeadersOf(Operation operation)
    {
        var headers = DefaultHeader();
        if (Configuration.ApiClient.SelectHeaderAccept(operation.Accepts) is { } accept)
            headers["Accept"] = accept;
        if (operation.Secured && Configuration.GetApiKeyWithPrefix(Configuration.Authorization) is { Length: > 0 } token)
            headers[Configuration.Authorization] = token;
        return headers;
    }

    /// <summary>What is fixed about an operation; Sends and Accepts are the media types of its body and its answer.</summary>
    private protected sealed record Operation(
        string Endpoint, string Name, string Verb, string Path, bool Secured, string[] Sends, string[] Accepts)
    {
        public bool HasAnswerData => Accepts.Length > 0;
    }

    /// <summary>The body or one query value of a call.</summary>
    private protected sealed record Argument(string Name, object? Value, bool IsRequired, bool IsBody);
}
