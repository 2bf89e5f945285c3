using Brimvale.Game;
using Newtonsoft.Json;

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

    private static string Origin(string text) =>
        text.Length == 0 ? text : WebAddress.ParseOrigin(text) ?? throw new JsonException($"'{text}' is no http or https address.");
}
