namespace Brimvale.Http.Client;

/// <summary>A file part of a multipart form. It has a file name only when its bytes came from a file.</summary>
public sealed record FileParameter(string Name, byte[] Content, string? FileName);
