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

        var fieldOfView = new CameraFOVAdapter();
        (scene.Camera.Distance, scene.Camera.FieldOfView) = (CameraDistance, fieldOfView.baseFOV);
        scene.Camera.Node.Add(fieldOfView);

        var puzzle = new PuzzleManagers();
        var uiRoot = Kit.Canvas("UI").With(new UIController()).With(Pages(puzzle, new EnergyCountDownHelper(), new EnergyUI()));
        scene.Root.With(new Node("Game").With(Sky(fieldOfView.baseFOV), Managers(uiRoot, puzzle), uiRoot));
    }

    // From the back to the front.
    private static Node[] Pages(PuzzleManagers puzzle, EnergyCountDownHelper energy, EnergyUI energyBar) =>
    [
        Page<MainUI>(HomeLooks.Home),

        Page<GameUI>(page => LevelLooks.Game(page, puzzle)),
        Page<TargetUI>(LevelLooks.Target),
        Page<ComboUI>(LevelLooks.Combo),
        Page<GameFruitBonusUI>(LevelLooks.FruitBonus),

        Page<RoyalPassUI>(RoyalPassLooks.RoyalPass),

        Page<TopUserInfoUI>(TopBarLooks.Balances),
        Page(energyBar, page => TopBarLooks.EnergyBar(page, energy)),

        Page<TaskUI>(TaskLooks.Tasks),

        Page<HelperUI>(ReferralLooks.Referrals),
        Page<HelperListUI>(ReferralLooks.Helpers),
        Page<HelperActivateUI>(ReferralLooks.Activation),
        Page<ClubUI>(ContactLooks.Club),

        Page<WithDrawCoinUI>(CashOutLooks.Money),
        Page<WithDrawDiamondUI>(CashOutLooks.Diamonds),
        Page<WithDrawMethodUI>(PayoutMethodLooks.Form),
        Page<WithDrawRecordUI>(OrderLooks.History),

        Page<WithdrawBonusUI>(TopUpLooks.TopUp),
        Page<WithdrawBonusInputUI>(TopUpLooks.NumberEntry),
        Page<WithdrawBonusRecordUI>(TopUpLooks.History),

        Page<WithDrawSuccessUI>(OrderLooks.Success),

        Page<SettingUI>(SettingsLooks.Settings),
        Page<BonusUI>(SettingsLooks.Redeem),

        Page<ContactServiceUI>(ContactLooks.Service),
        Page<ContactDiamondDetailsUI>(ContactLooks.DiamondLog),
        Page<ContactMoneyDetailsUI>(ContactLooks.MoneyLog),

        Page<PassLevelUI>(LevelEndLooks.Result),
        Page<ReviveUI>(LevelEndLooks.Revive),
        Page<FailUI>(LevelEndLooks.Fail),
        Page<BuyEnergyUI>(EnergyLooks.Buy),
        Page<WaitEnergyUI>(page => EnergyLooks.Wait(page, energy)),

        Page<LoginUI>(EntranceLooks.Login),

        Page<FlyEffectUI>(TopBarLooks.FlyingIcons),
        Page<BusPointEffectUI>(TopBarLooks.FlyingLabels),

        // The heart that a level's energy costs flies on the mask that holds off presses meanwhile, above any dialog.
        Page<UserMaskUI>(_ => OverlayLooks.UserMask(energyBar)),
        Page<LoadingLevelUI>(EntranceLooks.Transition),

        Page<LoadingUI>(OverlayLooks.Loading),
        Page<MessageTipUI>(OverlayLooks.Tips),
        Page<MessageUI>(OverlayLooks.Message),
        Page<DebugUI>(_ => Kit.Group()),
    ];

    private static Node Managers(Node uiRoot, PuzzleManagers puzzle) => new Node("Managers").With(
        new Node("Puzzle").With(puzzle.All(uiRoot).Select(Manager)),
        Manager(new GameData()),
        Manager(new Utils()),
        Manager(new LanguageManager()),
        Manager(new ApiController()),
        Manager(Login(DesignSettings.Current)),
        Adverts(DesignSettings.Current),
        Manager(new InAppReviewManager()),
        Manager(new CrashReportingManager()),
        Manager(new AudioController { settings = SoundList.Settings() }),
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

    private static Node Page<T>(Func<T, Node> look)
        where T : UIPage, new() => Page(new T(), look);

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
