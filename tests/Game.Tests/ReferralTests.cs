/*
 * Follows an invitation from both ends: the code or link one player hands out, its binding by a
 * friend, and the income, rules and helper list the inviter sees afterwards. Games made with
 * AnotherPlayer or Relaunch work against the same server as the first, so what one player does
 * shows up for the other. Where a failure or a particular answer is needed, the test sets it on
 * the server before the tap or page that asks for it, and Restore lifts it again.
 */
namespace Brimvale.Game.Tests;

public class ReferralTests
{
    private const string Bind = "POST /plinthar/game/helper/invite";
    private const string Income = "GET /plinthar/game/helper/offering";
    private const string Claim = "POST /plinthar/game/helper/offering";
    private const string HelperList = "/plinthar/game/helper/helperlist";

    [Fact]
    public void A_friend_enters_the_code_and_the_inviter_claims_the_income_and_reaches_the_club()
    {
        using var first = TestGame.AtHome();
        var inviter = first.Account;
        Assert.False(first.Page<MainUI>().clubButton.IsRunning);
        first.Tap(first.OpenReferrals().copyInviteCodeBtn);
        var code = first.Clipboard.Text!;

        using var friend = first.AnotherPlayer(level: 15, diamonds: 50);
        var box = friend.OpenInviteCodeBox();
        var page = friend.Page<HelperUI>();
        Assert.Equal("200", page.unInventerRewardText.Text);
        Assert.Contains("200", box.inviteRewardText.Label.Text);
        friend.Type(box.inviterCodeInput, code);
        friend.TapAndSettle(box.activateBtn);

        Assert.False(box.IsPageDisplayed);
        Assert.Equal(["+200"], friend.Tips);
        // The friend began with 50 diamonds and gets 200 for entering the code, which makes 250.
        Assert.Equal((250, 1), (GameData.Instance.UserDiamond.Value, DataManager.GetBindInvit()));
        Assert.Contains(inviter.Player.Name, friend.Texts(page.Node));
        Assert.False(page.inventerActivateBtn.IsRunning || page.unInventerRoot.IsActive);

        // The using declaration disposes of the friend again at the end of the test, so Dispose
        // has to bear a second call.
        friend.Dispose();
        using var game = first.Relaunch();
        var redDot = game.Page<MainUI>().bottomGroupInfo.helpCountNotice;
        Assert.True(redDot.IsActive);
        page = game.OpenReferrals();
        // The top bar gives way to the referral page, and later to the club, and must come back
        // each time one is closed.
        Assert.False(game.Shows<TopUserInfoUI>());
        Assert.Equal("1", page.invitedPlayerText.Text);
        // Read before the claim, which uses them up. The inviter starts with nothing, so the
        // balances after the claim must equal the amounts promised here.
        var (money, diamonds) = (page.unClaimedReward2Text.Text, page.unClaimedReward1Text.Text);
        game.TapAndSettle(page.getRewardBtn);

        Assert.Equal(($"${inviter.Money:0.##}", $"{inviter.Diamonds:0}"), (money, diamonds));
        // Tips give money two fixed decimals, while the page drops trailing zeros, hence the two
        // formats.
        Assert.Equal([$"+{inviter.Diamonds:0}", $"+${inviter.Money:f2}"], game.Tips);
        Assert.False(page.getRewardBtn.Interactable || redDot.IsActive);
        Assert.Empty(game.Flaws());
        // Gives the claimed amounts time to arrive in the balances that the game shows.
        game.Wait(3);
        Assert.Equal((float)inviter.Money, GameData.Instance.UserMoney.Value);
        Assert.Equal((float)inviter.Diamonds, GameData.Instance.UserDiamond.Value);

        game.Tap(page.closeButton);
        Assert.True(game.Shows<TopUserInfoUI>());
        var club = game.OpenClub();
        game.Tap(club.tel1CopyBtn);
        Assert.Equal("club.example.org/plinthar", game.Clipboard.Text);
        Assert.False(game.Shows<TopUserInfoUI>());
        game.Tap(club.closeBtn);
        Assert.True(game.Shows<TopUserInfoUI>());
    }

    [Fact]
    public void An_empty_code_is_not_sent_and_a_wrong_one_stays_in_the_box()
    {
        using var game = TestGame.AtHome();
        var box = game.OpenInviteCodeBox();
        game.TapAndSettle(box.activateBtn);
        // An empty code is stopped in the game, whereas the wrong one below is sent and turned
        // down by the server.
        Assert.Empty(game.Server.Sent(Bind));

        game.Type(box.inviterCodeInput, "NOBODY");
        game.TapAndSettle(box.activateBtn);

        Assert.Contains("not valid", game.Message);
        Assert.Equal((true, "NOBODY", 0), (box.IsPageDisplayed, box.inviterCodeInput.Text, DataManager.GetBindInvit()));
    }

    [Fact]
    public void An_invitation_on_the_clipboard_is_tried_at_login_and_on_the_page_until_it_binds()
    {
        using var first = TestGame.AtHome();
        var inviter = first.Account.Player;
        // This is the player's own invitation, which must not be sent.
        first.Clipboard.Text = Invitation(inviter.InviteCode);
        first.OpenReferrals();
        Assert.Empty(first.Server.Sent(Bind));

        // Set before the friend's game starts, because logging in already tries the clipboard.
        first.Server.Refuse(Bind);
        using var game = first.AnotherPlayer(arrange: friend => friend.Clipboard.Text = Invitation(inviter.InviteCode));
        Assert.Single(game.Server.Sent(Bind));
        game.DismissMessage();

        game.Server.Restore();
        // Opening the page tries the same invitation a second time, and now it binds.
        var page = game.OpenReferrals();
        Assert.Equal(inviter.Name, page.inventerText.Text);

        using var later = game.Relaunch(again => again.Clipboard.Text = Invitation("ANOTHER"));
        later.OpenReferrals();
        // The two requests are the refused one and the one that bound. Once bound, a different
        // invitation is not tried at login or on the page.
        Assert.Equal(2, later.Server.Sent(Bind).Count);
    }

    [Fact]
    public void Only_an_invitation_to_this_game_gives_a_code()
    {
        // Each of these must give an empty code and must not throw: no text, plain text, JSON that
        // is no object, very deep nesting, trailing characters, names or values in the wrong case,
        // and a code that is empty, missing, a number or half of a surrogate pair.
        string?[] others =
        [
            null, "", "AB12CD", "null", "[]", "\ud800", new string('[', 100_000), Invitation("AB12CD") + "x", Invitation(""),
            """{"game":"plinthar","code":"AB12CD"}""",
            """{"Game":"Plinthar","Code":"AB12CD"}""",
            """{"game":"Plinthar"}""",
            """{"game":"Plinthar","code":12}""",
            """{"game":"Plinthar","code":"\ud800"}""",
        ];

        Assert.All(others, text => Assert.Equal("", HelperUI.ValidateUrl(text)));
        // Neither the order of the fields nor an extra one matters.
        Assert.Equal("AB12CD", HelperUI.ValidateUrl("""{"from":{"id":[1]},"code":"AB12CD","game":"Plinthar"}"""));
    }

    [Fact]
    public void The_link_is_copied_and_shared_only_once_it_has_come()
    {
        using var game = TestGame.AtHome();
        game.Server.Refuse("*");
        var page = game.OpenReferrals();
        // The loading page has to close even though the requests behind it failed.
        Assert.False(game.Shows<LoadingUI>());
        game.DismissMessage();
        game.Tap(page.copyInviteLinkBtn);
        game.Tap(page.shareToFBBtn);
        // Without a link both buttons leave the clipboard and the share untouched, and a message
        // is left to dismiss.
        Assert.Null(game.Clipboard.Text);
        Assert.Empty(game.Social.Shared);
        game.DismissMessage();

        game.Server.Restore();
        game.Tap(page.closeButton);
        // Opening the page again is enough to fetch the link; no relaunch is needed.
        game.OpenReferrals();
        game.Tap(page.copyInviteLinkBtn);
        game.Tap(page.shareToFBBtn);

        Assert.EndsWith(game.Account.Player.InviteCode, game.Clipboard.Text);
        Assert.Equal([(new Uri(game.Clipboard.Text!), "Quorrin", "")], game.Social.Shared);
    }

    [Fact]
    public void A_claim_shows_only_what_the_server_credited()
    {
        using var game = TestGame.AtHome();
        // The income promises half a diamond, but the claim below credits 1.5 in money instead, so
        // the test can tell which of the two the tips follow.
        game.Server.Answer(Income, """{"diamond":0.5}""");
        game.Server.Refuse(Claim);
        var page = game.OpenReferrals();
        game.TapAndSettle(page.getRewardBtn);
        Assert.Empty(game.Tips);
        game.DismissMessage();

        game.Server.Answer(Claim, """{"addMoney":1.5,"addDiamond":0}""");
        game.Server.Answer(Income, "{}");
        game.TapAndSettle(page.getRewardBtn);

        // The claim answers with zero diamonds, and a zero gets no tip.
        Assert.Equal(["+$1.50"], game.Tips);
        Assert.Equal((1.5f, 0), (GameData.Instance.UserMoney.Value, GameData.Instance.UserDiamond.Value));
        // With no income left the diamond text is blank, the money text is down to its sign, and
        // the button is dead.
        Assert.Equal(("", "$", false), (page.unClaimedReward1Text.Text, page.unClaimedReward2Text.Text, page.getRewardBtn.Interactable));
    }

    [Fact]
    public void The_rules_show_each_offer_and_add_up_even_when_they_are_fewer_than_the_rows()
    {
        using var game = TestGame.AtHome(arrange: game => game.Server.Answer("/plinthar/game/helper/config", """
            {"offers":[{"requireLevel":5,"money":12345,"diamond":1500,"medal":2},null,{"requireLevel":0,"money":0.6}]}
            """));
        var page = game.OpenReferralRules();

        // The offers add up to 12345.6 in money and 1500 diamonds. The money is cut after two
        // decimals, to 12.34K, not rounded up to 12.35K.
        Assert.Equal(("$12.34K", "1.5K"), (page.everyHelperReward1.Text, page.everyHelperReward2.Text));
        // The first offer fills four texts. The last shows only its money, since a level of zero
        // and absent amounts stay blank, and neither the null offer nor the spare rows show
        // anything.
        Assert.All([page.rulerItemList, page.allRulerItemList], rows =>
            Assert.Equal(["Level 5", "$12345", "1500", "2", "$0.6"], rows.SelectMany(row => game.Texts(row.Node))));
        game.Tap(page.moreRuleCloseBtn);
        Assert.True(game.CanTap(page.closeButton));
    }

    [Fact]
    public void The_helper_list_pages_by_ten_skips_no_page_after_an_error_and_reopens_where_it_was()
    {
        using var game = TestGame.AtHome();
        // Twelve helpers make a full page of ten and a second page of two.
        var names = Enumerable.Range(0, 12).Select(_ => game.Account.AddHelper(level: 1).Player.Name).ToList();
        var list = game.OpenHelperList();
        List<string> Shown() => [.. list.helperList.Where(row => row.IsRunning).Select(row => row.title.Text)];
        // Kept now because the same rows are filled again for the next page.
        var firstPage = Shown();
        Assert.Equal([firstPage[0], "$0.2", "200", "1"], game.Texts(list.helperList[0].Node));
        Assert.Equal((10, false, true), (firstPage.Count, list.preBtn.Interactable, list.nextBtn.Interactable));
        Assert.Empty(game.Flaws());

        game.Server.Refuse(HelperList);
        game.TapAndSettle(list.nextBtn);
        game.DismissMessage();
        game.Server.Restore();
        // The failed tap must not have moved the page on, so this one has to load the second page.
        game.TapAndSettle(list.nextBtn);
        game.Tap(list.closeButton);
        game.TapAndSettle(game.Page<HelperUI>().activeHelperBtn);

        // Ten names from the first page and two from the reopened list must make up all twelve,
        // each once. Both sides are sorted because the list has an order of its own.
        Assert.Equal(names.Order(), firstPage.Concat(Shown()).Order());
        Assert.Equal((true, false), (list.preBtn.Interactable, list.nextBtn.Interactable));
    }

    /// <summary>
    /// With two dollar signs only the doubled braces insert a value, and single ones are plain
    /// JSON. The code goes in unescaped.
    /// </summary>
    private static string Invitation(string code) => $$"""{"game":"Plinthar","code":"{{code}}"}""";
}
