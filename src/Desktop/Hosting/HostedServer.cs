using System.Net.Sockets;
using Brimvale.LocalServer;

namespace Brimvale.Desktop.Hosting;

/// <summary>The local game server inside this process. It starts in the background, and stops the program if that fails.</summary>
internal sealed class HostedServer : IDisposable
{
    private readonly DataFolder folder;
    private readonly GameServer server;

    public HostedServer(DataFolder folder, ServerOptions options, StopRequest stop)
    {
        this.folder = folder;
        try
        {
            server = GameServer.Start(options with { DataDirectory = folder.Path, OnError = Log.Fault });
        }
        catch (SocketException failure)
        {
            throw new CannotRunException($"The game server cannot listen on port {options.Port}: {failure.Message}");
        }

        server.Ready.ContinueWith(_ => stop.Make(), TaskContinuationOptions.OnlyOnFaulted);
    }

    public string Origin => server.Origin;

    /// <summary>Waits for the end of start-up, and tells of its failure.</summary>
    public void EnsureStarted()
    {
        try
        {
            server.Ready.Wait();
        }
        catch (AggregateException failure)
        {
            throw new CannotRunException($"The game server cannot start in '{folder.Path}': {failure.GetBaseException().Message}");
        }
    }

    public void Dispose() => server.Dispose();
}
