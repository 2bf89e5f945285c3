/*
 * Tests the rules of ordinary play through the phone's API calls: what a passed level and its
 * lines pay, how hearts recover and are bought, and how the royal pass rises. A test usually edits
 * the stored player to reach a state, moves the clock, and then compares the answers with figures
 * worked out by hand. Hearts are read through Energy, which gives the count and the seconds to the
 * next one. One heart takes 300 seconds and recovery stops at 10, and the expected pairs all rest
 * on these two numbers.
 */
using System.Text.Json.Nodes;

namespace Brimvale.LocalServer.Tests;

/// <summary>
/// The clock of a new test stands at 12:00:00 UTC, 700 seconds after Then. The day limit test
/// counts on this as well, when 12 hours bring it to midnight.
/// </summary>
public sealed class PlayTests : ServerTest
{
    // A stored time 700 s before the test's clock starts, and the other parts of a moment as servers have kept one: the
    // run that saw it and the time since that run's start, here the longest there is.
    private const string Then = "2030-05-17T11:48:20+00:00";
    /// <summary>
    /// The quotes belong to the value, because it is put into the JSON as it stands; Then has none
    /// and gets them where it is used. A call written Run(...) still finds the method, as C# passes
    /// over a constant when it looks for something to call.
    /// </summary>
    private const string Run = "\"0b9c2f34-54de-4f43-9b0e-3e3a1c4e2a10\"";
    private const string LongestSpan = "\"10675199.02:48:05.4775807\"";

    /// <summary>
    /// The level gives 3 of fruit 1. A multiplier of 0 leaves that as it is, 2 doubles it to 6, and
    /// royal level 5 doubles it again to 12.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(0, 2, 6)]
    [InlineData(5, 2, 12)]
    public void A_passed_level_credits_its_fruit_times_both_multipliers_once(int royalLevel, int multiplier, int credited)
    {
        // Starting from 100 shows that the fruit is added to the stock and does not replace it.
        Account.Edit(player => (player.RoyalLevel, player.Fruits[1]) = (royalLevel, 100));
        var level = Phone.StartLevel();
        Clock.Advance(TimeSpan.FromMinutes(1));

        var end = Phone.EndLevel(level, multiplier);

        Assert.Equal(1, end.Level);
        Assert.Equal([new TavikGameFruitTypeDto(credited, "1")], end.Fruits);
        var stock = Receive<TavikGameUserLevelRespDto>(Phone.Game.TavikGameControllerGetUserLevel)!.Fruits!;
        Assert.Equal(100 + credited, stock[0].Count);
        // The level is over after its first end, so sending the same end again must not pay twice.
        AssertRefused(409, () => Phone.EndLevel(level, multiplier));
        AssertRefused(409, () => Run(Phone.Game.TavikGameControllerStartLevel(null, 0)));
    }

    /// <summary>
    /// Level 0, multiplier 0 and up to 3 of fruit 1 would fit, and each row breaks that in one
    /// place. In the row with "1" and "01" each entry is within 3, but the two together ask for 6
    /// under two spellings of one number.
    /// </summary>
    [Theory]
    [InlineData(409, 1, 0, "[]")]
    [InlineData(400, 0, 3, "[]")]
    [InlineData(400, 0, 0, """[{"count":4,"type":"1"}]""")]
    [InlineData(400, 0, 0, """[{"count":-1,"type":"1"}]""")]
    [InlineData(400, 0, 0, """[{"count":1,"type":"2"}]""")]
    [InlineData(400, 0, 0, """[{"count":3,"type":"1"},{"count":3,"type":"01"}]""")]
    [InlineData(400, 0, 0, "[null]")]
    [InlineData(400, 0, 0, "null")]
    public void A_level_end_must_fit_the_level_started(int status, int level, int multiplier, string fruits)
    {
        const string Target = "/plinthar/game/level/end";
        // Written by hand to hold what the client's types would not send, such as a null entry.
        // With two dollar signs only double braces insert a value, and single ones are JSON.
        var body = $$"""{"comboMatchTimes":0,"fruits":{{fruits}},"level":{{level}},"multiplier":{{multiplier}}}""";
        Phone.StartLevel();
        // Long enough for the goal, so a refusal cannot come from ending too soon.
        Clock.Advance(TimeSpan.FromMinutes(1));

        AssertRefused(status, () => Send("POST", Target, body, Phone.Token, Proof(Phone, Target, body)));
    }

    [Theory]
    [InlineData(0, 3, 0.15, 30)]
    [InlineData(19, 4, 0.13, 22)] // Line 20 ends the first tier; of 21 to 23 only the second pays.
    [InlineData(20, 1, 0, 0)]
    [InlineData(199, 7, 0.16, 42)] // Lines 200, 203 and 206.
    public void Lines_pay_by_their_place_in_their_tier_once_for_each_game(int before, int lines, double money, double diamonds)
    {
        Account.Edit(player => player.LinesCleared = before);
        // A report needs a started game, and the one after the payment below is refused because
        // that game has been paid.
        AssertRefused(409, () => Phone.CreditLines(lines));
        Phone.StartLevel();
        Clock.Advance(TimeSpan.FromMinutes(1));

        Assert.Equal(new ComposeGiftOpenResDto(diamonds, money, diamonds, money), Phone.CreditLines(lines));
        // Lines that pay nothing count too, as they move the player on to the next line that pays.
        Assert.Equal(before + lines, Receive<ComposeUserInfoDto>(Phone.Game.ComposeControllerGetUserCompose)!.ComposeTimes);
        AssertRefused(409, () => Phone.CreditLines(lines));
    }

    [Fact]
    public void Energy_recovers_from_the_first_point_spent_and_stops_when_full()
    {
        // Time spent with full hearts must not be saved up, or the first heart spent would come
        // straight back.
        Clock.Advance(TimeSpan.FromSeconds(1000));
        Assert.Equal((10, 300), EnergyAfter(seconds: 0));
        Phone.ConsumeEnergy();
        Assert.Equal((9, 200), EnergyAfter(seconds: 100));
        Phone.ConsumeEnergy();
        // The second heart spent does not restart the wait: 100 + 199.9 seconds have passed, and
        // the 0.1 left is rounded up to 1. A further 50.1 make 350, which is one heart and 50
        // seconds of the next wait.
        Assert.Equal((8, 1), EnergyAfter(seconds: 199.9));
        Assert.Equal((9, 250), EnergyAfter(seconds: 50.1));
        Assert.Equal((10, 300), EnergyAfter(seconds: 100_000));

        (int?, int?) EnergyAfter(double seconds)
        {
            // Rounded to whole milliseconds, so that a product such as 199.9 * 1000 cannot miss a
            // limit by a floating-point error.
            Clock.Advance(TimeSpan.FromMilliseconds(Math.Round(seconds * 1000)));
            return Energy();
        }
    }

    [Fact]
    public void A_clock_set_back_and_right_again_gives_no_heart_while_time_that_passes_still_does()
    {
        for (var heart = 0; heart < 10; heart++)
            Phone.ConsumeEnergy();
        for (var turn = 0; turn < 5; turn++)
        {
            // 25 minutes are worth five hearts, which each turn would give if putting the clock
            // right counted as time passed.
            Clock.SetBack(TimeSpan.FromMinutes(25));
            Assert.Equal((0, 300), Energy());
            Clock.SetRight();
            Assert.Equal((0, 300), Energy());
        }

        // The wait goes on while the clock is behind.
        Clock.Advance(TimeSpan.FromSeconds(100));
        Clock.SetBack(TimeSpan.FromHours(1));
        Assert.Equal((0, 200), Energy());
        Clock.Advance(TimeSpan.FromSeconds(200));
        // 100 seconds before the clock was set back and 200 after it make one full wait.
        Assert.Equal((1, 300), Energy());
        Clock.SetRight();
        Assert.Equal((1, 300), Energy());
        Clock.Advance(TimeSpan.FromSeconds(9 * 300));
        Assert.Equal((10, 300), Energy());
    }

    [Fact]
    public void Hours_asleep_with_the_game_open_bring_hearts_back_as_hours_awake_do()
    {
        Phone.SpendHearts();
        Clock.Sleep(TimeSpan.FromSeconds(650));
        // 650 seconds are two waits of 300 and 50 of the third. The eight hours below are far more
        // than the 2350 seconds still needed for the other eight hearts.
        Assert.Equal((2, 250), Energy());

        Clock.Sleep(TimeSpan.FromHours(8));
        Assert.Equal((10, 300), Energy());
    }

    [Fact]
    public void A_recovery_kept_as_a_time_of_day_by_an_older_server_goes_on_from_it()
    {
        Account.Edit(player => (player.Energy, player.RecoveringSince) = (0, Clock.GetUtcNow() - TimeSpan.FromSeconds(700)));

        Assert.Equal((2, 200), Energy());
        // The first read turns the old form into the new one, so later reads do not start from the
        // old field again.
        Assert.Null(Account.Player.RecoveringSince);
    }

    /// <summary>
    /// With 1 heart, 700 seconds give two more and leave 200 to wait. The stored run is not the
    /// server's own, so its span says nothing, however long, and the wall time decides.
    /// 9999-12-31T23:59:59-01:00 and 0001-01-01T00:00:00+01:00 look like times, but in UTC they
    /// fall outside what a DateTimeOffset can hold, so they count as unreadable.
    /// </summary>
    [Theory]
    [InlineData("recoveryStart", $$"""{"wall":"{{Then}}","run":{{Run}},"sinceRunStart":"00:10:00"}""", 3, 200, false)]
    [InlineData("recoveryStart", $$"""{"wall":"{{Then}}","run":{{Run}},"sinceRunStart":{{LongestSpan}}}""", 3, 200, false)]
    [InlineData("onlineCountedUntil", $$"""{"wall":"{{Then}}","run":{{Run}},"sinceRunStart":{{LongestSpan}}}""", 1, 300, false)]
    [InlineData("recoveryStart", "\"9999-12-31T23:59:59.9999999+00:00\"", 1, 300, false)] // Ahead: the wait begins again.
    [InlineData("recoveryStart", "\"0001-01-01T00:00:00+00:00\"", 10, 300, false)]
    [InlineData("recoveryStart", $$"""{"wall":"9999-12-31T23:59:59-01:00","run":{{Run}},"sinceRunStart":"00:00:00"}""", 1, 300, true)]
    [InlineData("recoveryStart", "\"in a while\"", 1, 300, true)]
    [InlineData("recoveryStart", "42", 1, 300, true)]
    [InlineData("levelStart", "\"0001-01-01T00:00:00+01:00\"", 1, 300, true)]
    public void A_stored_time_is_read_in_each_form_that_the_server_has_kept_and_one_that_cannot_be_read_is_told_once(
        string name, string stored, int hearts, int wait, bool isUnreadable)
    {
        Account.Edit(player => player.Energy = 1);
        // Edited as raw JSON, because a typed player cannot hold a broken time. It is read after
        // Edit, so that it contains the 1 heart.
        var state = JsonNode.Parse(Account.StoredState)!.AsObject();
        state.Remove("recoveryStart");
        state[name] = JsonNode.Parse(stored);
        Account.StoredState = state.ToJsonString();

        Assert.Equal((hearts, wait), Energy());
        // The second read must neither change the hearts nor warn again.
        Assert.Equal((hearts, wait), Energy());
        Assert.Equal(isUnreadable ? 1 : 0, Warnings.Count);

        // The player plays on.
        Phone.PassLevel();
        Assert.Equal(1, Phone.User.Level);
    }

    [Fact]
    public void Energy_can_be_bought_three_times_a_day()
    {
        // Refused because the hearts are full. This attempt does not use up a purchase, as the
        // three below still succeed.
        AssertRefused(409, () => Buy());
        for (var purchase = 0; purchase < 3; purchase++)
        {
            Account.Edit(player => player.Energy = 0);
            Assert.Equal(5, Buy().Current);
        }

        Assert.Equal(3, Receive<GetEnergyDayLimitRespDto>(Phone.Energy.TavikEnergyControllerGetDayLimit)!.BuyTimes);
        // The player has 5 hearts here, so only the day's limit can be the reason.
        AssertRefused(409, () => Buy());

        Clock.Advance(TimeSpan.FromHours(12));
        Phone.ConsumeEnergy();
        // Twelve hours refill the hearts to 10 as well as starting a new day, so one is spent
        // first. A purchase at 9 then adds all 5 and may pass 10.
        Assert.Equal(14, Buy().Current);

        BuyEnergyRespDto Buy() => Receive<BuyEnergyRespDto>(Phone.Energy.TavikEnergyControllerBuyEnergy)!;
    }

    [Fact]
    public void The_royal_pass_rises_when_every_sub_task_of_its_level_is_claimed()
    {
        Account.Edit(player => (player.Fruits[1], player.Fruits[2]) = (7, 2));
        // Sub-task 12 takes 3 of fruit 2 and the player has 2; 23 is not of the level that the
        // pass is on.
        AssertRefused(409, () => Phone.ClaimRoyal(12));
        AssertRefused(409, () => Phone.ClaimRoyal(23));

        var first = Phone.ClaimRoyal(11);
        // The claim takes 3 of the 7 and answers with what is left.
        Assert.Equal(new TavikGameFruitTypeDto(4, "1"), first.Fruits![0]);
        AssertRefused(409, () => Phone.ClaimRoyal(11));
        Assert.Equal("energy", Phone.ClaimRoyal(13).Bonus!.Type);
        Assert.Equal(new([11, 13], 0), Pass());

        Account.Edit(player => player.Fruits[2] = 3);
        Phone.ClaimRoyal(12);
        Assert.Equal(new([], 1), Pass());
        // The sum of the three bonuses: 30 diamonds from 11, two hearts above the full 10 from 13,
        // and 0.2 money from 12.
        Assert.Equal((0.2m, 30m, 12), (Account.Money, Account.Diamonds, Account.Player.Energy));

        // The page writes a bonus as the decimal's own text.
        Assert.Equal("30", $"{first.Bonus!.Value}");

        TavikGameUserRoyalRespDto? Pass() => Receive<TavikGameUserRoyalRespDto>(Phone.Game.TavikGameControllerGetUserRoyal);
    }

    /// <summary>The hearts and the seconds to the next, as the game asks for them.</summary>
    private (int?, int?) Energy()
    {
        var answer = Receive<GetEnergyRespDto>(Phone.Energy.TavikEnergyControllerGetEnergy)!;
        return (answer.Energy, answer.NextRecoveryTime);
    }
}
