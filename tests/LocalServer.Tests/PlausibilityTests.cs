/*
 * Checks which play and which texts the server refuses, and what it still pays or saves when they
 * are in order. The refusals are a table from a story's name to a request, the steps before it,
 * and the status and term expected; one theory runs them by name. The other tests move the test
 * clock between a level's start, its line report and its end, because the server weighs both
 * against the time that passed. A start has to come before End or GoalTime, since these read the
 * level that it stored.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Brimvale.LocalServer.Rules;

namespace Brimvale.LocalServer.Tests;

/// <summary>The server pays only for play that could have happened, and keeps only texts that read as they are shown.</summary>
public sealed class PlausibilityTests : ServerTest
{
    /// <summary>
    /// Kept as escapes with names, since neither character can be seen when it stands in a string.
    /// </summary>
    private const string RightToLeftOverride = "\u202E";
    private const string ZeroWidthSpace = "\u200B";

    // A few letters at a time, so that each name is well within a detail's length.
    private const int NameLength = 24;

    /// <summary>
    /// GoalTime takes its pace from these rules, so the waits built on it follow a change of
    /// MaxLinesPerSecond. The figures written out in the tests, such as 10 lines in 2 seconds, do
    /// not and must be changed by hand.
    /// </summary>
    private static readonly LineBonusRules Lines = GameRules.Default.LineBonus;

    private static readonly Dictionary<string, Case> Refusals = new()
    {
        ["a start without a heart"] = new(409, "Server_LevelNotPaid", test => test.StartUnpaid()),
        ["a second start for one heart"] = new(409, "Server_LevelNotPaid", test => test.StartUnpaid(), test => test.Start()),
        ["an end at once"] = new(409, "Server_LevelTooSoon", test => test.End(), test => test.Start()),
        ["an end a moment before the goal can be cleared"] = new(409, "Server_LevelTooSoon", test => test.End(), test =>
        {
            test.Start();
            // One millisecond short of the least time, so this and the test that ends a level at
            // exactly GoalTime hold the limit from both sides. Start has to run first, or GoalTime
            // has no level to read.
            test.Clock.Advance(test.GoalTime - TimeSpan.FromMilliseconds(1));
        }),
        ["a wallet id with a right-to-left override"] = Detail(Wallet(account: $"fern-1{RightToLeftOverride}2")),
        ["a wallet id with a zero-width space"] = Detail(Wallet(account: $"fern-1{ZeroWidthSpace}2")),
        ["an e-mail address with a zero-width space"] = Detail(Wallet(email: $"me{ZeroWidthSpace}@example.org")),
        ["a bank account with a right-to-left override"] = Detail(Bank(account: $"00{RightToLeftOverride}42")),
        ["a name with a right-to-left override"] = Detail(Bank(name: $"Ada{RightToLeftOverride} Fern")),
        ["a branch code with a byte order mark"] = Detail(Bank(branch: "00\uFEFF7")),
        ["a tax number with a zero-width joiner"] = Detail(Bank(tax: "12.\u200D345")),
        ["a tax number with a format character beyond the first plane"] = Detail(Bank(tax: "12.345\U000E0041")),
        ["a wallet id with a Hangul filler for a space"] = Detail(Wallet(account: "fern\u31641")),
        ["a bank account with a Hangul lead filler"] = Detail(Bank(account: "00\u115F42")),
        ["a name with a grapheme joiner"] = Detail(Bank(name: "Ada\u034F Fern")),
        ["a name with a variation selector"] = Detail(Bank(name: "Ada\uFE0F Fern")),
        ["a name with a variation selector beyond the first plane"] = Detail(Bank(name: "Ada\U000E0100 Fern")),
        ["a branch code with a private-use character"] = Detail(Bank(branch: "00\uE0007")),
        ["an e-mail address with a noncharacter"] = Detail(Wallet(email: "me\uFFFF@example.org")),
        ["a tax number with an unassigned character"] = Detail(Bank(tax: "12.\u0378345")),
        ["a name with a line separator"] = Detail(Bank(name: "Ada\u2028Fern")),
        ["a branch code with a paragraph separator"] = Detail(Bank(branch: "00\u20297")),
        ["a name with a blank braille pattern"] = Detail(Bank(name: "Ada\u2800Fern")),
        ["a bank account with a blank musical notehead for a space"] = Detail(Bank(account: "00\U0001D15942")),
        ["a wallet id with a blank musical notehead for a space"] = Detail(Wallet(account: "fern\U0001D1591")),
        ["a name with a blank musical notehead"] = Detail(Bank(name: "Ada\U0001D159Fern")),
        ["a name that starts with a zero-width joiner"] = Detail(Bank(name: "\u200DAda Fern")),
        ["a name that ends with a zero-width non-joiner"] = Detail(Bank(name: "Ada Fern\u200C")),
        ["a zero-width joiner before a space"] = Detail(Bank(name: "Ada\u200D Fern")),
        ["a zero-width joiner between letters of two scripts"] = Detail(Bank(name: "Ada\u200D\u09B0")),
        ["a zero-width joiner beside a digit"] = Detail(Wallet(account: "fern\u200D1")),
        ["two joiners between two letters"] = Detail(Bank(name: "\u09B0\u200D\u200C\u09AF")),
        ["a name with half of a surrogate pair"] = new(400, "Server_CheckDetails", test => test.SendMethod(
            """{"CNPJ":"12.345","accountNo":"0042","bankBranchCode":"007","fullName":"Ada\ud800 Fern","id":"","targetOrg":"bank"}""")),
        ["a telephone number with a zero-width space"] = new(400, "Server_NotPhoneNumber", test => Receive<TavikTelecomRechargeRespDto>(
            done => test.Phone.TopUps.TavikTelecomRechargeControllerRecharge(done, new(2, 2, 1, $"+63917{ZeroWidthSpace}0000001")))),
    };

    /// <summary>
    /// Set by Start and StartUnpaid, and null until one of them succeeds. A refused start throws
    /// before the assignment, so the field goes on holding the last level that was really started.
    /// </summary>
    private TavikGameLevelConfigRespDto? level;

    /// <summary>
    /// Passes on only the names, which a test runner can show and store as plain text; the
    /// delegates are looked up again inside the test.
    /// </summary>
    public static TheoryData<string> RefusedCases => [.. Refusals.Keys];

    [Theory]
    [MemberData(nameof(RefusedCases))]
    public void What_could_not_have_happened_is_refused_and_changes_nothing(string story)
    {
        var (status, term, request, arrange) = Refusals[story];
        // Runs outside AssertRefused, so a step that fails here fails the test and is not taken
        // for the refusal expected.
        arrange?.Invoke(this);

        // The status alone would not tell a level that was not paid for from one ended too soon,
        // as both are 409, so the term is compared too.
        Assert.Equal(term, AssertRefused(status, () => request(this)));
    }

    [Fact]
    public void A_heart_a_start_four_seconds_and_two_lines_pay_those_lines()
    {
        Start();
        Clock.Advance(TimeSpan.FromSeconds(4));

        Assert.Equal(new ComposeGiftOpenResDto(20, 0.1, 20, 0.1), Phone.CreditLines(2));
    }

    [Fact]
    public void A_report_of_100_lines_after_a_start_of_the_first_level_is_paid_for_its_goal_and_one_drop_more()
    {
        Start();
        Clock.Advance(TimeSpan.FromSeconds(20));

        // Lines 1 to 9 pay 0.05 and 10 each: the goal of 3, and 6 that the drop which reaches it can complete at most.
        Assert.Equal(new ComposeGiftOpenResDto(90, 0.45, 90, 0.45), Phone.CreditLines(100));
        // The cut applies to the count as well as to the pay: the 91 lines refused do not move the
        // player on through the tiers.
        Assert.Equal(9, Account.Player.LinesCleared);
    }

    /// <summary>
    /// The lines paid are the least of three figures: those reported, those the time allows, and
    /// the goal plus 6. After 74 levels the goal is 16, so 60 seconds pay 16 + 6 = 22, while 2
    /// seconds pay 10. At the first level the goal of 3 allows 9, and 2 lines are paid although
    /// they miss the goal.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 2, 2)] // A failed level: fewer lines than its goal.
    [InlineData(0, 20, 9, 9)]
    [InlineData(74, 2, 100, 10)] // The time allows 10 of the goal of 16.
    [InlineData(74, 60, 100, 22)]
    public void A_report_is_paid_for_the_lines_that_its_game_could_clear(int passed, int seconds, int reported, int paid)
    {
        Account.Edit(player => player.Level = passed);
        Start();
        Clock.Advance(TimeSpan.FromSeconds(seconds));

        Phone.CreditLines(reported);

        Assert.Equal(paid, Account.Player.LinesCleared);
    }

    [Fact]
    public void A_level_ends_once_its_goal_could_have_been_cleared()
    {
        Start();
        Clock.Advance(GoalTime);

        Assert.Equal(1, End().Level);
    }

    [Fact]
    public void A_clock_set_back_between_a_start_and_its_end_takes_nothing_from_the_level()
    {
        Start();
        var started = Clock.GetTimestamp();
        Clock.Advance(GoalTime);
        Clock.SetBack(TimeSpan.FromHours(1));

        // Checks the test clock itself: setting the time of day back must leave the elapsed time
        // alone, or the steps below would prove nothing about the server.
        Assert.Equal(GoalTime, Clock.GetElapsedTime(started));
        Assert.Equal(1, End().Level);
        Phone.CreditLines(3);
        // GoalTime is just long enough for the first level's goal of 3, so losing any of the
        // elapsed time would lower this count.
        Assert.Equal(3, Account.Player.LinesCleared);
    }

    public static TheoryData<string> Languages =>
        [.. Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content"), "*.json")
            .Select(file => Path.GetFileNameWithoutExtension(file))];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Names_in_each_of_the_games_languages_are_saved_as_written(string language)
    {
        // Fails on a missing file instead of skipping it, and the title below fails in the same
        // way if its key is gone.
        var texts = JsonSerializer.Deserialize<Dictionary<string, string>>(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", $"{language}.json")))!;

        // Every letter, mark and space that the game's texts use, a few at a time, and a title of the game's own.
        var letters = texts.Values.SelectMany(text => text.EnumerateRunes()).Where(IsLetterMarkOrSpace).Distinct().ToList();
        // Runes keep a letter beyond the first plane whole, where chars could cut it in half
        // between two names. Trim keeps a space that falls at the edge of a chunk from starting or
        // ending the name.
        List<string> names = [texts["Task_Title"], .. letters.Chunk(NameLength).Select(chunk => string.Concat(chunk).Trim())];

        // Without this a file with hardly any letters would pass on its title alone.
        Assert.True(letters.Count > 20, "The language's letters were not found.");
        Assert.All(names, name => Assert.Equal(name, Phone.SaveMethod(Bank(name: name)).FullName));
    }

    [Theory]
    [InlineData("\u09B0\u200D\u09CD\u09AF\u09BE\u09AC")] // A Bengali word with a joiner before the hasanta.
    [InlineData("\u0995\u09CD\u200C\u09B7")] // A Bengali conjunct kept apart by a non-joiner after the hasanta.
    [InlineData("\u0645\u06CC\u200C\u062E\u0648\u0627\u0647\u0645")] // A non-joiner between two Arabic letters.
    public void A_joiner_between_two_letters_of_one_script_is_saved(string name)
    {
        // The counterpart of the refused joiners in the table: a rule that turned away joiners
        // altogether would pass there and fail here.
        Assert.Equal(name, Phone.SaveMethod(Bank(name: name)).FullName);
    }

    [Fact]
    public void A_script_that_starts_and_reports_100_lines_for_six_seconds_earns_nothing_and_starts_once_for_each_heart()
    {
        var (starts, hearts) = (0, Account.Player.Energy);
        // Sixty rounds of twice 50 ms make the six seconds.
        for (var round = 0; round < 60; round++)
        {
            // Refusals are swallowed, since the script carries on whatever the answer; hearts run
            // out long before the rounds do.
            _ = Record.Exception(() => Phone.ConsumeEnergy());
            // No exception means that the start was accepted. It then sets level, which the End
            // calls of later rounds go on sending.
            if (Record.Exception(StartUnpaid) is null)
                starts++;
            Clock.Advance(TimeSpan.FromMilliseconds(50));
            _ = Record.Exception(() => Phone.CreditLines(100));
            _ = Record.Exception(() => End());
            Clock.Advance(TimeSpan.FromMilliseconds(50));
        }

        // The last start is ended once its goal could have been cleared: one level, as the fastest play would pass.
        Assert.Equal(hearts, starts);
        // While hearts last, each new start begins the level's time again, so the ends sent 50 ms
        // later come too soon. Once no start is accepted the time runs on, and one end succeeds.
        Assert.Equal((1, 0), (Account.Player.Level, Account.Player.LinesCleared));
        Assert.Equal((0, 0), (Account.Money, Account.Diamonds));
    }

    /// <summary>The least time in which the goal of the level started can be cleared.</summary>
    private TimeSpan GoalTime => TimeSpan.FromSeconds((double)level!.PassNum! / Lines.MaxLinesPerSecond);

    /// <summary>
    /// For texts that the API client can send; half of a surrogate pair goes through SendMethod
    /// instead.
    /// </summary>
    private static Case Detail(TavikUserTxConfigDto method) =>
        new(400, "Server_CheckDetails", test => test.Phone.SaveMethod(method));

    /// <summary>
    /// The defaults are ordinary values, so a case changes one detail and that detail alone can
    /// explain the answer. The same holds for Bank.
    /// </summary>
    private static TavikUserTxConfigDto Wallet(string account = "fern-1", string email = "me@example.org") =>
        new(accountNo: account, email: email, id: "", targetOrg: "wallet");

    private static TavikUserTxConfigDto Bank(
        string name = "Ada Fern", string account = "0042", string branch = "007", string tax = "12.345") =>
        new(cnpj: tax, accountNo: account, bankBranchCode: branch, fullName: name, id: "", targetOrg: "bank");

    /// <summary>
    /// Leaves out digits, punctuation and format characters. Joiners are therefore not among the
    /// collected letters and have their own cases.
    /// </summary>
    private static bool IsLetterMarkOrSpace(Rune letter) => Rune.IsLetter(letter) || Rune.GetUnicodeCategory(letter)
        is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.SpaceSeparator;

    /// <summary>Sends a payout method as written, past the API client, which could not send half of a surrogate pair.</summary>
    private void SendMethod(string body)
    {
        const string Target = "/plinthar/game/tx/target";
        // The proof is made from the same target and body that are sent, so change them together.
        // The body holds the surrogate as a JSON escape in plain ASCII, which leaves it to the
        // server's reader to meet it.
        Send("POST", Target, body, Phone.Token, Proof(Phone, Target, body));
    }

    private void Start() => level = Phone.StartLevel();

    /// <summary>
    /// Asks for the player's own next level without spending a heart, so a refusal is about the
    /// heart and not about a wrong level number.
    /// </summary>
    private void StartUnpaid() =>
        level = Receive<TavikGameLevelConfigRespDto>(done => Phone.Game.TavikGameControllerStartLevel(done, Account.Player.Level));

    private TavikGameEndLevelRespDto End() => Phone.EndLevel(level!, multiplier: 0);

    private sealed record Case(int Status, string Term, Action<PlausibilityTests> Request, Action<PlausibilityTests>? Arrange = null);
}
