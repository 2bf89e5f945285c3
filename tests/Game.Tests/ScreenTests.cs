/*
 * Plays the game from login to the energy dialogs in many languages and screen sizes, saving
 * pictures of the pages and collecting their flaws. Tour runs two games in turn, a first launch
 * and then a seasoned player, through steps that share the game, folder, flaws and seen fields.
 * Picture waits for a page, saves it and records its flaws and type, while Visit opens a page,
 * pictures it and closes it again. BackToHome closes what is open, so that the next opener can
 * start from the home page. Flaws and missed page types are reported only at the end of the tour.
 */
using Brimvale.Design;
using Brimvale.LocalServer.Rules;
using SkiaSharp;

namespace Brimvale.Game.Tests;

/// <summary>Walks through every page as a player would, and leaves a picture of each under artifacts/screens.</summary>
public sealed class ScreenTests
{
    /// <summary>
    /// The default wait before a picture, and the pause after a page is closed, so that neither
    /// happens in the middle of a transition.
    /// </summary>
    private const double PopInSeconds = 0.4;

    /// <summary>Longer than the most that the home page waits between two questions for news.</summary>
    private const double NoticeWaitSeconds = 45;

    /// <summary>Long enough for the line of news to be wholly in view.</summary>
    private const double NoticeCrossingSeconds = 4;

    /// <summary>
    /// Gathered over the whole tour rather than asserted at once, so that one run reports the flaws
    /// of many pages and the later pictures are still taken.
    /// </summary>
    private readonly List<string> flaws = [];
    /// <summary>
    /// Page types that have been pictured or need no picture. A new page type must be reached by
    /// the tour or listed here, or the last check in Tour fails.
    /// </summary>
    private readonly HashSet<Type> seen = [typeof(UserMaskUI), typeof(DebugUI)]; // These two show nothing.
    /// <summary>
    /// Assigned twice by Tour, whose using statements dispose of each game before the field is used
    /// for the next.
    /// </summary>
    private TestGame game = null!;
    private string folder = "";

    [Theory]
    [InlineData("en", "US")]
    [InlineData("tl", "PH")]
    [InlineData("id", "ID")]
    [InlineData("ms", "MY")]
    [InlineData("pt-BR", "BR")]
    [InlineData("vi", "VN")]
    [InlineData("ar", "SA")]
    [InlineData("tr", "TR")]
    [InlineData("th", "TH")]
    [InlineData("pa", "PK")]
    [InlineData("bn", "BD")]
    [InlineData("my", "MM")]
    public void Every_page_is_whole_in_every_language(string language, string region) =>
        Tour(language, new GameOptions { Language = language, Region = region });

    [Theory]
    [InlineData(1080, 2400)]
    [InlineData(1536, 2048)]
    [InlineData(540, 902)] // The lowest canvas: just too narrow to be scaled by its height.
    public void Every_page_is_whole_on_other_screens(int width, int height) =>
        Tour($"{width}x{height}", new GameOptions { ScreenSize = new SKSizeI(width, height) });

    private void Tour(string name, GameOptions options)
    {
        folder = Path.Combine(Repository.Root, "artifacts", "screens", name);
        using (game = TestGame.AtLogin(options))
            FirstLaunch();

        // The steps below share one account and run in order, so what one of them spends, earns or
        // wins carries over to the next.
        using (game = TestGame.AtHome(level: 11, money: 62.4m, diamonds: 8860, options, ArrangeSeasonedPlayer))
        {
            Rewards();
            Referrals();
            CashOut();
            TopUp();
            Settings();
            Levels();
        }

        Assert.True(flaws.Count == 0, string.Join('\n', flaws.Distinct()));
        // Reflection finds the concrete UIPage subclasses, so a page that is added to the game but
        // not to the tour is named in the failure.
        Assert.Empty(typeof(UIPage).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(UIPage)) && !type.IsAbstract).Except(seen));
    }

    private static void ArrangeSeasonedPlayer(TestGame game)
    {
        foreach (var level in new[] { 31, 18, 15, 6, 2 })
            game.Account.AddHelper(level);

        game.Account.Edit(player =>
        {
            (player.RoyalLevel, player.Energy, player.Today.ActivityPoints) = (10, 8, 40);
            // Kinds 1 to 5 get 7, 14, 21, 28 and 35, so the pictured counters can be told apart.
            foreach (var kind in Enumerable.Range(1, 5))
                player.Fruits[kind] = 7 * kind;
            player.Today.Advance(TaskKind.WatchVideo, 2);
            player.Today.Advance(TaskKind.ClearLines, 30);
            player.Today.Advance(TaskKind.PassLevels, 3);
            player.Today.Advance(TaskKind.OnlineTime, 10);
        });
    }

    private void FirstLaunch()
    {
        Picture<LoginUI>();
        // Holding this answer keeps the loading page up for its picture. WaitForHome depends on
        // the Release below.
        game.Server.Hold("/plinthar/game/task/user");
        game.PressSignIn();
        Picture<LoadingUI>(after: 0.6);
        game.Server.Release();
        game.WaitForHome();

        game.Tap(game.Page<MainUI>().playButton);
        Picture<LoadingLevelUI>();
        game.WaitUntil(() => game.CanMove);
        Picture<GameUI>("-tutorial-1", after: 1.2);

        // The hand's ghost rises from its piece while the player holds that piece half-way to the board.
        var (ghost, move) = (GuideManager.Instance.handNodes[0], game.Player.BestMove());
        var slot = game.SlotPosition(move.Slot);
        game.Press(slot);
        game.MoveTo(Vector2.Lerp(slot, game.DropPosition(move), 0.5f));
        // An opacity strictly between the limits catches the ghost in mid-fade, so the picture
        // must follow at once, with no wait.
        game.WaitUntil(() => ghost.IsActiveInScene && ghost.Opacity is > 0.5f and < 1);
        Picture<GameUI>("-tutorial-drag", after: 0);
        game.MoveTo(Vector2.Zero); // Far from the board, where the piece is let go and goes back to its slot.
        game.Release();
        game.PlayMove();
        Picture<BusPointEffectUI>(after: 1.4);
        Picture<GameUI>("-tutorial-2");
        game.DragPiece(game.Player.BestMove());
        Picture<ComboUI>(after: 0.3);
        Picture<GameUI>("-tutorial-3", after: 3);
    }

    private void Rewards()
    {
        Picture<MainUI>();
        Picture<TopUserInfoUI>();
        Picture<EnergyUI>();

        var pass = game.OpenRoyalPass();
        Picture<RoyalPassUI>(after: 1);
        // The pointer goes over the list first, because a wheel event acts on what lies under the
        // pointer.
        game.MoveTo(pass.scrollRect.Node.ScreenCentre);
        game.Send(new WheelEvent(1));
        Picture<RoyalPassUI>("-scrolled");
        BackToHome();

        game.OpenTasks();
        // Claims the last row whose button is running. The flying icons are gone within about two
        // seconds, so they are pictured first, then the tip, and the settled page last.
        game.TapAndSettle(game.TaskRows.Select(row => row.getBtn).Last(button => button.IsRunning));
        Picture<FlyEffectUI>();
        Picture<MessageTipUI>();
        Picture<TaskUI>(after: 3);
        game.TapAndSettle(game.Page<TaskUI>().taskChestItems[0].btn);
        Picture<TaskUI>("-chests", after: 3);
        BackToHome();
    }

    private void Referrals()
    {
        Visit(game.OpenReferrals);
        Visit(game.OpenReferralRules, "-rules");
        Visit(game.OpenHelperList);
        Visit(game.OpenInviteCodeBox);
        Visit(game.OpenClub);
    }

    private void CashOut()
    {
        Visit(game.OpenDiamondCashOut);
        game.CashOutDiamonds();
        Picture<WithDrawSuccessUI>();
        BackToHome();

        // The order just placed is news, which the home page's banner carries across once the server is next asked.
        var notice = game.Page<MainUI>().noticeUI.Node;
        game.WaitUntil(() => notice.Scale.X == 1, limitSeconds: NoticeWaitSeconds);
        Picture<MainUI>("-notice", after: NoticeCrossingSeconds);

        game.OpenMoneyCashOut();
        Picture<WithDrawCoinUI>();
        game.OpenPayoutMethods();
        Picture<WithDrawMethodUI>();
        BackToHome();

        // The history is opened from the money cash-out page, which BackToHome has just closed, so
        // that page is opened again. Visit then closes both.
        game.OpenMoneyCashOut();
        Visit(game.OpenCashOutHistory);
    }

    private void TopUp()
    {
        // Without a number the page is pictured as locked. It stays open as the starting point for
        // the number entry, and Visit then closes both.
        game.OpenTopUp();
        Picture<WithdrawBonusUI>("-locked");
        Visit(game.OpenTopUpNumberEntry);

        var topUp = game.OpenTopUp(number: "639170000001");
        Picture<WithdrawBonusUI>();
        game.PayTopUp(topUp.cNumMoneyItem);
        Visit(game.OpenTopUpHistory);
    }

    private void Settings()
    {
        Visit(game.OpenSettings);
        Visit(game.OpenLanguageList, "-languages");
        Visit(game.OpenCustomerService);

        game.OpenRedeem();
        Picture<BonusUI>();
        game.Redeem("WELCOME");
        // Lets the reward's effects run out before the next pages are pictured.
        game.Wait(3);
        BackToHome();

        Visit(game.OpenMoneyLog);
        Visit(game.OpenDiamondLog);
    }

    private void Levels()
    {
        game.StartLevel();
        Picture<GameFruitBonusUI>(after: 0.9);
        // Plays on to half of the goal, rounded down: 7 lines for a goal of 15. Nothing opens the
        // target page by hand; the Picture call below waits for it to appear.
        while (TargetManager.Instance.clearLineCount < TargetManager.Instance.maxClearLineCount / 2)
            game.PlayMove();
        Picture<TargetUI>(after: 3);

        var move = game.Player.BestMove();
        var (slot, drop) = (game.SlotPosition(move.Slot), game.DropPosition(move));
        game.Press(slot);
        game.MoveTo(Vector2.Lerp(slot, drop, 0.5f));
        Picture<GameUI>("-drag");
        game.MoveTo(drop);
        Picture<GameUI>();
        game.Release();
        // The drop may clear lines or even end the level, so either outcome lets the tour go on.
        game.WaitUntil(() => game.CanMove || game.IsLevelOver);

        game.WinLevel();
        Picture<PassLevelUI>(after: 1);
        game.Tap(game.Page<PassLevelUI>().normalGetBtn);
        game.WaitForTransition();
        game.Wait(3);

        // The first level is won, so a second one is needed: it shows the question on quitting,
        // goes on after cancel, and is then lost to reach the revive and fail pages.
        game.StartLevel();
        game.Wait(3);
        game.Tap(game.Page<GameUI>().quitGameUIBtn);
        Picture<MessageUI>();
        game.Tap(game.Page<MessageUI>().cancelBtn);
        game.LoseLevel();
        Picture<ReviveUI>();
        game.TapAndSettle(game.Page<ReviveUI>().closeBtn);
        Picture<FailUI>();
        game.Tap(game.Page<FailUI>().closeBtn);
        game.WaitForTransition();

        Visit(game.OpenEnergyOffer);
        Visit(game.OpenEnergyWait);
    }

    /// <summary>
    /// The opener's return value is not used. Its type tells Picture which page to wait for.
    /// </summary>
    private void Visit<T>(Func<T> open, string variant = "")
        where T : UIPage
    {
        open();
        Picture<T>(variant);
        BackToHome();
    }

    /// <param name="after">Seconds from the page's show.</param>
    private void Picture<T>(string variant = "", double after = PopInSeconds)
        where T : UIPage
    {
        game.WaitUntil(game.Shows<T>, description: $"{typeof(T).Name} was shown");
        game.Wait(after);
        // A brief page can vanish during the wait, and the picture would then be saved under its
        // name without showing it.
        Assert.True(game.Shows<T>(), $"{typeof(T).Name} was gone before its picture was taken.");

        // The variant keeps several pictures of one page type from overwriting each other.
        game.SavePicture(Path.Combine(folder, typeof(T).Name + variant + ".png"));
        flaws.AddRange(game.Flaws());
        seen.Add(typeof(T));
    }

    private void BackToHome()
    {
        // A closing button is known by its cross art alone, so a dialog without a cross is left
        // open.
        static bool Closes(Button button) => button.Node.GetAll<Picture>().Any(picture => picture.Sprite == Kit.Art("cross"));

        // Takes the last tappable cross in tree order and searches again after each tap, since
        // closing a dialog can uncover another page with a cross. The loop ends when no cross can
        // be tapped, so a tap must really close its page.
        while (game.Scene.Root.GetAll<Button>().LastOrDefault(button => game.CanTap(button) && Closes(button)) is { } close)
        {
            game.TapAndSettle(close);
            game.Wait(PopInSeconds);
        }
    }
}
