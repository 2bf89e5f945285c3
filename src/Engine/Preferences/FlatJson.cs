using System.Text.Json;

namespace Brimvale.Engine;

/// <summary>Files that hold one JSON object whose members are texts. Only their owner may read them.</summary>
internal static class FlatJson
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    /// <exception cref="JsonException">The file holds anything else.</exception>
    public static Dictionary<string, string> Read(string path)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("An object was expected.");

        var members = new Dictionary<string, string>();
        foreach (var member in document.RootElement.EnumerateObject())
            members[member.Name] = AsText(member);

        return members;
    }

    /// <summary>Writes beside the file and then swaps it in, so that a crash leaves the old content or the new, never a part.</summary>
    public static void Write(string path, Dictionary<string, string> members)
    {
        var draft = path + ".new";
        using (var file = File.Create(draft))
        {
            // Before anything is written, and also when a crash left a draft of another mode behind.
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(file.SafeFileHandle, OwnerOnly);

            using var writer = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true });
            writer.WriteStartObject();
            foreach (var (name, value) in members)
                writer.WriteString(name, value);
            writer.WriteEndObject();
            writer.Flush();
            file.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Moves a file to another name, where only its owner may read it, whatever its mode was.</summary>
    public static void SetAside(string path, string newPath)
    {
        File.Move(path, newPath, overwrite: true);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(newPath, OwnerOnly);
    }

    /// <summary>
    /// A number or a flag that a person typed into the file is taken as the text that the game would have stored:
    /// a number as written, and a flag as 1 or 0, so that false stays off wherever a stored 0 reads as off.
    /// </summary>
    private static string AsText(JsonProperty member) => member.Value.ValueKind switch
    {
        JsonValueKind.String => member.Value.GetString()!,
        JsonValueKind.Number => member.Value.GetRawText(),
        JsonValueKind.True => "1",
        JsonValueKind.False => "0",
        _ => throw new JsonException($"\"{member.Name}\" is not a text."),
    };
}
