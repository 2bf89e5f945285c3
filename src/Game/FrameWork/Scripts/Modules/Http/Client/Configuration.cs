using System.Diagnostics.CodeAnalysis;

namespace Brimvale.Http.Client;

/// <summary>What all requests share: the server's origin, the keys, the signature's hooks and the transport.</summary>
public class Configuration : IReadableConfiguration
{
    public const string Version = "1.0.0";
    public const string ISO8601_DATETIME_FORMAT = "o";

    /// <summary>The name of the bearer token's API key, and of the header that carries it.</summary>
    public const string Authorization = "Authorization";

    internal const string PlaceholderBasePath = "https://localhost";

    private const int DefaultTimeoutMilliseconds = 100_000;

    private static readonly Lock GlobalConfigSync = new();
    private static Configuration _globalConfiguration = new GlobalConfiguration();

    private readonly ApiClient _apiClient;
    private IDictionary<string, string> _apiKey = new Dictionary<string, string>();
    private IDictionary<string, string> _apiKeyPrefix = new Dictionary<string, string>();
    private string _dateTimeFormat = ISO8601_DATETIME_FORMAT;
    private string _tempFolderPath = Path.GetTempPath();
    private string _basePath = PlaceholderBasePath;

    public Configuration() => _apiClient = new ApiClient(this);

    public Configuration(
        IDictionary<string, string> defaultHeader,
        IDictionary<string, string> apiKey,
        IDictionary<string, string> apiKeyPrefix,
        string basePath)
        : this()
    {
        if (string.IsNullOrEmpty(basePath))
            throw new ArgumentException("The provided basePath is invalid.", nameof(basePath));
        ArgumentNullException.ThrowIfNull(defaultHeader);
        ArgumentNullException.ThrowIfNull(apiKey);
        ArgumentNullException.ThrowIfNull(apiKeyPrefix);

        BasePath = basePath;
        DefaultHeader = new Dictionary<string, string>(defaultHeader);
        ApiKey = new Dictionary<string, string>(apiKey);
        ApiKeyPrefix = new Dictionary<string, string>(apiKeyPrefix);
    }

    /// <summary>Makes an <see cref="ApiException"/> of a failed transfer or a refusal.</summary>
    public static ExceptionFactory DefaultExceptionFactory { get; } = (operationName, request, response) =>
    {
        return request.Exception is { } error ? Failure(error.Message, error)
            : response.IsSuccess ? null
            : Failure(response.ResponseBody, response.ResponseBody);

        ApiException Failure(string? reason, object? content) =>
            new(response.StatusCode, $"Error calling {operationName}: {reason}", content);
    };

    public static Configuration Default
    {
        get => _globalConfiguration;
        set
        {
            lock (GlobalConfigSync)
                _globalConfiguration = value;
        }
    }

    public virtual ApiClient ApiClient => _apiClient;

    public virtual string BasePath
    {
        get => _basePath;
        set => _apiClient.BasePath = _basePath = value;
    }

    public virtual IDictionary<string, string> DefaultHeader { get; set; } = new Dictionary<string, string>();

    /// <summary>In milliseconds, and only kept: a transfer's time limit is its transport's.</summary>
    public virtual int Timeout { get; set; } = DefaultTimeoutMilliseconds;

    public virtual string? Username { get; set; }

    public virtual string? Password { get; set; }

    public virtual string? AccessToken { get; set; }

    /// <summary>Where downloads are written. The folder is created, and the path always ends with a separator.</summary>
    [AllowNull]
    public virtual string TempFolderPath
    {
        get => _tempFolderPath;
        set
        {
            var folder = string.IsNullOrEmpty(value) ? Path.GetTempPath() : value;
            Directory.CreateDirectory(folder);
            _tempFolderPath = Path.EndsInDirectorySeparator(folder) ? folder : folder + Path.DirectorySeparatorChar;
        }
    }

    /// <summary>The format of dates in query values.</summary>
    [AllowNull]
    public virtual string DateTimeFormat
    {
        get => _dateTimeFormat;
        set => _dateTimeFormat = string.IsNullOrEmpty(value) ? ISO8601_DATETIME_FORMAT : value;
    }

    public virtual IDictionary<string, string> ApiKeyPrefix
    {
        get => _apiKeyPrefix;
        set => _apiKeyPrefix = value ?? throw new InvalidOperationException("ApiKeyPrefix collection may not be null.");
    }

    public virtual Func<string, string>? SignFunc { get; set; }

    public virtual string? DeviceId { get; set; }

    public virtual Func<long>? GetTimestamp { get; set; }

    public virtual IDictionary<string, string> ApiKey
    {
        get => _apiKey;
        set => _apiKey = value ?? throw new InvalidOperationException("ApiKey collection may not be null.");
    }

    public TimeProvider Clock { get; set; } = TimeProvider.System;

    public HttpTransport Transport { get; set; } = new();

    public Action<string>? ExchangeLog { get; set; }

    /// <summary>Starts over with a fresh global configuration. Endpoint objects made earlier keep the old one.</summary>
    public static void ResetDefault() => Default = new GlobalConfiguration();

    public void AddDefaultHeader(string key, string value) => DefaultHeader[key] = value;

    public void AddApiKey(string key, string value) => ApiKey[key] = value;

    public void AddApiKeyPrefix(string key, string value) => ApiKeyPrefix[key] = value;

    public string? GetApiKeyWithPrefix(string id)
    {
        ApiKey.TryGetValue(id, out var key);
        return ApiKeyPrefix.TryGetValue(id, out var prefix) ? $"{prefix} {key}" : key;
    }
}
