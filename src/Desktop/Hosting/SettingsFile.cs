using System.Text;
using System.Text.Json;
using Brimvale.Game;
using Newtonsoft.Json;
using JsonException = Newtonsoft.Json.JsonException;

namespace Brimvale.Desktop.Hosting;

/// <summary>Reads the design-time values. A misspelt name is an error, not a value silently left out.</summary>
internal static class SettingsFile
{
    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "settings.json");

    public static DesignSettings Read(string path)
    {
        var strict = new JsonSerializerSettings
        {
            MissingMemberHandling = MissingMemberHandling.Error,
            NullValueHandling = NullValueHandling.Ignore,
        };
        try
        {
            var settings = JsonConvert.DeserializeObject<DesignSettings>(File.ReadAllText(path), strict)
                ?? throw new JsonException("It is empty.");
            return settings with { ProductionOrigin = Origin(settings.ProductionOrigin), TestOrigin = Origin(settings.TestOrigin) };
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new CannotRunException($"{Path.GetFileName(path)} cannot be used: {failure.Message}");
        }
    }

    /// <summary>
    /// Whether a glance at the file finds that it names no game server, so that the built-in one is to start. The glance
    /// needs no reader to be readied, which the full read takes tens of milliseconds for. It takes the names as the full
    /// read does, in any case and the last of twice; false when it cannot tell, and then only the full read decides.
    /// </summary>
    public static bool NamesNoServer(string path)
    {
        try
        {
            var text = File.ReadAllBytes(path).AsSpan();
            var reader = new Utf8JsonReader(text.StartsWith(Encoding.UTF8.Preamble) ? text[Encoding.UTF8.Preamble.Length..] : text,
                new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return false;

            var (production, test, debug) = ((string?)"", (string?)"", (bool?)false);
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString();
                reader.Read();
                if (Names(name, nameof(DesignSettings.ProductionOrigin)))
                    production = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
                else if (Names(name, nameof(DesignSettings.TestOrigin)))
                    test = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
                else if (Names(name, nameof(DesignSettings.DebugServerOn)))
                    debug = reader.TokenType is JsonTokenType.True or JsonTokenType.False ? reader.GetBoolean() : null;
                reader.Skip();
            }

            return reader.TokenType == JsonTokenType.EndObject && debug is { } on && (on ? test : production) is "";
        }
        catch (Exception failure) when (failure is System.Text.Json.JsonException or IOException or UnauthorizedAccessException)
        {
            return false;
        }

        static bool Names(string? name, string property) => string.Equals(name, property, StringComparison.OrdinalIgnoreCase);
    }

    private static string Origin(string text) =>
        text.Length == 0 ? text : WebAddress.ParseOrigin(text) ?? throw new JsonException($"'{text}' is no http or https address.");
}
