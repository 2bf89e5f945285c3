/*
 * Tests what players earn besides a level's own pay: daily tasks and chests, videos, online time,
 * gift codes, and the rewards for inviting others. Each test plays or edits its way to a
 * threshold, claims, and then claims again to see that nothing is paid twice. The clock decides
 * when a day ends and how much online time a report can be worth. Invited players are either
 * further devices that join or helpers added straight to the account.
 */
namespace Brimvale.LocalServer.Tests;

public sealed class RewardTests : ServerTest
{
    /// <summary>
    /// Asks the server each time it is read, so it shows the state after the last call.
    /// </summary>
    private TavikTaskUserDataDto Day => Receive<TavikTaskUserDataDto>(Phone.Tasks.TavikTaskControllerUser)!;

    [Fact]
    public void Tasks_advance_through_play_open_chests_and_are_renewed_at_midnight()
    {
        // One level short of the five that task 3 needs, so the task and the first chest are both
        // still closed.
        for (var level = 0; level < 4; level++)
            Phone.PassLevel();
        AssertRefused(409, () => Phone.ClaimTask("3"));
        AssertRefused(409, () => Phone.OpenChest(1));

        Phone.PassLevel();
        Assert.Equal(new TavikTaskRewardDto("diamond", 80), Phone.ClaimTask("3").Reward);
        AssertRefused(409, () => Phone.ClaimTask("3"));
        // The claim gave 30 points, and 20 more make the 50 expected below. Fruit 5 is emptied so
        // that the 10 from the chests can be read off directly.
        Account.Edit(player => (player.Today.ActivityPoints, player.Fruits[5]) = (player.Today.ActivityPoints + 20, 0));
        Phone.OpenChest(2);
        // Chests can be opened in either order, and opening them spends no points: the day still
        // shows 50 afterwards and lists them as 1, 2.
        Phone.OpenChest(1);
        AssertRefused(409, () => Phone.OpenChest(2));
        Assert.Equal(10, Account.Player.Fruits[5]);

        var midnight = new DateTimeOffset(Clock.GetUtcNow().UtcDateTime.Date.AddDays(1), TimeSpan.Zero);
        Clock.SetUtcNow(midnight - TimeSpan.FromMilliseconds(500));
        // Half a second is rounded up to 1, so the game is not told 0 while the old day still
        // holds, as the next check shows.
        Assert.Equal(1, Receive<TavikTaskRefreshTimeResDto>(Phone.Tasks.TavikTaskControllerRefreshTime)!.RefreshTimeLeft);
        Assert.Equal(
            new(50, [1, 2], [new("diamond", 30), new("fruit", 10)],
                [new(false, 0, "1"), new(false, 21, "2"), new(true, 5, "3"), new(false, 0, "4"), new(false, 0, "5")]),
            Day);

        Clock.Advance(TimeSpan.FromMilliseconds(500));
        Assert.Equal(new(0, [], [], [.. "12345".Select(id => new TavikTaskUserTaskItemDto(false, 0, $"{id}"))]), Day);
    }

    [Fact]
    public void The_video_task_pays_for_each_of_five_videos_and_for_nothing_else()
    {
        for (var video = 1; video <= 5; video++)
        {
            // Both calls are sent for each video, yet the count rises by one, so only one of them
            // counts.
            Run(Phone.Users.TavikUserControllerWatchVideo(null));
            Run(Phone.Tasks.TavikTaskControllerWatchVideo(null));
            Assert.Equal(new(claimed: video == 5, video, "1"), Day.Tasks![0]);
        }

        AssertRefused(409, () => Run(Phone.Tasks.TavikTaskControllerWatchVideo(null)));
        AssertRefused(400, () => Phone.ClaimTask("1"));
        // Five videos at 20 diamonds and 10 points each. The refused sixth video and the refused
        // claim add nothing.
        Assert.Equal((100m, 50m), (Account.Diamonds, Day.Ap));
    }

    [Fact]
    public void Online_time_cannot_be_reported_faster_than_it_passes()
    {
        for (var minute = 0; minute < 3; minute++)
        {
            Clock.Advance(TimeSpan.FromMinutes(1));
            Run(Phone.Users.TavikUserControllerAddOnlineTime(null));
            // Sent again with no time passed, so it must add nothing: six reports over three
            // minutes count as three.
            Run(Phone.Users.TavikUserControllerAddOnlineTime(null));
        }

        Assert.Equal(3, Day.Tasks![4].Count);
    }

    /// <summary>
    /// Credit is in whole seconds, up to 60 a report, and what is left over is carried on. In the
    /// first row 60.5 gives 60 and leaves 0.5, and 59.8 + 0.5 gives 60 again, which ends at 240;
    /// dropping the fractions would give 238. In the last row the pause gives 60 and leaves 5
    /// seconds, so the report after one more second gives 6: 60 + 60 + 6 = 126.
    /// </summary>
    [Theory]
    [InlineData(240, 60_500, 59_800, 60_300, 59_900)] // The game's timer, each report a little late or early.
    [InlineData(93, 0, 31_000, 31_000, 31_000)] // A script that reports at sign-in and then every half interval.
    [InlineData(126, 60_000, 600_000, 1_000)] // A pause earns one interval and no more than a few seconds besides.
    public void Each_online_time_report_is_credited_the_time_since_the_last_one_and_at_most_one_interval(
        int credited, params int[] millisecondsBetweenReports)
    {
        TavikAddOnlineTimeResDto? answer = null;
        foreach (var wait in millisecondsBetweenReports)
        {
            Clock.Advance(TimeSpan.FromMilliseconds(wait));
            answer = Receive<TavikAddOnlineTimeResDto>(Phone.Users.TavikUserControllerAddOnlineTime);
        }

        // The answer holds the running total, so the last one covers all the reports.
        Assert.Equal(credited, answer!.OnlineTime);
    }

    [Fact]
    public void A_code_pays_each_player_once_however_it_is_typed()
    {
        Assert.Equal(new() { ["money"] = 1, ["diamond"] = 100 }, Phone.Redeem(" welcome ").Rewards);
        AssertRefused(409, () => Phone.Redeem("WELCOME"));
        AssertRefused(400, () => Phone.Redeem("FAREWELL"));
        // Succeeds by not throwing: the code is used up for one player and not for the others.
        NewDevice("other").Join().Redeem("WELCOME");
    }

    [Fact]
    public void An_inviter_is_bound_once_and_never_in_a_circle()
    {
        var (friend, third) = (NewDevice("friend").Join(), NewDevice("third").Join());
        Assert.Equal(200, friend.BindInviter(Phone.InviteCode.ToLowerInvariant()).Diamond);
        third.BindInviter(friend.InviteCode);

        AssertRefused(409, () => friend.BindInviter(Phone.InviteCode));
        AssertRefused(400, () => Phone.BindInviter(Phone.InviteCode));
        // Third was invited by friend and friend by this phone, so this would close a circle of
        // three. Looking only at the direct inviter would miss it.
        AssertRefused(400, () => Phone.BindInviter(third.InviteCode));
        Assert.Equal(Account.Player.Name, InviterOf(friend));
        Assert.Equal("", InviterOf(Phone));

        static string? InviterOf(Device device) =>
            Receive<TavikHelperInviteByResDto>(device.Helpers.TavikHelperControllerInviteBy)!.InviteByName;
    }

    [Fact]
    public void Each_stage_that_a_helper_reaches_is_paid_once()
    {
        var helper = Account.AddHelper(level: 0);
        // A claim with nothing due is refused, while asking what is waiting answers with zeros, as
        // the end of the test shows.
        AssertRefused(409, () => Claim());

        helper.Edit(player => player.Level = 5);
        Assert.Equal(new(diamond: 600, money: 0.5), Waiting());
        Assert.Equal(new(600, 0.5, 600, 0.5), Claim());
        AssertRefused(409, () => Claim());

        helper.Edit(player => player.Level = 15);
        Account.AddHelper(level: 1);
        Assert.Equal(
            new(accReceivedDiamond: 600, accReceivedMedal: 4, accReceivedMoney: 0.5, activeHelpers: 2, totalHelpers: 2),
            Receive<TavikHelperInfoResDto>(Phone.Helpers.TavikHelperControllerInviteInfo));
        // Only what came due since the last claim is added: 600 + 800 = 1400 and 0.5 + 0.7 = 1.2.
        Assert.Equal(new(addDiamond: 800, addMoney: 0.7, diamond: 1400, money: 1.2), Claim());
        Assert.Equal(new(diamond: 0, money: 0), Waiting());

        TavikHelperGetClaimOfferingResDto? Waiting() =>
            Receive<TavikHelperGetClaimOfferingResDto>(Phone.Helpers.TavikHelperControllerGetClaimMoney);
        TavikHelperClaimOfferingResDto? Claim() =>
            Receive<TavikHelperClaimOfferingResDto>(Phone.Helpers.TavikHelperControllerClaimMoney);
    }

    [Fact]
    public void The_helper_list_is_paged_and_can_leave_out_those_who_stopped_playing()
    {
        Account.AddHelper();
        Clock.Advance(TimeSpan.FromDays(7));
        Account.AddHelper();
        Account.AddHelper();
        var last = Account.AddHelper(level: 5).Player;

        // Of four helpers the first has been idle for seven days, so three are left, and the
        // second page of two holds just the last.
        Assert.Equal([new TavikHelperInfoDto(diamond: 600, medal: 2, money: 0.5, last.Name)], Page(active: 1, page: 2));
        Assert.Equal(2, Page(active: 0, page: 2).Count);
        // As an int, (2147483647 - 1) * 2 would wrap to -4, and skipping -4 entries skips none,
        // which would bring back the first page.
        Assert.Empty(Page(active: 0, page: int.MaxValue));

        List<TavikHelperInfoDto> Page(int active, int page) =>
            Receive<TavikHelperListResDto>(done => Phone.Helpers.TavikHelperControllerHelperList(done, active, page, 2))!.Helpers!;
    }
}
