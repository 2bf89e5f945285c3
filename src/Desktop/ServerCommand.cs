/*
 * Starts a server on the data folder, prints its address and then blocks until a stop is
 * requested.
 */
using Brimvale.Desktop.Hosting;
using Brimvale.LocalServer;

namespace Brimvale.Desktop;

/// <summary>Runs the local game server without a window, until it is interrupted.</summary>
internal static class ServerCommand
{
    public static void Run(int port, string dataDirectory)
    {
        var folder = DataFolder.Open(dataDirectory);
        // Disposal runs in reverse order, so the server ends before the stop request and the log,
        // and the hold on the folder goes last.
        using var alone = folder.HoldAlone();
        using var log = new LogFile(folder, "server.log");
        using var stop = new StopRequest();
        using var server = new HostedServer(folder, new ServerOptions { Port = port }, stop);
        server.EnsureStarted();
        stop.EnsureListening();

        Console.WriteLine($"The game server is at {server.Origin} (Ctrl+C stops it). Join with: ./run --server {server.Origin}");
        Console.WriteLine("Its balances are practice money: nothing is ever paid out.");
        stop.Wait();
    }
}
