/*
 * Runs an Xvfb process for as long as the object lives: Start blocks until the server reports its
 * display number, and Dispose ends it.
 */
using System.Diagnostics;

namespace Brimvale.Benchmarks;

/// <summary>An X display of its own, for a window that nobody sees.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    private VirtualDisplay(Process server, string name) => (this.server, Name) = (server, name);

    /// <summary>What DISPLAY must say.</summary>
    public string Name { get; }

    public static VirtualDisplay Start(SKSizeI size)
    {
        var screen = $"{size.Width}x{size.Height}x24";
        // With -displayfd 1, Xvfb picks a free display number itself and writes it to standard
        // output once it accepts connections.
        var server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", screen, "-nocursor"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        }) ?? throw new InvalidOperationException("Xvfb did not start.");
        // Drains standard error, since a full pipe would block the server.
        server.BeginErrorReadLine();
        // Null means that the output closed without a number, as when Xvfb exits early.
        var number = server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb named no display.");
        return new VirtualDisplay(server, ":" + number.Trim());
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
