using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Brimvale.Desktop.Window;

/// <summary>
/// Drops the second copy of a press, a release, or the start or end of a touch, on X11.
/// </summary>
/// <remarks>
/// The X server reports each of these twice, once for the device itself and once for the master pointer that it drives,
/// and the window library takes both, counting on the master's copy to come while the device's press is still held, when
/// it changes nothing. A window manager that grabs the button to focus a window on a click replays the press only after it
/// has looked at it, so the master's copies come after the device's release, and a quick click arrives as two clicks.
/// Both copies carry the same server time, source device, button or touch, and window; nothing else ever does.
/// </remarks>
internal static unsafe partial class X11PressCopies
{
    private const string Library = "libX11.so.6";
    private const int GenericEvent = 35;
    private const int ButtonPress = 4, ButtonRelease = 5, TouchBegin = 18, TouchEnd = 20;

    /// <summary>More than the events that lie between two copies of one.</summary>
    private const int Remembered = 8;

    private static readonly Edge[] recent = new Edge[Remembered];
    private static int next;

    /// <summary>The input extension's number on this display, or 0 before it is known; events of other extensions pass.</summary>
    private static int inputExtension;

    private static bool isFiltering;

    /// <summary>Filters the window library's events from now on; other systems than X11 never call the filter.</summary>
    public static void Start()
    {
        if (!isFiltering)
            SDL_SetX11EventHook(&Filter, 0);
        isFiltering = true;
    }

    /// <summary>True when an edge has been seen among the last few, and adds it to them otherwise.</summary>
    private static bool IsCopy(Edge edge)
    {
        if (Array.IndexOf(recent, edge) >= 0)
            return true;

        recent[next] = edge;
        next = (next + 1) % Remembered;
        return false;
    }

    /// <summary>Called by the window library, on the thread that reads the events, before it handles each one.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool Filter(nint userdata, nint happened)
    {
        var cookie = (GenericEventCookie*)happened;
        if (cookie->Type != GenericEvent || cookie->Data is null
            || cookie->EventType is not (ButtonPress or ButtonRelease or TouchBegin or TouchEnd))
            return true;

        if (inputExtension == 0 && !QueryExtension(cookie->Display, "XInputExtension", out inputExtension, out _, out _))
            inputExtension = -1;
        if (cookie->Extension != inputExtension)
            return true;

        var device = cookie->Data;
        return !IsCopy(new Edge(cookie->EventType, device->Time, device->SourceId, device->Detail, device->Window));
    }

    [LibraryImport(Library, EntryPoint = "XQueryExtension", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool QueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    /// <summary>One press, release, or start or end of a touch, as both of its copies tell it.</summary>
    private readonly record struct Edge(int Kind, ulong Time, int Source, int Detail, ulong Window);

    /// <summary>The head that every event of an extension shares, as the 64-bit library lays it out.</summary>
    [StructLayout(LayoutKind.Explicit)]
    private struct GenericEventCookie
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(24)] public nint Display;
        [FieldOffset(32)] public int Extension;
        [FieldOffset(36)] public int EventType;
        [FieldOffset(48)] public DeviceEvent* Data;
    }

    /// <summary>The start of an input device's event: the device that sent it, its button or touch, and its window.</summary>
    [StructLayout(LayoutKind.Explicit)]
    private struct DeviceEvent
    {
        [FieldOffset(40)] public ulong Time;
        [FieldOffset(52)] public int SourceId;
        [FieldOffset(56)] public int Detail;
        [FieldOffset(72)] public ulong Window;
    }
}
