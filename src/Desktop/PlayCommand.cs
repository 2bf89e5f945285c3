using System.Diagnostics;
using System.Globalization;
using Brimvale.Desktop.Hosting;
using Brimvale.Desktop.StandIns;
using Brimvale.Desktop.Window;
using Brimvale.Game;
using Brimvale.LocalServer;

namespace Brimvale.Desktop;

/// <summary>Plays the game in a window until the player closes it.</summary>
internal static class PlayCommand
{
    /// <summary>How long a closed game waits for the server to hear of the level that it left: its lines, or its win.</summary>
    private static readonly TimeSpan LeavingPatience = TimeSpan.FromSeconds(2);

    private static string ContentDirectory => Path.Combine(AppContext.BaseDirectory, "content");

    public static void Run(PlayOptions options)
    {
        var icon = Task.Run(() => GameWindow.DrawIcon(Path.Combine(ContentDirectory, "art")));
        var folder = DataFolder.Open(options.DataDirectory);
        using var alone = folder.HoldAlone();
        using var log = new LogFile(folder, "game.log");
        using var stop = new StopRequest();
        var settings = SettingsFile.Read(SettingsFile.ShippedPath);
        var origin = options.Server ?? (settings.DebugServerOn ? settings.TestOrigin : settings.ProductionOrigin);
        using var server = new ServerStart(origin.Length > 0
            ? null
            : () => new HostedServer(folder, new ServerOptions { Seed = options.Seed, AllowUnsigned = options.IsEditor }, stop));

        using var window = new GameWindow(options.ScreenSize);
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
        origin = server.Started?.Origin ?? origin;
        GameScene.Build(scene, StandInPhone.Create(folder, scene.Host.Clipboard),
            settings with { ProductionOrigin = origin, TestOrigin = origin });

        Play(scene, window, icon, stop);
        server.Started?.EnsureStarted();
    }

    private static void Play(Scene scene, GameWindow window, Task<SKBitmap> icon, StopRequest stop)
    {
        // The first frame sends the login, which then travels while the window and the sound device open.
        scene.Step();
        using (var pixels = icon.GetAwaiter().GetResult())
            window.Show(pixels);
        window.Present(scene.Draw(window.Canvas));
        using var speaker = new Speaker(scene.Mixer);

        var pacer = new FramePacer();
        while (!window.IsClosed && !stop.IsMade)
            Frame(scene, window, pacer, scene.Input);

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
    /// The built-in server, which takes its port and sets out its routes on another thread while the window opens. It
    /// stops last, as it did when it started first, since the scene may still speak to it as it closes.
    /// </summary>
    private sealed class ServerStart(Func<HostedServer>? start) : IDisposable
    {
        private readonly Task<HostedServer?> starting = start is null ? Task.FromResult<HostedServer?>(null) : Task.Run<HostedServer?>(start);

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
