using System.Runtime.InteropServices;

namespace Brimvale.Desktop.Hosting;

/// <summary>How the C library's heap, which holds the pixels of every picture that the game draws and keeps, is used.</summary>
internal static partial class NativeHeap
{
    /// <summary>
    /// Blocks of this many bytes or more get pages of their own, given back to the system as soon as they are freed. By
    /// itself the C library raises that bound to the largest block freed so far, up to 32 MiB; then the pictures of a
    /// large screen, made and given back by the hundred in a level, come from its heap, which keeps the room of the most
    /// that it ever held at once: about 20 MB more after 30 levels at 1080 × 1920. Below a megabyte, such as a screen's
    /// pieces and a small screen's pictures, the heap's room serves again at once.
    /// </summary>
    private const int OwnPagesFrom = 1 << 20;

    /// <summary>The option of <c>mallopt</c> that sets that bound, and with it stops raising it.</summary>
    private const int MmapThreshold = -3;

    /// <summary>Sets the process's heap up for the game's pictures. Where the C library is not the GNU one, it is left as it is.</summary>
    public static void GiveBackLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = SetOption(MmapThreshold, OwnPagesFrom);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
