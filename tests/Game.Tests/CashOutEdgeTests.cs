/*
 * Walks through the money, diamond and top-up pages twice in one test, first with empty or refused
 * server answers and then with huge figures. The theory runs this once in English on a large
 * screen and once in Arabic on a small one. Each walk has its own TestGame in the shared game
 * field, and Picture saves a screenshot and adds the layout flaws it finds to the shared flaws
 * list. That list is asserted after both walks, so one broken layout does not hide the next, while
 * a page that fails to appear stops the test at once.
 */
using Brimvale.Design;
using SkiaSharp;

namespace Brimvale.Game.Tests;

/// <summary>The pages where the balance is spent, at their edges: empty, locked, after a server error, and with figures that strain the layout.</summary>
public sealed class CashOutEdgeTests
{
    private const string LongSignCountry = "SA";

    /// <summary>
    /// xUnit makes a new instance for each language, so the list starts empty per run and collects
    /// from both Empty and Full.
    /// </summary>
    private readonly List<string> flaws = [];
    /// <summary>
    /// Assigned by the using statements in the test, so the helpers may run only inside those
    /// blocks.
    /// </summary>
    private TestGame game = null!;
    private string folder = "";

    [Theory]
    [InlineData("en", 1080, 1920)]
    [InlineData("ar", 540, 902)]
    public void Every_spending_page_stays_whole_when_empty_locked_failed_or_full_of_large_figures(string language, int width, int height)
    {
        // A folder per language keeps one run from overwriting the other's pictures, which have
        // the same file names.
        folder = Path.Combine(Repository.Root, "artifacts", "screens", $"edges-{language}");
        var options = new GameOptions { Language = language, Region = LongSignCountry, ScreenSize = new SKSizeI(width, height) };

        using (game = TestGame.AtHome(TestGame.CashOutLevel, money: 0, diamonds: 0, options, NoOptions))
            Empty();

        using (game = TestGame.AtHome(TestGame.CashOutLevel, money: 98_765_432.1m, diamonds: 1_234_567_890, options, Large))
            Full();

        Assert.True(flaws.Count == 0, string.Join('\n', flaws.Distinct()));
    }

    /// <summary>
    /// Runs as the arrange step, so the money options are in place before the home page fetches
    /// them. The 987,654 medals stay below the 999,999 asked, so medals do not unlock option a; its
    /// limit of 1 is still unused because moneyWithdrawCount is empty.
    /// </summary>
    private static void Large(TestGame game)
    {
        game.Server.Answer("/plinthar/game/tx/money/config", """
            {"medalNum":999999,"moneyOptions":[
                {"id":"a","amount":98765432.1,"limitNum":1,"requireLevel":99999},
                {"id":"b","amount":123456.78,"limitNum":-1}]}
            """);
        game.Server.Answer("/plinthar/game/tx/money/user", """{"level":10,"medal":987654,"money":98765432.1,"moneyWithdrawCount":{}}""");
        game.Server.Answer("/plinthar/game/tx/target/config", """
            {"items":[{"name":"A wallet with a rather long name indeed","paymentMethodType":"WALLET","targetOrg":"wallet",
                "fee":"12.5% + 1,000,000 per order","minLimit":1234567.89,
                "needed":[{"name":"Payout_Account","placeholder":"Payout_Account_Hint","info":"Payout_Account_Note","type":"account"}]}]}
            """);
        game.Server.Answer("GET /plinthar/game/tx/target",
            """{"items":[{"id":"m1","targetOrg":"wallet","accountNo":"12345678901234567890123456789","minLimit":1234567.89}]}""");
        // Statuses 0 and 3 carry different marks, so the two rows differ in mark as well as in
        // type.
        game.Server.Answer("/plinthar/game/tx/history", """
            {"items":[{"order":"PL2027030100000000000001","status":0,"type":"money","amount":98765432.1,"time":"2027-12-31T23:59:59Z"},
                {"order":"PL2027030100000000000002","status":3,"type":"diamond","amount":1234567.89,"time":"2027-12-31T23:59:59Z"}]}
            """);
        game.Server.Answer("/plinthar/telecom/recharge/options", """
            {"currentMNO":"Larkspire Mobile Networks","targetMNOList":[
                {"operatorName":"Larkspire Mobile Networks","operatorId":1,"amounts":[1000000,250000,50000,12345]},
                {"operatorName":"Quillwave","operatorId":2,"amounts":[5]}],
             "amountOptions":[{"amount":1000000,"money":9876543,"diamond":1234567890}]}
            """);
        game.Server.Answer("/plinthar/telecom/recharge/records", """
            {"records":[{"orderNo":"PL2027030100000000000003","status":2,"amount":1000000,"operator":"Larkspire Mobile Networks",
                "phoneNumber":"+639170000000000001","orderTime":"2027-12-31T23:59:59Z"}]}
            """);
    }

    private static void NoOptions(TestGame game) =>
        game.Server.Answer("/plinthar/game/tx/money/config", """{"medalNum":10,"moneyOptions":[]}""");

    /// <summary>
    /// Secondary pages open on top of the page they belong to, so the calls to Back must match: one
    /// for the upper page, one more for the page below. Answers and refusals are set just before
    /// the step that fetches them.
    /// </summary>
    private void Empty()
    {
        game.OpenMoneyCashOut();
        Picture<WithDrawCoinUI>("-empty");
        game.OpenCashOutHistory();
        Picture<WithDrawRecordUI>("-empty");
        Back();
        game.Server.Answer("/plinthar/game/tx/target/config", """{"items":[]}""");
        game.OpenPayoutMethods();
        Picture<WithDrawMethodUI>("-empty");
        Back();
        Back();

        game.Server.Refuse("/plinthar/game/tx/diamond/config");
        game.OpenDiamondCashOut();
        game.DismissMessage();
        Picture<WithDrawDiamondUI>("-empty");
        game.Server.Refuse("/plinthar/game/tx/history");
        game.OpenCashOutHistory();
        // Here the message itself is the subject, so it is pictured before it is dismissed.
        Picture<MessageUI>("-history-failed");
        game.DismissMessage();
        Back();
        Back();

        // Lifts the refusals of the diamond rate and the history, so that the money user record is
        // the one failure in the next step.
        game.Server.Restore();
        game.Server.Refuse("/plinthar/game/tx/money/user");
        game.OpenMoneyCashOut();
        game.DismissMessage();
        Picture<WithDrawCoinUI>("-failed");
        Back();

        game.Server.Restore();
        game.Server.Answer("/plinthar/telecom/recharge/options", """{"targetMNOList":[{"operatorName":"Bare","operatorId":1}]}""");
        game.OpenTopUp("639170000001");
        Picture<WithdrawBonusUI>("-no-amounts");
        game.Server.Refuse("/plinthar/telecom/recharge/records");
        game.OpenTopUpHistory();
        game.DismissMessage();
        Picture<WithdrawBonusRecordUI>("-failed");
        Back();
        // The top-up page is still open from before; entering another number makes it ask for the
        // options again, this time in vain.
        game.Server.Refuse("/plinthar/telecom/recharge/options");
        game.EnterTopUpNumber("14155550100");
        game.DismissMessage();
        Picture<WithdrawBonusUI>("-failed");
        // The records were refused earlier; giving the route an answer again lets the history open
        // as an empty list, with no message to dismiss.
        game.Server.Answer("/plinthar/telecom/recharge/records", """{"records":[]}""");
        game.OpenTopUpHistory();
        Picture<WithdrawBonusRecordUI>("-empty");
        Back();
    }

    private void Full()
    {
        game.OpenMoneyCashOut();
        Picture<WithDrawCoinUI>("-large");
        game.OpenCashOutHistory();
        Picture<WithDrawRecordUI>("-large");
        Back();
        game.OpenPayoutMethods();
        Picture<WithDrawMethodUI>("-large");
        Back();
        Back();

        game.OpenDiamondCashOut();
        Picture<WithDrawDiamondUI>("-large");
        Back();

        game.OpenTopUp("639170000001");
        Picture<WithdrawBonusUI>("-large");
        game.OpenTopUpHistory();
        Picture<WithdrawBonusRecordUI>("-large");
        Back();
    }

    /// <summary>
    /// Each combination of page and variant must be used once per run, because it names the picture
    /// file and labels the flaws.
    /// </summary>
    private void Picture<T>(string variant)
        where T : UIPage
    {
        game.Settle();
        game.Wait(0.4);
        Assert.True(game.Shows<T>(), $"{typeof(T).Name} is not shown.");
        game.SavePicture(Path.Combine(folder, typeof(T).Name + variant + ".png"));
        flaws.AddRange(game.Flaws().Select(flaw => $"{typeof(T).Name}{variant}: {flaw}"));
    }

    private void Back()
    {
        static bool Closes(Button button) => button.Node.GetAll<Picture>().Any(picture => picture.Sprite == Kit.Art("cross"));

        // Finds the close button by its cross, so the caller need not name the page. With several
        // candidates the last in the tree is tapped; with none, nothing but the wait happens.
        if (game.Scene.Root.GetAll<Button>().LastOrDefault(button => game.CanTap(button) && Closes(button)) is { } close)
            game.TapAndSettle(close);
        game.Wait(0.4);
    }
}
