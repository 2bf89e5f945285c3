using static SDL.SDL3;

namespace Brimvale.Desktop.Window;

/// <summary>The desktop's clipboard. It works while the window is open.</summary>
internal sealed class SystemClipboard : IClipboard
{
    public string? Read() => SDL_GetClipboardText() is { Length: > 0 } text ? text : null;

    public bool Write(string text) => SDL_SetClipboardText(text);
}
