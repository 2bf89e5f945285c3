namespace Brimvale.Http.Client;

/// <summary>The read-only view of a <see cref="Configuration"/> that its client works from.</summary>
public interface IReadableConfiguration
{
    string? AccessToken { get; }

    IDictionary<string, string> ApiKey { get; }

    IDictionary<string, string> ApiKeyPrefix { get; }

    string BasePath { get; }

    string DateTimeFormat { get; }

    IDictionary<string, string> DefaultHeader { get; }

    string TempFolderPath { get; }

    int Timeout { get; }

    string? Username { get; }

    string? Password { get; }

    /// <summary>The stored key, after its prefix and a space when it has a prefix.</summary>
    string? GetApiKeyWithPrefix(string id);

    /// <summary>Signs a text with the device's key. Without it, requests go unsigned.</summary>
    Func<string, string>? SignFunc { get; }

    /// <summary>Names the device in signatures; must be set whenever <see cref="SignFunc"/> is.</summary>
    string? DeviceId { get; }

    /// <summary>The server-aligned time of signatures, in Unix milliseconds. Without it, <see cref="Clock"/> is read.</summary>
    Func<long>? GetTimestamp { get; }

    /// <summary>The device's own clock.</summary>
    TimeProvider Clock { get; }

    HttpTransport Transport { get; }

    /// <summary>Receives one line for each finished exchange. Only the development environment sets it.</summary>
    Action<string>? ExchangeLog { get; }
}
