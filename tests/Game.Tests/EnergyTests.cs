/*
 * Plays the energy rules through the game's pages against the test server: spending a unit to
 * start a level, buying more for an advert, recovery over time and failed requests. Tests set the
 * player's energy through WithEnergy or script the server's answers, then read the bar's text.
 * Server.Restore lifts a scripted answer, after which the game has to recover without a new
 * launch.
 */
namespace Brimvale.Game.Tests;

public sealed class EnergyTests
{
    private const string Refresh = "/plinthar/game/energy";
    private const string Consume = "/plinthar/game/energy/consume";
    private const string Buy = "/plinthar/game/energy/buy";

    [Fact]
    public void A_player_runs_out_of_energy_buys_more_for_an_advert_and_plays_on()
    {
        using var game = WithEnergy(1);
        var bar = game.Page<EnergyUI>();
        game.TapAndSettle(bar.buyEnergyBtn);
        game.StartLevel();
        Assert.Equal("0/10", bar.curEnergyCountText.Text);

        // In a level the counters lead nowhere.
        game.TapAndSettle(bar.buyEnergyBtn);
        game.TapAndSettle(game.Page<TopUserInfoUI>().coinWithDrew);
        game.QuitLevel();
        game.WaitForTransition();

        // An advert closed early brings up a message, and no purchase may reach the server. The
        // message has to be confirmed before the offer can be opened again below.
        game.Adverts.Outcome = AdvertOutcome.ClosedEarly;
        game.TapAndSettle(game.OpenEnergyOffer().confirmBtn);
        game.TapAndSettle(game.Page<MessageUI>().comfirmBtn);
        Assert.Empty(game.Server.Sent(Buy));

        game.Adverts.Outcome = AdvertOutcome.Watched;
        var offer = game.OpenEnergyOffer();
        Assert.Equal("Watch an advert to get 5 energy.", offer.watchVideoParam.Label.Text);
        Assert.Equal("Refills left today: 3", offer.leftTimesParam.Label.Text);
        Assert.Empty(game.Flaws());
        game.TapAndSettle(offer.confirmBtn);
        Assert.Equal("5/10", bar.curEnergyCountText.Text);

        game.StartLevel();
        // Five bought units less one for the level leave four, and the bar and the server's
        // account must agree on it.
        Assert.Equal(("4/10", 4), (bar.curEnergyCountText.Text, game.Account.Player.Energy));
    }

    [Fact]
    public void With_no_purchase_left_the_player_waits_until_a_unit_has_recovered()
    {
        using var game = WithEnergy(0);
        var (bar, dialog) = (game.Page<EnergyUI>(), game.OpenEnergyWait());
        // The prefix accepts 04:50 to 04:59, which leaves room for the seconds that pass between
        // launch and reading the dialog.
        Assert.StartsWith("04:5", dialog.countDownText.Text);
        Assert.Empty(game.Flaws());

        // One unit takes about five minutes to recover, so 310 seconds cover the countdown with a
        // little to spare.
        game.WaitUntil(() => bar.curEnergyCountText.Text == "1/10", limitSeconds: 310);
        Assert.Equal("00:00", dialog.countDownText.Text);
        game.Tap(dialog.confirmBtn);
        game.StartLevel();
    }

    [Theory]
    [InlineData(3, 125, "02:04", "02:03")]
    [InlineData(3, 7200, "119:59", "119:58")]
    [InlineData(10, 125, null, null)]
    public void The_countdown_runs_while_energy_is_below_its_maximum(int energy, int seconds, string? first, string? second)
    {
        using var game = TestGame.AtHome();
        var bar = game.Page<EnergyUI>();
        game.Server.Answer(Refresh, $$"""{"energy":{{energy}},"nextRecoveryTime":{{seconds}}}""");
        bar.UpdateEnergyCount();
        game.Settle();

        // At full energy no countdown text is shown, so SingleOrDefault gives null. Otherwise the
        // text is one second below the answer: 125 seconds read 02:04. Minutes are not carried
        // into hours, so 7200 seconds read 119:59.
        Assert.Equal(first, game.Texts(bar.countDownText.Node).SingleOrDefault());
        game.Wait(1);
        Assert.Equal(second, game.Texts(bar.countDownText.Node).SingleOrDefault());
    }

    [Theory]
    [InlineData(200, 1)]
    [InlineData(500, 30)]
    public void A_refresh_that_fails_or_leaves_no_time_is_repeated_only_after_a_pause(int status, int pause)
    {
        using var game = TestGame.AtHome(arrange: game => game.Server.Answer(Refresh, """{"energy":3,"nextRecoveryTime":0}""", status));
        var asked = game.Server.Sent(Refresh).Count;
        game.Wait(pause * 2.5);
        // Two and a half pauses, 2.5 or 75 seconds, have room for two or three repeats. Fewer
        // would mean that the game gave up, more that it asks without a pause.
        Assert.InRange(game.Server.Sent(Refresh).Count - asked, 2, 3);

        game.Server.Restore();
        // No new request is forced here. The repeat that is already due must bring the full bar,
        // so one pause and a second suffice.
        game.WaitUntil(() => game.Page<EnergyUI>().curEnergyCountText.Text == "10/10", limitSeconds: pause + 1);
    }

    [Theory]
    [InlineData(500, "Not now.", "Not now.")]
    [InlineData(200, "{}", "That did not work. Please try again.")]
    public void No_level_starts_without_proof_that_it_was_paid_for(int status, string answer, string message)
    {
        using var game = WithEnergy(3);
        game.Server.Answer(Consume, answer, status);
        game.Tap(game.Page<MainUI>().playButton);
        game.Wait(3);
        // A refusal's own text is shown as it came. A successful status with an empty object
        // proves no payment, so it brings the general message and no level.
        Assert.Equal((message, false), (game.Message, game.Shows<GameUI>()));
        Assert.Equal("3/10", game.Page<EnergyUI>().curEnergyCountText.Text);

        game.Server.Restore();
        game.Tap(game.Page<MessageUI>().comfirmBtn);
        game.StartLevel();
    }

    [Fact]
    public void Impatient_presses_on_play_pay_once()
    {
        using var game = WithEnergy(3);
        // The position is taken once, so the later presses land on the same spot whatever covers
        // the button by then.
        var play = game.Page<MainUI>().playButton.Node.ScreenCentre;
        game.Server.Delay(Consume, seconds: 1);
        // The answer is held back for a second to let presses pile up. The limit of 200 ends the
        // loop if the level does not open.
        for (var presses = 0; presses < 200 && !game.Shows<GameUI>(); presses++)
            game.TapAt(play);

        // One payment takes the energy from three to two; a second would leave one.
        Assert.Equal((true, 2), (game.Shows<GameUI>(), game.Account.Player.Energy));
    }

    private static TestGame WithEnergy(int energy) =>
        TestGame.AtHome(level: 2, arrange: game => game.Account.Edit(player => player.Energy = energy));
}
