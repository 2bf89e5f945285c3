/*
 * Loads the stored values once, on construction, and answers every read from memory. A change
 * updates memory first and then rewrites the whole file, so after a failed write the new value
 * still holds until the process ends.
 */
using System.Globalization;
using System.Text.Json;

namespace Brimvale.Engine;

/// <summary>The few values that the device keeps between launches. Every change is stored at once.</summary>
public sealed class Preferences
{
    private readonly string path;
    private readonly Dictionary<string, string> values = [];

    public Preferences(string directory)
    {
        path = Path.Combine(directory, "preferences.json");
        try
        {
            if (File.Exists(path))
                values = FlatJson.Read(path);
        }
        catch (Exception damage) when (damage is JsonException or InvalidOperationException)
        {
            Log.Warning($"The preferences are damaged and were set aside: {damage.Message}");
            // Moved away, because the next change would overwrite it; values is still empty here,
            // as Read threw before the assignment.
            TryDisk(() => FlatJson.SetAside(path, path + ".damaged"));
        }
    }

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key, fallback);

    /// <summary>
    /// Text that is no whole number in range, such as "1.5", gives the fallback, just as a missing
    /// key does.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var number) ? number : fallback;

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetString(string key, string value)
    {
        // Saves a disk write when nothing changes. A missing key yields null, so a first "" is
        // still stored.
        if (values.GetValueOrDefault(key) == value)
            return;

        values[key] = value;
        TryDisk(() => FlatJson.Write(path, values));
    }

    // A full or read-only disk costs the player a setting, not the game.
    private static void TryDisk(Action write)
    {
        try
        {
            write();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be stored: {failure.Message}");
        }
    }
}
