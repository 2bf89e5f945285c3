/*
 * Checks how the command line is read and how the program refuses to run. The tests of parsing
 * call CommandLine in this process with callbacks that only record what would have started. The
 * others start the real program through ChildProcess, mostly by way of AssertRefused, and judge it
 * by its exit code and printed lines. Each test has its own data folder, so that a lock or a
 * damaged database does not reach another test.
 */
using System.CommandLine;
using System.Net;
using System.Net.Sockets;
using Brimvale.LocalServer;

namespace Brimvale.Desktop.Tests;

/// <summary>What keeps the real program from running is told in one line.</summary>
public sealed class ProgramTests : IDisposable
{
    private readonly TemporaryFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// The arguments are split at each space, so no single argument here can contain one. The bare
    /// server command is refused because it needs a port, and 70000 lies above the highest port,
    /// 65535.
    /// </summary>
    [Theory]
    [InlineData("--colour", "--colour")]
    [InlineData("--size 540", "--size")]
    [InlineData("--size 0x99999", "--size")]
    [InlineData("--seed many", "--seed")]
    [InlineData("--server file:///etc", "--server")]
    [InlineData("server", "--port")]
    [InlineData("server --port 70000", "--port")]
    public void A_bad_option_is_named(string arguments, string named) => AssertRefused(named, arguments.Split(' '));

    [Theory]
    [InlineData("540x960", 540, 960)]
    [InlineData("200X4096", 200, 4096)]
    [InlineData("540x960x2", 0, 0)]
    public void A_size_is_read_with_either_cross_and_two_sides_only(string given, int width, int height)
    {
        PlayOptions? played = null;
        var command = CommandLine.Describe(options => played = options, (_, _) => { }).Parse(["--size", given, "--data-dir", data.Path]);
        // A width of 0 in the table marks a size that must be refused, here 540x960x2 with its
        // third side.
        if (width == 0)
        {
            Assert.Contains("--size", Assert.Single(command.Errors).Message);
            return;
        }

        command.Invoke();
        Assert.Equal(new SKSizeI(width, height), played?.ScreenSize);
    }

    // The help option is left out where nothing asks for it; whatever the words, they must then read as they do with it.
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("/h")]
    [InlineData("-?")]
    [InlineData("/?")]
    [InlineData("--help=more")]
    [InlineData("-hh")]
    [InlineData("server --help")]
    [InlineData("--server --help")]
    [InlineData("@more-arguments")]
    [InlineData("--size 540x960")]
    [InlineData("--colour --Help")]
    [InlineData("server --port 0 --data-dir /h")]
    public void A_command_line_reads_the_same_whether_or_not_the_help_was_made_for_it(string arguments)
    {
        File.WriteAllText(data["more-arguments"], "--help");
        // System.CommandLine replaces a word that begins with @ by the contents of that file. Here
        // these are --help, so help can be asked for without appearing among the words themselves.
        var words = arguments.Replace("@", "@" + data.Path + "/", StringComparison.Ordinal).Split(' ');

        // Fails only if MayAskForHelp says no where the help option would have changed the result.
        // A needless yes passes, since both sides are then read alike.
        Assert.Equal(Read(withHelp: true), Read(CommandLine.MayAskForHelp(words)));

        string Read(bool withHelp)
        {
            var acted = "";
            var command = CommandLine.Describe(options => acted = $"play {options}", (port, _) => acted = $"serve {port}", withHelp)
                .Parse(words);
            using var output = new StringWriter();
            if (command.Errors.Count == 0)
                command.Invoke(new InvocationConfiguration { Output = output });
            // Joins errors, action and printed text into one string, so a difference in any of
            // them fails the comparison.
            return string.Join('\n', command.Errors.Select(error => error.Message)) + $"|{acted}|{output}";
        }
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_named()
    {
        // Under a file, since no permission keeps the superuser out.
        File.WriteAllText(data["file"], "");
        AssertRefused($"'{data["file/folder"]}' cannot be written", "--data-dir", data["file/folder"]);
    }

    /// <summary>
    /// ChildProcess removes DISPLAY and WAYLAND_DISPLAY, so the game finds no display even when the
    /// tests run on a desktop.
    /// </summary>
    [LinuxFact]
    public void Without_a_display_the_game_does_not_run_unseen() => AssertRefused("no display", "--data-dir", data.Path);

    [Fact]
    public void A_server_needs_a_free_port()
    {
        // Port 0 lets the system choose a free port. The listener stays open until the test ends,
        // which keeps that port taken.
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var port = $"{((IPEndPoint)taken.LocalEndpoint).Port}";
        AssertRefused($"port {port}", "server", "--port", port, "--data-dir", data.Path);
    }

    [LinuxFact]
    public void A_damaged_database_ends_the_game_and_is_left_as_it_was()
    {
        const string Damage = "This was a database once.";
        // The game needs a display here, or it would be refused for the lack of one before its
        // server met the database.
        using var display = new VirtualDisplay();
        File.WriteAllText(data["server.db"], Damage);

        using var game = ChildProcess.Plinthar(["--data-dir", data.Path], display.Variable);

        Assert.NotEqual(0, game.ExitCode());
        Assert.Contains("server cannot start", game.Errors.Last());
        Assert.Equal(Damage, File.ReadAllText(data["server.db"]));
    }

    [Fact]
    public void A_server_on_a_database_with_damaged_pages_names_the_file_in_one_line_and_leaves_it_as_it_was()
    {
        // Makes a real database without opening a port. The server is disposed of before the file
        // is read, so that it no longer writes to it.
        using (var server = GameServer.Start(new ServerOptions { DataDirectory = data.Path, Listen = false }))
            server.Account("phone");
        var pages = File.ReadAllBytes(data["server.db"]);
        // Only the second half is overwritten, so the file still begins as a proper database and
        // the damage lies further in.
        pages.AsSpan(pages.Length / 2).Fill(0xEE);
        File.WriteAllBytes(data["server.db"], pages);

        AssertRefused($"'{data["server.db"]}' is damaged. Move it aside", "server", "--port", "0", "--data-dir", data.Path);
        Assert.Equal(pages, File.ReadAllBytes(data["server.db"]));
    }

    [LinuxFact]
    public void A_data_folder_takes_one_copy_of_the_program_until_that_one_ends_however_it_ends()
    {
        const string Window = "^Plinthar$";
        using var display = new VirtualDisplay();
        using (ChildProcess.Plinthar(["--data-dir", data.Path], display.Variable))
        {
            // Waits for the first window, so that the first copy is fully up before another is
            // tried on its folder.
            display.Do("search", "--sync", "--onlyvisible", "--name", Window);

            // Refused before a window or a log: without a display, only the folder can stop them.
            AssertRefused($"The data folder '{data.Path}' is in use", "--data-dir", data.Path);
            AssertRefused($"The data folder '{data.Path}' is in use", "server", "--port", "0", "--data-dir", data.Path);

            // This folder lies inside the held one, so the hold must not extend to folders below
            // it.
            using var beside = ChildProcess.Plinthar(["--data-dir", data["beside"]], display.Variable);
            // The search prints one line for each window it finds, so two lines mean that both
            // games are visible.
            Patience.Until(() => display.Do("search", "--onlyvisible", "--name", Window).Split('\n').Length == 2,
                () => "A game on another folder did not open its window beside the first.");
        }

        // The first was killed outright, and left its lock behind for the system to release.
        using var next = ChildProcess.Plinthar(["server", "--port", "0", "--data-dir", data.Path]);
        // A server needs no display, so this start depends only on the folder being free again.
        Assert.StartsWith("The game server is at", next.FirstLine());
    }

    /// <summary>
    /// ExitCode comes first because it waits for the process to end and for its last lines to
    /// arrive; reading Errors or Output earlier could miss some. A refusal is exactly one line of
    /// error and nothing on standard output.
    /// </summary>
    private static void AssertRefused(string reason, params string[] arguments)
    {
        using var program = ChildProcess.Plinthar(arguments);

        Assert.NotEqual(0, program.ExitCode());
        Assert.Contains(reason, Assert.Single(program.Errors));
        Assert.Empty(program.Output);
    }
}
