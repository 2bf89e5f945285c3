using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Brimvale.LocalServer.Accounts;

namespace Brimvale.LocalServer.Storage;

/// <summary>
/// Reads a stored time in each form that the server has kept: a time as text, or a moment as the wall clock and the forward
/// clock of the run that saw it read it. Of a moment only the wall clock is taken, as any later run took it. Writes the text.
/// </summary>
internal sealed class StoredTimeConverter : JsonConverter<DateTimeOffset>
{
    private const string WallOfMoment = "wall";

    private readonly DateTimeOffset? unreadableAs;

    /// <summary>Throws <see cref="UnreadableTimeException"/> at a time that cannot be read.</summary>
    public StoredTimeConverter()
    {
    }

    /// <summary>Reads a time that cannot be read as the one given.</summary>
    public StoredTimeConverter(DateTimeOffset unreadableAs) => this.unreadableAs = unreadableAs;

    /// <summary>The stored form of a player, with each time in it that cannot be read taken as the one given.</summary>
    public static JsonTypeInfo<Player> PlayerReadingUnreadableTimesAs(DateTimeOffset time)
    {
        var options = new JsonSerializerOptions(StoredJson.Default.Options);
        options.Converters.Insert(0, new StoredTimeConverter(time));
        return (JsonTypeInfo<Player>)options.GetTypeInfo(typeof(Player));
    }

    public override DateTimeOffset Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        TryRead(ref reader, out var time) ? time : unreadableAs ?? throw new UnreadableTimeException();

    public override void Write(Utf8JsonWriter writer, DateTimeOffset value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value);

    /// <summary>Leaves the reader at the end of the value, whatever it holds.</summary>
    private static bool TryRead(ref Utf8JsonReader reader, out DateTimeOffset time)
    {
        time = default;
        if (reader.TokenType == JsonTokenType.String)
            return reader.TryGetDateTimeOffset(out time);
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            reader.Skip();
            return false;
        }

        var isRead = false;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var isWall = reader.ValueTextEquals(WallOfMoment);
            reader.Read();
            if (isWall && reader.TokenType == JsonTokenType.String)
                isRead = reader.TryGetDateTimeOffset(out time);
            else
                reader.Skip();
        }

        return isRead;
    }
}
