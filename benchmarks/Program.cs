using System.Globalization;
using Brimvale.Desktop.Hosting;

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
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        // The game's own set-up of the heap, which its program makes first.
        NativeHeap.GiveBackLargeBlocks();
        if (args is [PlaySize.Option, var screen])
            return PlayAtOneSize(PlaySize.Parse(screen));

        var (game, bareWindow) = args is ["--game", var path, "--bare-window", var bare] ? (path, bare) : (null, null);
        // `--frames` measures the play frames alone, for comparing drawing changes quickly and in turns.
        var framesOnly = args.Contains("--frames");

        var sizes = Screens.Select(size =>
        {
            var figures = PlaySize.Measure(size);
            var (floor, screen) = (figures[PlaySize.Floor], $"{size.Width}x{size.Height}");
            foreach (var (name, value) in figures)
                Report($"{name}_{screen}", value);
            return (P50: figures[PlaySize.FrameP50] / floor, P99: figures[PlaySize.FrameP99] / floor,
                Transition: figures[PlaySize.TransitionP99] / floor, FirstRound: figures[PlaySize.FirstRoundSlowest] / floor,
                Resident: figures[PlaySize.Resident]);
        }).ToList();
        Report("frame_p50_ratio", sizes.Max(size => size.P50));
        Report("frame_p99_ratio", sizes.Max(size => size.P99));
        Report("transition_p99_ratio", sizes.Max(size => size.Transition));
        Report("first_round_slowest_ratio", sizes.Max(size => size.FirstRound));
        Report("resident_mb", sizes.Max(size => size.Resident));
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
            Report("launch_to_usable_home_ms", launch.Milliseconds);
            Report("bare_window_first_frame_ms", launch.BareMilliseconds);
            Report("launch_to_usable_home_ratio", launch.Milliseconds / launch.BareMilliseconds);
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

    /// <summary>The part of the run that <see cref="PlaySize.Measure"/> gives a process of its own.</summary>
    private static int PlayAtOneSize(SKSizeI size)
    {
        var play = PlayFrames.Measure(size);
        Report(PlaySize.Floor, play.FloorMilliseconds);
        Report(PlaySize.FrameP50, play.Frames.Percentile(50));
        Report(PlaySize.FrameP99, play.Frames.Percentile(99));
        Report(PlaySize.TransitionP99, play.Transitions.Percentile(99));
        Report(PlaySize.FirstRoundSlowest, play.FirstRoundSlowest);
        Report(PlaySize.FrameCount, play.FrameCount);
        Report(PlaySize.TransitionCount, play.TransitionCount);
        Report(PlaySize.Resident, play.ResidentMegabytes);
        return 0;
    }

    private static void Report(string name, double value) => Console.WriteLine($"{name}: {value:0.###}");
}
