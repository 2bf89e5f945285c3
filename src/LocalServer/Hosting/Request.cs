namespace Brimvale.LocalServer.Hosting;

/// <summary>One request, whichever way it came. The target is the path and query exactly as sent, since that is signed.</summary>
/// <param name="bodyIsUnreadable">The body could not be read, as when a chunk size is too large to count; it is refused.</param>
internal sealed class Request(string method, string target, Func<string, string?> header, byte[] body, bool bodyIsUnreadable = false)
{
    public const int MaxBodyBytes = 16 * 1024;

    public string Method => method;

    public string Target => target;

    public string Path { get; } = target.Split('?', 2)[0];

    public string Query => target[Path.Length..];

    public byte[] Body => body;

    public bool BodyIsUnreadable => bodyIsUnreadable;

    public string? Header(string name) => header(name);
}
