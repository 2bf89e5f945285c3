/*
 * Relays bytes between callers on a loopback port and the given server while keeping a copy of
 * both directions. The constructor starts a background accept loop, which opens one upstream
 * connection for each caller and runs two relays, one each way. The relays append to one shared
 * buffer, and Heard searches that buffer under the same lock.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;

namespace Brimvale.Desktop.Tests.Rig;

/// <summary>Stands between the game and its server, so that a test knows the secrets that they exchanged.</summary>
internal sealed class Wiretap : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly StringBuilder heard = new();

    public Wiretap(Uri server)
    {
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (true)
            {
                var (caller, callee) = (await listener.AcceptTcpClientAsync(), new TcpClient(server.Host, server.Port));
                _ = Task.WhenAll(Relay(caller, callee), Relay(callee, caller));
            }
        });
    }

    public string Origin => $"http://{listener.LocalEndpoint}";

    /// <summary>The distinct texts that a pattern's first group has matched so far.</summary>
    public List<string> Heard(string pattern)
    {
        lock (heard)
            return [.. Regex.Matches(heard.ToString(), pattern).Select(match => match.Groups[1].Value).Distinct()];
    }

    public void Dispose() => listener.Dispose();

    private async Task Relay(TcpClient from, TcpClient to)
    {
        using (to)
        {
            var buffer = new byte[1 << 16];
            while (await from.GetStream().ReadAsync(buffer) is > 0 and var length)
            {
                // Relays run concurrently, hence the lock. Latin-1 turns each byte into one
                // character, so a read that ends inside a multi-byte sequence still decodes; ASCII
                // patterns match unchanged. Recording before forwarding means that whatever the
                // receiver has reacted to can already be found.
                lock (heard)
                    heard.Append(Encoding.Latin1.GetString(buffer, 0, length));
                await to.GetStream().WriteAsync(buffer.AsMemory(0, length));
            }
        }
    }
}
