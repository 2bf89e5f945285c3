using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Brimvale.Desktop.Tests.Rig;

/// <summary>A process that a test started, with what it has printed. It sees none of the developer's display, sound or language.</summary>
internal sealed class ChildProcess : IDisposable
{
    private readonly Process process;

    public ChildProcess(string program, IEnumerable<string> arguments, params IEnumerable<(string Name, string Value)> environment)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var name in (string[])["DISPLAY", "WAYLAND_DISPLAY", "XDG_RUNTIME_DIR", "XMODIFIERS", "LC_ALL", "LC_MESSAGES"])
            start.Environment.Remove(name);
        (start.Environment["LANG"], start.Environment["SDL_AUDIO_DRIVER"]) = ("en_US.UTF-8", "none");
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) => Keep(Output, line.Data);
        process.ErrorDataReceived += (_, line) => Keep(Errors, line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public ConcurrentQueue<string> Output { get; } = [];

    public ConcurrentQueue<string> Errors { get; } = [];

    /// <summary>The real program, from the same build as these tests.</summary>
    public static ChildProcess Plinthar(IEnumerable<string> arguments, params IEnumerable<(string, string)> environment) => new(
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", [typeof(Program).Assembly.Location, .. arguments], environment);

    public string FirstLine()
    {
        Patience.Until(() => !Output.IsEmpty, () => $"{process.StartInfo.FileName} printed only: {string.Join('\n', Errors)}");
        return Output.First();
    }

    public int ExitCode()
    {
        Assert.True(process.WaitForExit(Patience.Limit), $"{process.StartInfo.FileName} did not end.");

        // Only the wait without a limit also waits for the last lines printed.
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Asks the process to end, as a system that shuts down does.</summary>
    public int Terminate()
    {
        Signal("TERM");
        return ExitCode();
    }

    /// <summary>Sends a signal by its name, such as STOP to freeze the process and CONT to let it go on.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -{name} {process.Id.ToString(CultureInfo.InvariantCulture)}"]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line is not null)
            lines.Enqueue(line);
    }
}
