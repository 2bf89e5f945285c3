using System.Globalization;

namespace Brimvale.Benchmarks;

/// <summary>
/// Measures how fast and how lean the game runs, and prints one "name: value" line for each figure. The frame figures
/// are ratios over a floor that is measured in the same run, and the launch a ratio over a bare window launched in turns
/// with the game, so that they mean the same on a slower machine. `./run bench` publishes it as the game is published.
/// </summary>
internal static class Program
{
    private static readonly SKSizeI[] Screens = [new(540, 960), new(1080, 1920)];

    private static int Main(string[] args)
    {
        var (game, bareWindow) = args is ["--game", var path, "--bare-window", var bare] ? (path, bare) : (null, null);
        // `--frames` measures the play frames alone, for comparing drawing changes quickly and in turns.
        var framesOnly = args.Contains("--frames");
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        var ratios = Screens.Select(size =>
        {
            var play = PlayFrames.Measure(size);
            var (frames, floor, screen) = (play.Frames, play.FloorMilliseconds, $"{size.Width}x{size.Height}");
            Report($"floor_ms_{screen}", floor);
            Report($"frame_p50_ms_{screen}", frames.Percentile(50));
            Report($"frame_p99_ms_{screen}", frames.Percentile(99));
            Report($"first_round_slowest_ms_{screen}", play.FirstRoundSlowest);
            return (P50: frames.Percentile(50) / floor, P99: frames.Percentile(99) / floor, FirstRound: play.FirstRoundSlowest / floor);
        }).ToList();
        Report("frame_p50_ratio", ratios.Max(ratio => ratio.P50));
        Report("frame_p99_ratio", ratios.Max(ratio => ratio.P99));
        Report("first_round_slowest_ratio", ratios.Max(ratio => ratio.FirstRound));
        if (framesOnly)
            return 0;

        var still = StillFrames.Measure(Screens[0]);
        Report("still_frames_drawn", still.FramesDrawn);
        Report("still_bytes_per_frame", still.BytesPerFrame);

        if (game is null || bareWindow is null)
        {
            Console.Error.WriteLine("No --game and --bare-window given: the launch is not measured.");
        }
        else
        {
            var launch = Launch.Measure(game, bareWindow, Screens[0]);
            Report("launch_to_home_ms", launch.Milliseconds);
            Report("bare_window_first_frame_ms", launch.BareMilliseconds);
            Report("launch_to_home_ratio", launch.Milliseconds / launch.BareMilliseconds);
            Report("resident_mb", launch.ResidentMegabytes);
        }

        var signed = SignedRequests.Measure();
        Report("signed_request_ms_first_1000", signed.First);
        Report("signed_request_ms_after_40000", signed.Later);
        Report("signed_request_ratio", signed.Later / signed.First);

        var growth = Growth.Measure();
        Report("live_mb_after_25_levels", growth.After25 / 1e6);
        Report("live_mb_after_100_levels", growth.After100 / 1e6);
        Report("growth_percent", growth.Percent);
        return 0;
    }

    private static void Report(string name, double value) => Console.WriteLine($"{name}: {value:0.###}");
}
