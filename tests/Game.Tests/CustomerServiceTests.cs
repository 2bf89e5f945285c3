/*
 * Checks the customer service page against a scripted contacts answer, from a refused request
 * through a good answer to reuse of what was fetched.
 */
namespace Brimvale.Game.Tests;

public class CustomerServiceTests
{
    private const string Contacts = "/plinthar/game/config/contacts";

    [Fact]
    public void Contacts_are_fetched_until_they_come_and_each_button_copies_its_own()
    {
        using var game = TestGame.AtHome();
        game.Server.Refuse(Contacts);
        var page = game.OpenCustomerService();
        game.DismissMessage();
        game.Tap(page.emailCopyBtn);
        Assert.Null(game.Clipboard.Text);

        // The answer holds a null entry, a repeated channel and one that differs in case. The
        // later "gmail" entry wins over "old", while "Gmail" does not replace it.
        game.Server.Answer(Contacts, """
            {"contacts":[{"channel":"gmail","contact":"old"},{"channel":"publicPage","contact":"page"},null,
                {"channel":"gmail","contact":"mail"},{"channel":"Gmail","contact":"other"}]}
            """);
        Reopen();
        game.Tap(page.emailCopyBtn);
        Assert.Equal("mail", game.Clipboard.Text);
        Assert.Equal([game.Term("Message_9")], game.Tips);

        Reopen();
        game.Tap(page.publicPageCopyBtn);
        Assert.Equal("page", game.Clipboard.Text);
        // Three openings send two requests: the refused one and the answered one. The third
        // opening copies from contacts already held.
        Assert.Equal(2, game.Server.Sent(Contacts).Count);
        Assert.Empty(game.Flaws());

        void Reopen()
        {
            game.Tap(page.closeBtn);
            game.TapAndSettle(game.Page<SettingUI>().contactBtn);
        }
    }
}
