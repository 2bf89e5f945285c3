/*
 * Tests ApiController against a fake server, from the request an operation sends to what its
 * answer does to GameData and the screen. One test walks a table of expected requests by
 * reflection; the others script the server's answers, call operations and compare level, money and
 * diamonds with known figures. Some hold answers back and let them go later, to check that late or
 * lost ones leave no older balance behind. Gateway and Player are reached through static
 * singletons, while the game field holds the run behind them until Dispose.
 */
using System.Reflection;

namespace Brimvale.Game.Tests;

public sealed class GatewayTests : IDisposable
{
    /// <summary>What each operation sends when its arguments count up from 1; "~" stands for "/plinthar/game".</summary>
    private const string Requests = """
        UserLoginControllerPreLogin             POST /plinthar/login/pre {}
        UserLoginControllerGoogleLogin          POST /plinthar/login/google {}
        GetUserConfig                           GET ~/user
        UserControllerWatchVideo                POST ~/user/video
        AddOnlineTime                           POST ~/user/onlineTime
        UserGetDiamondLogs                      GET ~/user/logs/diamond?page=1&pageSize=2
        UserGetMoneyLogs                        GET ~/user/logs/money?page=1&pageSize=2
        TavikUserLogsControllerAddOpLog         POST ~/user/logs/op raw
        TavikClientConfigControllerClient       GET ~/client/config?country=PH
        GetAllContactConfig                     GET ~/config/contacts
        GetContactConfig                        GET ~/config/contact?channel=PH
        GetNotice                               GET /plinthar/notice?region=1
        GetNoticeConfig                         GET /plinthar/notice/config?country=1
        GetRedeemBonus                          POST ~/redeem {"code":"1"}
        GameSaveControllerRead                  GET ~/gamesave
        GameSaveControllerSave                  POST ~/gamesave raw
        TavikGameControllerGetUserInfo          GET ~/level/user
        TavikGameControllerStartLevel           GET ~/level/start?level=1
        TavikGameControllerEndLevel             POST ~/level/end {"comboMatchTimes":1.0,"fruits":[],"level":3.0,"multiplier":4.0}
        TavikGameControllerGetRoyalConfig       GET ~/royal/config?country=PH
        TavikGameControllerGetUserRoyal         GET ~/royal/user
        TavikGameControllerClaimRoyal           POST ~/royol/claim {"subTaskId":1.0}
        EnergyControllerGetEnergy               GET ~/energy
        EnergyControllerBuyEnergy               POST ~/energy/buy
        EnergyControllerBuyEnergyConfig         GET ~/energy/config
        EnergyControllerGetDayLimit             GET ~/energy/daylimit
        ConsumeEnergy                           POST ~/energy/consume
        TavikControllerComposeCount             GET ~/compose/user
        TavikControllerComposeConfig            GET ~/compose/config?country=PH
        ClientConfigControllerClient            POST ~/compose/open {"composeCount":1}
        TavikGiftControllerGet                  GET ~/gift
        TavikGiftControllerGetConfig            GET ~/gift/user
        TavikGiftControllerOpen                 POST ~/gift/open
        TavikRankControllerGetLeaderboard       GET ~/rank?daily=False
        TavikRankControllerGetLeaderboardFirst  GET ~/rank/first?daily=False
        GetTaskConfig                           GET ~/task/config?country=PH
        TaskControllerUser                      GET ~/task/user
        ClaimTask                               POST ~/task/claim {"taskId":"1"}
        TavikTaskControllerChest                POST ~/task/chest {"chestId":1}
        TaskControllerRefreshTime               GET ~/task/refreshTime
        ClaimVideoTask                          POST ~/task/video
        GetInviteCode                           GET ~/helper/code
        GetSelfInviter                          GET ~/helper/self_inviter
        InvitePlayer                            POST ~/helper/invite {"inviteCode":"1"}
        GetInvitedPlayerInfo                    GET ~/helper/info
        GetHelperClaimReward                    GET ~/helper/offering
        HelperClaimReward                       POST ~/helper/offering
        GetInvitedPlayerList                    GET ~/helper/helperlist?active=1&page=2&pageSize=3
        GetInviteRule                           GET ~/helper/config?country=PH
        GetHelperShareUri                       GET ~/helper/shareuri
        GetTelecomRechargeConfig                GET /plinthar/telecom/recharge/options?phoneNumber=%2B1
        GetUserTelecomRecharge                  GET /plinthar/telecom/recharge/user
        GetUserTelecomRechargeHistory           GET /plinthar/telecom/recharge/records
        TelecomRecharge                         POST /plinthar/telecom/recharge {"amount":1.0,"exchangeType":2.0,"operatorId":3.0,"phoneNumber":"+4"}
        GetWithDrawGlobalConfig                 GET ~/tx/config?country=PH
        GetWithDrawHistory                      GET ~/tx/history
        GetWithDrawNotice                       GET ~/tx/notice
        GetUserWithDrawMethodConfig             GET ~/tx/target
        AddUserWithDrawMethodConfig             POST ~/tx/target {}
        GetAllWithDrawMethodConfig              GET ~/tx/target/config?country=PH
        GetWithDrawDiamondConfig                GET ~/tx/diamond/config?country=PH
        GetWithDrawDiamondCount                 GET ~/tx/diamond/user
        DiamondCashOut                          POST ~/tx/diamond {"optionId":"","targetId":"1"}
        GetWithDrawMoneyConfig                  GET ~/tx/money/config?country=PH
        WithdrawalMoneyUserData                 GET ~/tx/money/user
        MoneyCashOut                            POST ~/tx/money {"optionId":"1","targetId":"2"}
        """;

    private const string UserRecord = "/plinthar/game/user";
    private const string Redeem = "POST /plinthar/game/redeem";

    /// <summary>
    /// xUnit builds a new instance for each test and each data row, so they start from level 3, 2
    /// in money and 30 diamonds. The region is what puts country=PH into the expected requests.
    /// </summary>
    private readonly TestGame game = TestGame.AtHome(level: 3, money: 2, diamonds: 30, new GameOptions { Region = "PH" });

    private static ApiController Gateway => ApiController.Instance;

    private static GameData Player => GameData.Instance;

    private static (int, float, float) Figures => (Player.UserLevel.Value, Player.UserMoney.Value, Player.UserDiamond.Value);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_operation_sends_its_request_and_shows_a_refusal_without_touching_the_game_state()
    {
        // The split at the first space leaves the padding on the request, and TrimEntries takes it
        // off. The limit of two parts keeps the request's own spaces.
        var expected = Requests.Replace("~", "/plinthar/game").Split('\n')
            .Select(line => line.Split(' ', 2, StringSplitOptions.TrimEntries));
        var operations = typeof(ApiController).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
        game.Server.Refuse("*", """{"error":"No"}""");
        // Both name lists are sorted and compared whole, so an operation without a row fails here
        // as surely as a row without an operation.
        Assert.Equal(operations.Select(operation => operation.Name).Order(), expected.Select(row => row[0]).Order());

        Assert.All(expected, row =>
        {
            // The message of the previous row has to go, or it would pass for the one this row
            // should raise.
            UIController.HidePage<MessageUI>();
            var operation = operations.Single(operation => operation.Name == row[0]);
            var call = operation.Invoke(Gateway, [.. operation.GetParameters().Select(Argument)]);
            // The request is looked up before the game steps, so the operation must have sent it
            // by the time it returns.
            Assert.Equal(row[1], game.Server.Requests[^1].ToString());

            game.Step();
            // A void operation gives null. One that returns a task must finish without an
            // exception, since a refusal ends in a message and not in the caller.
            Assert.True(call is null or Task { IsCompletedSuccessfully: true });
            // GetAllWithDrawMethodConfig is the one operation whose refusal shows no message.
            Assert.Equal(row[0] == nameof(Gateway.GetAllWithDrawMethodConfig) ? null : """{"error":"No"}""", game.Message);
        });
        Assert.Equal((3, 2, 30), Figures);
    }

    [Fact]
    public void A_failure_without_an_answer_shows_its_own_description_and_an_empty_answer_shows_nothing()
    {
        game.Server.Answer("*", "null");
        Assert.Null(game.Await(Gateway.GetUserConfig()));
        Assert.Null(game.Message);

        game.Server.Drop("*");
        Assert.Null(game.Await(Gateway.GetInviteCode()));
        Assert.Equal("The connection was dropped.", game.Message);

        Player.userInfo.myCountry = null;
        Assert.Null(game.Await(Gateway.GetTaskConfig()));
        Assert.StartsWith("Missing required parameter 'country'", game.Message);

        // A null task id is not turned into a message: the returned task is already faulted, and
        // its AggregateException wraps the InvalidDataException. A task still running would have a
        // null Exception and fail the check.
        Assert.IsType<InvalidDataException>(Gateway.ClaimTask(null).Exception?.InnerException);
    }

    /// <summary>
    /// A body of nothing but white space counts as empty, so it follows the error's own text. "
    /// Back soon\n" has text and is shown untrimmed. A 302 is refused like a 500.
    /// </summary>
    [Theory]
    [InlineData(500, "", "Error calling TavikUserControllerGet: ")]
    [InlineData(302, "\n", "Error calling TavikUserControllerGet: \n")]
    [InlineData(503, "  Back soon\n", "  Back soon\n")]
    public void A_refusal_shows_its_body_as_it_came_and_the_error_itself_when_the_body_is_empty(int status, string body, string shown)
    {
        game.Server.Refuse("*", body, status);

        Assert.Null(game.Await(Gateway.GetUserConfig()));

        Assert.Equal(shown, game.Message);
    }

    [Fact]
    public void The_level_record_replaces_fruit_counts_and_a_level_end_adds_to_them()
    {
        // Two entries name the same fruit, which tells replacing from adding. The record leaves
        // the later one, 3.9 cut to 3, and level 12.7 becomes 12. The level end then adds both: 3
        // + 1 + 3 = 7.
        game.Server.Answer("*", """{"level":12.7,"fruits":[{"type":"2","count":1},{"type":"2","count":3.9}]}""");
        var changes = Player.UserFruitCount.Value;

        game.Await(Gateway.TavikGameControllerGetUserInfo());
        Assert.Equal((12, 3), (Player.UserLevel.Value, Player.GetGameFruit(2)));

        game.Await(Gateway.TavikGameControllerEndLevel(0, [], 12, 0));
        // UserFruitCount works as a change counter: it goes up by two over the two calls, not once
        // for each of the four entries.
        Assert.Equal((7, changes + 2), (Player.GetGameFruit(2), Player.UserFruitCount.Value));
    }

    [Fact]
    public void The_records_of_balances_replace_the_local_figures()
    {
        Player.SetGameFruit(1, 5);
        game.Server.Answer("*", """{"level":8,"money":12.5,"diamond":90}""");

        game.Await(Gateway.WithdrawalMoneyUserData());
        // The money record takes the level and the money and leaves the 90 diamonds in the same
        // answer alone; the user record then takes them.
        Assert.Equal((8, 12.5f, 30), Figures);

        game.Await(Gateway.GetUserConfig());
        Assert.Equal(((8, 12.5f, 90), 0), (Figures, Player.GetGameFruit(1)));
    }

    /// <summary>
    /// Each body has to be unusable to all three operations. The first has neither diamond nor
    /// fruits, the second no money and a fruit type that is no number, the third no level and a
    /// null fruit. The second also holds a valid entry for fruit 1, and the final count of 0 shows
    /// that it was not taken in halfway.
    /// </summary>
    [Theory]
    [InlineData("""{"level":9,"money":1}""")]
    [InlineData("""{"level":9,"diamond":1,"fruits":[{"type":"1","count":2},{"type":"pear","count":2}]}""")]
    [InlineData("""{"money":1,"diamond":1,"fruits":[null]}""")]
    public void An_incomplete_record_counts_as_no_answer(string body)
    {
        game.Server.Answer("*", body);

        Assert.Null(game.Await(Gateway.GetUserConfig()));
        Assert.Null(game.Await(Gateway.TavikGameControllerGetUserInfo()));
        Assert.Null(game.Await(Gateway.TavikGameControllerEndLevel(0, [], 3, 0)));

        Assert.Equal(((3, 2, 30), 0), (Figures, Player.GetGameFruit(1)));
    }

    [Fact]
    public void Lines_cleared_while_a_count_or_a_credit_is_under_way_are_kept()
    {
        game.Server.Answer("/plinthar/game/compose/user", """{"composeTimes":40}""");
        game.Server.Answer("/plinthar/game/compose/open", """{"money":5,"diamond":60}""");
        game.Server.Hold("*");
        ClearLines(5);

        Task[] overlapping = [Gateway.ClientConfigControllerClient(5), Gateway.TavikControllerComposeCount()];
        ClearLines(2);
        game.Server.Release();
        game.Await(Task.WhenAll(overlapping));
        // The credit settles the 5 lines it was sent, so 7 - 5 = 2 stay pending. The count read
        // gives the server's 40 plus the 2 lines cleared after it began.
        Assert.Equal((42, 2, (3, 5, 60)), (Player.composeCount, Player.composeAddedCount, Figures));

        // With no lines cleared during it, a read takes the server's 40 as it stands and drops the
        // pending 2.
        game.Await(Gateway.TavikControllerComposeCount());
        Assert.Equal((40, 0), (Player.composeCount, Player.composeAddedCount));

        static void ClearLines(int lines)
        {
            Player.composeCount += lines;
            Player.composeAddedCount += lines;
        }
    }

    [Fact]
    public void A_slow_read_of_the_balances_that_a_newer_reward_overtook_brings_no_older_figure_back()
    {
        var bar = game.Page<TopUserInfoUI>();
        // The server pays the code but its answer gets lost, so the client has to read the
        // balances, and that read is held.
        game.Server.LoseAnswer(Redeem);
        game.Server.Hold(UserRecord);
        game.OpenRedeem();
        game.Redeem("WELCOME");
        game.DismissMessage();

        game.Server.Restore(Redeem);
        game.Redeem("SPARKLE");
        game.Server.Release(UserRecord); // With the balances from before the second code.
        game.Settle();
        // 30 + 100 from WELCOME + 250 from SPARKLE = 380 diamonds. The held read carries 130 and
        // must not overwrite them.
        Assert.Equal((380m, "380", (3, 3, 380)), (game.Account.Diamonds, bar.myDiamondText.Text, Figures));

        game.GoHome();
        Assert.Equal(("380", (3, 3, 380)), (bar.myDiamondText.Text, Figures));
    }

    [Fact]
    public void Reads_after_two_lost_answers_end_with_the_latest_balances_whatever_order_they_land_in()
    {
        var bar = game.Page<TopUserInfoUI>();
        game.Server.LoseAnswer(Redeem);
        game.Server.Hold(UserRecord);
        var readsBefore = game.Server.Sent(UserRecord).Count;
        game.OpenRedeem();
        foreach (var code in new[] { "WELCOME", "SPARKLE" })
        {
            game.Redeem(code);
            game.DismissMessage();
        }

        // The second lost answer sends no read of its own while the first read is held. That one
        // was answered before SPARKLE, with 130 diamonds, so another has to follow it before 380
        // can show.
        Assert.Equal(readsBefore + 1, game.Server.Sent(UserRecord).Count);
        game.Server.ReleaseLatest(UserRecord);
        game.Settle();
        game.Server.Release(UserRecord);
        game.Settle();
        Assert.Equal(("380", (3, 3, 380)), (bar.myDiamondText.Text, Figures));

        game.GoHome();
        Assert.Equal(("380", (3, 3, 380)), (bar.myDiamondText.Text, Figures));
    }

    /// <summary>
    /// An answer with one balance or none is not applied even in part: the 5 or the 60 does not
    /// reach the screen. The four lines still count as credited, and the figures come from a read
    /// of the user record, 7 and 80 here.
    /// </summary>
    [Theory]
    [InlineData("""{"money":5}""")]
    [InlineData("""{"diamond":60}""")]
    [InlineData("{}")]
    public void A_line_credit_without_both_balances_settles_its_lines_and_leaves_the_screen_to_a_read_of_them(string body)
    {
        game.Server.Answer("/plinthar/game/compose/open", body);
        game.Server.Hold(UserRecord);
        (game.Account.Money, game.Account.Diamonds) = (7, 80);
        Player.composeAddedCount = 4;

        game.Await(Gateway.ClientConfigControllerClient(4));
        Assert.Equal(((3, 2, 30), 0), (Figures, Player.composeAddedCount));

        game.Server.Release(UserRecord);
        game.Settle();
        Assert.Equal((3, 7, 80), Figures);
    }

    /// <summary>
    /// Derives the argument from the parameter's place: the first is 1, as a number or as the
    /// string "1". The bool arm must stand before the value type arm, where ChangeType would turn 1
    /// into True although the rank rows expect False. A nullable or enum parameter would need an
    /// arm of its own, since ChangeType throws for both.
    /// </summary>
    private static object? Argument(ParameterInfo parameter) => parameter.ParameterType switch
    {
        var type when type == typeof(bool) => false,
        var type when type == typeof(byte[]) => "raw"u8.ToArray(),
        var type when type.IsValueType || type == typeof(string) => Convert.ChangeType(parameter.Position + 1, type),
        var type => Newtonsoft.Json.JsonConvert.DeserializeObject(type.IsGenericType ? "[]" : "{}", type),
    };
}
