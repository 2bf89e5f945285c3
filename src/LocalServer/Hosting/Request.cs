namespace Brimvale.LocalServer.Hosting;

/// <summary>One request, whichever way it came. The target is the path and query exactly as sent, since that is signed.</summary>
internal sealed class Request(string method, string target, Func<string, string?> header, byte[] body)
{
    public const int MaxBodyBytes = 16 * 1024;

    public string Method => method;

    public string Target => target;

    public string Path { get; } = target.Split('?', 2)[0];

    public string Query => target[Path.Length..];

    public byte[] Body => body;

    public string? Header(string name) => header(name);
}
