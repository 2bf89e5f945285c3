using Brimvale.LocalServer.Accounts;

namespace Brimvale.Game.Tests;

/// <summary>Binding the player to an inviter, and the diamonds that the server pays for it reaching the top bar.</summary>
public class InvitationBindTests
{
    private const string Bind = "POST /plinthar/game/helper/invite";

    [Fact]
    public void An_invitation_bound_from_the_clipboard_on_the_referral_page_shows_the_server_s_balances_on_the_top_bar()
    {
        using var first = TestGame.AtHome();
        var code = first.Account.Player.InviteCode;
        using var game = first.AnotherPlayer(money: 20, diamonds: 2000);
        game.Clipboard.Text = $$"""{"game":"Plinthar","code":"{{code}}"}""";

        // Paid while the screen did not hear of it; the bind's own answer carries only the diamonds, the read after it both.
        game.Account.Credit(Currency.Money, 1.5m);

        var page = game.OpenReferrals();
        game.Settle();
        game.Tap(page.closeButton);
        game.Settle();

        Assert.Single(game.Server.Sent(Bind));
        Assert.True(game.Account.Diamonds > 2000);
        var bar = game.Page<TopUserInfoUI>();
        Assert.Equal(("$21.50", $"{game.Account.Diamonds:0}"), (bar.myCoinText.Text, bar.myDiamondText.Text));
        Assert.Equal(((float)game.Account.Money, (float)game.Account.Diamonds), (GameData.Instance.UserMoney.Value, GameData.Instance.UserDiamond.Value));
    }

    [Fact]
    public void A_second_press_while_the_bind_is_on_its_way_sends_nothing()
    {
        using var first = TestGame.AtHome();
        var code = first.Account.Player.InviteCode;
        using var game = first.AnotherPlayer(diamonds: 50);
        var box = game.OpenInviteCodeBox();
        game.Type(box.inviterCodeInput, code);
        game.Server.Hold(Bind);

        game.Tap(box.activateBtn);
        game.Tap(box.activateBtn);
        game.Server.Release();
        game.Settle();

        Assert.Single(game.Server.Sent(Bind));
        Assert.Null(game.Message);
        Assert.False(box.IsPageDisplayed);
        Assert.Equal((250, 1), (GameData.Instance.UserDiamond.Value, DataManager.GetBindInvit()));
    }
}
