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

    public static string Write(object record) => JsonConvert.SerializeObject(record, Settings);

    public static T Read<T>(byte[] body)
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(Encoding.UTF8.GetString(body), Settings) ?? throw Refusal.Malformed();
        }
        catch (Exception error) when (error is JsonException or OverflowException or FormatException)
        {
            throw Refusal.Malformed();
        }
    }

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
