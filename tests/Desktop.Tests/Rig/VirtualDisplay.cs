using System.Buffers.Binary;
using System.Globalization;

namespace Brimvale.Desktop.Tests.Rig;

/// <summary>An X display of its own, with a mouse and a keyboard that a test moves and pixels that it can read.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    public static readonly SKSizeI Size = new(1280, 1024);

    private readonly TemporaryFolder folder = new();
    private readonly ChildProcess server;
    private ChildProcess? clipboardOwner;
    private ChildProcess? windowManager;

    public VirtualDisplay()
    {
        server = new ChildProcess("Xvfb",
            ["-displayfd", "1", "-screen", "0", $"{Size.Width}x{Size.Height}x24", "-fbdir", folder.Path, "-nocursor", "-noreset"]);
        Variable = ("DISPLAY", ":" + server.FirstLine());
    }

    /// <summary>What a process needs in its environment to use this display.</summary>
    public (string Name, string Value) Variable { get; }

    /// <summary>Runs xdotool and returns what it printed.</summary>
    public string Do(params object[] words)
    {
        using var tool = new ChildProcess("xdotool", words.Select(word => Convert.ToString(word, CultureInfo.InvariantCulture)!), Variable);
        Assert.True(tool.ExitCode() == 0, string.Join('\n', tool.Errors));
        return string.Join('\n', tool.Output);
    }

    /// <summary>The window's icon as the window manager reads it: width, height, then each pixel as ARGB. Empty for none.</summary>
    public uint[] ReadIcon(string window)
    {
        using var reader = new ChildProcess("xprop", ["-id", window, "-notype", "-f", "_NET_WM_ICON", "32c", " $0+", "_NET_WM_ICON"], Variable);
        Assert.True(reader.ExitCode() == 0, string.Join('\n', reader.Errors));
        var words = string.Concat(reader.Output).Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        return [.. words.Select(word => uint.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : (uint?)null).OfType<uint>()];
    }

    public string ReadClipboard()
    {
        using var reader = new ChildProcess("xclip", ["-selection", "clipboard", "-out"], Variable);
        reader.ExitCode();
        return string.Join('\n', reader.Output);
    }

    public void WriteClipboard(string text)
    {
        File.WriteAllText(folder["clipboard"], text);
        clipboardOwner?.Dispose();
        clipboardOwner = new ChildProcess("xclip", ["-selection", "clipboard", "-quiet", folder["clipboard"]], Variable);
        Patience.Until(() => ReadClipboard() == text, () => "The clipboard did not take the text.");
    }

    /// <summary>Frames, places and focuses the windows from now on, as on a desktop; returns once it has started.</summary>
    public void StartWindowManager()
    {
        var ready = folder["window-manager-ready"];
        windowManager = new ChildProcess("openbox", ["--startup", $"touch {ready}"], Variable);
        Patience.Until(() => File.Exists(ready), () => $"The window manager did not start: {string.Join('\n', windowManager.Errors)}");
    }

    public SKBitmap Picture()
    {
        // The server keeps its screen in an XWD file: a header of its stated length, a colour table, then the pixels.
        const int ColorCountAt = 76, ColorBytes = 12;
        var file = File.ReadAllBytes(folder["Xvfb_screen0"]).AsSpan();
        var start = BinaryPrimitives.ReadInt32BigEndian(file) + ColorBytes * BinaryPrimitives.ReadInt32BigEndian(file[ColorCountAt..]);

        var picture = new SKBitmap(Size.Width, Size.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        var pixels = picture.GetPixelSpan();
        file.Slice(start, pixels.Length).CopyTo(pixels);
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
        return picture;
    }

    public void Dispose()
    {
        clipboardOwner?.Dispose();
        windowManager?.Dispose();
        server.Terminate();
        server.Dispose();
        folder.Dispose();
    }
}
