namespace Brimvale.Engine;

/// <summary>The system's clipboard.</summary>
public interface IClipboard
{
    /// <summary>None when the clipboard holds no text.</summary>
    string? Read();

    /// <summary>False when the system refused the text.</summary>
    bool Write(string text);
}
