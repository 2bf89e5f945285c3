namespace Brimvale.Driver;

/// <summary>One request as it left the game.</summary>
/// <param name="Query">Without its question mark.</param>
public sealed record SentRequest(string Method, string Path, string Query, string Body, IReadOnlyDictionary<string, string> Headers)
{
    /// <summary>A route is a path, a method and a path with a blank between them, or "*" for every request.</summary>
    public bool Matches(string route) => route == "*" || route == Path || route == $"{Method} {Path}";

    public override string ToString() => $"{Method} {Path}{(Query.Length > 0 ? "?" : "")}{Query} {Body}".TrimEnd();
}
