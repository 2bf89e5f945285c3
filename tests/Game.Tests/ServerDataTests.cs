/*
 * Pins the caching rules of DataManager, the reward figures it derives, the online time report and
 * the loading of pictures. The tests script the server with Answer and Refuse, run a getter
 * through Await, and judge it by its result and by the requests that arrived. The caching tests
 * start on the login page, because the home page would already have fetched records. DataManager's
 * totals are static members filled by its getters, so they are read only after the matching fetch.
 */
namespace Brimvale.Game.Tests;

/// <summary>What the game fetches once and keeps, and the online time that it reports.</summary>
public sealed class ServerDataTests
{
    private const string TaskConfig = "/plinthar/game/task/config";
    private const string OnlineReport = "/plinthar/game/user/onlineTime";

    [Fact]
    public void A_record_is_fetched_again_after_a_failure_and_kept_after_a_success()
    {
        // Nothing has been fetched yet on the login page.
        using var game = TestGame.AtLogin();
        Func<Task>[] getters =
        [
            DataManager.GetClientConfig, DataManager.GetInviteCode, DataManager.GetInviteRule, DataManager.GetTaskInfo,
            DataManager.WithdrawalDiamondConfig, DataManager.GetWithDrawMoneyConfig, DataManager.GetWithDrawGlobalConfig,
            DataManager.GetHelperShareUri, DataManager.GetContactConfig, DataManager.GetEnergyConfig, DataManager.GameGetRoyalConfig,
            () => DataManager.GameGetUserRoyal(forceUpdate: false), () => DataManager.GetControllerComposeReward(0),
        ];

        Assert.All(getters, get =>
        {
            // The refused call must leave nothing behind, so the next call asks again and the one
            // after it is served from what was kept. Tuple items are evaluated left to right,
            // which gives (1, 0).
            game.Server.Refuse("*");
            Assert.Equal(1, RequestsOf(get));
            game.Server.Answer("*", """{"inviteCode":"ABC"}""");
            Assert.Equal((1, 0), (RequestsOf(get), RequestsOf(get)));
        });
        // The record is kept by now, so this request is due to forceUpdate alone.
        Assert.Equal(1, RequestsOf(() => DataManager.GameGetUserRoyal(forceUpdate: true)));

        int RequestsOf(Func<Task> get)
        {
            // Cleared first, so that the count covers this call and not the earlier ones.
            game.Server.Requests.Clear();
            game.Await(get());
            return game.Server.Requests.Count;
        }
    }

    [Fact]
    public void Overlapping_callers_wait_for_one_fetch_of_the_tasks_and_the_diamond_hints_add_up()
    {
        using var game = TestGame.AtLogin();
        // The null offer and the one without a diamond value add nothing: 5 + 2.5 = 7.5.
        game.Server.Answer("/plinthar/game/helper/config", """{"offers":[{"diamond":5},{},null,{"diamond":2.5}]}""");
        // The WatchVideo reward counts once per view, 3 x 10 = 30, while the last task's 4 counts
        // once despite its count of 9. The two tasks without an id share one key, so the later one
        // replaces the one worth 100, and the sum is 34.
        game.Server.Answer(TaskConfig, """
            {"chests":[{"id":4}],"tasks":[
              {"id":1,"type":"WatchVideo","count":3,"reward":{"value":10}}, {"id":2,"count":9}, null,
              {"count":9,"reward":{"value":100}}, {"count":9,"reward":{"value":4}}]}
            """);

        // Started but not awaited, so the next call overlaps it and must join the same fetch.
        DataManager.GetTaskInfo().Forget();
        game.Await(DataManager.GetTaskInfo());
        Assert.Equal(["1", "2", "", "4"], DataManager.TaskDic.Keys.Concat(DataManager.ChestDic.Keys));
        game.Await(DataManager.GetInviteRule());

        Assert.Single(game.Server.Sent(TaskConfig));
        Assert.Equal((34, 7.5f), (DataManager.taskRewardDiamondCount, DataManager.helperDiamondCount));
    }

    /// <summary>
    /// List order decides, not the size of the threshold: 60 lines reach both 50 and 10, and 10
    /// wins because it comes later. Entries that are null or lack a threshold are passed over. When
    /// no tier is reached, as with 5 lines against 10 and 50, the last one is returned. An empty or
    /// null list gives null.
    /// </summary>
    [Theory]
    [InlineData("""[{"compose":0},{"compose":10},{"compose":50}]""", 9, 0)]
    [InlineData("""[{"compose":0},{"compose":10},{"compose":50}]""", 10, 10)]
    [InlineData("""[{"compose":10},{"compose":50}]""", 5, 50)]
    [InlineData("""[{"compose":50},{"compose":10},{},null]""", 60, 10)]
    [InlineData("[]", 5, null)]
    [InlineData("null", 5, null)]
    public void A_line_gets_the_last_tier_that_it_has_reached(string tiers, int lines, int? threshold)
    {
        using var game = TestGame.AtLogin();
        game.Server.Answer("*", $$"""{"composeBonus":{{tiers}}}""");

        Assert.Equal(threshold, game.Await(DataManager.GetControllerComposeReward(lines))?.Compose);
    }

    [Fact]
    public void Online_time_is_reported_each_interval_of_game_time_and_counted_by_day()
    {
        // Ten minutes before midnight: two visible minutes and ten hidden ones take the clock to
        // 00:02 on the next day.
        var options = new GameOptions { Time = new(new DateTimeOffset(2027, 3, 1, 23, 50, 0, TimeSpan.Zero)) };
        using var game = TestGame.AtHome(options: options);
        var player = GameData.Instance;
        // Started here so that the first interval runs from this moment, and 0.9 + 0.1 minutes
        // make exactly one.
        player.StartOnLineTimeCheck();
        (int, int) After(double minutes)
        {
            game.Skip(TimeSpan.FromMinutes(minutes));
            game.Settle();
            return (game.Server.Sent(OnlineReport).Count, player.GetOnLineTime());
        }

        Assert.Equal([(0, 0), (1, 60), (2, 120)], [After(0.9), After(0.1), After(1)]);

        // Time that passes while the game is hidden is neither reported nor counted.
        game.Social.ShowGame(false);
        Assert.Equal((2, 120), After(10));

        // The first report after midnight still goes out, but the day's total starts again at 0;
        // the next one adds 60 seconds.
        game.Social.ShowGame(true);
        Assert.Equal([(3, 0), (4, 60)], [After(1), After(1)]);
        Assert.Null(game.Message);
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{"onlineTime":0}""")]
    public void Without_an_interval_no_online_time_is_reported(string config)
    {
        // The answer is set before the home page opens, so the game starts with a config whose
        // interval is missing or zero.
        using var game = TestGame.AtHome(arrange: game => game.Server.Answer("/plinthar/game/client/config", config));

        game.Skip(TimeSpan.FromHours(1));

        Assert.Empty(game.Server.Sent(OnlineReport));
    }

    /// <summary>
    /// Text that is no number, a negative number and one beyond the range of DateTime fall back to
    /// the epoch instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("yesterday")]
    [InlineData("-5")]
    [InlineData("9000000000000000000")]
    public void An_unreadable_stored_time_counts_as_absent(string stored)
    {
        using var host = new HeadlessHost();
        host.Scene.Preferences.SetString("Online", stored);

        Assert.Equal(DateTime.UnixEpoch, GameData.Instance.GetLastOnlineTime());
    }

    [Fact]
    public void A_picture_is_downloaded_once_and_without_the_token()
    {
        using var game = TestGame.AtHome();
        // The query makes the address a new one. The plain one may already have been loaded for
        // the home page, and then no request would be seen.
        var address = GameData.Instance.UserAvater.Value + "?fresh";
        game.Server.Requests.Clear();

        var picture = game.Await(Utils.Instance.LoadAssetAsync<Sprite>(address, isDownload: true));
        // Not awaited yet: a task that is already complete shows that the picture came from
        // memory.
        var again = Utils.Instance.LoadAssetAsync<Sprite>(address, isDownload: true);

        Assert.NotNull(picture);
        Assert.True(again.IsCompleted);
        Assert.Same(picture, game.Await(again));
        // Having no headers at all proves that the token does not go to the picture's host.
        Assert.Empty(Assert.Single(game.Server.Requests).Headers);
        Assert.Same(game.Scene.Art["coin"], game.Await(Utils.Instance.LoadAssetAsync<Sprite>("coin", isDownload: false)));
    }

    [Theory]
    [InlineData("", true, "资源路径为空")]
    [InlineData("file:///etc/hostname", true, "Only http and https")]
    [InlineData("https://example.org/missing.png", true, "404")]
    [InlineData("https://example.org/text.png", true, "not a picture")]
    [InlineData("https://example.org/huge.png", true, "maximum buffer size")]
    [InlineData("../art/coin", false, "本地资源加载失败")]
    public void A_bad_picture_address_yields_nothing_and_logs_why(string address, bool isDownload, string reason)
    {
        using var game = TestGame.AtLogin();
        // Neither body can become a picture: the first is plain text and the second is larger than
        // the download buffer allows. The address of the missing picture gets no answer here,
        // which leads to the 404.
        game.Server.Answer("/text.png", "hello");
        game.Server.Answer("/huge.png", new string('x', 5_000_000));

        Assert.Null(game.Await(Utils.Instance.LoadAssetAsync<Sprite>(address, isDownload)));
        // Only the newest log entry is read, so the reason must be the last thing logged.
        Assert.Contains(reason, game.Logs[^1].Text);
    }
}
