using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Brimvale.Desktop.Hosting;
using Brimvale.Desktop.StandIns;
using Brimvale.Desktop.Window;
using Brimvale.Game;
using Brimvale.Http.Client;
using Brimvale.Http.Model;
using Brimvale.LocalServer;
using Brimvale.Services;

namespace Brimvale.Desktop;

/// <summary>Plays the game in a window until the player closes it.</summary>
internal static class PlayCommand
{
    /// <summary>How long a closed game waits for the server to hear of the level that it left: its lines, or its win.</summary>
    private static readonly TimeSpan LeavingPatience = TimeSpan.FromSeconds(2);

    private static string ContentDirectory => Path.Combine(AppContext.BaseDirectory, "content");

    /// <param name="reading">The settings, being read since the program started.</param>
    public static void Run(PlayOptions options, Task<DesignSettings> reading)
    {
        var icon = HeadStart.Begin();
        var folder = DataFolder.Open(options.DataDirectory);
        using var alone = folder.HoldAlone();
        using var log = new LogFile(folder, "game.log");
        using var stop = new StopRequest();
        var origin = reading.ContinueWith(
            read => options.Server ?? (read.Result.DebugServerOn ? read.Result.TestOrigin : read.Result.ProductionOrigin),
            TaskScheduler.Default);
        // The built-in server starts at once when a glance at the settings finds that they name no other: their full read
        // would hold it up for about as long as its own start takes.
        var serverOrigin = options.Server is { } named ? Task.FromResult(named)
            : Task.Run(() => SettingsFile.NamesNoServer(SettingsFile.ShippedPath) ? Task.FromResult("") : origin);
        using var server = new ServerStart(serverOrigin,
            () => new HostedServer(folder, new ServerOptions { Seed = options.Seed, AllowUnsigned = options.IsEditor }, stop));

        using var window = OpenWindow(options.ScreenSize, reading);
        using var scene = new Scene(new SceneHost
        {
            ScreenSize = window.ScreenSize,
            ContentDirectory = ContentDirectory,
            DataDirectory = folder.Path,
            Clipboard = new SystemClipboard(),
            TextEntry = window,
            Seed = options.Seed,
            IsEditor = options.IsEditor,
        });
        var settings = reading.GetAwaiter().GetResult();
        var serving = server.Started?.Origin ?? origin.Result;
        GameScene.Build(scene, StandInPhone.Create(folder, scene.Host.Clipboard),
            settings with { ProductionOrigin = serving, TestOrigin = serving });

        Play(scene, window, icon, stop);
        server.Started?.EnsureStarted();
    }

    /// <summary>A window that cannot open tells of faulty settings first, as it did when they were read before it.</summary>
    private static GameWindow OpenWindow(SKSizeI? screenSize, Task<DesignSettings> reading)
    {
        try
        {
            return new GameWindow(screenSize);
        }
        catch
        {
            reading.GetAwaiter().GetResult();
            throw;
        }
    }

    private static void Play(Scene scene, GameWindow window, Task<SKBitmap> icon, StopRequest stop)
    {
        // The first frame sends the login, which then travels while the window and the sound device open. The frames are
        // paced from its start, so the next one follows at once when showing it took longer than a frame.
        var pacer = new FramePacer();
        scene.Step();
        using (var pixels = icon.GetAwaiter().GetResult())
            window.Show(pixels);
        window.Present(scene.Draw(window.Canvas));
        using var speaker = new Speaker(scene.Mixer);

        var home = new UsableHome();
        while (!window.IsClosed && !stop.IsMade)
        {
            Frame(scene, window, pacer, scene.Input);
            home.AfterFrameShown();
        }

        // The server hears of a level's lines when it stops, and of a win when it is claimed. Frames go on, without the
        // player's input, so that the answers are read; a second close or stop ends the wait, even one that came in the
        // same frame as the first.
        var leaving = GameplayController.Instance.StopBeforeExit();
        var waited = Stopwatch.StartNew();
        while (!leaving.IsCompleted && waited.Elapsed < LeavingPatience && window.Closings + (stop.IsMade ? 1 : 0) == 1)
            Frame(scene, window, pacer, input: null);
        if (!leaving.IsCompleted)
        {
            var seconds = waited.Elapsed.TotalSeconds.ToString("0.0", CultureInfo.InvariantCulture);
            Log.Warning($"The game ended before the server had answered the report of the level that it left, after {seconds} s.");
        }
    }

    private static void Frame(Scene scene, GameWindow window, FramePacer pacer, Input? input)
    {
        pacer.AwaitNextFrame(scene.TargetFrameRate);
        window.ReadEvents(input);
        scene.Step();
        window.Present(scene.Draw(window.Canvas));
        window.KeepsScreenAwake = scene.KeepsScreenAwake;
    }

    /// <summary>
    /// The work that waits for nothing, on other threads while the folder, the window and the scene are made: the window's
    /// icon is drawn from its art; and what costs the main thread a frame or more on its first use is readied: the crypto
    /// library, the system's fonts and the shaper, the JSON shapes of the pre-login's records, the reader of the
    /// preferences and the local time zone. Only those records are readied: readying all of them held some 9 MB more, and
    /// each later one costs its own frame little.
    /// </summary>
    private static class HeadStart
    {
        /// <summary>Starts it all, and returns the icon's pixels to come.</summary>
        public static Task<SKBitmap> Begin()
        {
            var icon = Task.Run(() => GameWindow.DrawIcon(Path.Combine(ContentDirectory, "art")));
            _ = Task.Run(FileKeyStore.ReadyCrypto);
            _ = Task.Run(TextReadiness.Ready);
            _ = Task.Run(ReadyJson);
            return icon;
        }

        /// <summary>What the first frame writes and reads: the device's facts and the pre-login's request and answer.</summary>
        private static readonly Type[] PreLoginRecords =
            [typeof(DeviceInfo), typeof(PreLoginReqDto), typeof(DeviceInfoDto), typeof(PreLoginResDto), typeof(AdConfigDto)];

        private static void ReadyJson()
        {
            foreach (var record in PreLoginRecords)
                ReflectingContractResolver.Instance.ResolveContract(record);
            using var preferences = JsonDocument.Parse("{}");
            _ = TimeZoneInfo.Local;
        }
    }

    /// <summary>
    /// The built-in server, which takes its port and sets out its routes on another thread while the window opens. It
    /// stops last, as it did when it started first, since the scene may still speak to it as it closes.
    /// </summary>
    /// <param name="origin">The server that the settings name; the built-in one starts only when they name none.</param>
    private sealed class ServerStart(Task<string> origin, Func<HostedServer> start) : IDisposable
    {
        private readonly Task<HostedServer?> starting = Task.Run(async () => (await origin).Length > 0 ? null : start());

        /// <summary>None when the game plays on a server elsewhere. Waits for the start, and throws what it threw.</summary>
        public HostedServer? Started => starting.GetAwaiter().GetResult();

        public void Dispose()
        {
            Task.WhenAny(starting).Wait();
            if (starting.IsCompletedSuccessfully)
                starting.Result?.Dispose();
        }
    }
}
