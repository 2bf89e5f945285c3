using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using Brimvale.Desktop.Hosting;
using Brimvale.LocalServer;

namespace Brimvale.Benchmarks;

/// <summary>
/// A returning player's launch of the real program, in a real window on a virtual display, with its own local server:
/// from the start of the process to the first frame shown with the home page up and taking taps. A bare window, published
/// the same way, is launched in turns with it: from its start to its first frame.
/// </summary>
internal static class Launch
{
    private const int WarmUpLaunches = 1;
    private const int MeasuredLaunches = 5;
    private const int DeviceIdLength = 16;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly SKSizeI LaunchDisplay = new(1280, 1024);

    /// <param name="Milliseconds">The game's median launch to its home page, shown and taking taps.</param>
    /// <param name="BareMilliseconds">The bare window's median launch to its first frame.</param>
    public readonly record struct Result(double Milliseconds, double BareMilliseconds);

    /// <param name="game">The published game: its program, or its main assembly to start with dotnet.</param>
    /// <param name="bareWindow">The published bare window, the same way.</param>
    public static Result Measure(string game, string bareWindow, SKSizeI size)
    {
        using var display = VirtualDisplay.Start(LaunchDisplay);
        var data = Directory.CreateTempSubdirectory("plinthar-bench-").FullName;
        try
        {
            MakeReturningPlayer(data);
            var (launches, bare) = (new List<double>(), new List<double>());
            for (var turn = 0; turn < WarmUpLaunches + MeasuredLaunches; turn++)
            {
                // The two take turns, so that whatever else the machine does meanwhile weighs on both alike.
                var (gameLaunch, bareLaunch) = (LaunchGame(game, size, data, display.Name), LaunchBareWindow(bareWindow, size, display.Name));
                if (turn < WarmUpLaunches)
                    continue;
                launches.Add(gameLaunch);
                bare.Add(bareLaunch);
            }

            return new Result(new Timings(launches).Percentile(50), new Timings(bare).Percentile(50));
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

    private static double LaunchGame(string game, SKSizeI size, string data, string display)
    {
        var log = Path.Combine(data, "game.log");
        var logged = File.Exists(log) ? new FileInfo(log).Length : 0;
        var clock = Stopwatch.StartNew();
        using var process = Start(game, ["--data-dir", data, "--size", $"{size.Width}x{size.Height}"], display);
        while (!HasLogged(log, logged, UsableHome.Line))
            Wait(process, clock, "The game's home page did not come to take taps; see its game.log.");

        var milliseconds = clock.Elapsed.TotalMilliseconds;
        Stop(process);
        return milliseconds;
    }

    private static double LaunchBareWindow(string bareWindow, SKSizeI size, string display)
    {
        var shown = new ManualResetEventSlim();
        var clock = Stopwatch.StartNew();
        using var process = Start(bareWindow, [$"{size.Width}x{size.Height}"], display, _ => shown.Set());
        while (!shown.IsSet)
            Wait(process, clock, "The bare window did not show its first frame.");

        var milliseconds = clock.Elapsed.TotalMilliseconds;
        Stop(process);
        return milliseconds;
    }

    /// <summary>Starts a published program, or its main assembly with dotnet.</summary>
    public static Process Start(
        string program, string[] arguments, string display, Action<string>? onOutput = null, Action<string>? onError = null)
    {
        var start = program.EndsWith(".dll", StringComparison.Ordinal)
            ? new ProcessStartInfo("dotnet", [program, .. arguments])
            : new ProcessStartInfo(program, arguments);
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        start.Environment["DISPLAY"] = display;
        var process = Process.Start(start)!;
        process.OutputDataReceived += Forward(onOutput);
        process.ErrorDataReceived += Forward(onError);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;

        static DataReceivedEventHandler Forward(Action<string>? reader) => (_, line) =>
        {
            if (line.Data is { } text)
                reader?.Invoke(text);
        };
    }

    private static void Wait(Process process, Stopwatch clock, string failure)
    {
        if (process.HasExited || clock.Elapsed > Patience)
            throw new InvalidOperationException(failure);
        Thread.Sleep(1);
    }

    private static bool HasLogged(string log, long from, string line)
    {
        if (!File.Exists(log))
            return false;
        using var file = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        file.Position = Math.Min(from, file.Length);
        return new StreamReader(file).ReadToEnd().Contains(line, StringComparison.Ordinal);
    }

    public static double ResidentMegabytes(int processId)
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
