using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Brimvale.Http.Client;

// Bodies and answers: JSON, raw bytes and downloads.
public partial class ApiClient
{
    private const int MaxJsonDepth = 64;
    private const int StreamPieceBytes = 16384;

    public string? Serialize(object? obj) => obj is null ? null : RunCodec(() => JsonConvert.SerializeObject(obj));

    /// <summary>Reads an answer as raw bytes, a stream, text or, for any other type, JSON.</summary>
    public object? Deserialize(WrappedHttpResponse response, Type type)
    {
        if (type == typeof(byte[]))
            return response.RawData;
        if (type == typeof(Stream))
            return OpenDownload(response);
        if (type == typeof(string))
            return ConvertType(response.ResponseBody, type);

        var settings = new JsonSerializerSettings
        {
            ConstructorHandling = ConstructorHandling.AllowNonPublicDefaultConstructor,
            MaxDepth = MaxJsonDepth,
        };
        return RunCodec(() => JsonConvert.DeserializeObject(response.ResponseBody ?? "", type, settings));
    }

    public static object? ConvertType(object? fromObject, Type toType) =>
        Convert.ChangeType(fromObject, toType, CultureInfo.InvariantCulture);

    public static string Base64Encode(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    /// <summary>The bytes from the stream's position to its end.</summary>
    public static byte[] ReadAsBytes(Stream stream)
    {
        using var copy = new MemoryStream();
        stream.CopyTo(copy, StreamPieceBytes);
        return copy.ToArray();
    }

    /// <summary>As <see cref="ReadAsBytes"/>, except that a memory stream gives all its bytes.</summary>
    public static byte[] ReadAllBytes(Stream stream) => stream is MemoryStream memory ? memory.ToArray() : ReadAsBytes(stream);

    /// <summary>The part of a name after its last slash of either kind.</summary>
    public static string SanitizeFilename(string filename) => filename[(filename.LastIndexOfAny(['/', '\\']) + 1)..];

    private static T RunCodec<T>(Func<T> codec)
    {
        try
        {
            return codec();
        }
        catch (Exception error)
        {
            throw new ApiException(ApiException.CodecFailure, error.Message);
        }
    }

    private Stream OpenDownload(WrappedHttpResponse response)
    {
        var bytes = response.RawData ?? [];
        if (DownloadPath(response) is not { } path)
            return new MemoryStream(bytes);

        try
        {
            File.WriteAllBytes(path, bytes);
            return File.OpenRead(path);
        }
        catch (PathTooLongException)
        {
            // Only the file system knows how long a name it takes.
            return new MemoryStream(bytes);
        }
    }

    /// <summary>The server chooses the name, so only that of a plain file directly in the temporary folder is taken.</summary>
    private string? DownloadPath(WrappedHttpResponse response)
    {
        if (response.Headers?.TryGetValue("Content-Disposition", out var values) != true || values is not [var disposition, ..])
            return null;

        var name = SanitizeFilename(DownloadName().Match(disposition).Groups[1].Value);
        if (name is "" or "." or ".." || name.Contains(':') || name.AsSpan().ContainsAny(Path.GetInvalidFileNameChars()))
            return null;

        var folder = string.IsNullOrEmpty(Configuration.TempFolderPath) ? Path.GetTempPath() : Configuration.TempFolderPath;
        var file = new FileInfo(Path.Join(folder, name));

        // A device name such as NUL resolves to a path outside the folder on Windows.
        var isInFolder = file.FullName == Path.Join(Path.GetFullPath(folder), name);
        return isInFolder && !Directory.Exists(file.FullName) && file.LinkTarget is null ? file.FullName : null;
    }

    [GeneratedRegex("""filename=['"]?([^'"\s]+)['"]?""")]
    private static partial Regex DownloadName();
}
