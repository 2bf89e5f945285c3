using Brimvale.Desktop.Hosting;
using Brimvale.Desktop.StandIns;
using Brimvale.Desktop.Window;
using Brimvale.Game;
using Brimvale.LocalServer;

namespace Brimvale.Desktop;

/// <summary>Plays the game in a window until the player closes it.</summary>
internal static class PlayCommand
{
    public static void Run(PlayOptions options)
    {
        var folder = DataFolder.Open(options.DataDirectory);
        using var alone = folder.HoldAlone();
        using var log = new LogFile(folder, "game.log");
        using var stop = new StopRequest();
        var settings = SettingsFile.Read(SettingsFile.ShippedPath);
        var origin = options.Server ?? (settings.DebugServerOn ? settings.TestOrigin : settings.ProductionOrigin);
        using var server = origin.Length > 0
            ? null
            : new HostedServer(folder, new ServerOptions { Seed = options.Seed, AllowUnsigned = options.IsEditor }, stop);
        origin = server?.Origin ?? origin;

        using var window = new GameWindow(options.ScreenSize);
        using var scene = new Scene(new SceneHost
        {
            ScreenSize = window.ScreenSize,
            ContentDirectory = Path.Combine(AppContext.BaseDirectory, "content"),
            DataDirectory = folder.Path,
            Clipboard = new SystemClipboard(),
            TextEntry = window,
            Seed = options.Seed,
            IsEditor = options.IsEditor,
        });
        GameScene.Build(scene, StandInPhone.Create(folder, scene.Host.Clipboard),
            settings with { ProductionOrigin = origin, TestOrigin = origin });

        Play(scene, window, stop);
        server?.EnsureStarted();
    }

    private static void Play(Scene scene, GameWindow window, StopRequest stop)
    {
        // The first frame sends the login, which then travels while the window and the sound device open.
        scene.Step();
        window.Show(scene.Art["icon"]);
        window.Present(scene.Draw(window.Canvas));
        using var speaker = new Speaker(scene.Mixer);

        var pacer = new FramePacer();
        while (!window.IsClosed && !stop.IsMade)
        {
            pacer.AwaitNextFrame(scene.TargetFrameRate);
            window.ReadEvents(scene.Input);
            scene.Step();
            window.Present(scene.Draw(window.Canvas));
            window.KeepsScreenAwake = scene.KeepsScreenAwake;
        }
    }
}
