using System.Collections;
using System.Globalization;
using System.Text;

namespace Brimvale.Http.Model;

/// <summary>What the generated members of all wire records share: the required check, text dump, equality and hash.</summary>
internal static class RecordValues
{
    private const int HashSeed = 41;
    private const int HashFactor = 59;

    public static InvalidDataException Missing(string member, string record) =>
        new($"{member} is a required property for {record} and cannot be null");

    public static string? Mask(string? secret) => string.IsNullOrEmpty(secret) ? secret : "***";

    public static string Dump(string record, (string Name, object? Value)[] members)
    {
        var text = new StringBuilder($"class {record} {{\n");
        foreach (var (name, value) in members)
            text.Append(CultureInfo.InvariantCulture, $"  {name}: {value}\n");
        return text.Append("}\n").ToString();
    }

    /// <summary>Lists and maps are equal when they hold equal elements in the same order.</summary>
    public static bool AreEqual(object? left, object? right) => (left, right) switch
    {
        (ICollection mine, ICollection theirs) =>
            mine.Count == theirs.Count && mine.Cast<object?>().Zip(theirs.Cast<object?>(), AreEqual).All(equal => equal),
        _ => Equals(left, right),
    };

    /// <summary>Lists and maps count by their elements, so that equal records hash alike.</summary>
    public static int Hash(object value) => value switch
    {
        ICollection values =>
            values.OfType<object>().Aggregate(HashSeed, (hash, next) => unchecked(hash * HashFactor + Hash(next))),
        _ => value.GetHashCode(),
    };
}
