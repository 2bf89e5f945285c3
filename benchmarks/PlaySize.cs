using System.Globalization;

namespace Brimvale.Benchmarks;

/// <summary>
/// Runs the frames and the memory of one screen size in a process of its own, on a virtual display with room for two
/// windows of that size side by side, so that what one size has held weighs nothing on the other's memory.
/// </summary>
internal static class PlaySize
{
    /// <summary>The option that makes the benchmark measure one size, and print its figures as "name: value".</summary>
    public const string Option = "--play-size";

    public const string Floor = "floor_ms";
    public const string FrameP50 = "frame_p50_ms";
    public const string FrameP99 = "frame_p99_ms";
    public const string TransitionP99 = "transition_p99_ms";
    public const string FirstRoundSlowest = "first_round_slowest_ms";
    public const string FrameCount = "frames_timed";
    public const string TransitionCount = "transition_frames_timed";
    public const string Resident = "resident_mb";

    /// <summary>Room beside the windows' own pixels, for what the display keeps for itself.</summary>
    private const int Margin = 80;

    public static SKSizeI Parse(string screen) => screen.Split('x') is [var width, var height]
        ? new SKSizeI(int.Parse(width, CultureInfo.InvariantCulture), int.Parse(height, CultureInfo.InvariantCulture))
        : throw new ArgumentException($"{Option} needs a size such as 540x960, not {screen}.");

    public static Dictionary<string, double> Measure(SKSizeI size)
    {
        using var display = VirtualDisplay.Start(new SKSizeI(2 * size.Width + Margin, size.Height + Margin));
        var self = Environment.ProcessPath is { } path && !Path.GetFileNameWithoutExtension(path).Equals("dotnet", StringComparison.Ordinal)
            ? path
            : typeof(PlaySize).Assembly.Location;
        var lines = new List<string>();
        using var process = Launch.Start(self, [Option, $"{size.Width}x{size.Height}"], display.Name, line =>
        {
            lock (lines)
                lines.Add(line);
        }, onError: Console.Error.WriteLine);
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"The play at {size.Width}x{size.Height} failed with {process.ExitCode}.");
        lock (lines)
        {
            return lines.Select(line => line.Split(": ")).Where(parts => parts.Length == 2)
                .ToDictionary(parts => parts[0], parts => double.Parse(parts[1], CultureInfo.InvariantCulture));
        }
    }
}
