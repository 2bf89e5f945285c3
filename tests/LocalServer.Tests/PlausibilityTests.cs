using Brimvale.LocalServer.Rules;

namespace Brimvale.LocalServer.Tests;

/// <summary>The server pays only for play that could have happened, and keeps only texts that read as they are shown.</summary>
public sealed class PlausibilityTests : ServerTest
{
    private const string RightToLeftOverride = "\u202E";
    private const string ZeroWidthSpace = "\u200B";

    private static readonly LineBonusRules Lines = GameRules.Default.LineBonus;

    private static readonly Dictionary<string, Case> Refusals = new()
    {
        ["a start without a heart"] = new(409, "Server_LevelNotPaid", test => test.StartUnpaid()),
        ["a second start for one heart"] = new(409, "Server_LevelNotPaid", test => test.StartUnpaid(), test => test.Start()),
        ["an end at once"] = new(409, "Server_LevelTooSoon", test => test.End(), test => test.Start()),
        ["an end a moment before the goal can be cleared"] = new(409, "Server_LevelTooSoon", test => test.End(), test =>
        {
            test.Start();
            test.Clock.Advance(test.GoalTime - TimeSpan.FromMilliseconds(1));
        }),
        ["a wallet id with a right-to-left override"] = Detail(new(
            accountNo: $"fern-1{RightToLeftOverride}2", email: "me@example.org", id: "", targetOrg: "wallet")),
        ["a wallet id with a zero-width space"] = Detail(new(
            accountNo: $"fern-1{ZeroWidthSpace}2", email: "me@example.org", id: "", targetOrg: "wallet")),
        ["an e-mail address with a zero-width space"] = Detail(new(
            accountNo: "fern-1", email: $"me{ZeroWidthSpace}@example.org", id: "", targetOrg: "wallet")),
        ["a bank account with a right-to-left override"] = Detail(new(
            cnpj: "12.345", accountNo: $"00{RightToLeftOverride}42", bankBranchCode: "007", fullName: "Ada Fern", id: "", targetOrg: "bank")),
        ["a name with a right-to-left override"] = Detail(new(
            cnpj: "12.345", accountNo: "0042", bankBranchCode: "007", fullName: $"Ada{RightToLeftOverride} Fern", id: "", targetOrg: "bank")),
        ["a branch code with a byte order mark"] = Detail(new(
            cnpj: "12.345", accountNo: "0042", bankBranchCode: "00\uFEFF7", fullName: "Ada Fern", id: "", targetOrg: "bank")),
        ["a tax number with a zero-width joiner"] = Detail(new(
            cnpj: "12.\u200D345", accountNo: "0042", bankBranchCode: "007", fullName: "Ada Fern", id: "", targetOrg: "bank")),
        ["a tax number with a format character beyond the first plane"] = Detail(new(
            cnpj: "12.345\U000E0041", accountNo: "0042", bankBranchCode: "007", fullName: "Ada Fern", id: "", targetOrg: "bank")),
        ["a telephone number with a zero-width space"] = new(400, "Server_NotPhoneNumber", test => Receive<TavikTelecomRechargeRespDto>(
            done => test.Phone.TopUps.TavikTelecomRechargeControllerRecharge(done, new(2, 2, 1, $"+63917{ZeroWidthSpace}0000001")))),
    };

    private TavikGameLevelConfigRespDto? level;

    public static TheoryData<string> RefusedCases => [.. Refusals.Keys];

    [Theory]
    [MemberData(nameof(RefusedCases))]
    public void What_could_not_have_happened_is_refused_and_changes_nothing(string story)
    {
        var (status, term, request, arrange) = Refusals[story];
        arrange?.Invoke(this);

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
    public void A_report_beyond_its_time_pays_the_lines_that_its_time_allows()
    {
        Start();
        Clock.Advance(TimeSpan.FromSeconds(6));

        // Lines 1 to 20 pay 0.05 and 10 each, and of 21 to 30 every second one pays 0.08 and 12.
        Assert.Equal(new ComposeGiftOpenResDto(260, 1.4, 260, 1.4), Phone.CreditLines(100));
        Assert.Equal(30, Account.Player.LinesCleared);
    }

    [Fact]
    public void A_level_ends_once_its_goal_could_have_been_cleared()
    {
        Start();
        Clock.Advance(GoalTime);

        Assert.Equal(1, End().Level);
    }

    [Fact]
    public void A_script_that_starts_and_reports_100_lines_for_six_seconds_earns_nothing_and_starts_once_for_each_heart()
    {
        var (starts, hearts) = (0, Account.Player.Energy);
        for (var round = 0; round < 60; round++)
        {
            _ = Record.Exception(() => Phone.ConsumeEnergy());
            if (Record.Exception(StartUnpaid) is null)
                starts++;
            Clock.Advance(TimeSpan.FromMilliseconds(50));
            _ = Record.Exception(() => Phone.CreditLines(100));
            _ = Record.Exception(() => End());
            Clock.Advance(TimeSpan.FromMilliseconds(50));
        }

        // The last start is ended once its goal could have been cleared: one level, as the fastest play would pass.
        Assert.Equal(hearts, starts);
        Assert.Equal((1, 0), (Account.Player.Level, Account.Player.LinesCleared));
        Assert.Equal((0, 0), (Account.Money, Account.Diamonds));
    }

    /// <summary>The least time in which the goal of the level started can be cleared.</summary>
    private TimeSpan GoalTime => TimeSpan.FromSeconds((double)level!.PassNum! / Lines.MaxLinesPerSecond);

    private static Case Detail(TavikUserTxConfigDto method) =>
        new(400, "Server_CheckDetails", test => test.Phone.SaveMethod(method));

    private void Start() => level = Phone.StartLevel();

    private void StartUnpaid() =>
        level = Receive<TavikGameLevelConfigRespDto>(done => Phone.Game.TavikGameControllerStartLevel(done, Account.Player.Level));

    private TavikGameEndLevelRespDto End() => Phone.EndLevel(level!, multiplier: 0);

    private sealed record Case(int Status, string Term, Action<PlausibilityTests> Request, Action<PlausibilityTests>? Arrange = null);
}
