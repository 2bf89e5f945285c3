/*
 * Runs the built program on a virtual display and plays it through WindowedGame beside a TestGame
 * twin in the test's own process. The twin decides where to click and what should be visible, and
 * the helpers at the end make each gesture in both so that the two stay in step. Results are then
 * read from outside the program: its exit code, log, files, and the account in its data directory.
 * Singletons such as GameData.Instance belong to the test process and so describe the twin, not
 * the program under test.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Brimvale.Desktop.Hosting;
using Brimvale.Desktop.Window;
using Brimvale.LocalServer;
using Brimvale.LocalServer.Rules;

namespace Brimvale.Desktop.Tests;

/// <summary>The real program under Xvfb, with a real mouse and keyboard.</summary>
public sealed class WindowTests : IDisposable
{
    /// <summary>As the program plays: with the server's start-up notice.</summary>
    private static readonly GameOptions Real = new() { Rules = GameRules.Default };

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no display or data directory
    /// is shared between cases.
    /// </summary>
    private readonly VirtualDisplay display = new();
    private readonly TemporaryFolder data = new();

    public void Dispose()
    {
        display.Dispose();
        data.Dispose();
    }

    [LinuxFact]
    public void A_new_player_signs_in_plays_the_tutorial_claims_its_reward_and_returns_home()
    {
        using var twin = TestGame.Launch(Real);
        using var game = Start(twin, []);
        OpenTheTutorial(game, twin);
        PlayTheTutorial(game, twin);

        game.Click(twin.Page<PassLevelUI>().mulGetBtn);
        twin.WaitUntil(() => twin.CanTap(twin.Page<MainUI>().playButton));
        game.See(twin.Page<MainUI>().playButton.Node);
        game.Quit();

        // Once the home page took taps, after the login had set it up.
        var log = game.Log;
        var usable = log.IndexOf(UsableHome.Line, StringComparison.Ordinal);
        // A missing login line gives index -1, which is below the range, so this checks both that
        // the line was written and that it came before the usable home page.
        Assert.InRange(log.IndexOf(GameManager.LoginCompleteLine, StringComparison.Ordinal), 0, usable - 1);
        // Equal first and last positions mean that the line was logged exactly once.
        Assert.Equal(usable, log.LastIndexOf(UsableHome.Line, StringComparison.Ordinal));

        var (player, money) = game.Account(account => (account.Player, account.Money));
        Assert.Equal((1, 3), (player.Level, player.LinesCleared));
        // The twin made the same moves against a server of its own, so its account supplies the
        // expected money and fruit.
        Assert.Equal(twin.Account.Money, money);
        Assert.Equal(twin.Account.Player.Fruits, player.Fruits);
    }

    [LinuxTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_game_closed_or_stopped_during_a_level_keeps_the_line_bonus_that_its_top_bar_shows(bool byItsWindow)
    {
        using var twin = TestGame.Launch(Real);
        using var game = Start(twin, []);
        OpenTheTutorial(game, twin);

        PlayALine(game, twin);
        // These are the twin's balances. PlayALine has already waited until the window's top bar
        // shows the same, so they also stand for what the player saw before the game ended.
        var shown = (GameData.Instance.UserMoney.Value, GameData.Instance.UserDiamond.Value);
        if (byItsWindow)
            game.Close();
        else
            game.Process.Terminate();

        Assert.Equal(0, game.Process.ExitCode());
        Assert.Empty(game.Process.Errors);
        var (lines, money, diamonds) = game.Account(account => (account.Player.LinesCleared, account.Money, account.Diamonds));
        Assert.Equal(1, lines);
        // Without this, a bonus that never came would pass as zero equal to zero.
        Assert.True(shown.Item1 > 0 && shown.Item2 > 0);
        Assert.Equal(shown, ((float)money, (float)diamonds));
    }

    [LinuxFact]
    public void A_game_closed_on_the_level_complete_page_has_the_level_won_and_its_fruit_counted()
    {
        using var twin = TestGame.Launch(Real);
        using var game = Start(twin, []);
        OpenTheTutorial(game, twin);
        PlayTheTutorial(game, twin);
        Patience.Until(() => game.Log.Contains("Level Complete!"), () => "The level was not completed.");
        // The multiplier and the counts are taken from the twin before the close. The saved fruit
        // must equal count times multiplier, although the reward button on the page was never
        // clicked.
        var royal = TargetManager.Instance.royalMultiplier;
        var collected = TargetManager.Instance.collectedFruitCount.Where(fruit => fruit.Value > 0).ToList();
        Assert.NotEmpty(collected);

        game.Close();

        Assert.Equal(0, game.Process.ExitCode());
        Assert.Empty(game.Process.Errors);
        var player = game.Account(account => account.Player);
        Assert.Equal((1, 3), (player.Level, player.LinesCleared));
        Assert.All(collected, fruit => Assert.Equal(fruit.Value * royal, player.Fruits[fruit.Key]));
    }

    [LinuxTheory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_game_closed_while_its_server_is_silent_waits_a_little_and_not_at_all_when_closed_twice(int closings)
    {
        // The server runs as a process of its own so that it can be suspended without suspending
        // the game.
        using var server = ChildProcess.Plinthar(["server", "--port", "0", "--data-dir", data["server"]]);
        using var twin = TestGame.Launch(Real);
        using var game = Start(twin, ["--server", Regex.Match(server.FirstLine(), @"http://\S+").Value]);
        OpenTheTutorial(game, twin);
        PlayALine(game, twin);

        // STOP freezes the process but leaves its connections open, so the game meets silence and
        // not a refused connection. CONT follows only after the game has exited; sooner, an answer
        // could cut the wait short.
        server.Signal("STOP");
        for (var closing = 0; closing < closings; closing++)
            game.Close();
        Assert.Equal(0, game.Process.ExitCode());
        server.Signal("CONT");

        var waited = double.Parse(
            Regex.Match(game.Log, @"had answered the report of the level that it left, after ([\d.]+) s").Groups[1].Value, CultureInfo.InvariantCulture);
        // One close must wait between 2 and 3 seconds for the answer; a second close must end the
        // wait within 1 second.
        Assert.InRange(waited, closings == 1 ? 2 : 0, closings == 1 ? 3 : 1);
    }

    [LinuxFact]
    public void The_keyboard_and_the_system_clipboard_work_both_ways()
    {
        using var twin = TestGame.Launch(Real);
        using var game = Start(twin, []);
        SignIn(game, twin);

        game.Click(twin.Page<MainUI>().bottomGroupInfo.helperBtn);
        game.Click(twin.Page<HelperUI>().shareToFBBtn);
        var inviteCode = game.Account(account => account.Player.InviteCode);
        Patience.Until(() => display.ReadClipboard().Contains(inviteCode), () => "The shared link did not reach the clipboard.");

        game.Click(twin.Page<HelperUI>().closeButton);
        game.Click(twin.Page<TopUserInfoUI>().settingBtn);
        game.Click(twin.Page<SettingUI>().reedomBtn);
        game.Focus(twin.Page<BonusUI>().bonusCodeInput);
        display.WriteClipboard("COME");
        // The x is replaced through ctrl+a and ctrl+v by COME; Home puts the caret in front, W, E,
        // L make it WELCOME, and the last x is removed by BackSpace. One line thus covers typing,
        // selecting, pasting, moving the caret and deleting.
        display.Do("key", "x", "ctrl+a", "ctrl+v", "Home", "W", "E", "L", "x", "BackSpace");
        twin.Type(twin.Page<BonusUI>().bonusCodeInput, "WELCOME");
        game.Click(twin.Page<BonusUI>().confirmBtn);

        // The twin must have been paid, or the comparison that follows could hold with both at
        // zero.
        Assert.True(twin.Account.Money > 0);
        Patience.Until(() => game.Account(account => account.Money) == twin.Account.Money, () => "The code was not redeemed.");
    }

    [LinuxFact]
    public void The_terminal_hears_nothing_of_a_successful_bind()
    {
        using var twin = TestGame.Launch(Real);
        string inviteCode;
        // The inviter's account is created in the game's own data directory, and this server is
        // disposed before the game starts on the same directory.
        using (var server = GameServer.Start(new ServerOptions { DataDirectory = data.Path, Listen = false }))
            inviteCode = server.Account("inviter").Player.InviteCode;
        using var game = Start(twin, []);
        SignIn(game, twin);

        game.Click(twin.Page<MainUI>().bottomGroupInfo.helperBtn);
        game.Click(twin.Page<HelperUI>().inventerActivateBtn);
        var box = twin.Page<HelperActivateUI>();
        game.Focus(box.inviterCodeInput);
        display.Do("type", inviteCode);
        // The twin has its own server with its own inviter, so it is given that server's code and
        // not the one typed into the window.
        twin.Type(box.inviterCodeInput, twin.Server.Account("inviter").Player.InviteCode);
        game.Click(box.activateBtn);

        Patience.Until(() => game.Log.Contains("绑定成功"), () => "The code was not bound.");
        // Quit also asserts that nothing was written to the error stream, which is the point of
        // this test.
        game.Quit();
    }

    [LinuxFact]
    public void A_new_player_signs_in_once_and_the_next_launch_goes_straight_on()
    {
        using var twin = TestGame.Launch(Real with { Language = "pt-BR", Region = "BR" });
        using (var game = Start(twin, [], ("LANG", "pt_BR.UTF-8")))
        {
            SignIn(game, twin);
            game.Quit();
            Assert.Contains("Setlanguage : pt-BR", game.Log);
            Assert.Contains("Country: BR", game.Log);
        }

        using var relaunched = twin.Relaunch();
        // The second launch uses the same data directory, so it finds the player who signed in
        // before and no login click is made. SDL's disk driver writes the sound to a file in place
        // of a device, which lets the test look for any byte that is not silence.
        using var again = Start(relaunched, [], ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", data["sound"]));
        again.Click(relaunched.Page<MessageUI>().comfirmBtn);
        again.See(relaunched.Page<MainUI>().playButton.Node);
        Assert.Equal(IconArt(), again.Icon);
        Patience.Until(() => File.ReadAllBytes(data["sound"]).Any(part => part != 0), () => "No music was heard.");
    }

    [LinuxFact]
    public void A_click_under_a_window_manager_is_one_press()
    {
        // The window manager has to be running before the game opens its window, so that the
        // window is framed and focused from the start.
        display.StartWindowManager();
        using var twin = TestGame.Launch(Real);
        using var game = Start(twin, []);
        SignIn(game, twin);

        game.Click(twin.Page<TopUserInfoUI>().settingBtn);
        var music = twin.Page<SettingUI>().musicEnableToggle;
        game.Click(music);
        game.See(music.Node);
        game.Quit();

        // A click taken as two presses would switch the toggle back, and the saved preference
        // would not be 0.
        Assert.Contains("\"keyMusicEnable\": \"0\"", File.ReadAllText(data["preferences.json"]));
    }

    [LinuxFact]
    public void An_unreachable_server_is_reported_in_a_window_that_still_responds_at_any_size()
    {
        // Bound and not listening: a port that nobody answers on and nobody else can take.
        using var nobody = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        nobody.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        // The twin's server is made unreachable too, so that the twin shows the same error page
        // for the window to be compared with.
        using var twin = TestGame.Launch(Real, arrange: launching => launching.Server.Drop("*"));
        twin.WaitUntil(() => twin.Message == "LoginError!");
        using var game = Start(twin, ["--server", $"http://{nobody.LocalEndPoint}"]);

        game.See(twin.Page<MessageUI>().messageLocalize.Node);
        game.Resize(new SKSizeI(1200, 700));
        game.Click(twin.Page<MessageUI>().comfirmBtn);
        game.See(twin.Page<LoadingUI>().Node);
        // With a server address given, the program must not fall back to a local database, even
        // when that address fails.
        Assert.False(File.Exists(data["server.db"]));
    }

    [LinuxFact]
    public void No_log_holds_a_secret_that_went_to_a_server_of_its_own()
    {
        using var server = ChildProcess.Plinthar(["server", "--port", "0", "--data-dir", data["server"]]);
        using var wire = new Wiretap(new Uri(Regex.Match(server.FirstLine(), @"http://\S+").Value));
        using var twin = TestGame.Launch(Real);
        using var game = Start(twin, ["--server", wire.Origin]);

        SignIn(game, twin);
        game.Quit();
        Assert.Equal(0, server.Terminate());

        // Heard returns distinct matches, so a secret sent many times counts once. The exact count
        // below fails if a pattern stops matching, which would otherwise leave less to look for.
        string[] secrets = [.. wire.Heard("(?i)\"token\":\"([^\"]+)"), .. wire.Heard("(local-[0-9a-f]+)")];
        Assert.Equal(3, secrets.Length);
        // The first and last lines are the PEM markers, which are no secret. Each remaining line
        // is searched for by itself, so even part of the key in a log is found.
        var privateKey = File.ReadAllLines(data["key-Plinthar.pem"])[1..^1];
        // The server's directory lies inside the game's, so one recursive search collects the logs
        // of both.
        var logs = Directory.GetFiles(data.Path, "*.log", SearchOption.AllDirectories).Select(File.ReadAllText);
        var written = string.Concat([.. logs, .. game.Process.Output, .. server.Output, .. server.Errors]);
        // Shows that the sign-in really was logged, so that the absence of secrets is not merely
        // the absence of logs.
        Assert.Contains("Google Login : ", written);
        Assert.All([.. secrets, .. privateKey], secret => Assert.DoesNotContain(secret, written));
    }

    [LinuxFact]
    public void The_editor_signs_in_as_the_user_of_the_settings_and_logs_its_exchanges()
    {
        using var twin = TestGame.Launch(Real);
        using var game = Start(twin, ["--editor"]);

        SignIn(game, twin);
        game.Quit();

        Assert.Contains("Country: PH", game.Log);
        Assert.Contains("NET| POST", game.Log);
    }

    /// <summary>
    /// Expects the login page. The twin must reach home before its message box can be looked up and
    /// dismissed; the method returns once the window shows the play button as well.
    /// </summary>
    private static void SignIn(WindowedGame game, TestGame twin)
    {
        game.Click(twin.Page<LoginUI>().GGLoginBtn);
        twin.WaitForHome();
        game.Click(twin.Page<MessageUI>().comfirmBtn);
        game.See(twin.Page<MainUI>().playButton.Node);
    }

    private static void OpenTheTutorial(WindowedGame game, TestGame twin)
    {
        SignIn(game, twin);
        game.Click(twin.Page<MainUI>().playButton);
        twin.WaitUntil(() => twin.CanMove);
        game.See(GridManager.Instance.FindCell(0, 0)!.Node);
    }

    /// <summary>Plays the tutorial's moves up to its result page.</summary>
    private static void PlayTheTutorial(WindowedGame game, TestGame twin)
    {
        for (var step = 1; step <= GuideManager.Steps.Count; step++)
        {
            var move = twin.Player.BestMove();
            // Drag repeats the gesture until the log holds at least as many guide lines as moves
            // made so far: one after the first move, two after the second. Only then does the twin
            // make the move, so its next BestMove is worked out on the same board as the window's.
            game.Drag(twin.SlotPosition(move.Slot), twin.DropPosition(move),
                until: () => Regex.Count(game.Log, "NextGuideStep|CompleteGuide") >= step);
            twin.PlayMove(move);
        }
    }

    /// <summary>The tutorial's first move clears a line; returns once its bonus has reached the top bar.</summary>
    private static void PlayALine(WindowedGame game, TestGame twin)
    {
        var move = twin.Player.BestMove();
        game.Drag(twin.SlotPosition(move.Slot), twin.DropPosition(move), until: () => game.Log.Contains("NextGuideStep"));
        twin.PlayMove(move);
        var topBar = twin.Page<TopUserInfoUI>();
        // Comparing the drawn numbers makes this wait for the bonus to arrive, not just for the
        // move to be accepted.
        game.See(topBar.myCoinText.Node);
        game.See(topBar.myDiamondText.Node);
    }

    /// <summary>The game's icon art as the window should carry it.</summary>
    private static uint[] IconArt()
    {
        using var icon = GameWindow.DrawIcon(Path.Combine(Repository.Content, "art"));
        // This is the layout that ReadIcon returns: width, height, then the pixels, where casting
        // an SKColor to uint gives ARGB.
        return [(uint)icon.Width, (uint)icon.Height, .. icon.Pixels.Select(pixel => (uint)pixel)];
    }

    /// <summary>
    /// Every game of a test gets the same data directory, which is how a relaunch finds the earlier
    /// player.
    /// </summary>
    private WindowedGame Start(TestGame twin, string[] options, params IEnumerable<(string, string)> environment) =>
        new(display, twin, data.Path, options, environment);
}
