/*
 * Checks how ADSManager answers requests for adverts when one is watched, fails, is not ready or
 * is switched off, and when the next one may be shown. A test starts a TestGame, sets the outcome
 * on game.Adverts and calls Show, which collects the manager's answers in outcomes and steps the
 * game once. The banner, the pacing of adverts, the cipher and the review prompt are tested
 * directly.
 */
using SkiaSharp;

namespace Brimvale.Game.Tests;

public sealed class AdvertTests
{
    private const string VideoReport = "/plinthar/game/user/video";

    private readonly List<bool> outcomes = [];

    private static ADSManager Front => ADSManager.Instance;

    [Theory]
    [InlineData(AdvertOutcome.ClosedEarly)]
    [InlineData(AdvertOutcome.FailsToShow)]
    [InlineData(AdvertOutcome.NotReady)]
    public void Only_a_watched_advert_rewards_and_a_failure_is_reported_once_its_message_is_dismissed(AdvertOutcome failure)
    {
        using var game = TestGame.AtHome();
        Show(game, ADSType.Reward);
        Assert.Equal([true], outcomes);

        game.Adverts.Outcome = failure;
        Show(game, ADSType.Reward);
        // While the failure message is open the caller has no answer yet and isAdsing stays true;
        // closing the message delivers the false.
        Assert.Equal((game.Term("Message_6"), 1, true), (game.Message, outcomes.Count, Front.isAdsing));
        game.Tap(game.Page<MessageUI>().closeBtn);

        game.Adverts.Outcome = AdvertOutcome.Watched;
        Show(game, ADSType.Reward);
        Assert.Equal([true, false, true], outcomes);
        // Three requests but two reports: only the watched adverts are sent to the server.
        Assert.Equal((2, null, false), (game.Server.Sent(VideoReport).Count, game.Message, Front.isAdsing));
    }

    [Theory]
    [InlineData(AdvertOutcome.Watched, false)]
    [InlineData(AdvertOutcome.FailsToShow, true)]
    [InlineData(AdvertOutcome.NotReady, true)]
    public void The_caller_of_an_interstitial_always_goes_on_and_only_a_seen_one_shuts_the_gate(AdvertOutcome outcome, bool staysOpen)
    {
        using var game = TestGame.AtHome(level: 5);
        // Level 5 and 151 seconds open the gate, so a gate found shut afterwards was shut by the
        // advert.
        game.Skip(TimeSpan.FromSeconds(151));

        game.Adverts.Outcome = outcome;
        Show(game, ADSType.Interstitial);

        // Unlike a reward request, a failed interstitial answers true and shows no message, so the
        // game never waits on it.
        Assert.Equal([true], outcomes);
        Assert.Equal((staysOpen, null), (Front.getInterstitialADSEnable, game.Message));
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void The_gate_opens_from_level_five_after_more_than_150_seconds(int level, bool opens)
    {
        using var game = TestGame.AtHome(level);
        Assert.False(Front.getInterstitialADSEnable);
        // The count starts again here, so the 150 seconds run from a known moment and not from
        // start-up.
        Front.ReseetADSTime();

        // The limit is exclusive: at exactly 150 seconds the gate is still shut, and one more step
        // opens it.
        game.Skip(TimeSpan.FromSeconds(150));
        Assert.False(Front.getInterstitialADSEnable);
        game.Step();
        Assert.Equal(opens, Front.getInterstitialADSEnable);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_switches_skip_adverts_or_turn_them_off_and_either_way_every_request_is_answered(bool closeAd, bool skipAd)
    {
        var settings = GameOptions.DefaultSettings with { CloseAd = closeAd, SkipAd = skipAd };
        using var game = TestGame.AtHome(options: new GameOptions { Settings = settings });

        Show(game, ADSType.Interstitial);
        Show(game, ADSType.Reward);
        // With adverts closed, the reward request ends in a message, and its false arrives only
        // after that is dismissed. Closing wins when both switches are on, as the third row shows.
        if (closeAd)
        {
            Assert.Equal(game.Term("Message_6"), game.Message);
            game.DismissMessage();
        }

        Assert.Equal([true, !closeAd], outcomes);
        Assert.Equal((0, !closeAd, null), (game.Adverts.Shown.Count, game.Adverts.IsInitialised, game.Message));
        // A skipped reward counts as watched, so it is reported although no advert was shown.
        Assert.Equal(closeAd ? 0 : 1, game.Server.Sent(VideoReport).Count);
    }

    [Fact]
    public void Failed_loads_are_retried_ever_later_until_one_succeeds()
    {
        using var game = TestGame.AtLogin();
        int SecondsToNextLoad()
        {
            // Runs the clock until one more load is recorded. Rounding hides the length of a step,
            // and the limit of 100 leaves room for the longest wait, 64.
            var (loads, start) = (game.Adverts.Loads.Count, game.Time.GetUtcNow());
            game.WaitUntil(() => game.Adverts.Loads.Count > loads, limitSeconds: 100);
            return (int)Math.Round((game.Time.GetUtcNow() - start).TotalSeconds);
        }

        game.Adverts.LoadsFail = true;
        Show(game, ADSType.Interstitial);
        game.Adverts.Loads.Clear();
        // The spread runs the seven measurements at once, while loads still fail; a lazy query
        // would run them after the flag has changed.
        List<int> waits = [.. Enumerable.Range(0, 7).Select(_ => SecondsToNextLoad())];
        game.Adverts.LoadsFail = false;
        // This load succeeds, which is what brings the wait after the next failure back to 2
        // seconds.
        SecondsToNextLoad();
        game.Adverts.LoadsFail = true;
        Show(game, ADSType.Interstitial);

        Assert.Equal([2, 4, 8, 16, 32, 64, 64, 2], [.. waits, SecondsToNextLoad()]);
    }

    /// <summary>
    /// Neither height nor shape decides alone: 1080 by 1800 is taller in pixels but has a ratio of
    /// 1.67 against 1.78, and 450 by 900 has a ratio of 2 yet gets no banner.
    /// </summary>
    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(1080, 1800, false)]
    [InlineData(450, 900, false)]
    public void The_banner_needs_a_tall_screen(int width, int height, bool shows)
    {
        using var game = TestGame.AtHome(options: new GameOptions { ScreenSize = new SKSizeI(width, height) });

        Assert.Equal(shows, game.Adverts.ShowsBanner);
    }

    [Fact]
    public void A_paced_interstitial_waits_its_turn_and_a_native_offset_follows_the_screen()
    {
        using var game = TestGame.AtHome();
        var adverts = Front.adSDKApi!;
        adverts.InitIntersitialTime(new AdConfigDto { S = 1, N = 1 }, isnew: false);

        // Nothing runs here: the query is lazy, so the five requests are made by ToList below,
        // after HideNative, and outcomes may only be checked after that.
        var shown = Enumerable.Range(0, 5).Select(_ =>
        {
            adverts.ShowInterstitial(() => outcomes.Add(true), () => outcomes.Add(false));
            game.Step();
            return game.Adverts.Shown.Count;
        });
        adverts.HideNative();

        // The third and fifth requests show an advert, and the others still answer true.
        Assert.Equal([0, 0, 1, 1, 2], shown.ToList());
        Assert.Equal(Enumerable.Repeat(true, 5), outcomes);
        Assert.Equal(["destroy", "init 180"], game.Adverts.NativeCalls);
    }

    /// <summary>
    /// The hyphen and the space are copied and use up no key letter. The second B, moved back two
    /// places by C, passes the start of the alphabet and wraps round to its end, the underscore.
    /// </summary>
    [Fact]
    public void The_cipher_steps_through_its_key_only_on_characters_of_the_alphabet() =>
        Assert.Equal("A_-B 9", VigenereCipher.Decrypt("BB-C B", "BCBD"));

    [Theory]
    [InlineData(null, TestReview.Ticket, "launch : None")]
    [InlineData("StoreMissing", null, "launch : StoreMissing")]
    public void The_review_uses_the_ticket_of_start_up_and_failures_only_reach_the_log(string? error, string? ticket, string line)
    {
        // This is set in arrange because the ticket is fetched during start-up, before the test
        // gets hold of the game.
        using var game = TestGame.AtHome(
            arrange: game => (game.Review.Error, game.CrashReporting.IsAvailable) = (error, error is null));

        InAppReviewManager.Instance.Launch();

        Assert.Equal([ticket], game.Review.Launches);
        Assert.Equal((line, null), (game.Logs[^1].Text, game.Message));
        Assert.Equal(error is not null, game.Logs.Exists(entry => entry.Kind == LogKind.Error));
    }

    private void Show(TestGame game, ADSType type)
    {
        Front.ShowADS(type, outcomes.Add);
        game.Step();
    }
}
