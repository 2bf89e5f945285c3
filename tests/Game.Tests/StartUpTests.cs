/*
 * Runs the game from launch through login to the home page against a local server, and checks what
 * the player sees, what was requested and what was stored. A test builds a TestGame and uses the
 * arrange callback to set up answers, held routes or device faults before the launch depends on
 * them. Pre-login comes first, then the Google sign-in, then the completion steps, and the home
 * page opens last. Results are partly read from shared instances such as GameData.Instance and
 * LoginController.Instance, so they describe the game launched last.
 */
using Brimvale.Http.Client;
using Brimvale.LocalServer.Rules;
using Newtonsoft.Json.Linq;

namespace Brimvale.Game.Tests;

public sealed class StartUpTests
{
    private const string PreLogin = "/plinthar/login/pre";
    private const string GoogleLogin = "/plinthar/login/google";

    /// <summary>
    /// Kept in the order in which the client asks for them. The test that walks the list expects
    /// each path to be the latest request at its turn, so a new step has to be inserted at its true
    /// position.
    /// </summary>
    private static readonly string[] CompletionSteps =
    [
        "/plinthar/notice",
        "/plinthar/game/user",
        "/plinthar/game/level/user",
        "/plinthar/game/compose/config",
        "/plinthar/game/royal/user",
        "/plinthar/game/tx/config",
        "/plinthar/game/energy/config",
    ];

    /// <summary>
    /// Looked up at each use, so that no test holds on to an instance from before a launch.
    /// </summary>
    private static GameData Player => GameData.Instance;

    [Fact]
    public void A_new_player_signs_in_once_and_keeps_the_language_of_the_first_launch()
    {
        using var game = TestGame.AtLogin(new GameOptions { Language = "pt", Region = "BR", Rules = GameRules.Default });
        // The login page's close button must not be running: at this point the player can go on
        // only by signing in.
        Assert.Equal((true, false, false), (game.Shows<LoginUI>(), game.Shows<LoadingUI>(), game.Page<LoginUI>().CloseBtn.IsRunning));
        Assert.Empty(game.Flaws());

        game.PressSignIn();

        Assert.Equal((false, true, true), (game.Shows<LoginUI>(), game.Shows<MainUI>(), game.Shows<TopUserInfoUI>()));
        Assert.Equal(game.Term(GameRules.Default.Notices.StartUp), game.Message);
        Assert.Equal(("R$", game.Account.Player.Name), (Utils.Instance.GetSymbol(), Player.UserNickname.Value));
        Assert.Equal((true, Player.userID, 1), (game.Adverts.ShowsBanner, game.Adverts.UserId, game.Social.Activations));

        // The device now reports another language, so a relaunch that read it again would end in
        // "tr" instead of the stored "pt".
        game.Device.Facts.SystemLanguage = "tr";
        using var again = game.Relaunch();

        // One sign-in request in all means that the second launch went home on the stored login.
        Assert.Single(again.Server.Sent(GoogleLogin));
        Assert.Equal("pt", Language.LanguageManager.Instance.localLanguage.Value);
    }

    [Fact]
    public void Login_completion_asks_for_one_thing_after_another_before_the_home_page_opens()
    {
        using var game = TestGame.Launch(arrange: game =>
        {
            // Values unlike the defaults, so that finding 7, 1.5 and 4 on the home page proves
            // that they came from the account.
            game.Account.Edit(player => (player.Level, player.Fruits[2]) = (7, 4)).Money = 1.5m;
            Array.ForEach(CompletionSteps, game.Server.Hold);
        });

        foreach (var step in CompletionSteps)
        {
            game.Settle();
            // With this step still held, a client that asked for two things at once would show the
            // later path here and fail.
            Assert.Equal(step, game.Server.Requests[^1].Path);
            Assert.Equal((true, false, false), (game.Shows<LoadingUI>(), game.Shows<MainUI>(), game.Shows<LoginUI>()));
            // Frees this path alone. The later ones stay held, so the next round again stops after
            // one new request.
            game.Server.Release(step);
        }

        game.WaitForHome();
        Assert.Equal((7, 1.5f, 4), (Player.UserLevel.Value, Player.UserMoney.Value, Player.GetGameFruit(2)));
        Assert.Equal((10, null, false), (DataManager.moneyWithdrawLevelLimit, game.Message, game.Shows<LoadingUI>()));
    }

    /// <summary>
    /// An HTTP failure, text that is not JSON, a JSON null and an object without fields: four ways
    /// for an answer to be useless, of which three arrive with status 200.
    /// </summary>
    [Theory]
    [InlineData(500, "Closed for the night")]
    [InlineData(200, "{broken")]
    [InlineData(200, "null")]
    [InlineData(200, "{}")]
    public void The_home_page_opens_even_when_every_step_of_login_completion_fails(int status, string body)
    {
        using var game = TestGame.AtHome(
            arrange: game => Array.ForEach(CompletionSteps, step => game.Server.Answer(step, body, status)));

        Assert.Equal((true, false), (game.Shows<MainUI>(), game.Shows<LoadingUI>()));
        // With no balance received the value reads -1, which keeps an unknown balance apart from
        // an empty one.
        Assert.Equal(-1, Player.UserDiamond.Value);
    }

    /// <summary>
    /// Without a readable answer the general "LoginError!" appears and the loading page stays. A
    /// readable one closes it and gives its own message, or "Miss Login Token" when code 0 comes
    /// with an empty token. The fourth case has a token but no code, which must not pass for code
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(503, "Closed for the night", "LoginError!", true)]
    [InlineData(200, "null", "LoginError!", true)]
    [InlineData(200, """{"code":7,"message":"Banned","token":"t"}""", "Banned", false)]
    [InlineData(200, """{"message":"No code","token":"t"}""", "No code", false)]
    [InlineData(200, """{"code":0,"token":""}""", "Miss Login Token", false)]
    public void A_failed_pre_login_ends_start_up_with_a_message(int status, string body, string message, bool staysLoading)
    {
        using var game = TestGame.AtLogin(arrange: game => game.Server.Answer(PreLogin, body, status));

        Assert.Equal((message, staysLoading, false), (game.Message, game.Shows<LoadingUI>(), game.Shows<LoginUI>()));
        // Neither a retry nor any later step of the login may follow a failed pre-login.
        Assert.Single(game.Server.Requests);
        game.Tap(game.Page<MessageUI>().comfirmBtn);
    }

    [Fact]
    public void A_silent_server_is_given_up_on()
    {
        using var game = TestGame.Launch(arrange: game => game.Server.Hold(PreLogin));

        // Moves the game's clock by the transport's own limit, so the test takes no real time to
        // wait and follows a change of the limit.
        game.Skip(HttpTransport.TimeLimit);

        Assert.Equal("LoginError!", game.Message);
    }

    [Fact]
    public void A_locked_key_store_is_logged_and_the_server_refuses_the_device()
    {
        using var game = TestGame.AtLogin(arrange: game => game.Device.KeyStoreFails = true);

        // The key store's failure does not stop start-up by itself: it is logged, the request
        // still goes out, and the player sees the message of the server's refusal.
        Assert.Contains(game.Logs, line => line.Text.StartsWith("Failed to call Java plugin: ", StringComparison.Ordinal));
        Assert.Equal("LoginError!", game.Message);
    }

    [Fact]
    public void A_failed_sign_in_leaves_the_login_page_for_another_try()
    {
        using var game = TestGame.AtLogin();

        game.SignIn.Error = "Cancelled";
        game.PressSignIn();
        // An error from the sign-in itself is shown word for word, and without a code there is
        // nothing to send to the server.
        Assert.Equal(("Cancelled", 0), (game.Message, game.Server.Sent(GoogleLogin).Count));
        game.Tap(game.Page<MessageUI>().comfirmBtn);

        (game.SignIn.Error, game.SignIn.Code) = (null, "forged");
        game.PressSignIn();
        // This time the sign-in yields a code and it is the server that refuses it, so the message
        // is a translated term.
        Assert.Equal((game.Term("Message_4"), false), (game.Message, game.Shows<MainUI>()));
        game.Tap(game.Page<MessageUI>().comfirmBtn);

        game.SignIn.Code = "local-1";
        game.PressSignIn();
        Assert.Equal((true, false), (game.Shows<MainUI>(), Player.userInfo.isGuest));
    }

    [Fact]
    public void The_sign_in_changes_the_user_but_not_the_id_that_preferences_are_kept_under()
    {
        using var game = TestGame.AtLogin(arrange: game =>
        {
            game.Server.Answer(PreLogin, """{"code":0,"token":"first","uid":"guest-1"}""");
            game.Server.Answer(GoogleLogin, """{"token":"second","uid":"user-2","country":"PH"}""");
        });

        game.PressSignIn();

        // userID keeps the pre-login's "guest-1", while userInfo takes "user-2" from the Google
        // login. Mixing the two up would lose the player's preferences at sign-in.
        Assert.Equal(("guest-1", "user-2", "PH"), (Player.userID, Player.userInfo.myUid, Player.userInfo.myCountry));
        // The first request after the sign-in must already carry the second token, not the one
        // from pre-login.
        Assert.Equal("Bearer second", game.Server.Sent("/plinthar/game/user")[0].Headers["Authorization"]);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void Signatures_verify_when_the_device_clock_is_an_hour_off(int hours)
    {
        // The server's clock is moved rather than the device's. A request signed with plain device
        // time would be an hour out, in either direction, so an accepted call shows that the
        // difference is made up for.
        using var game = TestGame.AtHome(arrange: game => game.Server.ClockLead = TimeSpan.FromHours(hours));

        Assert.NotNull(game.Await(ApiController.Instance.ConsumeEnergy()));
    }

    [Fact]
    public void The_server_time_is_taken_to_be_half_a_round_trip_old()
    {
        // Holding pre-login keeps the exchange open while the server's time is noted.
        using var game = TestGame.Launch(arrange: game => game.Server.Hold(PreLogin));
        var serverTime = game.Time.GetUtcNow().ToUnixTimeMilliseconds();

        game.Server.Release();
        game.Skip(TimeSpan.FromMilliseconds(301));

        // The answer is stamped with serverTime and arrives 301 ms later. Half of that, 150.5 ms,
        // is added and comes out as 151; the odd figure also pins the rounding.
        Assert.Equal(serverTime + 151, Configuration.Default.GetTimestamp!());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_log_line_holds_a_token_or_the_sign_in_code(bool isEditor)
    {
        var settings = GameOptions.DefaultSettings with { CurrentUser = "developer-7", CountrySelect = CountrySelect.VN };
        using var game = TestGame.AtLogin(new GameOptions { IsEditor = isEditor, Settings = settings });
        game.PressSignIn();
        game.Await(ApiController.Instance.ConsumeEnergy());

        // The code that the login sends differs by mode: the configured user in the editor, the
        // sign-in's code on a device.
        var (login, code) = (LoginController.Instance, isEditor ? "developer-7" : game.SignIn.Code);
        var log = string.Join('\n', game.Logs.Select(line => line.Text));
        // Read after the sign-in, since both login answers must have arrived by then.
        string[] secrets = [login.MyBbPreLoginRes!.Token!, login.MyBbGoogleLoginRes!.Token!, code];
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, log));

        // The editor stands in for the device: it logs exchanges, signs nothing and poses as the chosen user.
        Assert.Equal(code, (string?)JObject.Parse(game.Server.Sent(GoogleLogin)[0].Body)["code"]);
        Assert.Equal(isEditor ? "VN" : "US", Player.userInfo.myCountry);
        // Shows that the search for secrets means something: in the editor the exchanges really
        // are in the log, yet without the tokens.
        Assert.Equal(isEditor, log.Contains("NET| "));
        Assert.Equal(!isEditor, game.Server.Sent("/plinthar/game/energy/consume")[0].Headers.ContainsKey("x-req"));
    }
}
