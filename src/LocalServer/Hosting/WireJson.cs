using System.Globalization;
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
        Converters = { new PlainDecimalConverter() },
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

    /// <summary>Pages show a decimal's own text, so ten diamonds must travel as 10, not as 10.0.</summary>
    private sealed class PlainDecimalConverter : JsonConverter
    {
        public override bool CanRead => false;

        public override bool CanConvert(Type type) => type == typeof(decimal) || type == typeof(decimal?);

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
            writer.WriteRawValue(PlainText((decimal)value!));

        public override object ReadJson(JsonReader reader, Type type, object? existing, JsonSerializer serializer) =>
            throw new NotSupportedException();
    }
}
