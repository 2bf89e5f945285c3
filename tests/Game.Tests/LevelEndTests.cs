/*
 * Drives levels to a win or a dead end and checks what the result, revive and fail pages do next:
 * which advert runs, what is sent to the server and what reaches the account and the home page.
 * Wins go through OpenResult; most losses start from BeforeEndlessLevel, whose goal is out of
 * reach, so that the level ends in the revive or fail page. Adverts are scripted through
 * Adverts.Outcome or switched off in the settings, and the wait between them is skipped where it
 * matters. The last two tests read pixels, because they check dimming.
 */
using Brimvale.Design;
using Brimvale.LocalServer.Rules;
using Newtonsoft.Json;
using SkiaSharp;

namespace Brimvale.Game.Tests;

public sealed class LevelEndTests
{
    private const string LevelEnd = "/plinthar/game/level/end";
    private const string LineCredit = "/plinthar/game/compose/open";

    /// <summary>
    /// At level 4 the claim is doubled without an advert. At level 5 it is tripled for a reward
    /// advert, or taken plain with multiplier 0 and an interstitial.
    /// </summary>
    [Theory]
    [InlineData(4, true, 2, null)]
    [InlineData(5, true, 3, ADSType.Reward)]
    [InlineData(5, false, 0, ADSType.Interstitial)]
    public void A_claim_brings_the_fruit_that_the_server_grants(int level, bool multiplied, int multiplier, ADSType? advert)
    {
        // Three pieces of a fruit show as +6 on the page, and a multiplier of 3 pays +18. A
        // multiplier of 0 counts as 1 and pays the +6.
        const int RoyalFactor = 2;
        using var game = TestGame.AtHome(level, arrange: game => game.Account.Edit(player => player.RoyalLevel = 5));
        var page = game.OpenResult();
        // Copied while the page is open, so later checks compare with the counts it showed. The
        // report to the server lists fruits with a count of 0 too, while page and tips list those
        // in found.
        var collected = TargetManager.Instance.collectedFruitCount.ToList();
        var found = collected.FindAll(fruit => fruit.Value > 0);
        Assert.NotEmpty(found);
        Assert.Equal(found.Select(fruit => $"+{fruit.Value * RoyalFactor}"), game.Texts(page.fruitRoot));
        Assert.Equal((advert is not null, advert is not null), (page.normalGetBtn.IsRunning, page.adIcon.IsActive));
        Assert.Empty(game.Flaws());

        // Lets the wait between adverts run out, so that the plain claim's interstitial is due.
        game.Skip(TimeSpan.FromSeconds(DataManager.adsTimeCD));
        game.Tap(multiplied ? page.mulGetBtn : page.normalGetBtn);
        game.WaitUntil(() => game.Shows<MainUI>() && game.Tips.Count > 0);

        var report = JsonConvert.DeserializeObject<TavikGameEndLevelReqDto>(Assert.Single(game.Server.Sent(LevelEnd)).Body)!;
        Assert.Equal((level, multiplier), (report.Level, report.Multiplier));
        Assert.Equal(collected.Select(fruit => new TavikGameFruitTypeDto(fruit.Value, $"{fruit.Key}")), report.Fruits);
        Assert.Equal(advert is { } shown ? [shown] : [], game.Adverts.Shown);
        Assert.Equal(found.Select(fruit => $"+{fruit.Value * RoyalFactor * Math.Max(1, multiplier)}"), game.Tips);
        // The tips must equal the account's totals as well, which ties the client's arithmetic to
        // what the server booked.
        Assert.Equal(found.Select(fruit => $"+{game.Account.Player.Fruits[fruit.Key]}"), game.Tips);
        // The win adds one to the levels passed, and the page names the one after that: from 5
        // passed it shows Level 7.
        Assert.Equal($"Level {level + 2}", game.Page<MainUI>().levelText.Label.Text);
    }

    [Fact]
    public void A_skipped_advert_claims_nothing_and_a_refused_claim_closes_the_level_without_a_reward()
    {
        using var game = TestGame.AtHome(level: 5);
        var page = game.OpenResult();
        game.Adverts.Outcome = AdvertOutcome.ClosedEarly;
        game.TapAndSettle(page.mulGetBtn);
        game.TapAndSettle(game.Page<MessageUI>().comfirmBtn);
        Assert.Empty(game.Server.Sent(LevelEnd));

        game.Server.Refuse(LevelEnd, "Not now.");
        game.Tap(page.normalGetBtn);
        game.WaitUntil(game.Shows<MainUI>);
        // Gives a stray tip or effect time to show itself. The page stays at Level 6, since a
        // refused claim does not count as a pass.
        game.Wait(1.5);
        Assert.Equal(("Not now.", "Level 6"), (game.Message, game.Page<MainUI>().levelText.Label.Text));
        Assert.Empty(game.Tips);
        Assert.False(game.Shows<FlyEffectUI>() || game.Shows<LoadingUI>());
    }

    [Fact]
    public void The_store_review_is_asked_for_once_after_the_third_level()
    {
        using var game = TestGame.AtHome(level: 1);
        // Each call plays a level, and the elements run from left to right: starting at 1, the
        // first win makes two passed, the second makes three and brings the prompt.
        Assert.Equal([0, 1], new[] { ReviewsAfterLevel(game), ReviewsAfterLevel(game) });

        using var later = game.Relaunch();
        Assert.Equal(0, ReviewsAfterLevel(later));

        static int ReviewsAfterLevel(TestGame game)
        {
            game.Tap(game.OpenResult().mulGetBtn);
            game.WaitForTransition();
            return game.Review.Launches.Count;
        }
    }

    [Fact]
    public void Ten_watched_adverts_revive_and_the_eleventh_dead_end_fails_the_level()
    {
        using var game = BeforeEndlessLevel();
        var page = game.OpenRevive();
        Assert.Empty(game.Flaws());
        // A revive advert closed early must cost nothing: the loop below still begins at 10.
        game.Adverts.Outcome = AdvertOutcome.ClosedEarly;
        game.TapAndSettle(page.reviveBtn);
        game.TapAndSettle(game.Page<MessageUI>().comfirmBtn);

        game.Adverts.Outcome = AdvertOutcome.Watched;
        for (var left = 10; left > 0; left--)
        {
            Assert.Equal($"Revives left: {left}", page.reviveText.Label.Text);
            game.Revive();
            game.LoseLevel();
        }

        Assert.False(game.Shows<ReviveUI>());
        Assert.Empty(game.Flaws());
        game.Skip(TimeSpan.FromMinutes(10));
        game.Tap(game.Page<FailUI>().closeBtn);
        game.WaitForTransition();
        Assert.Equal(ADSType.Interstitial, game.Adverts.Shown[^1]);
        Assert.True(game.CanTap(game.Page<MainUI>().playButton));
        // A lost level is not reported to the level end route.
        Assert.Empty(game.Server.Sent(LevelEnd));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_retry_is_paid_for_once_even_when_a_slow_line_credit_lets_the_home_page_appear(double delay)
    {
        using var game = BeforeEndlessLevel();
        game.OpenRevive();
        game.Revive();
        game.LoseLevel();
        game.Tap(game.Page<ReviveUI>().closeBtn);
        game.Server.Delay(LineCredit, delay);
        game.Tap(game.Page<FailUI>().reTryBtn);
        // Waits for either outcome, so that a wrongly shown home page fails the checks below
        // instead of running into a time limit.
        game.WaitUntil(() => game.CanMove || game.CanTap(game.Page<MainUI>().playButton));

        Assert.Single(game.Server.Sent(LineCredit));
        // Energy 10 less one for the start and one for the retry is 8. The retry also brings the
        // revives back to 10, though one was used.
        Assert.Equal((8, 10), (game.Account.Player.Energy, game.Page<ReviveUI>().leftReviveCount));
        Assert.False(game.Shows<MainUI>() || game.Shows<FailUI>() || game.Shows<UserMaskUI>() || game.Shows<LoadingUI>());
        game.PlayMove();
    }

    [Fact]
    public void Without_energy_the_fail_page_stays_and_still_leads_home()
    {
        // The start uses up the single energy, so the retry has none to pay with.
        using var game = BeforeEndlessLevel(energy: 1);
        var page = game.OpenFail();
        game.Tap(page.reTryBtn);
        game.Wait(2);

        game.Tap(page.closeBtn);
        game.WaitForTransition();
        Assert.True(game.OpenEnergyOffer().IsPageDisplayed);
    }

    [Fact]
    public void With_adverts_off_the_plain_claim_pays_and_the_multiplied_one_says_why_it_cannot()
    {
        using var game = TestGame.AtHome(level: 5, options: new GameOptions { Settings = AdvertsOff });
        var page = game.OpenResult();
        // Past the wait between adverts, so the switch in the settings and not the wait decides.
        game.Skip(TimeSpan.FromSeconds(DataManager.adsTimeCD + 1));

        game.TapAndSettle(page.mulGetBtn);
        Assert.Equal(game.Term("Message_6"), game.Message);
        game.DismissMessage();
        Assert.Empty(game.Server.Sent(LevelEnd));

        game.Tap(page.normalGetBtn);
        game.WaitUntil(() => game.IsHomeReady);
        var report = JsonConvert.DeserializeObject<TavikGameEndLevelReqDto>(Assert.Single(game.Server.Sent(LevelEnd)).Body)!;
        Assert.Equal(0, report.Multiplier);
    }

    [Fact]
    public void With_adverts_off_a_dead_end_and_a_quit_still_lead_on()
    {
        using var game = BeforeEndlessLevel(settings: AdvertsOff);
        game.Skip(TimeSpan.FromSeconds(DataManager.adsTimeCD + 1));
        var revive = game.OpenRevive();
        game.TapAndSettle(revive.reviveBtn);
        Assert.Equal(game.Term("Message_6"), game.Message);
        game.DismissMessage();
        Assert.True(game.Shows<ReviveUI>());

        game.TapAndSettle(revive.closeBtn);
        game.Tap(game.Page<FailUI>().reTryBtn);
        game.WaitUntil(() => game.CanMove);
        game.QuitLevel();
        game.WaitUntil(() => game.IsHomeReady);
        game.Tap(game.OpenFail().closeBtn);
        game.WaitUntil(() => game.IsHomeReady);

        // Three starts, the first, the retry and the one inside OpenFail, take the energy from 10
        // to 7; the revive that could not be had costs none.
        Assert.Equal((0, 7), (game.Adverts.Shown.Count, game.Account.Player.Energy));
    }

    [Fact]
    public void The_fail_page_dims_the_whole_top_bar_and_the_heart_that_a_retry_costs_flies_over_it()
    {
        using var game = BeforeEndlessLevel();
        var page = game.OpenFail();
        var (balances, energy) = (game.Page<TopUserInfoUI>(), game.Page<EnergyUI>());
        Button[] bar = [balances.coinWithDrew, balances.diamondWithDrew, energy.buyEnergyBtn, game.Page<GameUI>().quitGameUIBtn];
        Assert.All(bar, button => Assert.False(game.CanTap(button), $"{button.Node} is not under the fail page's mask."));

        game.Tap(page.reTryBtn);
        game.WaitUntil(() => energy.heartTransform.IsActiveInScene);
        game.Wait(0.3);
        using var picture = game.Picture();
        var (x, y) = (energy.heartTransform.ScreenCentre.X, game.Scene.ScreenSize.Y - energy.heartTransform.ScreenCentre.Y);
        var seen = picture.GetPixel((int)x, (int)y);
        // A heart under the page's dim would be too dark for a red above 200.
        Assert.True(seen.Red > 200 && seen.Green < 130, $"The heart's middle shows {seen}, not the heart.");
    }

    [Fact]
    public void The_result_page_dims_the_whole_top_bar_while_the_last_line_bonus_rises_bright_over_it()
    {
        using var game = TestGame.AtHome(level: 5);
        game.OpenResult();
        var balances = game.Page<TopUserInfoUI>();
        Picture[] icons = [Icon(balances.coinWithDrew, "coin"), Icon(balances.diamondWithDrew, "gem")];
        var labels = game.Page<BusPointEffectUI>().Node.GetAll<Label>().ToList();
        // Two running labels mean that both rising figures are on screen for the same picture.
        game.WaitUntil(() => labels.Count(label => label.IsRunning) == icons.Length);

        using var landing = game.Picture();
        // ToList measures now: Brightest reads where the labels stand at the moment, and they must
        // still match the picture just taken.
        var risingFigures = labels.Select(label => Brightest(landing, label.Node)).ToList();
        game.WaitUntil(() => !labels.Exists(label => label.IsRunning));
        using var atRest = game.Picture();

        // The icons look the same during and after the effect, so the figures rise without lifting
        // the bar itself above the dim.
        Assert.All(icons, icon => Assert.Equal(Pixel(atRest, icon.Node), Pixel(landing, icon.Node)));
        Assert.All(risingFigures, brightest => Assert.True(brightest > 200, $"A rising figure is dimmed, at most {brightest} red."));
        Assert.True(Pixel(atRest, icons[0].Node).Red < 100, "The top bar's coin is not under the result page's dim.");

        static Picture Icon(Button counter, string art) =>
            counter.Node.GetAll<Picture>().First(picture => picture.Sprite == Kit.Art(art));

        SKColor Pixel(SKBitmap picture, Node node) =>
            picture.GetPixel(Screen(node.Rect.Centre, node).X, Screen(node.Rect.Centre, node).Y);

        // Screen points run upwards from the bottom; the picture's rows run downwards.
        (int X, int Y) Screen(Vector2 local, Node node) =>
            ((int)node.LocalToScreen(local).X, (int)(game.Scene.ScreenSize.Y - node.LocalToScreen(local).Y));

        // Scans the red channel over the node's rectangle. Screen turns the y axis round, so
        // Rect.Min gives the bottom row and Rect.Max the top one, the smaller number. A rectangle
        // without pixels would make Max throw.
        byte Brightest(SKBitmap picture, Node node)
        {
            var ((left, bottom), (right, top)) = (Screen(node.Rect.Min, node), Screen(node.Rect.Max, node));
            return Enumerable.Range(top, bottom - top)
                .SelectMany(row => Enumerable.Range(left, right - left).Select(column => picture.GetPixel(column, row).Red))
                .Max();
        }
    }

    /// <summary>
    /// The with expression makes a copy, so the default settings of the other tests stay unchanged.
    /// </summary>
    private static DesignSettings AdvertsOff => GameOptions.DefaultSettings with { CloseAd = true };

    /// <summary>Its goal is beyond the lines that ten revives clear.</summary>
    private static TestGame BeforeEndlessLevel(int energy = 10, DesignSettings? settings = null) => TestGame.AtHome(
        level: 5,
        options: new GameOptions
        {
            Settings = settings ?? GameOptions.DefaultSettings,
            Rules = GameOptions.QuietRules with { Levels = [new LevelBand(1, Lines: 99, 3, 3, 2)] },
        },
        arrange: game => game.Account.Edit(player => player.Energy = energy));
}
