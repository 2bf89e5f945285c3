/*
 * Drives the royal pass page against the test server: claiming sub-tasks with fruit or an advert,
 * passing a level, choosing the rows in view, and coping with refusals and damaged configuration.
 * AtRoyalLevel sets up the account before the home page opens, OpenRoyalPass shows the page, and
 * Cells picks a level's running sub-task cells. A royal level counts finished levels, so the level
 * in play is royalLevel + 1. Taps start requests and animations, so several checks are only valid
 * after a wait.
 */
namespace Brimvale.Game.Tests;

public sealed class RoyalPassTests
{
    /// <summary>
    /// Spelled unlike its neighbours, and it must equal what the game requests: the advert test
    /// expects no request here, which a mismatched path would also satisfy.
    /// </summary>
    private const string ClaimRoute = "/plinthar/game/royol/claim";
    private const string ConfigRoute = "/plinthar/game/royal/config";
    private const string UserRoute = "/plinthar/game/royal/user";

    [Fact]
    public void Fruit_and_an_advert_complete_a_level_and_unlock_the_next()
    {
        using var game = AtRoyalLevel(0, fruit: 4);
        game.Account.Edit(player => player.Energy = 3);
        var page = game.OpenRoyalPass();
        var (cells, next) = (Cells(page, level: 1), Cells(page, level: 2)[0]);
        Assert.True(game.Shows<TopUserInfoUI>() && game.Shows<EnergyUI>());
        Assert.False(game.CanTap(game.Page<TopUserInfoUI>().settingBtn));
        Assert.Equal(["+30", "+$0.2", "+2"], cells[..3].Select(cell => cell.rewardText.Text));

        game.TapAndSettle(cells[0].fruitNode);
        game.TapAndSettle(cells[1].fruitNode);
        Assert.Equal(["+30", "+$0.20"], game.Tips);
        game.Wait(2);
        // Two claims at 3 fruit each leave 1 of the first two kinds, and the other three keep
        // their 4.
        Assert.Equal(["1", "1", "4", "4", "4"], page.fruitText.Select(count => count.Text));
        Assert.Equal("2/3", page.levelPercentText.Text);
        Assert.Equal((30, 0.2f), (GameData.Instance.UserDiamond.Value, GameData.Instance.UserMoney.Value));

        game.TapAndSettle(cells[2].adNode);
        // The advert completes the level, but the next one stays locked until the level-up has
        // played, so this is checked before the wait.
        Assert.False(game.CanTap(next.fruitNode));
        game.Wait(3);
        Assert.Equal(("1", "0/3", 0), (page.levelText.Text, page.levelPercentText.Text, page.levelCompleteSlider.Value));
        Assert.Equal("Play", page.levelUpgrateEffect.State);
        // 3 energy at the start plus the reward of 2.
        Assert.Contains("5/10", game.Texts(game.Page<EnergyUI>().Node));
        Assert.Contains("royalLevelUnlock", game.Sounds);
        Assert.True(game.CanTap(next.fruitNode));
        Assert.Empty(game.Flaws());

        game.Tap(page.closeBtn);
        Assert.True(game.CanTap(game.Page<TopUserInfoUI>().settingBtn));
        Assert.Equal("1", game.Page<MainUI>().royalLevelText.Text);
        game.Sounds.Clear();
        game.OpenRoyalPass();
        // The unlock has already been shown, so reopening must show the row unlocked at once and
        // not play the sound again.
        Assert.False(next.lockedNode.IsActive);
        game.Wait(3);
        Assert.DoesNotContain("royalLevelUnlock", game.Sounds);
    }

    [Fact]
    public void Too_little_fruit_or_an_unfinished_advert_claims_nothing()
    {
        using var game = AtRoyalLevel(0, fruit: 2);
        var page = game.OpenRoyalPass();
        var counter = page.fruitText[1].Node.Parent!;
        var rest = counter.ScreenCentre;

        game.Tap(Cells(page, level: 1)[1].fruitNode);
        // The second tap may come while the counter is already shaking. The counter must still
        // return to its exact resting place, not settle where the second shake began.
        game.Tap(Cells(page, level: 1)[1].fruitNode);
        Assert.Contains(game.Term("FruitNotEnough"), game.Tips);
        Assert.Contains("fruitNotEnough", game.Sounds);
        game.WaitUntil(() => Math.Abs(counter.ScreenCentre.X - rest.X) > 1);
        game.Wait(1);
        Assert.Equal(rest, counter.ScreenCentre);

        game.Adverts.Outcome = AdvertOutcome.ClosedEarly;
        game.TapAndSettle(Cells(page, level: 1)[2].adNode);
        Assert.Empty(game.Server.Sent(ClaimRoute));
    }

    /// <summary>
    /// The level in play is the fourth row where there is room: level 7 gives rows 4 to 8. The
    /// window is held at both ends, so level 1 gives rows 1 to 5 and level 30 gives rows 26 to 30.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(6, 4)]
    [InlineData(29, 26)]
    public void Five_levels_around_the_current_one_are_shown(int royalLevel, int firstRow)
    {
        using var game = AtRoyalLevel(royalLevel);

        var rows = game.OpenRoyalPass().levelCellList.Shown;

        Assert.Equal(Enumerable.Range(firstRow, 5), rows.Select(row => row.taskLevelNum));
        Assert.All(rows, row =>
        {
            var cell = row.subTaskList[0];
            Assert.Equal(row.taskLevelNum <= royalLevel, cell.completeNode.IsActiveInScene);
            Assert.Equal(row.taskLevelNum == royalLevel + 1, game.CanTap(cell.fruitNode));
            Assert.Equal(row.taskLevelNum is 5 or 30, row.fruitMagnStatus[1].IsActive);
        });
        Assert.Empty(game.Flaws());
    }

    /// <summary>
    /// From royal level 6, rows 4 to 8 are in view and finishing level 7 brings in row 9. From 29,
    /// row 30 is already the last, so nothing is added, the bar stays full and the text reads MAX.
    /// </summary>
    [Theory]
    [InlineData(6, 9, false)]
    [InlineData(29, 30, true)]
    public void Finishing_a_level_near_the_last_row_adds_the_next_if_any_and_scrolls_down(int royalLevel, int lastRow, bool isMax)
    {
        using var game = AtRoyalLevel(royalLevel, fruit: 999);
        var page = game.OpenRoyalPass();

        // The advert cell has its adNode running, the others use their fruitNode. Cells returns a
        // list of its own, so claims made in the loop don't change what is looped over.
        foreach (var cell in Cells(page, royalLevel + 1))
            game.TapAndSettle(cell.adNode.IsRunning ? cell.adNode : cell.fruitNode);
        // Closing is blocked while the level-up plays and is possible again once it is over.
        Assert.False(game.CanTap(page.closeBtn));
        game.Wait(1.6);

        Assert.Equal((lastRow, 0), (page.levelCellList.Shown[^1].taskLevelNum, page.scrollRect.VerticalPosition));
        Assert.Equal((isMax, isMax ? 1 : 0), (page.levelPercentText.Text == "MAX", page.levelCompleteSlider.Value));
        Assert.Single(game.Sounds, "royalLevelUP");
        Assert.True(game.CanTap(page.closeBtn));
    }

    /// <summary>
    /// Refusing the claim leaves the sub-task open and unpaid. Refusing the user record must not
    /// hide a claim that the server has already accepted.
    /// </summary>
    [Theory]
    [InlineData(ClaimRoute, false)]
    [InlineData(UserRoute, true)]
    public void After_a_failure_a_sub_task_shows_whether_it_was_claimed(string failingRoute, bool isClaimed)
    {
        using var game = AtRoyalLevel(0, fruit: 3);
        var page = game.OpenRoyalPass();
        var cell = Cells(page, level: 1)[0];
        // Set after the page has opened, so the refusal meets the claim and what follows it, not
        // the opening.
        game.Server.Refuse(failingRoute);

        game.TapAndSettle(cell.fruitNode);
        game.DismissMessage();

        Assert.Equal((isClaimed, isClaimed), (cell.completeNode.IsActive, game.Tips.Contains("+30")));
        Assert.Equal(!isClaimed, game.CanTap(cell.fruitNode));
        Assert.True(game.CanTap(page.closeBtn));
    }

    /// <summary>
    /// In the third case the null level and null sub-task are passed over and the AD sub-task still
    /// gives one cell to tap. The first two cases give no cells, yet the page can be closed.
    /// </summary>
    [Theory]
    [InlineData("null", 0)]
    [InlineData("{}", 0)]
    [InlineData("""{"levels":[null,{"level":1,"subTasks":[{"type":"6"},null,{"type":"AD","bonus":{"type":"Diamond"}}]}]}""", 1)]
    public void A_broken_pass_shows_what_it_can_and_can_be_closed(string config, int cells)
    {
        using var game = TestGame.AtHome(arrange: game => game.Server.Answer(ConfigRoute, config));

        var page = game.OpenRoyalPass();

        Assert.Equal(cells, page.Node.GetAll<RoyalPassUI_SubTaskCell>().Count(cell => game.CanTap(cell.adNode)));
        Assert.True(game.CanTap(page.closeBtn));
    }

    /// <summary>
    /// Sets the same amount for the fruit kinds that the account already has and adds no kinds.
    /// </summary>
    private static TestGame AtRoyalLevel(int royalLevel, int fruit = 0) => TestGame.AtHome(arrange: game => game.Account.Edit(player =>
        (player.RoyalLevel, player.Fruits) = (royalLevel, player.Fruits.Keys.ToDictionary(kind => kind, _ => fruit))));

    /// <summary>
    /// Hidden cells are left out, so indexes count running cells only. Single throws if the level
    /// is not among the rows shown.
    /// </summary>
    private static List<RoyalPassUI_SubTaskCell> Cells(RoyalPassUI page, int level) =>
        page.levelCellList.Shown.Single(row => row.taskLevelNum == level).subTaskList.FindAll(cell => cell.IsRunning);
}
