/*
 * Builds deterministic sample values from types alone, so reflection-driven tests need no
 * hand-written data. Of handles simple types itself, passes collections to CollectionOf and builds
 * records through ArgumentsOf, which calls Of again for each constructor parameter.
 */
using System.Collections;
using System.Globalization;

namespace Brimvale.Http.Tests;

/// <summary>Makes a value of any wire type, with every member present.</summary>
internal static class Samples
{
    /// <summary>
    /// Shared as one instance; OperationTests recognises a byte body by reference to it.
    /// </summary>
    public static readonly byte[] Bytes = [0, 255, 10];

    public static object Of(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        // Arrays are collections too, so they are excluded here to reach the "Byte[]" case below.
        if (type.IsAssignableTo(typeof(ICollection)) && !type.IsArray)
            return CollectionOf(type);

        // The values expose lossy handling: the Int64 is 2^53 + 1, which a double can't hold, and
        // -2.50 would lose its last zero if its scale were dropped.
        return type.Name switch
        {
            "String" => "+a b&é",
            "Int32" => 7,
            "Int64" => 9_007_199_254_740_993,
            "Double" => 0.1,
            "Decimal" => -2.50m,
            "Boolean" => true,
            "DateTimeOffset" => new DateTimeOffset(2026, 3, 4, 5, 6, 7, 89, TimeSpan.FromHours(8)),
            "Byte[]" => Bytes,
            _ => Activator.CreateInstance(type, ArgumentsOf(type))!,
        };
    }

    /// <summary>
    /// Expects one public constructor and throws otherwise. A record that contained itself would
    /// recurse without end.
    /// </summary>
    public static object?[] ArgumentsOf(Type record) =>
        [.. record.GetConstructors().Single().GetParameters().Select(parameter => Of(parameter.ParameterType))];

    /// <summary>Switches the running test to a culture whose signs and calendar are all unlike the wire's.</summary>
    public static void UseForeignCulture() => CultureInfo.CurrentCulture = new CultureInfo("")
    {
        NumberFormat = { NumberDecimalSeparator = ",", NegativeSign = "−" },
        DateTimeFormat = { DateSeparator = ".", TimeSeparator = "h" },
    };

    private static object CollectionOf(Type type)
    {
        var collection = Activator.CreateInstance(type)!;
        // The last type argument is a list's element or a dictionary's value, so one line serves
        // both.
        var element = Of(type.GenericTypeArguments[^1]);
        (collection as IList)?.Add(element);
        (collection as IDictionary)?.Add("Key", element);
        return collection;
    }
}
