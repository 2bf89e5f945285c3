/*
 * Runs a table of player steps against the kinds of network fault and checks the game after each.
 * Cases pairs the step names with the faults, and the test looks the step up again by name. For an
 * ordinary step one game serves all its routes in turn: Reach walks to the press, Before notes the
 * server's state, the route is spoiled, Act presses and Check watches. Check ends by lifting the
 * fault and going home, which is where the next Reach begins. Steps at launch get a new game for
 * each route, since the fault must be in place before the first frame.
 */
using Brimvale.LocalServer.Rules;

namespace Brimvale.Game.Tests;

/// <summary>
/// Every request that the game sends, from the place where a player sends it, with its answer spoiled in each way that
/// a network spoils one. The game must go on, show no success that the server did not grant, say something whenever it
/// brings up the message page, and leave the way home open. A late answer is a real one, so its success must show.
/// </summary>
public sealed class FaultTests
{
    /// <summary>
    /// The starting balances, which ReachOrder also puts back before each cash-out.
    /// </summary>
    private const decimal Money = 50;
    private const decimal Diamonds = 5000;
    private const string TopUpNumber = "9170000001";

    /// <summary>The game keeps money as a single-precision number.</summary>
    private const decimal MoneyRounding = 0.01m;

    /// <summary>Long enough for a late answer to come and for what follows it to be shown.</summary>
    private const double WatchSeconds = TestServer.LateSeconds + 3;

    /// <summary>Between two cash-outs or two advert tasks the server asks for a pause.</summary>
    private static readonly TimeSpan CoolDown = TimeSpan.FromMinutes(2);

    /// <summary>The player's steps, each with the requests that it sends. Those that a cache keeps come first.</summary>
    private static readonly Dictionary<string, PlayerStep> Steps = new()
    {
        ["start-up"] = new(
            [
                "~/client/config", "~/helper/code", "/plinthar/notice", "~/user", "~/level/user", "~/compose/config",
                "~/royal/user", "~/tx/config", "~/energy/config", "~/helper/config", "/plinthar/notice/config",
                "~/royal/config", "~/energy", "~/task/config", "~/task/user", "GET ~/helper/offering", "~/tx/money/user",
                "~/tx/money/config",
            ],
            Act: _ => { })
        { AtLaunch = true },
        ["sign-in"] = new(["/plinthar/login/google"], game => game.Tap(game.Page<LoginUI>().GGLoginBtn))
        {
            // The success of a sign-in is read from the controller's flag, not from a page, so the
            // game passed in is not used.
            AsGuest = true,
            Outcome = "/plinthar/login/google",
            ShowsOutcome = _ => LoginController.Instance.isLoginComplete,
        },
        ["time at home"] = new(["POST ~/user/onlineTime", "~/tx/notice"], game => game.Wait(65)),
        ["play"] = new(["POST ~/energy/consume", "~/compose/user", "~/level/start"], game => game.Tap(game.Page<MainUI>().playButton))
        {
            // Only this route is tested for success. With another of the step's routes spoiled,
            // the level may open or not, and just the general checks apply.
            Outcome = "POST ~/energy/consume",
            ShowsOutcome = game => game.Shows<GameUI>(),
        },
        ["claim a level's fruit"] = new(["POST ~/level/end", "POST ~/compose/open"], game => game.Tap(Claim(game.Page<PassLevelUI>())))
        {
            // ShowsOutcome is not set here, so the default holds: a tip that starts with a plus
            // sign counts as the success.
            Level = 4,
            Reach = game => game.OpenResult(),
            Outcome = "POST ~/level/end",
        },
        ["quit a level"] = new(["POST ~/compose/open"], game => game.Tap(game.Page<MessageUI>().comfirmBtn))
        {
            Reach = game =>
            {
                // Without a cleared line there would be no credit waiting, and quitting would have
                // no reason to send the request under test.
                ClearALine(game);
                game.Tap(game.Page<GameUI>().quitGameUIBtn);
            },
        },
        ["give up a level"] = new(["POST ~/compose/open"], game => game.Tap(game.Page<FailUI>().closeBtn))
        {
            Reach = game =>
            {
                // The line must be cleared before the level is lost, since its credit is what
                // giving up sends. Closing the revive page then leads to the fail page, where Act
                // presses.
                ClearALine(game);
                game.LoseLevel();
                game.TapAndSettle(game.Page<ReviveUI>().closeBtn);
            },
        },
        ["ask for energy"] = new(["~/energy/daylimit"], game => game.Tap(game.Page<MainUI>().playButton)) { Reach = WithoutEnergy },
        ["buy energy"] = new(["POST ~/energy/buy", "POST ~/user/video", "~/energy"], game => game.Tap(game.Page<BuyEnergyUI>().confirmBtn))
        {
            // The success is read from the counter leaving zero, so the energy must stand at zero
            // when the press comes. A full "10/10" is not mistaken for empty, because the text is
            // compared from its start.
            Reach = game => game.OpenEnergyOffer(),
            Outcome = "POST ~/energy/buy",
            ShowsOutcome = game => !game.Page<EnergyUI>().curEnergyCountText.Text.StartsWith("0/", StringComparison.Ordinal),
        },
        ["open the tasks"] = new(["~/task/user", "~/task/refreshTime"], game => game.Tap(game.Page<MainUI>().bottomGroupInfo.taskBtn)),
        ["claim a task"] = new(["POST ~/task/claim"], game => game.Tap(TaskRow(game, "PassLevels").getBtn))
        {
            // The progress is entered before launch, so that the row has a finished task to claim.
            // Without it even a late answer could not show a reward.
            Arrange = game => game.Account.Edit(player => player.Today.Advance(TaskKind.PassLevels, 7)),
            Reach = game => game.OpenTasks(),
            Outcome = "POST ~/task/claim",
        },
        ["open a chest"] = new(["POST ~/task/chest"], game => game.Tap(game.Page<TaskUI>().taskChestItems[0].btn))
        {
            // The points are given before launch so that the first chest, the one Act presses, can
            // be opened.
            Arrange = game => game.Account.Edit(player => player.Today.ActivityPoints = 25),
            Reach = game => game.OpenTasks(),
            Outcome = "POST ~/task/chest",
        },
        ["watch a task's advert"] = new(["POST ~/task/video", "POST ~/user/video"], game => game.Tap(TaskRow(game, "WatchVideo").finishBtn))
        {
            Reach = game =>
            {
                // The step runs once for each of its routes, and an earlier run may have completed
                // the advert task on the server. Skipping the pause first keeps the next run from
                // being refused for coming too soon.
                game.Skip(CoolDown);
                game.OpenTasks();
            },
            Outcome = "POST ~/task/video",
        },
        ["open the royal pass"] = new(["~/royal/user", "~/level/user"], game => game.Tap(game.Page<MainUI>().bottomGroupInfo.royalBtn)),
        ["claim a royal task"] = new(["POST ~/royol/claim"], game => game.Tap(RoyalTask(game.Page<RoyalPassUI>())))
        {
            // The task to claim is in the row for royal level 1, so the player starts at royal
            // level 0 with three of each fruit. Arrange runs after the common setup in Start, so
            // this 0 replaces the 3 set there.
            Level = 0,
            Arrange = game => game.Account.Edit(player =>
                (player.RoyalLevel, player.Fruits) = (0, player.Fruits.Keys.ToDictionary(kind => kind, _ => 3))),
            Reach = game => game.OpenRoyalPass(),
            Outcome = "POST ~/royol/claim",
        },
        ["open the referrals"] = new(
            ["~/helper/shareuri", "GET ~/helper/offering", "~/helper/info", "~/helper/self_inviter"],
            game => game.Tap(game.Page<MainUI>().bottomGroupInfo.helperBtn)),
        ["claim the helpers' income"] = new(["POST ~/helper/offering"], game => game.Tap(game.Page<HelperUI>().getRewardBtn))
        {
            // The helper is added before launch, so that there is income to claim when the button
            // is pressed.
            Arrange = game => game.Account.AddHelper(level: 15),
            Reach = game => game.OpenReferrals(),
            Outcome = "POST ~/helper/offering",
        },
        ["list the helpers"] = new(["~/helper/helperlist"], game => game.Tap(game.Page<HelperUI>().activeHelperBtn))
        {
            Reach = game => game.OpenReferrals(),
        },
        ["enter an invite code"] = new(["POST ~/helper/invite"], game => game.Tap(game.Page<HelperActivateUI>().activateBtn))
        {
            // The code comes from a second account on the server, since the player needs somebody
            // else's code to enter.
            Reach = game => game.Type(game.OpenInviteCodeBox().inviterCodeInput, game.Server.Account("inviter").Player.InviteCode),
            Outcome = "POST ~/helper/invite",
        },
        ["ask customer service"] = new(["~/config/contacts"], game => game.Tap(game.Page<SettingUI>().contactBtn))
        {
            Reach = game => game.OpenSettings(),
        },
        ["read the money log"] = new(["~/user/logs/money", "~/user"], game => game.Tap(game.Page<SettingUI>().moneyDetailBtn))
        {
            Reach = game => game.OpenSettings(),
        },
        ["read the diamond log"] = new(["~/user/logs/diamond"], game => game.Tap(game.Page<SettingUI>().diamondDetailBtn))
        {
            Reach = game => game.OpenSettings(),
        },
        ["redeem a code"] = new(["POST ~/redeem"], game => game.Tap(game.Page<BonusUI>().confirmBtn))
        {
            // The code is read from the server's default rules, so the step keeps working when the
            // codes there change.
            Reach = game => game.Type(game.OpenRedeem().bonusCodeInput, GameRules.Default.RedeemCodes[0].Code),
            Outcome = "POST ~/redeem",
        },
        ["open the money cash-out"] = new(["~/tx/money/user", "GET ~/tx/target"], game => game.Tap(game.Page<TopUserInfoUI>().coinWithDrew)),
        ["open the payout form"] = new(["~/tx/target/config"], game => game.Tap(game.Page<WithDrawCoinUI>().addWithDrawInfoButton))
        {
            Reach = game => game.OpenMoneyCashOut(),
        },
        ["bind a wallet"] = new(["POST ~/tx/target"], game => game.Tap(game.Page<WithDrawMethodUI>().confirmButton))
        {
            Reach = game =>
            {
                // Each page is opened from the one before it, so the order matters. The form is
                // only filled here; the confirm button, which sends the request, is left to Act.
                game.OpenMoneyCashOut();
                game.OpenPayoutMethods();
                game.FillPayoutForm(TestGame.WalletId, "mara@example.org");
            },
            Outcome = "POST ~/tx/target",
            ShowsOutcome = game => game.Page<WithDrawCoinUI>().currectWithDrawInfoButton.IsRunning,
        },
        ["cash out money"] = new(
            ["POST ~/tx/money", "~/user", "~/tx/money/user"],
            game => game.Tap(game.Page<WithDrawCoinUI>().withDrawCoinItemList.Shown.First(row => row.withdrawBtn.IsRunning).withdrawBtn))
        {
            // Replaces the royal level of 3 that Start gives. Act then takes the first row whose
            // withdraw button is running, and fails at once if no row offers one.
            Arrange = game => game.Account.Edit(player => player.RoyalLevel = 30),
            Reach = game => ReachOrder(game, game.OpenMoneyCashOut),
            Outcome = "POST ~/tx/money",
            ShowsOutcome = game => game.Shows<WithDrawSuccessUI>(),
        },
        ["read the cash-outs"] = new(["~/tx/history"], game => game.Tap(game.Page<WithDrawCoinUI>().withDrawRecordButton))
        {
            Reach = game => game.OpenMoneyCashOut(),
        },
        ["open the diamond cash-out"] = new(["~/tx/diamond/config"], game => game.Tap(game.Page<TopUserInfoUI>().diamondWithDrew)),
        ["cash out diamonds"] = new(["POST ~/tx/diamond", "~/user"], game => game.Tap(game.Page<WithDrawDiamondUI>().withDrawButton))
        {
            // Each of the two routes is a full cash-out, so the balances and the pause have to be
            // renewed before each press.
            Reach = game => ReachOrder(game, game.OpenDiamondCashOut),
            Outcome = "POST ~/tx/diamond",
            ShowsOutcome = game => game.Shows<WithDrawSuccessUI>(),
        },
        ["open the top-up"] = new(["/plinthar/telecom/recharge/user"], game => game.Tap(game.Page<MainUI>().Button_shop)),
        ["enter a number"] = new(["/plinthar/telecom/recharge/options"], game => game.Tap(game.Page<WithdrawBonusInputUI>().confirmButton))
        {
            Reach = game =>
            {
                // The number is typed here but not confirmed, because the confirmation sends the
                // request that is to be spoiled.
                game.OpenTopUp();
                game.Type(game.OpenTopUpNumberEntry().telNumberInput, TopUpNumber);
            },
        },
        ["top up"] = new(
            ["POST /plinthar/telecom/recharge", "~/user", "/plinthar/telecom/recharge/user"],
            game => game.Tap(game.Page<WithdrawBonusUI>().cNumMoneyItem))
        {
            Reach = game =>
            {
                // An earlier route's run may have gone through on the server, so the pause is
                // skipped before the next top-up is tried.
                game.Skip(CoolDown);
                game.OpenTopUp(TopUpNumber);
            },
            Outcome = "POST /plinthar/telecom/recharge",
            ShowsOutcome = game => game.Shows<WithDrawSuccessUI>(),
        },
        ["read the top-ups"] = new(["/plinthar/telecom/recharge/records"], game => game.Tap(game.Page<WithdrawBonusUI>().withDrawRecordButton))
        {
            Reach = game => game.OpenTopUp(),
        },
    };

    /// <summary>
    /// Pairs each step with each fault, so a new entry in either joins the tests without further
    /// work. Names are passed instead of the steps, because a public method cannot expose the
    /// private PlayerStep type.
    /// </summary>
    public static TheoryData<string, NetworkFault> Cases()
    {
        var cases = new TheoryData<string, NetworkFault>();
        foreach (var step in Steps.Keys)
        {
            foreach (var fault in Enum.GetValues<NetworkFault>())
                cases.Add(step, fault);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_spoiled_answer_leaves_no_false_success_and_a_way_on(string name, NetworkFault fault)
    {
        var step = Steps[name];
        if (step.AtLaunch)
        {
            foreach (var route in step.Routes.Select(Expand))
            {
                // The fault is handed to Start so that it is set before the game's first request.
                // Nothing can have been sent earlier, hence the count of zero below.
                using var launched = Start(step, game => game.Server.Spoil(route, fault));
                Check(launched, step, route, fault, new Before(launched, sent: 0));
                PlayALevel(launched);
            }

            return;
        }

        // One game runs through all the routes, so whatever a fault leaves behind is carried into
        // the next one and must not disturb it.
        using var game = Start(step);
        foreach (var route in step.Routes.Select(Expand))
        {
            step.Reach(game);
            // Reach may send the same route itself. Counting after it makes Check demand a request
            // that came from the press.
            var before = new Before(game, game.Server.Sent(route).Count);
            // Set after Reach, so that the way to the press runs undisturbed, and before Act, so
            // that the first request of the press meets the fault.
            game.Server.Spoil(route, fault);
            step.Act(game);
            Check(game, step, route, fault, before);
        }

        PlayALevel(game);
    }

    /// <summary>The home page leads into a level. Energy is the one thing that may be missing; its own steps leave none.</summary>
    private static void PlayALevel(TestGame game)
    {
        // Steps such as buying energy can leave the player with none, which would stop a level for
        // a reason that has nothing to do with the fault.
        game.EnsureEnergy();
        game.StartLevel();
    }

    /// <summary>
    /// Builds the game for a step, either at the login page or at home with the common balances. A
    /// guest's launch takes neither the level nor the balances.
    /// </summary>
    private static TestGame Start(PlayerStep step, Action<TestGame>? spoil = null)
    {
        // The step's own preparation comes before the fault, and both run before the first frame.
        void Arrange(TestGame game)
        {
            step.Arrange?.Invoke(game);
            spoil?.Invoke(game);
        }

        return step.AsGuest
            ? TestGame.AtLogin(arrange: Arrange)
            : TestGame.AtHome(step.Level, Money, Diamonds, arrange: game =>
            {
                // The common royal level is set first, so that a step's Arrange can override it.
                game.Account.Edit(player => player.RoyalLevel = 3);
                Arrange(game);
            });
    }

    /// <summary>
    /// Watches the game after a press, judges what it showed, then lifts the fault and returns
    /// home. The caller must have made the Before after Reach, or the counts and balances are
    /// compared with the wrong moment.
    /// </summary>
    private static void Check(TestGame game, PlayerStep step, string route, NetworkFault fault, Before before)
    {
        var where = $"With {fault} on {route}:";
        // Both flags keep what any frame showed, because a tip or a page can come and go within
        // the watch and would be missed by one look at the end.
        var (shown, speechless) = (false, false);
        for (var frame = 0; frame < WatchSeconds * HeadlessHost.FramesPerSecond; frame++)
        {
            game.Step();
            shown |= step.ShowsOutcome(game);
            speechless |= game.Shows<MessageUI>() && string.IsNullOrWhiteSpace(game.Message);
        }

        game.Settle();
        // Guards the checks below: if the route was never sent, the fault was never met and they
        // would pass for nothing.
        Assert.True(game.Server.Sent(route).Count > before.Sent, $"{where} it was never sent.");
        Assert.False(speechless, $"{where} the message page said nothing.");
        // The comparison works both ways. A late answer must have shown the success, and under the
        // other faults it must not have been shown. A step without an Outcome gives an empty text
        // here, which matches no route.
        if (route == Expand(step.Outcome))
            Assert.True(shown == (fault == NetworkFault.LateAnswer), $"{where} the success was {(shown ? "" : "not ")}shown.");
        Assert.False(
            game.Shows<LoadingUI>() || game.Shows<UserMaskUI>() || game.Page<RoyalPassUI>().userMask.IsActiveInScene,
            $"{where} the screen is held. On screen: {string.Join(" | ", game.Texts())}");

        // A figure may lag behind a payment that a failed refresh did not bring, but no figure may grow past the
        // server's. Line bonuses that are yet to be credited are the one thing shown ahead of it.
        if (!game.Shows<GameUI>() && GameData.Instance.composeAddedCount == 0)
        {
            var (money, diamonds) = (GameData.Instance.UserMoney.Value, GameData.Instance.UserDiamond.Value);
            // The larger of the old and the present balance is the limit. If a cash-out takes the
            // server from 50 to 40 and the refresh fails, the game may still show 50, but not 51.
            var (serverMoney, serverDiamonds) = (Math.Max(before.Money, game.Account.Money), Math.Max(before.Diamonds, game.Account.Diamonds));
            Assert.True(
                (decimal)money <= serverMoney + MoneyRounding && (decimal)diamonds <= serverDiamonds,
                $"{where} the game shows ${money} and {diamonds} diamonds, the server has ${serverMoney} and {serverDiamonds}.");
        }

        // Restored before going home, so that the way back is judged without the fault and the
        // next route starts from a working server.
        game.Server.Restore();
        game.GoHome();
        // Checked last, so that it also covers what the game sent while it was going home.
        Assert.True(game.Account.LedgerAddsUp);
    }

    /// <summary>
    /// Turns "POST ~/energy/buy" into "POST /plinthar/game/energy/buy". A route without the tilde
    /// stays as it is, and null becomes an empty text.
    /// </summary>
    private static string Expand(string? route) => route?.Replace("~", "/plinthar/game", StringComparison.Ordinal) ?? "";

    private static bool ShowsReward(TestGame game) => game.Tips.Exists(tip => tip.StartsWith('+'));

    /// <summary>
    /// Takes the normal button when it is running and the other one if not, so the step does not
    /// depend on which the result page offers.
    /// </summary>
    private static Button Claim(PassLevelUI page) => page.normalGetBtn.IsRunning ? page.normalGetBtn : page.mulGetBtn;

    /// <summary>
    /// A row without data is passed over by the null check. If no row has the type, First throws
    /// and the test fails there.
    /// </summary>
    private static TaskItemUI TaskRow(TestGame game, string type) => game.TaskRows.First(row => row.taskData?.Type == type);

    /// <summary>
    /// Exactly one shown row may have level 1, or Single throws. Within it, the first running cell
    /// whose fruit button is also running is taken.
    /// </summary>
    private static Button RoyalTask(RoyalPassUI page) => page.levelCellList.Shown.Single(row => row.taskLevelNum == 1)
        .subTaskList.First(cell => cell.IsRunning && cell.fruitNode.IsRunning).fruitNode;

    /// <summary>From the home page to a level with a cleared line, whose credit waits for the end of the level.</summary>
    private static void ClearALine(TestGame game)
    {
        game.StartLevel();
        // Plays moves until a credit is waiting, since the number of moves that a line takes is
        // not known beforehand.
        while (GameData.Instance.composeAddedCount == 0)
            game.PlayMove();
    }

    private static void WithoutEnergy(TestGame game)
    {
        // The edit changes only the server's side while the game is already running. The bar has
        // to fetch the new figure before the press, or the game would still believe that it can
        // pay for a level.
        game.Account.Edit(player => (player.Energy, player.Today.EnergyPurchases) = (0, 0));
        game.Page<EnergyUI>().UpdateEnergyCount();
        game.Settle();
    }

    /// <summary>To a cash-out page with the starting balances, a bound wallet, and no pause in the way.</summary>
    private static void ReachOrder(TestGame game, Func<CashOutPage> open)
    {
        // An earlier route may have paid out, so the pause is skipped and the balances are put
        // back before the page is opened.
        game.Skip(CoolDown);
        (game.Account.Money, game.Account.Diamonds) = (Money, Diamonds);
        // Brings the restored balances into the game first. The page is passed in as a function so
        // that it opens only after this.
        game.Await(ApiController.Instance.GetUserConfig());
        // The add button runs only while no wallet is bound, so the first route binds one and
        // later routes skip it.
        if (open().addWithDrawInfoButton.IsRunning)
            game.BindWallet();
    }

    /// <summary>What the server had before a step.</summary>
    private sealed record Before(int Sent, decimal Money, decimal Diamonds)
    {
        /// <summary>
        /// Reads the balances at the moment it is called, which is why it must be made after Reach
        /// and before Act.
        /// </summary>
        public Before(TestGame game, int sent)
            : this(sent, game.Account.Money, game.Account.Diamonds) { }
    }

    /// <param name="Routes">The requests that <paramref name="Act"/> sends, each spoiled in turn.</param>
    /// <param name="Act">The press that sends them; it waits for nothing.</param>
    private sealed record PlayerStep(string[] Routes, Action<TestGame> Act)
    {
        /// <summary>The number of levels passed.</summary>
        public int Level { get; init; } = TestGame.CashOutLevel;

        /// <summary>Runs before the first frame.</summary>
        public Action<TestGame>? Arrange { get; init; }

        /// <summary>From the home page to the moment before the press.</summary>
        public Action<TestGame> Reach { get; init; } = _ => { };

        /// <summary>The request that the press is for, whose success the game may show only when it happened.</summary>
        public string? Outcome { get; init; }

        /// <summary>
        /// Asked on every watched frame, so it must be cheap and change nothing. The result counts
        /// only when the spoiled route is the Outcome.
        /// </summary>
        public Func<TestGame, bool> ShowsOutcome { get; init; } = ShowsReward;

        /// <summary>The requests go out while the game starts, so each needs a launch of its own.</summary>
        public bool AtLaunch { get; init; }

        /// <summary>
        /// Starts the game at the login page, where Level and the common balances play no part.
        /// </summary>
        public bool AsGuest { get; init; }
    }
}
