/*
 * Runs the test assembly a second time as a program of its own, with Main as its entry. The
 * constructor waits for the one line that Main prints, the origin, before it returns. Main then
 * blocks on its input, whose other end this object's process holds.
 */
using System.Diagnostics;

namespace Brimvale.LocalServer.Tests;

/// <summary>A server in a process of its own, which prints its origin and ends when its input closes.</summary>
internal sealed class ServerProcess : IDisposable
{
    private readonly Process process;

    public ServerProcess(string dataDirectory)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        process = Process.Start(new ProcessStartInfo(dotnet, [typeof(ServerProcess).Assembly.Location, dataDirectory])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        Origin = process.StandardOutput.ReadLine()!;
    }

    public string Origin { get; }

    public static void Main(string[] args)
    {
        using var server = GameServer.Start(new ServerOptions { DataDirectory = args[0] });
        Console.WriteLine(server.Origin);
        Console.ReadLine();
    }

    /// <summary>
    /// Ends the server without running Main's disposal, and waits until the process is gone.
    /// </summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }
}
