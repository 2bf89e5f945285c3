using System.Globalization;
using System.Numerics;
using System.Text;
using Newtonsoft.Json;

namespace Brimvale.LocalServer.Hosting;

/// <summary>Reads and writes the wire records.</summary>
internal static class WireJson
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        ConstructorHandling = ConstructorHandling.AllowNonPublicDefaultConstructor,
        DateParseHandling = DateParseHandling.None,

        // Fractions stay exact on their way to a decimal member.
        FloatParseHandling = FloatParseHandling.Decimal,
        Converters = { new NumberConverter() },
    };

    // Refuses bytes that are not UTF-8, where the usual decoder would put U+FFFD in their place.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string Write(object record) => JsonConvert.SerializeObject(record, Settings);

    /// <param name="whenTextIsLost">
    /// The refusal of a body with a text that would not be read as it was sent: bytes that are not UTF-8, or half of a
    /// surrogate pair, which the reader would each take for U+FFFD. By default such a body is malformed.
    /// </param>
    public static T Read<T>(byte[] body, Refusal? whenTextIsLost = null)
    {
        string text;
        try
        {
            text = StrictUtf8.GetString(body);
        }
        catch (DecoderFallbackException)
        {
            throw whenTextIsLost ?? Refusal.Malformed();
        }

        if (HasLoneSurrogate(text))
            throw whenTextIsLost ?? Refusal.Malformed();

        try
        {
            return JsonConvert.DeserializeObject<T>(text, Settings) ?? throw Refusal.Malformed();
        }
        catch (Exception error) when (error is JsonException or OverflowException or FormatException)
        {
            throw Refusal.Malformed();
        }
    }

    /// <summary>
    /// Finds an escape of half a surrogate pair: a high one not followed at once by the escape of a low one, or a low one
    /// alone. A backslash can stand only in a string, and each escape is read from its backslash on, as the reader does.
    /// </summary>
    private static bool HasLoneSurrogate(string json)
    {
        var pairEnd = -1;
        for (var at = json.IndexOf('\\'); at >= 0; at = json.IndexOf('\\', Math.Min(at, json.Length)))
        {
            var unit = EscapedUnit(json, at);
            var isLow = unit is { } low && char.IsLowSurrogate(low);
            if (pairEnd >= 0 ? !(at == pairEnd && isLow) : isLow)
                return true;

            var isHigh = pairEnd < 0 && unit is { } high && char.IsHighSurrogate(high);
            at += unit is null ? 2 : 6;
            pairEnd = isHigh ? at : -1;
        }

        return pairEnd >= 0;
    }

    /// <summary>The code unit that a \u escape from that backslash on stands for; none for any other escape.</summary>
    private static char? EscapedUnit(string json, int at) =>
        at + 6 <= json.Length && json[at + 1] == 'u'
        && ushort.TryParse(json.AsSpan(at + 2, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var unit)
            ? (char)unit
            : null;

    public static string PlainText(decimal number) => number.ToString("0.############", CultureInfo.InvariantCulture);

    /// <summary>
    /// Pages show a decimal's own text, so ten diamonds must travel as 10, not as 10.0. A number is read only from a number:
    /// left to itself, the reader would take true for 1 and the text "7" for 7.
    /// </summary>
    private sealed class NumberConverter : JsonConverter
    {
        private static readonly Type[] Numbers = [typeof(int), typeof(long), typeof(double), typeof(decimal)];

        public override bool CanConvert(Type type) => Numbers.Contains(Nullable.GetUnderlyingType(type) ?? type);

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
        {
            if (value is decimal number)
                writer.WriteRawValue(PlainText(number));
            else
                writer.WriteValue(value);
        }

        public override object? ReadJson(JsonReader reader, Type type, object? existing, JsonSerializer serializer)
        {
            var target = Nullable.GetUnderlyingType(type);
            if (reader.TokenType == JsonToken.Null && target is not null)
                return null;

            var number = reader.Value switch
            {
                long whole when reader.TokenType == JsonToken.Integer => whole,
                BigInteger huge => (decimal)huge,
                decimal fraction when reader.TokenType == JsonToken.Float => fraction,
                _ => throw new JsonSerializationException("A number was expected."),
            };

            return (target ?? type) switch
            {
                var kind when kind == typeof(decimal) => number,
                var kind when kind == typeof(double) => (double)number,
                _ when !decimal.IsInteger(number) => throw new JsonSerializationException("A whole number was expected."),
                var kind when kind == typeof(long) => decimal.ToInt64(number),
                _ => decimal.ToInt32(number),
            };
        }
    }
}
