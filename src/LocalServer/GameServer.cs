using Brimvale.LocalServer.Hosting;
using Brimvale.LocalServer.Rules;
using Brimvale.LocalServer.Storage;

namespace Brimvale.LocalServer;

/// <summary>The game server's stand-in: it keeps real accounts and a real ledger, but no money ever moves.</summary>
public sealed class GameServer : IDisposable
{
    private const string SocketlessOrigin = "http://127.0.0.1";

    private readonly LoopbackHost? host;
    private readonly Task<Store> store;
    private readonly Dispatcher dispatcher;

    private GameServer(ServerOptions options)
    {
        host = options.Listen ? new LoopbackHost(options.Port) : null;
        Origin = host?.Origin ?? SocketlessOrigin;

        // Without a socket nothing else is starting, so there is no wait to hide.
        store = host is null ? Task.FromResult(OpenStore()) : Task.Run(OpenStore);
        dispatcher = new Dispatcher(store, options, Origin);
        Ready = host is null ? store : Task.WhenAll(store, host.Start(dispatcher));

        Store OpenStore() => new(Database.Open(options.DataDirectory), options.Rules ?? GameRules.Default, options);
    }

    /// <summary>Usable at once: a request that comes before <see cref="Ready"/> waits for its answer.</summary>
    public string Origin { get; }

    /// <summary>Completes when start-up has finished, and fails when the database cannot be opened.</summary>
    public Task Ready { get; }

    /// <summary>Takes the port and returns; the rest of start-up goes on in the background.</summary>
    /// <exception cref="System.Net.Sockets.SocketException">The port is in use.</exception>
    public static GameServer Start(ServerOptions options) => new(options);

    /// <summary>A transport that answers on the calling thread, without a socket, after the same checks.</summary>
    public HttpMessageHandler CreateHandler() => new DirectHandler(dispatcher);

    /// <summary>The account of a device. An unknown one gets a signed-in account that takes its first login's key.</summary>
    internal AccountHandle Account(string deviceId) => AccountHandle.Open(store.GetAwaiter().GetResult(), deviceId);

    public void Dispose()
    {
        Ready.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        host?.Dispose();
        if (store.IsCompletedSuccessfully)
            store.Result.Dispose();
    }
}
