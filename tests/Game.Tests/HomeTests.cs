/*
 * Runs the home page in a simulated game and checks what it shows, what it unlocks and how it gets
 * through failed or lost server answers. Tests that need a special account or answer set it in the
 * arrange step of TestGame.AtHome, because the page's first refresh already reads it. They then
 * tap, wait or play a level and read the page's controls. The notice tests depend on game time,
 * which Wait and WaitUntil move on.
 */
namespace Brimvale.Game.Tests;

public sealed class HomeTests
{
    private const string Notice = "/plinthar/game/tx/notice";
    private const string NoticeConfig = "/plinthar/notice/config";

    [Theory]
    [InlineData(1080, 1800)]
    [InlineData(1080, 2400)]
    [InlineData(1440, 1920)]
    public void The_page_shows_the_player_and_then_draws_nothing(int width, int height)
    {
        var options = new GameOptions { ScreenSize = new(width / 4, height / 4) };
        using var game = TestGame.AtHome(level: 7, money: 12.4m, diamonds: 1860, options);
        var home = game.Page<MainUI>();

        // Seven levels are passed, so the page names the eighth. Assert.Subset takes the larger
        // set first, so other texts may be on the page as well.
        Assert.Subset(game.Texts().ToHashSet(), new HashSet<string> { "Level 8", "$12.40", "1860", "10/10", "+3.5K", "+420" });
        Assert.Equal(game.Account.Player.Name, home.myNameText.Text);
        Assert.True(home.headImg.IsRunning && game.CanTap(home.playButton));
        Assert.False(home.clubButton.IsRunning);
        Assert.False(home.bottomGroupInfo.taskCountNotice.IsActive || home.bottomGroupInfo.helpCountNotice.IsActive);
        Assert.Empty(game.Flaws());

        // The first draw takes up what is still outstanding; after it, ten looks over seven
        // seconds must find nothing to redraw.
        game.Draw();
        for (var i = 0; i < 10; i++)
        {
            game.Wait(0.7);
            Assert.True(game.Draw().IsEmpty);
        }
    }

    [Fact]
    public void Waiting_rewards_get_red_dots_and_enough_medals_open_the_club()
    {
        using var game = TestGame.AtHome(arrange: game =>
            game.Account.Edit(player => player.Today.ActivityPoints = 25).AddHelper(level: 15));
        var home = game.Page<MainUI>();

        Assert.True(home.bottomGroupInfo.taskCountNotice.IsActive && home.bottomGroupInfo.helpCountNotice.IsActive);
        game.Tap(home.clubButton);
        Assert.True(game.Shows<ClubUI>());
    }

    [Theory]
    [InlineData(9, "Pass level 10 to unlock this.")]
    [InlineData(10, null)]
    public void The_pages_that_pay_out_open_at_the_cash_out_level(int level, string? refusal)
    {
        Try<WithDrawCoinUI>(game => game.Page<TopUserInfoUI>().coinWithDrew);
        Try<WithDrawDiamondUI>(game => game.Page<TopUserInfoUI>().diamondWithDrew);
        Try<WithdrawBonusUI>(game => game.Page<MainUI>().Button_shop);

        // Each page gets a game of its own, so a message or page from one try cannot count for the
        // next. Refusal and page exclude each other: level 9 shows the text and no page, level 10
        // the page and no text.
        void Try<T>(Func<TestGame, Button> entry)
            where T : UIPage
        {
            using var game = TestGame.AtHome(level);
            game.Tap(entry(game));
            Assert.Equal((refusal, refusal is null), (game.Message, game.Shows<T>()));
        }
    }

    /// <summary>
    /// One subtask is done in each row. From level 0 the next is level 1 with two subtasks, hence
    /// 1/2. Level 2 shows MAX although an entry is numbered 5, as two levels are configured.
    /// </summary>
    [Theory]
    [InlineData(0, "1/2", 0.5f)]
    [InlineData(1, "1/4", 0.25f)] // Level 2 is not configured, so the last one counts.
    [InlineData(2, "MAX", 1)]
    public void The_royal_progress_is_that_of_the_next_level(int royalLevel, string text, float share)
    {
        using var game = TestGame.AtHome(arrange: game =>
        {
            game.Server.Answer("/plinthar/game/royal/user", $$"""{"royalLevel":{{royalLevel}},"royalCompletedSubTaskIds":[1]}""");
            game.Server.Answer("/plinthar/game/royal/config", """
                {"levels":[{"level":1,"subTasks":[{},{}]}, {"level":5,"subTasks":[{},{},{},{}]}]}
                """);
        });

        var home = game.Page<MainUI>();
        Assert.Equal(($"{royalLevel}", text, share), (home.royalLevelText.Text, home.royalPercentText.Text, home.royalsSlider.Value));
    }

    [Theory]
    [InlineData("/plinthar/game/helper/config")]
    [InlineData("/plinthar/game/tx/money/user")]
    [InlineData("/plinthar/game/tx/money/config")]
    [InlineData(NoticeConfig)]
    public void A_failed_step_of_the_refresh_leaves_the_player_able_to_play(string route)
    {
        using var game = TestGame.AtHome(level: 2, arrange: game => game.Server.Refuse(route, "Not now."));
        Assert.Equal("Not now.", game.Message);
        game.Tap(game.Page<MessageUI>().comfirmBtn);

        Assert.False(game.Page<MainUI>().clubButton.IsRunning);
        game.StartLevel();
    }

    [Fact]
    public void A_reward_whose_answer_was_lost_reaches_the_balances_at_once_or_when_the_home_page_is_next_shown()
    {
        using var game = TestGame.AtHome(level: 2, money: 3, diamonds: 40);
        var bar = game.Page<TopUserInfoUI>();
        // The server books the code, 1 in money and 100 diamonds, but the client sees a dropped
        // connection and has to read the balances.
        game.Server.LoseAnswer("POST /plinthar/game/redeem");

        game.OpenRedeem();
        game.Redeem("WELCOME");
        Assert.Equal("The connection was dropped.", game.Message);
        game.GoHome();
        Assert.Equal(("$4.00", "140"), (bar.myCoinText.Text, bar.myDiamondText.Text));

        // Now the read fails as well, so the bar stays at 140 although the account already has
        // SPARKLE's 250.
        game.Server.Drop("/plinthar/game/user");
        game.OpenRedeem();
        game.Redeem("SPARKLE");
        game.GoHome();
        Assert.Equal("140", bar.myDiamondText.Text);

        game.Server.Restore();
        game.StartLevel();
        game.QuitLevel();
        game.GoHome();
        Assert.Equal(("$4.00", "390"), (bar.myCoinText.Text, bar.myDiamondText.Text));
    }

    [Fact]
    public void Notices_cross_the_banner_at_home_rest_during_a_level_and_come_again_afterwards()
    {
        using var game = WithNoticesEvery(seconds: 20);
        var banner = game.Page<MainUI>().noticeUI;
        var line = banner.noticeTitle.Node;
        game.Wait(21);
        Assert.Equal((1, 0), (game.Server.Sent(Notice).Count, banner.Node.Scale.X)); // Nobody has cashed out yet.

        game.Server.Answer(Notice, """{"nickname":"Mara","withdrawal":"5"}""");
        game.WaitUntil(() => banner.Node.Scale.X == 1, limitSeconds: 20);
        Assert.Equal("Mara cashed out $5", banner.noticeTitle.Label.Text);
        // The line enters at the mask's right edge and is done when its own right end has passed
        // the left edge.
        Assert.Equal(banner.noticeMask.Rect.Max.X, line.LocalPosition.X, tolerance: 5);
        game.WaitUntil(() => banner.Node.Scale.X == 0, limitSeconds: 11);
        Assert.True(line.LocalPosition.X + line.Size.X < banner.noticeMask.Rect.Min.X);

        game.StartLevel();
        // Longer than the 20 second interval, so a count still at 2 shows that the level stops the
        // asking.
        game.Wait(25);
        Assert.Equal(2, game.Server.Sent(Notice).Count);
        game.QuitLevel();
        game.Wait(25);
        Assert.Equal((3, 1), (game.Server.Sent(Notice).Count, banner.Node.Scale.X));
        Assert.Single(game.Server.Sent(NoticeConfig));
    }

    [Fact]
    public void A_notice_interval_of_zero_asks_once_a_second()
    {
        // Zero is treated as one second; the range allows for where in a second the asking begins.
        using var game = WithNoticesEvery(seconds: 0);
        game.Wait(5);
        Assert.InRange(game.Server.Sent(Notice).Count, 4, 6);
    }

    [Fact]
    public void A_notice_timing_that_cannot_be_had_is_asked_for_once_a_run()
    {
        using var game = TestGame.AtHome(level: 2, arrange: game => game.Server.Refuse(NoticeConfig, "Not now."));
        game.DismissMessage();

        game.StartLevel();
        game.QuitLevel();
        game.WaitUntil(() => game.IsHomeReady);

        // The refusal is remembered: coming home neither asks again nor shows the message a second
        // time.
        Assert.Null(game.Message);
        Assert.Single(game.Server.Sent(NoticeConfig));
    }

    /// <summary>
    /// Equal bounds make the interval exact. They have to be in place before the home page comes
    /// up, because the timing is asked for once a run.
    /// </summary>
    private static TestGame WithNoticesEvery(int seconds) => TestGame.AtHome(level: 2, arrange: game =>
        game.Server.Answer(NoticeConfig, $$"""{"minInterval":{{seconds}},"maxInterval":{{seconds}}}"""));
}
