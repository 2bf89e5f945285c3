using System.Globalization;
using System.Runtime.InteropServices;

namespace Brimvale.Desktop.Tests.Rig;

/// <summary>
/// What a window manager's close button does: it asks the window's program to close it. A test display has no window
/// manager unless it starts one, and destroying the window instead would end the program with an error of the display's.
/// </summary>
internal static partial class WindowManager
{
    private const string Library = "libX11.so.6";
    private const int ClientMessage = 33;
    private const int LongWords = 32;

    public static void AskToClose(VirtualDisplay display, string window)
    {
        var connection = OpenDisplay(display.Variable.Value);
        Assert.True(connection != 0, $"The display {display.Variable.Value} cannot be opened.");
        try
        {
            var target = ulong.Parse(window, CultureInfo.InvariantCulture);
            var request = new CloseRequest
            {
                Type = ClientMessage,
                Window = target,
                MessageType = InternAtom(connection, "WM_PROTOCOLS", onlyIfExists: false),
                Format = LongWords,
                Protocol = InternAtom(connection, "WM_DELETE_WINDOW", onlyIfExists: false),
            };
            Assert.True(SendEvent(connection, target, propagate: false, eventMask: 0, ref request) != 0, "The request to close was not sent.");
            Flush(connection);
        }
        finally
        {
            CloseDisplay(connection);
        }
    }

    /// <summary>Where a window's upper left corner is on the display, within whatever frame a window manager gave it.</summary>
    public static SKPointI Origin(VirtualDisplay display, string window)
    {
        var connection = OpenDisplay(display.Variable.Value);
        Assert.True(connection != 0, $"The display {display.Variable.Value} cannot be opened.");
        try
        {
            var target = ulong.Parse(window, CultureInfo.InvariantCulture);
            Assert.True(TranslateCoordinates(connection, target, DefaultRootWindow(connection), 0, 0, out var x, out var y, out _) != 0);
            return new SKPointI(x, y);
        }
        finally
        {
            CloseDisplay(connection);
        }
    }

    [LibraryImport(Library, EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenDisplay(string name);

    [LibraryImport(Library, EntryPoint = "XInternAtom", StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong InternAtom(nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport(Library, EntryPoint = "XSendEvent")]
    private static partial int SendEvent(
        nint display, ulong window, [MarshalAs(UnmanagedType.Bool)] bool propagate, long eventMask, ref CloseRequest request);

    [LibraryImport(Library, EntryPoint = "XDefaultRootWindow")]
    private static partial ulong DefaultRootWindow(nint display);

    [LibraryImport(Library, EntryPoint = "XTranslateCoordinates")]
    private static partial int TranslateCoordinates(
        nint display, ulong from, ulong to, int x, int y, out int toX, out int toY, out ulong child);

    [LibraryImport(Library, EntryPoint = "XFlush")]
    private static partial int Flush(nint display);

    [LibraryImport(Library, EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    /// <summary>A client message as the 64-bit library lays it out, in the room of its largest event.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct CloseRequest
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public ulong Window;
        [FieldOffset(40)] public ulong MessageType;
        [FieldOffset(48)] public int Format;

        /// <summary>The first of the message's words; the second, the time, stays 0 for "now".</summary>
        [FieldOffset(56)] public ulong Protocol;
    }
}
