using Brimvale.LocalServer;

namespace Brimvale.Driver;

/// <summary>The whole game without a window, for tests that read like a player's story.</summary>
public sealed partial class TestGame : HeadlessHost
{
    /// <summary>An operation that goes on after an answer sends its next request within this many frames.</summary>
    private const int QuietFrames = 4;

    private readonly GameOptions options;

    /// <summary>The server and the devices. The first launch of a test owns them, and later ones borrow them.</summary>
    private readonly List<IDisposable> equipment;

    private readonly bool ownsEquipment;
    private bool hasQuit;

    private TestGame(GameOptions options, TestDevice device, TestGame? earlier)
        : base(options with { DataDirectory = device.DataDirectory })
    {
        (this.options, Device, Server) = (options, device, earlier?.Server ?? new TestServer(options));
        (equipment, ownsEquipment) = (earlier?.equipment ?? [Server], earlier is null);
        if (!equipment.Contains(device))
            equipment.Add(device);

        var phone = new Phone
        {
            Browser = Browser,
            Device = device,
            KeyStore = device,
            SignIn = SignIn,
            Adverts = Adverts,
            NativeAdverts = Adverts,
            Social = Social,
            Review = Review,
            CrashReporting = CrashReporting,
            Network = Server,
        };
        GameScene.Build(Scene, phone, options.Settings with { ProductionOrigin = Server.Origin, TestOrigin = Server.Origin });
    }

    public TestServer Server { get; }

    public TestDevice Device { get; }

    public TestBrowser Browser { get; } = new();

    public TestSignIn SignIn { get; } = new();

    public TestAdverts Adverts { get; } = new();

    public TestSocial Social { get; } = new();

    public TestReview Review { get; } = new();

    public TestCrashReporting CrashReporting { get; } = new();

    /// <summary>The text in the message box; none while the box is hidden.</summary>
    public string? Message => Shows<MessageUI>() ? Page<MessageUI>().messageLocalize.Label.Text : null;

    /// <summary>The texts of the tips on screen.</summary>
    public List<string> Tips => Texts(Page<MessageTipUI>().Node);

    /// <summary>The player's account on the server. Touching it before the first frame makes the player a returning one.</summary>
    internal AccountHandle Account => Server.Account(Device.GetAndroidId());

    /// <summary>A new player's game after its first frame, with the pre-login under way.</summary>
    /// <param name="arrange">Runs before that frame.</param>
    public static TestGame Launch(GameOptions? options = null, Action<TestGame>? arrange = null) =>
        OnNewDevice(options ?? new GameOptions(), earlier: null).Start(arrange, waitForHome: false);

    /// <summary>A returning player on the home page, with nothing loading.</summary>
    /// <param name="level">The number of levels passed.</param>
    /// <param name="arrange">Runs before the first frame.</param>
    public static TestGame AtHome(
        int level = 0, decimal money = 0, decimal diamonds = 0, GameOptions? options = null, Action<TestGame>? arrange = null) =>
        OnNewDevice(options ?? new GameOptions(), earlier: null).StartAs(level, money, diamonds, arrange);

    /// <summary>Quits, and launches again on the same device and server as far as the home page.</summary>
    public TestGame Relaunch(Action<TestGame>? arrange = null)
    {
        Quit();
        return new TestGame(options, Device, this).Start(arrange, waitForHome: true);
    }

    /// <summary>Quits, and brings a player with another device to the home page of the same server.</summary>
    public TestGame AnotherPlayer(int level = 0, decimal money = 0, decimal diamonds = 0, Action<TestGame>? arrange = null)
    {
        Quit();
        return OnNewDevice(options with { DataDirectory = null }, this).StartAs(level, money, diamonds, arrange);
    }

    public void WaitForHome()
    {
        WaitUntil(() => LoginController.Instance.isLoginComplete, limitSeconds: 60);
        Settle();
    }

    /// <summary>Steps until the game has had every answer that is not held, and has stopped asking.</summary>
    public void Settle()
    {
        var (sent, quietFrames) = (Server.Requests.Count, 0);
        WaitUntil(HasSettled, limitSeconds: 120, "the game stopped sending requests");

        bool HasSettled()
        {
            quietFrames = Server.Requests.Count > sent || Server.HasDelayedAnswers ? 0 : quietFrames + 1;
            sent = Server.Requests.Count;
            return quietFrames > QuietFrames;
        }
    }

    public T Page<T>()
        where T : UIPage => UIController.GetPage<T>();

    public bool Shows<T>()
        where T : UIPage => Page<T>().IsPageDisplayed;

    /// <summary>The English text of a term, or the current language's.</summary>
    public string Term(string term) => Scene.Localization.Find(term) ?? throw new KeyNotFoundException($"There is no term \"{term}\".");

    public override void Dispose()
    {
        Quit();
        if (!ownsEquipment)
            return;

        equipment.ForEach(item => item.Dispose());
        equipment.Clear();
    }

    protected override void BeforeFrame()
    {
        OutsideScene(Server.DeliverDueAnswers);
        Adverts.RaiseEvents();
    }

    private static TestGame OnNewDevice(GameOptions options, TestGame? earlier) =>
        new(options, new TestDevice($"device-{earlier?.equipment.Count ?? 1}", options), earlier);

    private TestGame StartAs(int level, decimal money, decimal diamonds, Action<TestGame>? arrange) => Start(
        game =>
        {
            var account = Account.Edit(player => (player.Level, player.Country) = (level, options.Region));
            (account.Money, account.Diamonds) = (money, diamonds);
            arrange?.Invoke(game);
        },
        waitForHome: true);

    private TestGame Start(Action<TestGame>? arrange, bool waitForHome)
    {
        try
        {
            arrange?.Invoke(this);
            Step();
            if (waitForHome)
                WaitForHome();
            return this;
        }
        catch
        {
            // The caller never gets the game, and a scene left running would fail every later test.
            Dispose();
            throw;
        }
    }

    private void Quit()
    {
        if (!hasQuit)
            base.Dispose();
        hasQuit = true;
    }
}
