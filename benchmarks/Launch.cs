using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using Brimvale.LocalServer;

namespace Brimvale.Benchmarks;

/// <summary>
/// A returning player's launch of the real program, in a real window on a virtual display, with its own local server:
/// from the start of the process to the home page, and the memory that the process then holds.
/// </summary>
internal static class Launch
{
    private const int WarmUpLaunches = 1;
    private const int MeasuredLaunches = 5;
    private const int DeviceIdLength = 16;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan SecondsAtHome = TimeSpan.FromSeconds(2);

    public static (double Milliseconds, double ResidentMegabytes) Measure(string game, SKSizeI size)
    {
        using var display = VirtualDisplay.Start();
        var data = Directory.CreateTempSubdirectory("plinthar-bench-").FullName;
        try
        {
            MakeReturningPlayer(data);
            var launches = Enumerable.Range(0, WarmUpLaunches + MeasuredLaunches)
                .Select(_ => LaunchOnce(game, size, data, display.Name))
                .Skip(WarmUpLaunches)
                .ToList();
            return (new Timings(launches.Select(launch => launch.Milliseconds)).Percentile(50),
                launches.Max(launch => launch.ResidentMegabytes));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>An account that has signed in before, for a device whose id is in the data folder.</summary>
    private static void MakeReturningPlayer(string data)
    {
        var deviceId = RandomNumberGenerator.GetHexString(DeviceIdLength, lowercase: true);
        File.WriteAllText(Path.Combine(data, "device-id"), deviceId);
        using var server = GameServer.Start(new ServerOptions { DataDirectory = data, Listen = false });
        server.Account(deviceId);
    }

    private static (double Milliseconds, double ResidentMegabytes) LaunchOnce(string game, SKSizeI size, string data, string display)
    {
        var log = Path.Combine(data, "game.log");
        var logged = File.Exists(log) ? new FileInfo(log).Length : 0;
        var start = new ProcessStartInfo("dotnet", [game, "--data-dir", data, "--size", $"{size.Width}x{size.Height}"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display },
        };

        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        while (!HasLogged(log, logged, GameManager.LoginCompleteLine))
        {
            if (process.HasExited || clock.Elapsed > Patience)
                throw new InvalidOperationException("The game did not reach its home page; see its game.log.");
            Thread.Sleep(1);
        }

        var milliseconds = clock.Elapsed.TotalMilliseconds;
        Thread.Sleep(SecondsAtHome);
        var resident = ResidentMegabytes(process.Id);
        Stop(process);
        return (milliseconds, resident);
    }

    private static bool HasLogged(string log, long from, string line)
    {
        if (!File.Exists(log))
            return false;
        using var file = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        file.Position = Math.Min(from, file.Length);
        return new StreamReader(file).ReadToEnd().Contains(line, StringComparison.Ordinal);
    }

    private static double ResidentMegabytes(int processId)
    {
        var line = File.ReadLines($"/proc/{processId}/status").First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal));
        var kilobytes = long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
        return kilobytes * 1024 / 1e6;
    }

    /// <summary>Asks the program to stop as the system would, so that it closes its files in good order.</summary>
    private static void Stop(Process process)
    {
        using (var kill = Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        if (!process.WaitForExit(TimeSpan.FromSeconds(10)))
            process.Kill();
        process.WaitForExit();
    }
}
