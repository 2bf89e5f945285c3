/*
 * Plays the daily tasks through the task page: claiming tasks, opening chests with activity
 * points, watching adverts and crossing midnight. A test usually sets up the player's day on the
 * server's account, opens the page and taps rows or chests. It then compares the client's texts
 * and counters with the account, so that a payment shown but not made, or made but not shown, is
 * caught. Rows are rebuilt and reordered by refreshes, so they are looked up again after a claim
 * unless a test means to follow one row.
 */
using Brimvale.LocalServer.Accounts;
using Brimvale.LocalServer.Rules;

namespace Brimvale.Game.Tests;

public sealed class TaskTests
{
    private const string ConfigRoute = "/plinthar/game/task/config";
    private const string UserRoute = "/plinthar/game/task/user";

    [Fact]
    public void A_claimed_task_pays_and_its_points_open_a_chest()
    {
        // Seven levels against a task that asks for five: the row below shows "5/5", so progress
        // is capped at the goal.
        using var game = WithDay(day => day.Advance(TaskKind.PassLevels, 7));
        var redDot = game.Page<MainUI>().bottomGroupInfo.taskCountNotice;
        Assert.True(redDot.IsActive);

        var page = game.OpenTasks();
        Assert.Equal(["WatchVideo", "PassLevels", "ClearLines", "InviteFriend", "OnlineTime"], Order(game));
        Assert.Equal(["Pass 5 levels", "5/5", "+80", "+30", "Claim"], game.Texts(game.TaskRows[1].Node));
        Assert.False(game.Shows<TopUserInfoUI>());

        game.TapAndSettle(game.TaskRows[1].getBtn);
        Assert.Equal(["+80"], game.Tips);
        // The claimed row drops to the end, and its 30 points fill 0.3 of a bar that ends at 100.
        Assert.Equal(("PassLevels", "30", 0.3f), (Order(game)[^1], page.curApText.Text, page.apSlider.Value));
        Assert.Contains("chestCanReward", game.Sounds);
        // The task is claimed, but 30 points have passed the first chest's 25, so something is
        // still waiting.
        Assert.True(redDot.IsActive);

        // The second chest needs 50 points and only 30 are there, so this tap must send nothing.
        // The single request counted below belongs to the first chest.
        game.TapAndSettle(page.taskChestItems[1].btn);
        game.TapAndSettle(page.taskChestItems[0].btn);
        Assert.Single(game.Server.Sent("/plinthar/game/task/chest"));
        Assert.Equal(["+30", "25"], game.Texts(page.taskChestItems[0].Node));
        // 80 from the task and 30 from the chest, equal on the server and in the client.
        Assert.Equal((110m, 110f), (game.Account.Diamonds, GameData.Instance.UserDiamond.Value));
        Assert.Empty(game.Flaws());

        game.Tap(page.closeBtn);
        Assert.False(redDot.IsActive);
        Assert.True(game.CanTap(game.Page<TopUserInfoUI>().settingBtn));
    }

    [Fact]
    public void A_fruit_chest_opens_at_exactly_its_points_and_pays_no_diamonds()
    {
        using var game = WithDay(day => day.ActivityPoints = 50);
        // At 50 points the chests at 25 and at exactly 50 are both open, and no task is finished.
        Assert.Equal(2, GameData.Instance.UnClaimTaskCount.Value);
        // The sound belongs to a chest that opens during play, not to chests that were already
        // open at launch.
        Assert.DoesNotContain("chestCanReward", game.Sounds);

        var chest = game.OpenTasks().taskChestItems[1];
        game.TapAndSettle(chest.btn);

        Assert.Equal(["+10"], game.Tips);
        Assert.Contains("fruitReward", game.Sounds);
        Assert.True(chest.claimedType1Node.IsActiveInScene);
        // Fruit leaves the diamonds at 0, and the chest at 25 is still unclaimed.
        Assert.Equal((0, 1), (GameData.Instance.UserDiamond.Value, GameData.Instance.UnClaimTaskCount.Value));
    }

    [Fact]
    public void A_watched_video_pays_and_cools_down_for_two_minutes_even_behind_the_closed_page()
    {
        using var game = TestGame.AtHome();
        var page = game.OpenTasks();
        // An advert closed early pays nothing and starts no cooldown: the same first row is tapped
        // again below.
        game.Adverts.Outcome = AdvertOutcome.ClosedEarly;
        game.TapAndSettle(game.TaskRows[0].finishBtn);
        Assert.Equal(0, game.Account.Diamonds);
        game.DismissMessage();

        game.Adverts.Outcome = AdvertOutcome.Watched;
        game.TapAndSettle(game.TaskRows[0].finishBtn);
        // The watched row has moved to the end. Its reference is kept to follow this one row
        // through its cooldown.
        var cooling = game.TaskRows[^1];
        Assert.Equal(["Watch adverts", "1/5", "+20", "+10", "01:59"], game.Texts(cooling.Node));

        game.Skip(TimeSpan.FromSeconds(115));
        Assert.False(game.CanTap(cooling.finishBtn));
        // 115 and 6 seconds make 121, just past the 120 of the cooldown, so the countdown must
        // free the button without a refresh.
        game.Wait(6);
        game.TapAndSettle(cooling.finishBtn);
        Assert.Equal((40m, 40f), (game.Account.Diamonds, GameData.Instance.UserDiamond.Value));
        Assert.Equal("01:59", game.TaskRows[^1].coolTimeText.Text);

        game.Tap(page.closeBtn);
        // Refreshes the rows while the page is closed. The two minutes then pass unseen, and the
        // advert must still be on offer when the page opens.
        game.Await(page.UpdateTaskData());
        game.Skip(TimeSpan.FromMinutes(2));
        game.OpenTasks();
        Assert.True(game.TaskRows[0].adRoot.IsActiveInScene);
    }

    [Theory]
    [InlineData("InviteFriend", true)]
    [InlineData("ClearLines", false)]
    public void Go_leads_to_where_the_task_is_done(string type, bool opensReferrals)
    {
        using var game = TestGame.AtHome();
        game.OpenTasks();

        // A type has one row at most, so its place in the order is also its row's index.
        game.TapAndSettle(game.TaskRows[Order(game).IndexOf(type)].finishBtn);

        Assert.Equal((false, opensReferrals), (game.Shows<TaskUI>(), game.Shows<HelperUI>()));
    }

    [Fact]
    public void The_countdown_runs_out_at_midnight_and_brings_the_new_day()
    {
        using var game = TestGame.AtHome();
        // Leaves exactly three seconds until midnight in UTC, whatever time the game started at.
        game.Skip(TimeSpan.FromDays(1) - game.Time.GetUtcNow().TimeOfDay - TimeSpan.FromSeconds(3));
        game.Account.Edit(player => player.Today.ActivityPoints = 20);

        var page = game.OpenTasks();
        Assert.Equal(("New tasks in 00:00:03", "20"), (page.coolTimeText.Label.Text, page.curApText.Text));
        // 0.3 seconds into the new day the countdown stands at zero, but the old 20 points are
        // still shown because the new day has not been loaded.
        game.Wait(3.3);
        Assert.Equal(("New tasks in 00:00:00", "20"), (page.coolTimeText.Label.Text, page.curApText.Text));
        // 1.5 seconds past midnight the refresh has come through: the points are back at 0 and a
        // whole day is counted down again.
        game.Wait(1.2);
        Assert.Equal(("New tasks in 23:59:59", "0"), (page.coolTimeText.Label.Text, page.curApText.Text));
    }

    [Fact]
    public void Refreshes_behind_the_hidden_page_replace_the_rows()
    {
        using var game = TestGame.AtHome();
        var page = game.Page<TaskUI>();

        // Two refreshes overlap here. If each merely added its rows, the count below would be 10
        // instead of one row for each of the five types.
        game.Await(Task.WhenAll(page.UpdateTaskData(), page.UpdateTaskData()));
        game.Step();

        Assert.Equal(5, page.contentNode.Children.Count);
    }

    [Fact]
    public void Each_type_shows_its_first_unclaimed_task_and_unusable_entries_are_left_out()
    {
        using var game = TestGame.AtHome(arrange: game =>
        {
            game.Server.Answer(ConfigRoute, """
                {"tasks":[{"id":1,"type":"A","count":1},{"id":2,"type":"A","count":2},{"id":3,"type":"A","count":3},
                          {"id":4,"type":"B","count":1},{"id":5,"type":"B","count":2},{"id":6,"type":"C","count":1},
                          {"id":7,"type":"D","count":4,"icon":"../unknown"},{"id":8,"type":"D","count":5},{"id":9,"type":"E"}],
                 "chests":[{"id":1},{"id":2,"rquireAP":37.5},{"id":3,"rquireAP":1},{"id":4,"rquireAP":37},{"id":5,"rquireAP":1}]}
                """);
            // Points are cut to whole numbers: 37.9 counts as 37, which is short of the second
            // chest's 37.5 but enough for the fourth's 37. Entries for an unknown id, without an
            // id or null must do no harm.
            game.Server.Answer(UserRoute, """
                {"ap":37.9,"chestsClaimedIds":[3],
                 "tasks":[{"id":"1","claimed":true,"count":1},{"id":"2","count":1},{"id":"3","count":3},{"id":"4","claimed":true},
                          {"id":"5","claimed":true},{"id":"6","claimed":true},{"id":"9"},{"id":"77"},{},null]}
                """);
        });

        var page = game.OpenTasks();

        // Type A passes over claimed task 1 and shows 2. D shows 7 in spite of its unknown icon. B
        // and C have nothing unclaimed, so their last tasks, 5 and 6, stand at the end. Task 9 has
        // no count and gets no row.
        Assert.Equal([2, 7, 6, 5], game.TaskRows.Select(row => row.taskData!.Id));
        // The first chest names no points, the second is out of reach and the third is claimed.
        // The page has four places, so the fifth chest is dropped.
        Assert.Equal([false, false, false, true], page.taskChestItems.Select(chest => chest.btn.Interactable));
        // Just the fourth chest counts. Task 3 is finished but hidden behind task 2, and the fifth
        // chest has no place.
        Assert.Equal(("37", 1), (page.curApText.Text, GameData.Instance.UnClaimTaskCount.Value));
    }

    [Fact]
    public void Failed_claims_pay_nothing_and_can_be_tried_again()
    {
        using var game = WithDay(day =>
        {
            day.Advance(TaskKind.PassLevels, 5);
            day.ActivityPoints = 25;
        });
        var page = game.OpenTasks();
        (string Route, Func<Button> Button, string Message)[] claims =
        [
            ("video", () => game.TaskRows[0].finishBtn, game.Term("Message_5")),
            ("claim", () => game.TaskRows[1].getBtn, game.Term("Message_5")),
            ("chest", () => page.taskChestItems[0].btn, "Closed"),
        ];

        // The button is fetched by a function at each use, because a refresh after the failed
        // claim may have replaced its row. Videos and tasks answer with a general message, chests
        // with the server's own words.
        foreach (var (route, button, message) in claims)
        {
            game.Server.Refuse("/plinthar/game/task/" + route, "Closed");
            game.TapAndSettle(button());
            Assert.Equal(message, game.Message);
            game.DismissMessage();
            Assert.True(game.CanTap(button()) && button().Interactable);
        }

        // The finished task and the chest at 25 points are both still waiting.
        Assert.Equal((0, 2), (GameData.Instance.UserDiamond.Value, GameData.Instance.UnClaimTaskCount.Value));
    }

    /// <summary>
    /// Without the user's progress there are no rows at all. When only the refresh time fails, the
    /// five rows are already there.
    /// </summary>
    [Theory]
    [InlineData(UserRoute, 0)]
    [InlineData("/plinthar/game/task/refreshTime", 5)]
    public void A_failed_refresh_starts_no_countdown_and_leaves_a_way_out(string route, int rows)
    {
        using var game = WithDay(day => day.ActivityPoints = 25);
        // Refused only after the home page has loaded, so the 25 points and the one open chest are
        // known from before.
        game.Server.Refuse(route);

        var page = game.OpenTasks();
        game.DismissMessage();
        // A countdown started from a missing time would run out within these seconds, refresh
        // again and bring up a second message.
        game.Wait(3);

        Assert.Null(game.Message);
        Assert.Equal((rows, "25", 1), (game.TaskRows.Count, page.curApText.Text, GameData.Instance.UnClaimTaskCount.Value));
        Assert.True(game.CanTap(page.closeBtn));
    }

    [Fact]
    public void Each_chest_stands_over_the_share_of_the_bar_at_which_it_opens_and_its_reward_keeps_clear_of_the_bar()
    {
        // Enough points to open all the chests, so that each one shows its claimed reward when
        // tapped.
        using var game = WithDay(day => day.ActivityPoints = 100);
        var page = game.OpenTasks();
        var bar = page.apSlider.Node;
        var (left, right) = (bar.LocalToScreen(bar.Rect.Min), bar.LocalToScreen(bar.Rect.Max));

        foreach (var chest in page.taskChestItems)
        {
            game.TapAndSettle(chest.btn);
            // A chest at 25 points, for example, must be centred a quarter of the way from the
            // bar's left end to its right.
            var share = int.Parse(chest.requireAPText.Text) / 100f;
            Assert.Equal(float.Lerp(left.X, right.X, share), chest.Node.ScreenCentre.X, tolerance: 1);
            // Screen heights grow upwards here, so the reward's lower edge is compared with the
            // bar's upper edge.
            Assert.True(chest.claimedNode.LocalToScreen(chest.claimedNode.Rect.Min).Y > right.Y, $"{chest.Node}'s reward lies on the bar.");
        }

        // The shipped rules give fruit from the second chest and diamonds from the others.
        Assert.Equal(
            [["chest-open", "gem", "chest-open-front"], ["chest-open", "blueberry", "chest-open-front"],
                ["chest-open", "gem", "chest-open-front"], ["chest-open", "gem", "chest-open-front"]],
            page.taskChestItems.Select(chest => chest.Node.GetAll<Picture>()
                .Where(picture => picture.Node.IsActiveInScene).Select(picture => picture.Sprite?.Name)));
    }

    /// <summary>
    /// The day is changed as part of the launch, so the first data that the home page loads already
    /// hold it.
    /// </summary>
    private static TestGame WithDay(Action<Day> arrange) =>
        TestGame.AtHome(arrange: game => game.Account.Edit(player => arrange(player.Today)));

    /// <summary>
    /// The types from the top row to the bottom one. Rows must have been given their task by then.
    /// </summary>
    private static List<string?> Order(TestGame game) => [.. game.TaskRows.Select(row => row.taskData!.Type)];
}
