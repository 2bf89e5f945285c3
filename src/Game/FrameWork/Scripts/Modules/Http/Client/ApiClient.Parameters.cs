using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Net.Mime;
using System.Text;
using System.Text.RegularExpressions;

namespace Brimvale.Http.Client;

// The texts of query values and of the media-type headers. None depends on the player's culture.
public partial class ApiClient
{
    private const string Json = MediaTypeNames.Application.Json;

    public string ParameterToString(object? obj) => obj switch
    {
        DateTime or DateTimeOffset => ((IFormattable)obj).ToString(Configuration.DateTimeFormat, CultureInfo.InvariantCulture),
        IList list => string.Join(',', list.Cast<object?>().Select(ParameterToString).SkipWhile(text => text.Length == 0)),
        _ => Convert.ToString(obj, CultureInfo.InvariantCulture) ?? "",
    };

    /// <summary>One pair, or in the "multi" format one for each element of a collection.</summary>
    public List<KeyValuePair<string, string?>> ParameterToKeyValuePairs(string collectionFormat, string name, object? value)
    {
        var values = collectionFormat == "multi" && IsCollection(value) ? ((ICollection)value).Cast<object?>() : [value];
        return [.. values.Select(element => new KeyValuePair<string, string?>(name, ParameterToString(element)))];
    }

    public FileParameter ParameterToFile(string name, Stream stream) =>
        new(name, ReadAsBytes(stream), stream is FileStream file ? Path.GetFileName(file.Name) : null);

    public static bool IsCollection([NotNullWhen(true)] object? value) => value is ICollection;

    public string EscapeString(string str) => UrlEncode(str);

    /// <summary>Percent-encodes all but the unreserved characters of RFC 3986.</summary>
    public static string UrlEncode(string input)
    {
        ArgumentNullException.ThrowIfNull(input);
        return Uri.EscapeDataString(input);
    }

    /// <summary>
    /// Plain JSON, which every operation sends, is told without the pattern, whose first use would otherwise cost the
    /// first request a few milliseconds.
    /// </summary>
    public bool IsJsonMime(string? mime) => mime is not null && (Ascii.EqualsIgnoreCase(mime, Json) || JsonMime().IsMatch(mime));

    public string SelectHeaderContentType(string[] contentTypes) =>
        contentTypes.FirstOrDefault(IsJsonMime) ?? contentTypes.FirstOrDefault(Json);

    public string? SelectHeaderAccept(string[] accepts) =>
        accepts.Length == 0 ? null
        : accepts.Contains(Json, StringComparer.OrdinalIgnoreCase) ? Json
        : string.Join(',', accepts);

    [GeneratedRegex(@"(?i)^(application/json|[^;/ \t]+/[^;/ \t]+[+]json)[ \t]*(;.*)?$", RegexOptions.CultureInvariant)]
    private static partial Regex JsonMime();
}
