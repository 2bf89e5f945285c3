using System.Net.Sockets;
using Brimvale.LocalServer;

namespace Brimvale.Desktop.Hosting;

/// <summary>The local game server inside this process. It starts in the background, and stops the program if that fails.</summary>
internal sealed class HostedServer : IDisposable
{
    private readonly DataFolder folder;
    private readonly GameServer server;

    // The server's start-up, once the server exists: a request can fail even before that.
    private readonly TaskCompletionSource<Task> startUp = new();

    public HostedServer(DataFolder folder, ServerOptions options, StopRequest stop)
    {
        this.folder = folder;
        try
        {
            server = GameServer.Start(options with
            {
                DataDirectory = folder.Path,
                OnError = Report,
                OnWarning = warning => Log.Warning(warning),
            });
            startUp.SetResult(server.Ready);
        }
        catch (SocketException failure)
        {
            throw new CannotRunException($"The game server cannot listen on port {options.Port}: {failure.Message}");
        }

        server.Ready.ContinueWith(_ => stop.Make(), TaskContinuationOptions.OnlyOnFaulted);
    }

    public string Origin => server.Origin;

    /// <summary>Waits for the end of start-up, and tells of its failure: in one line, and in full in the log.</summary>
    public void EnsureStarted()
    {
        try
        {
            server.Ready.Wait();
        }
        catch (AggregateException failure)
        {
            var cause = failure.Flatten().InnerExceptions[0];
            Log.Warning($"The game server could not start: {cause}");
            throw new CannotRunException($"The game server cannot start in '{folder.Path}': {cause.Message}");
        }
    }

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Tells of a request that failed in one line, and keeps the whole error in the log. A request that failed because
    /// start-up did is left to <see cref="EnsureStarted"/>, so that the reason is told once.
    /// </summary>
    private void Report(Exception fault) => startUp.Task.Unwrap().ContinueWith(
        started =>
        {
            if (started.IsCompletedSuccessfully)
                Log.Error($"The game server could not answer a request: {fault.Message}{Environment.NewLine}{fault}");
            else
                Log.Warning($"A request came while the game server was failing to start: {fault}");
        },
        TaskScheduler.Default);
}
