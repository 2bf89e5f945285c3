/*
 * Drives the message box, the tip overlay and the clipboard helper inside a running game, and
 * checks what the player sees, hears and is left with. The test runner builds a new instance of
 * the class for each test, so every test starts with its own game, which Dispose closes. A test
 * opens an overlay through the game's own calls, then taps a button or lets game time pass, and
 * reads the result back from the game.
 */
namespace Brimvale.Game.Tests;

public sealed class OverlayTests : IDisposable
{
    private readonly TestGame game = TestGame.AtHome();

    private MessageUI Box => game.Page<MessageUI>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_later_message_replaces_the_earlier_one_and_can_be_answered_above_the_loading_page()
    {
        var answers = new List<string>();
        GameData.Instance.userInfo.myCountry = "PH";
        UIController.ShowPage<MessageUI>().SetMessageInfo("Line closed", true, () => answers.Add("first"), hideClose: true);
        // The amount 10 is shown in the currency of the country set above, so "PH" must turn it
        // into ₱10.
        UIController.ShowPage<MessageUI>().SetMessageInfo("Message_12", false, () => answers.Add("sure"), () => answers.Add("close"), 10);
        // Opened last on purpose: the tap on closeBtn below gets through only if the box lies
        // above this page.
        UIController.ShowPage<LoadingUI>();
        Assert.Contains("₱10", game.Message);

        game.Tap(Box.closeBtn);

        // One entry proves two things: the replaced message's callback is gone, and closing does
        // not also confirm.
        Assert.Equal(["close"], answers);
        Assert.Equal("buttonSound", game.Sounds[^1]);
        Assert.Null(game.Message);
    }

    [Fact]
    public void An_update_notice_opens_the_store_and_stays()
    {
        UIController.ShowPage<MessageUI>().SetMessageInfo("A new version is out.", true, update: true, hideClose: true);

        game.Tap(Box.updateBtn);

        Assert.Equal([DataManager.updateUrl], game.Browser.Opened);
        Assert.Equal([Box.updateBtn], Box.Node.GetAll<Button>().Where(button => button.IsRunning));
    }

    [Fact]
    public void An_endless_server_text_scrolls_and_leaves_the_buttons_in_reach()
    {
        // Each repeat has 308 characters, so the text is 1,540,000 characters long, markup and
        // line breaks included.
        MessageUI.ShowText(string.Concat(Enumerable.Repeat("<html>\r\n" + new string('x', 300), 5000)));
        game.Wait(0.5);

        Assert.Empty(game.Flaws(Box.Node));
        Assert.True(Box.message.GetInParents<ScrollView>()!.CanScroll);
        game.Tap(Box.comfirmBtn);
        Assert.Null(game.Message);
    }

    [Fact]
    public void Each_tip_leaves_after_its_own_time_and_the_page_a_second_after_the_last()
    {
        MessageTipUI.ShowAmount(1.5f, EffectType.Money);
        game.Wait(0.5);
        MessageTipUI.ShowAmount(2.6f, EffectType.Diamond);
        Assert.Equal(["+$1.50", "+3"], game.Tips);

        // The clock now stands at 1.7 seconds, where the first tip has left and the second, 1.2
        // seconds old, has not. At 3.0 both are gone but the page remains, and at 3.2 it has
        // closed too.
        game.Wait(1.2);
        Assert.Equal(["+3"], game.Tips);
        game.Wait(1.3);
        Assert.Equal((0, true), (game.Tips.Count, game.Shows<MessageTipUI>()));
        game.Wait(0.2);
        Assert.False(game.Shows<MessageTipUI>());
    }

    [Fact]
    public void A_short_tip_does_not_strand_a_longer_one()
    {
        UIController.ShowPage<MessageTipUI>().InitInfo(5, EffectType.Diamond, during: 10);
        MessageTipUI.ShowTerm("Message_9");
        game.Wait(3);

        // The first tip was given 10 seconds and only 3 have passed, yet nothing of it may
        // reappear beside the new one.
        MessageTipUI.ShowAmount(7, EffectType.Energy);

        Assert.Equal(["+7"], game.Tips);
    }

    [Fact]
    public void A_copy_is_confirmed_only_when_it_worked()
    {
        game.Clipboard.RefusesWrites = true;
        Utils.Instance.CopyToClipBoard("ABC123");
        Assert.Empty(game.Tips);

        game.Clipboard.RefusesWrites = false;
        Utils.Instance.CopyToClipBoard("ABC123");
        Assert.Equal([game.Term("Message_9")], game.Tips);
        Assert.Equal("ABC123", Utils.Instance.ReadFromClipboard());
    }
}
