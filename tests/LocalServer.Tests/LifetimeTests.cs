/*
 * Runs the server through whole lifetimes: starting, playing, stopping or being killed, and
 * starting again on the same data. State passes from one server to the next through the database
 * in Data, while the Device keeps its key and token and only has to Connect again. Tests about
 * time share one clock between the servers, and Computer bundles clock, phone and server for those
 * that restart often. Other tests cover parallel use, file rights, the port, malformed chunks and
 * damaged databases. A server is disposed before its successor opens the file, except where two at
 * once are the point.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Brimvale.LocalServer.Hosting;
using Brimvale.LocalServer.Rules;
using Brimvale.LocalServer.Storage;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;

namespace Brimvale.LocalServer.Tests;

/// <summary>The server as the game meets it: on a real socket, with its state in a real file.</summary>
public sealed class LifetimeTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no test sees the files of another.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("plinthar-server-");

    /// <summary>
    /// The step from page to page when the database file is damaged on purpose.
    /// </summary>
    private const int PageSize = 4096;

    /// <summary>
    /// The folder is not created here; it comes into being when a server or Database.Open first
    /// uses it.
    /// </summary>
    private string Data => Path.Combine(folder.FullName, "data");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_player_earns_every_kind_of_reward_spends_it_and_finds_all_of_it_after_a_restart()
    {
        // Noon, so that the day's tasks are not renewed half-way.
        var clock = new FakeTimeProvider(new DateTimeOffset(2030, 5, 17, 12, 0, 0, TimeSpan.Zero));
        // Both servers get these options, and with them the same clock and folder.
        var options = new ServerOptions { DataDirectory = Data, Clock = clock };
        var (phone, friend) = (new Device("phone"), new Device("friend"));
        TavikUserDto before;
        using (var server = GameServer.Start(options))
        {
            phone.Connect(server.Origin, clock).Join().ConsumeEnergy();
            // A level costs a heart, and 22 levels are more than the 10 hearts a player starts
            // with. Hence the clock moves on by one recovery after each.
            for (var level = 0; level < 22; level++)
            {
                phone.PassLevel();

                // The level's heart comes back.
                clock.Advance(TimeSpan.FromSeconds(GameRules.Default.Energy.RecoverySeconds));
            }

            foreach (var subTask in (int[])[11, 12, 13, 21, 22, 23, 31, 32, 33])
                phone.ClaimRoyal(subTask);

            // The friend binds the code and passes a level before the phone claims its helper
            // money, as that claim pays for what the friend has done.
            friend.Connect(server.Origin, clock).Join().BindInviter(phone.InviteCode);
            friend.PassLevel();
            Run(phone.Helpers.TavikHelperControllerClaimMoney(null));
            Run(phone.Tasks.TavikTaskControllerWatchVideo(null));
            foreach (var task in (string[])["2", "3", "4"])
                phone.ClaimTask(task);
            phone.OpenChest(1);
            phone.Redeem("WELCOME");

            var wallet = phone.SaveWallet();
            phone.CashOutMoney("money-5", wallet);
            phone.CashOutDiamonds(wallet);
            Assert.True(phone.TopUp(2, withMoney: true).Success);
            // Read while the server still runs, since User is a request. Of 7.69 earned, the
            // cash-out took 5 and the top-up 2, which leaves 0.69; of 1878 diamonds, 1870 were
            // cashed out and 8 remain.
            before = phone.User;
        }

        using var restarted = GameServer.Start(options);
        // The restarted server knows the phone as signed in, without a new SignIn.
        Assert.False(phone.Connect(restarted.Origin, clock).PreLogin().IsGuest);

        // 169 lines pay 5.84 and 1088; the pass 0.65 and 160; the helper 0.20 and 200; tasks and chest 330; the code 1 and 100.
        Assert.Equal(new TavikUserDto(accDiamond: 1878, accMoney: 7.69, diamond: 8, level: 22, money: 0.69), before);
        Assert.Equal(before, phone.User);
        // One order each for the money, the diamonds and the top-up.
        Assert.Equal(3, restarted.Account(phone.Id).Orders.Count);
        phone.AssertLogsAddUp();
        // The restart must not make a used code good again.
        Assert.Equal(409, Assert.Throws<ApiException>(() => phone.Redeem("WELCOME")).ErrorCode);
    }

    [Fact]
    public void Readying_the_first_answer_at_start_up_leaves_the_database_as_it_was()
    {
        var options = new ServerOptions { DataDirectory = Data, Listen = false };
        // Puts one player into the file first, so that the comparison is not made on an empty
        // database.
        using (var server = GameServer.Start(options))
            new Device("phone").Connect(server.Origin, handler: server.CreateHandler()).PreLogin();

        // Opening and closing alone may fold the journal into the file, so both sides of the comparison have done it.
        byte[] Reopened(Action<Store> work)
        {
            using (var store = new Store(Database.Open(Data), GameRules.Default, options))
                work(store);
            // Disposed connections stay open in the pool of Microsoft.Data.Sqlite. Clearing it
            // closes the file before its bytes are read.
            SqliteConnection.ClearAllPools();
            return File.ReadAllBytes(Path.Combine(Data, Database.FileName));
        }

        var untouched = Reopened(_ => { });
        // Both runs open and close the file in the same way, so a difference in the bytes could
        // come only from Warming.Run.
        Assert.Equal(untouched, Reopened(Warming.Run));
    }

    [Fact]
    public void Time_that_passes_while_the_server_is_down_counts_by_the_wall_clock_for_a_level_and_a_heart_begun_before()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2030, 5, 17, 12, 0, 0, TimeSpan.Zero));
        var options = new ServerOptions { DataDirectory = Data, Clock = clock, Listen = false };
        var phone = new Device("phone");
        TavikGameLevelConfigRespDto level;
        using (var server = GameServer.Start(options))
            level = phone.Connect(server.Origin, clock, server.CreateHandler()).Join().StartLevel();

        // The least time in which the server accepts the level as played, worked out as in
        // Device.PassLevel.
        var goalTime = TimeSpan.FromSeconds((double)level.PassNum! / GameRules.Default.LineBonus.MaxLinesPerSecond);
        // The first server is already disposed here, so this half passes with none running.
        clock.Advance(goalTime / 2);
        using (var restarted = GameServer.Start(options))
        {
            phone.Connect(restarted.Origin, clock, restarted.CreateHandler());
            // Half the time is too little. The refusal shows that a restart does not wave a level
            // through, and the success after the second half shows that the first half was
            // counted.
            Assert.Equal(409, Assert.Throws<ApiException>(() => phone.EndLevel(level, multiplier: 0)).ErrorCode);

            clock.Advance(goalTime / 2);
            Assert.Equal(1, phone.EndLevel(level, multiplier: 0).Level);
        }

        // The heart that the level spent comes back with the time that passed, most of it with the server down.
        clock.Advance(TimeSpan.FromSeconds(GameRules.Default.Energy.RecoverySeconds) - goalTime);
        using var again = GameServer.Start(options);
        phone.Connect(again.Origin, clock, again.CreateHandler());
        Assert.Equal(10, Receive<GetEnergyRespDto>(phone.Energy.TavikEnergyControllerGetEnergy)!.Energy);
    }

    /// <summary>
    /// Without restarts the running server sees the clock jump; with them a new server finds a time
    /// that does not fit the one kept. The same limit holds for both.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clock_set_an_hour_ahead_and_right_again_five_times_gives_an_hours_hearts_at_most_and_once(bool restarts)
    {
        using var computer = new Computer(Data);
        // Starts from no hearts, so that whatever is spent later was given during the turns.
        computer.Phone.SpendHearts();
        var given = 0;
        for (var turn = 0; turn < 5; turn++)
        {
            computer.Clock.SetAhead(TimeSpan.FromHours(1));
            Restart();
            given += computer.Phone.SpendHearts();
            computer.Clock.SetRight();
            Restart();
            given += computer.Phone.SpendHearts();
        }

        // The bound is what a single hour yields. Five turns that each paid for their hour anew
        // would go beyond it.
        Assert.InRange(given, 0, (int)TimeSpan.FromHours(1).TotalSeconds / GameRules.Default.Energy.RecoverySeconds);

        // The hour lent is waited out: an hour asleep then gives nothing, and the time after it counts again.
        computer.Clock.Sleep(TimeSpan.FromHours(1));
        Restart();
        Assert.Equal(0, computer.Hearts);
        computer.Clock.Sleep(TimeSpan.FromMinutes(10));
        Restart();
        // Ten minutes give two hearts again, so the debt of the borrowed hour has been paid and
        // does not linger.
        Assert.Equal(2, computer.Hearts);

        void Restart()
        {
            if (restarts)
                computer.Restart();
        }
    }

    [Theory]
    [InlineData(0, 10, 2)] // Ten minutes with the server down.
    [InlineData(-60, 0, 0)] // A clock set back at a restart, and put right at the next.
    [InlineData(-60, 10, 2)]
    public void A_restart_counts_the_time_that_passed_and_nothing_of_a_clock_set_back(int minutesSet, int minutesDown, int hearts)
    {
        using var computer = new Computer(Data);
        computer.Phone.SpendHearts();
        // The time moves on before Restart, and no request falls in between, so the first question
        // about hearts goes to the new server.
        computer.Clock.Advance(TimeSpan.FromMinutes(minutesDown));
        // A negative number sets the clock back, as SetAhead merely adds it to the setting.
        computer.Clock.SetAhead(TimeSpan.FromMinutes(minutesSet));
        computer.Restart();
        // While the clock is wrong the server may give fewer hearts than are due, but not more;
        // the exact number is asked for once the clock is right.
        Assert.InRange(computer.Hearts, 0, hearts);

        computer.Clock.SetRight();
        computer.Restart();
        Assert.Equal(hearts, computer.Hearts);

        // The next heart takes as long as ever.
        computer.Clock.Advance(TimeSpan.FromSeconds(GameRules.Default.Energy.RecoverySeconds - 1));
        Assert.Equal(hearts, computer.Hearts);
        computer.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(hearts + 1, computer.Hearts);
    }

    [Fact]
    public void A_kept_time_that_cannot_be_read_is_told_and_the_server_goes_on_from_the_wall_clock()
    {
        using var computer = new Computer(Data);
        computer.Phone.SpendHearts();
        computer.Clock.Advance(TimeSpan.FromMinutes(10));
        // The row is changed after the old server has closed the file and before the new one reads
        // it; the using closes this connection in time.
        computer.Restart(whileDown: () =>
        {
            using var database = Database.Open(Data);
            database.Execute("UPDATE server_time SET time = ?1", long.MaxValue);
        });

        // Ten minutes by the wall clock give the two hearts. Asking twice shows that the number
        // holds and that the warning is not repeated.
        Assert.Equal(2, computer.Hearts);
        Assert.Equal(2, computer.Hearts);
        Assert.Single(computer.Warnings);
    }

    [Fact]
    public async Task A_kill_in_mid_play_loses_no_answered_request_and_leaves_the_ledger_whole()
    {
        var phone = new Device("phone");
        var passed = 0;
        // A process of its own, because a server inside the test could not be killed without
        // ending the test.
        using (var process = new ServerProcess(Data))
        {
            phone.Connect(process.Origin).Join();
            // Without this option SetResult could run the rest of the test on the playing thread,
            // and the kill would then not fall in the middle of play.
            var underWay = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            var playing = Task.Run(() =>
            {
                while (true)
                {
                    phone.PassLevel();
                    // Counted after PassLevel returns, so the number covers levels whose requests
                    // were all answered.
                    if (++passed == 5)
                        underWay.SetResult();
                }
            });
            // Also goes on if play fails early, where waiting for the signal alone would hang.
            await Task.WhenAny(underWay.Task, playing);
            process.Kill();
            // The loop has no end of its own, so the kill ends it with an exception. Code 0 stands
            // for a request that got no answer.
            Assert.Equal(0, (await Assert.ThrowsAsync<ApiException>(() => playing)).ErrorCode);
        }

        using var restarted = GameServer.Start(new ServerOptions { DataDirectory = Data });
        // The server may have ended one more level than the phone counted: if the kill falls after
        // the eighth EndLevel but before its lines are credited, passed is 7 and the level 8. No
        // login is needed, as the token is still good.
        Assert.InRange(phone.Connect(restarted.Origin).User.Level!.Value, Math.Max(passed, 5), passed + 1);
        phone.AssertLogsAddUp();
    }

    [Fact]
    public void Parallel_requests_pay_once_and_never_overdraw_even_through_two_servers_on_one_file()
    {
        using var first = GameServer.Start(new ServerOptions { DataDirectory = Data });
        var phone = new Device("phone").Connect(first.Origin).Join();
        using var second = GameServer.Start(new ServerOptions { DataDirectory = Data });
        // The level is set first, and the money is set to an amount that a few top-ups use up.
        var account = first.Account(phone.Id).Edit(player => player.Level = 10);
        account.Money = 6;
        // Both windows have the same id, key and token, so the servers see one player.
        Device[] windows = [phone, phone.Twin(second.Origin)];

        Assert.Equal(1, Successes(window => window.Redeem("WELCOME")));
        // The code added 1 to the 6, so three top-ups of 2 fit into 7 and leave 1. A fourth would
        // overdraw.
        Assert.Equal(3, Successes(window => window.TopUp(2, withMoney: true)));
        Assert.Equal(1, account.Money);
        Assert.Equal(3, account.Orders.Count);
        Assert.True(account.LedgerAddsUp);

        int Successes(Action<Device> request)
        {
            var outcomes = new Exception?[12];
            // Even numbers go to the first server and odd ones to the second, six requests each. A
            // thread writes just its own slot, so the array needs no lock.
            var threads = outcomes
                .Select((_, i) => new Thread(() => outcomes[i] = Record.Exception(() => request(windows[i % 2]))))
                .ToList();
            // All are started before the first is waited for; otherwise the requests would run one
            // after another.
            threads.ForEach(thread => thread.Start());
            threads.ForEach(thread => thread.Join());
            // The losers must be told of a conflict. A busy database or an internal error would
            // show as another code and fail here.
            Assert.All(outcomes.OfType<Exception>(), error => Assert.Equal(409, Assert.IsType<ApiException>(error).ErrorCode));
            return outcomes.Count(outcome => outcome is null);
        }
    }

    [Fact]
    public void Only_the_owner_can_read_the_files_and_they_hold_no_token()
    {
        using var server = GameServer.Start(new ServerOptions { DataDirectory = Data });
        var phone = new Device("phone").Connect(server.Origin).Join();
        // Unix file modes cannot be read on Windows, where .NET throws instead.
        if (OperatingSystem.IsWindows())
            return;

        var stored = "";
        foreach (var file in Directory.GetFiles(Data))
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
            // Latin-1 turns each byte into one character, so plain text can be searched for even
            // among binary data.
            stored += Encoding.Latin1.GetString(File.ReadAllBytes(file));
        }

        // Finding the invite code proves that the search works on these files, which gives weight
        // to not finding the token.
        Assert.Contains(phone.InviteCode, stored);
        Assert.DoesNotContain(phone.Token, stored);
    }

    [Fact]
    public async Task It_holds_a_loopback_port_serves_avatars_there_and_frees_it_when_disposed()
    {
        using var client = new HttpClient(HttpTransport.CreateNetworkHandler(useProxy: false));
        using var server = GameServer.Start(new ServerOptions());
        // The port is taken from the running server's origin, to claim it once while it is held
        // and once after it is freed.
        var samePort = new ServerOptions { Port = new Uri(server.Origin).Port };

        Assert.StartsWith("http://127.0.0.1:", server.Origin);
        Assert.Throws<SocketException>(() => GameServer.Start(samePort));
        var picture = await client.GetByteArrayAsync(new Device("phone").Connect(server.Origin).PreLogin().Avatar);
        // A PNG file starts with one byte that is not text, followed by these three letters.
        Assert.Equal("PNG"u8, picture.AsSpan(1, 3));
        // A body of 20,000 bytes is over the limit, and the answer is a proper 413 that the client
        // can read.
        var flood = await client.PostAsync($"{server.Origin}/plinthar/login/pre", new ByteArrayContent(new byte[20_000]));
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, flood.StatusCode);

        // Disposed early to free the port. The using disposes it once more at the end, so Dispose
        // has to bear a second call.
        server.Dispose();
        using var next = GameServer.Start(samePort);
        await next.Ready;
    }

    [Theory]
    [InlineData("/plinthar/login/pre", false, "400 Bad Request", "Server_Malformed")]
    [InlineData("/plinthar/game/energy/consume", false, "400 Bad Request", "Server_Malformed")]
    [InlineData("/plinthar/game/energy/consume", true, "400 Bad Request", "Server_Malformed")]
    [InlineData("/nowhere", true, "404 Not Found", "Server_NotOffered")]
    public async Task A_chunk_too_large_to_count_is_refused_as_a_bad_request_and_the_server_goes_on(
        string path, bool withToken, string status, string term)
    {
        using var server = GameServer.Start(new ServerOptions { DataDirectory = Data });
        var phone = new Device("phone").Connect(server.Origin).Join();
        var token = withToken ? $"Authorization: Bearer {phone.Token}\r\n" : "";

        // The sizes are no hexadecimal number, 2^31, which is one more than an int holds, and the
        // largest unsigned 64-bit number.
        foreach (var size in (string[])["zz", "80000000", "FFFFFFFFFFFFFFFF"])
        {
            var answer = await RawExchange(server.Origin,
                $"POST {path} HTTP/1.1\r\nHost: 127.0.0.1\r\n{token}Transfer-Encoding: chunked\r\n\r\n{size}\r\n{{}}");
            Assert.StartsWith($"HTTP/1.1 {status}\r\n", answer);
            // The body is the bare term. An unknown path answers that it is not offered, whatever
            // its chunk looks like.
            Assert.EndsWith($"\r\n\r\n{term}", answer);
        }

        // The phone began with 10 hearts, so 9 after this call means that the refused consume
        // requests took none.
        Assert.Equal(9, phone.ConsumeEnergy().Remaining);
    }

    [Fact]
    public async Task A_damaged_file_is_reported_and_left_as_it_is()
    {
        // Written into the folder itself, which exists already, unlike Data.
        var file = Path.Combine(folder.FullName, Database.FileName);
        await File.WriteAllTextAsync(file, "This is no database, but it may be all that is left of one.");
        List<Exception> faults = [];
        using var server = GameServer.Start(new ServerOptions { DataDirectory = folder.FullName, OnError = faults.Add });

        // Start returns although the file is no database; the failure comes out through Ready.
        var failure = await Assert.ThrowsAnyAsync<Exception>(() => server.Ready);

        Assert.Equal(500, Assert.Throws<ApiException>(() => new Device("phone").Connect(server.Origin).PreLogin()).ErrorCode);
        // The request in between got a 500 but did not report the fault again, and OnError
        // received the same exception that Ready throws.
        Assert.Same(failure, Assert.Single(faults));
        Assert.StartsWith("This is no database", await File.ReadAllTextAsync(file));
    }

    [Fact]
    public async Task A_file_whose_pages_are_damaged_is_found_out_at_start_up_and_left_as_it_is()
    {
        using (var server = GameServer.Start(new ServerOptions { DataDirectory = Data, Listen = false }))
        {
            // A hundred accounts make the file grow over many pages, so that there is something to
            // damage after the first.
            for (var player = 0; player < 100; player++)
                server.Account($"phone-{player}");
        }

        var file = Path.Combine(Data, Database.FileName);
        var damaged = await File.ReadAllBytesAsync(file);
        // Starts at the second page and spares the first, whose header marks the file as an SQLite
        // database. It still opens as one, and the damage has to be found in the pages.
        for (var page = PageSize; page < damaged.Length; page += PageSize)
            damaged.AsSpan(page + 8, 4).Fill(0xFF);
        await File.WriteAllBytesAsync(file, damaged);
        using var restarted = GameServer.Start(new ServerOptions { DataDirectory = Data });

        var failure = await Assert.ThrowsAsync<DamagedDatabaseException>(() => restarted.Ready);

        Assert.Contains($"'{file}' is damaged", failure.Message);
        // Compared byte for byte, so neither a repair nor a journal may have changed the file.
        Assert.Equal(damaged, await File.ReadAllBytesAsync(file));
    }

    /// <summary>One phone, and a server on a file that a test starts again as often as it likes, on a computer's clock.</summary>
    private sealed class Computer : IDisposable
    {
        private readonly ServerOptions options;
        private GameServer server;

        public Computer(string data)
        {
            // Clock and Warnings are set by their initialisers before this body runs, so the
            // options can use them here.
            options = new ServerOptions { DataDirectory = data, Clock = Clock, Listen = false, OnWarning = Warnings.Add };
            server = Start();
            // Joins once; after a restart the phone goes on with the token it has.
            Phone.Join();
        }

        public ComputerClock Clock { get; } = new(new DateTimeOffset(2030, 5, 17, 12, 0, 0, TimeSpan.Zero));

        public Device Phone { get; } = new("phone");

        public List<string> Warnings { get; } = [];

        /// <summary>
        /// Each read asks the server, which then answers for the clock's present time.
        /// </summary>
        public int Hearts => Receive<GetEnergyRespDto>(Phone.Energy.TavikEnergyControllerGetEnergy)!.Energy!.Value;

        /// <param name="whileDown">Done to the file while no server has it open.</param>
        public void Restart(Action? whileDown = null)
        {
            // The old server must be gone before whileDown touches the file and before the new one
            // opens it.
            server.Dispose();
            whileDown?.Invoke();
            server = Start();
        }

        public void Dispose() => server.Dispose();

        private GameServer Start()
        {
            var started = GameServer.Start(options);
            // The handler belongs to one server, so the phone has to be connected again after each
            // start.
            Phone.Connect(started.Origin, Clock, started.CreateHandler());
            return started;
        }
    }

    /// <summary>Sends the bytes as they stand on a socket of its own and gives the whole answer, which ends the connection.</summary>
    private static async Task<string> RawExchange(string origin, string request)
    {
        // A plain socket, because HttpClient frames chunks itself and would not send a malformed
        // size.
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // One limit of ten seconds for the whole exchange, so a server that does not close the
        // connection fails the test instead of hanging it.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        await socket.ConnectAsync(IPAddress.Loopback, new Uri(origin).Port, patience.Token);
        await socket.SendAsync(Encoding.ASCII.GetBytes(request), patience.Token);

        var received = "";
        var buffer = new byte[4096];
        // An answer can arrive in several pieces; a length of 0 means that the server has closed
        // its side.
        for (int length; (length = await socket.ReceiveAsync(buffer, patience.Token)) > 0;)
            received += Encoding.UTF8.GetString(buffer, 0, length);
        return received;
    }
}
