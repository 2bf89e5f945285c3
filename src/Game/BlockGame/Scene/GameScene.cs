using Brimvale.Design;
using Brimvale.Http.Client;
using R3;

namespace Brimvale.Game;

/// <summary>The game's one scene: the camera, the sky, the managers and every page.</summary>
public static class GameScene
{
    /// <summary>Ten world units, the height at which a dragged piece floats, are then one board cell.</summary>
    private const float CameraDistance = 284;

    /// <summary>Fills an empty scene. The game starts on the scene's first frame.</summary>
    public static void Build(Scene scene, Phone phone, DesignSettings settings)
    {
        Phone.Install(phone);
        DesignSettings.Current = settings;
        ObservableSystem.RegisterUnhandledExceptionHandler(Log.Fault);
        scene.Ended += ResetClassWideState;
        scene.Localization.Languages = Languages.All;

        // The first frame draws the sky over the whole screen, which at the game's shape is the size of its picture:
        // that picture is made on another thread while the pages are built and the first frame runs.
        Kit.Art(Kit.SkyArt).RasterAhead(scene.Host.ScreenSize, opaque: true);

        var fieldOfView = new CameraFOVAdapter();
        (scene.Camera.Distance, scene.Camera.FieldOfView) = (CameraDistance, fieldOfView.baseFOV);
        scene.Camera.Node.Add(fieldOfView);

        var (puzzle, sounds) = (new PuzzleManagers(), SoundList.Settings());
        var uiRoot = Kit.Canvas("UI").With(new UIController()).With(Pages(puzzle, new EnergyCountDownHelper(), new EnergyUI()));
        puzzle.AwaitLayouts();
        scene.Root.With(new Node("Game").With(Sky(fieldOfView.baseFOV), Managers(uiRoot, puzzle, sounds), uiRoot));
        ReadAhead(uiRoot, nameof(MainUI), nameof(TopUserInfoUI), nameof(EnergyUI));
    }

    /// <summary>
    /// Reads the art of the pages on another thread while the launch waits for the server, so that the frame that first
    /// shows them, the home page and its top bar after the login, only draws it.
    /// </summary>
    private static void ReadAhead(Node uiRoot, params string[] pages)
    {
        var art = new HashSet<Sprite>();
        foreach (var page in pages)
        {
            foreach (var picture in uiRoot.FindChild(page)!.GetAll<Picture>())
            {
                if (picture.Sprite is { } sprite)
                    art.Add(sprite);
            }
        }

        _ = Task.Run(() =>
        {
            foreach (var sprite in art)
                _ = sprite.Size;
        });
    }

    // From the back to the front. Each page is made with its own constructor: one called through a type parameter would
    // be found by reflection, which costs more than building a small page's look.
    private static Node[] Pages(PuzzleManagers puzzle, EnergyCountDownHelper energy, EnergyUI energyBar) =>
    [
        Page(new MainUI(), HomeLooks.Home),

        Page(new GameUI(), page => LevelLooks.Game(page, puzzle)),
        Page(new TargetUI(), LevelLooks.Target),
        Page(new ComboUI(), LevelLooks.Combo),
        Page(new GameFruitBonusUI(), LevelLooks.FruitBonus),

        Page(new RoyalPassUI(), RoyalPassLooks.RoyalPass),

        Page(new TopUserInfoUI(), TopBarLooks.Balances),
        Page(energyBar, page => TopBarLooks.EnergyBar(page, energy)),

        Page(new TaskUI(), TaskLooks.Tasks),

        Page(new HelperUI(), ReferralLooks.Referrals),
        Page(new HelperListUI(), ReferralLooks.Helpers),
        Page(new HelperActivateUI(), ReferralLooks.Activation),
        Page(new ClubUI(), ContactLooks.Club),

        Page(new WithDrawCoinUI(), CashOutLooks.Money),
        Page(new WithDrawDiamondUI(), CashOutLooks.Diamonds),
        Page(new WithDrawMethodUI(), PayoutMethodLooks.Form),
        Page(new WithDrawRecordUI(), OrderLooks.History),

        Page(new WithdrawBonusUI(), TopUpLooks.TopUp),
        Page(new WithdrawBonusInputUI(), TopUpLooks.NumberEntry),
        Page(new WithdrawBonusRecordUI(), TopUpLooks.History),

        Page(new WithDrawSuccessUI(), OrderLooks.Success),

        Page(new SettingUI(), SettingsLooks.Settings),
        Page(new BonusUI(), SettingsLooks.Redeem),

        Page(new ContactServiceUI(), ContactLooks.Service),
        Page(new ContactDiamondDetailsUI(), ContactLooks.DiamondLog),
        Page(new ContactMoneyDetailsUI(), ContactLooks.MoneyLog),

        Page(new PassLevelUI(), LevelEndLooks.Result),
        Page(new ReviveUI(), LevelEndLooks.Revive),
        Page(new FailUI(), LevelEndLooks.Fail),
        Page(new BuyEnergyUI(), EnergyLooks.Buy),
        Page(new WaitEnergyUI(), page => EnergyLooks.Wait(page, energy)),

        Page(new LoginUI(), EntranceLooks.Login),

        Page(new FlyEffectUI(), TopBarLooks.FlyingIcons),
        Page(new BusPointEffectUI(), TopBarLooks.FlyingLabels),

        // The heart that a level's energy costs flies on the mask that holds off presses meanwhile, above any dialog.
        Page(new UserMaskUI(), _ => OverlayLooks.UserMask(energyBar)),
        Page(new LoadingLevelUI(), EntranceLooks.Transition),

        Page(new LoadingUI(), OverlayLooks.Loading),
        Page(new MessageTipUI(), OverlayLooks.Tips),
        Page(new MessageUI(), OverlayLooks.Message),
        Page(new DebugUI(), _ => Kit.Group()),
    ];

    private static Node Managers(Node uiRoot, PuzzleManagers puzzle, AudioSettings sounds) => new Node("Managers").With(
        new Node("Puzzle").With(puzzle.All(uiRoot).Select(Manager)),
        Manager(new GameData()),
        Manager(new Utils()),
        Manager(new LanguageManager()),
        Manager(new ApiController()),
        Manager(Login(DesignSettings.Current)),
        Adverts(DesignSettings.Current),
        Manager(new InAppReviewManager()),
        Manager(new CrashReportingManager()),
        Manager(new AudioController { settings = sounds }),
        Manager(new GameManager { uIController = uiRoot.Get<UIController>()!, gameConfig = puzzle.Settings }));

    private static LoginController Login(DesignSettings settings) => new()
    {
        debugServerOn = settings.DebugServerOn,
        currentUser = settings.CurrentUser,
        countrySelect = settings.CountrySelect,
    };

    private static Node Adverts(DesignSettings settings)
    {
        var switches = new ADSDKApi { closeAd = settings.CloseAd, skipAd = settings.SkipAd };
        var network = new AdNetworkWrapper { interstitialApi = new(), bannerApi = new(), rewardApi = new() };
        return Manager(new ADSManager { adSDKApi = switches })
            .With(switches).With(network).With(network.interstitialApi).With(network.bannerApi).With(network.rewardApi);
    }

    /// <summary>The sky stands in the world, not on the canvas, so the camera decides how much of it is seen.</summary>
    private static Node Sky(float fieldOfView)
    {
        var worldHeight = 2 * CameraDistance * MathF.Tan(float.DegreesToRadians(fieldOfView) / 2);
        return Kit.Sky().Sized(Theme.ScreenSize.X, Theme.ScreenSize.Y).Scaled(worldHeight / Theme.ScreenSize.Y);
    }

    private static Node Manager(Component manager) => new Node(manager.GetType().Name).With(manager);

    private static Node Page<T>(T page, Func<T, Node> look)
        where T : UIPage => look(page).Named(typeof(T).Name).Fill().With(page);

    // Whatever outlives the scene is put back here, so that the next scene starts like a new process.
    private static void ResetClassWideState()
    {
        Phone.Install(null);
        DesignSettings.Current = new DesignSettings();
        LogTool.EnableLog = true;
        Configuration.ResetDefault();
        DataManager.ResetClassWideState();
        UIController.ResetClassWideState();
    }
}
