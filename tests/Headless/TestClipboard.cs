/*
 * Keeps clipboard text in memory; a refused write returns false and leaves the old text.
 */
namespace Brimvale.Headless;

public sealed class TestClipboard : IClipboard
{
    public string? Text { get; set; }

    public bool RefusesWrites { get; set; }

    public string? Read() => Text;

    public bool Write(string text)
    {
        if (!RefusesWrites)
            Text = text;
        return !RefusesWrites;
    }
}
