namespace Brimvale.Driver;

/// <summary>The whole game without a window, for tests that read like a player's story.</summary>
public sealed partial class TestGame : HeadlessHost
{
    private TestGame(HeadlessOptions? options)
        : base(options) =>
        GameScene.Build(Scene, new Phone { Browser = Browser }, new DesignSettings { UpdateUrl = "https://store.example.org/plinthar" });

    public TestBrowser Browser { get; } = new();

    /// <summary>The text in the message box; none while the box is hidden.</summary>
    public string? Message => Shows<MessageUI>() ? Page<MessageUI>().messageLocalize.Label.Text : null;

    /// <summary>The texts of the tips on screen.</summary>
    public List<string> Tips => Texts(Page<MessageTipUI>().Node);

    /// <summary>A player on the home page, with nothing loading.</summary>
    public static TestGame AtHome(HeadlessOptions? options = null)
    {
        var game = new TestGame(options);
        game.Step();
        UIController.HidePage<LoadingUI>();
        return game;
    }

    public T Page<T>()
        where T : UIPage => UIController.GetPage<T>();

    public bool Shows<T>()
        where T : UIPage => Page<T>().IsPageDisplayed;

    /// <summary>The English text of a term, or the current language's.</summary>
    public string Term(string term) => Scene.Localization.Find(term) ?? throw new KeyNotFoundException($"There is no term \"{term}\".");
}
