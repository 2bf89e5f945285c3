/*
 * Calls the gateway directly, without playing a level, and checks how GameData divides cleared
 * lines between a credit under way and the next one. Each test books lines with ClearLines, sends
 * a credit for LinesToSend, clears more while the answer is held, and then releases it.
 */
namespace Brimvale.Game.Tests;

/// <summary>Which lines a line credit carries when answers to credits and counts land in any order.</summary>
public sealed class LineCreditTests : IDisposable
{
    private const string Credit = "/plinthar/game/compose/open";
    private const string Count = "/plinthar/game/compose/user";

    /// <summary>
    /// xUnit builds a new instance for each case, so counters start from a new game and Dispose
    /// ends it.
    /// </summary>
    private readonly TestGame game = TestGame.AtHome(level: 3);

    private static ApiController Gateway => ApiController.Instance;

    private static GameData Player => GameData.Instance;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("answered")]
    [InlineData("refused")]
    [InlineData("lost")]
    public void A_count_that_lands_while_a_credit_is_under_way_takes_its_lines_and_leaves_the_next_ones_to_send(string outcome)
    {
        game.Server.Answer(Count, """{"composeTimes":40}""");
        ScriptCredit(outcome);
        // Holds both requests, so that Release(Count) can let the count overtake the earlier
        // credit.
        game.Server.Hold("*");
        ClearLines(2);

        var credit = Gateway.ClientConfigControllerClient(Player.LinesToSend);
        var count = Gateway.TavikControllerComposeCount();
        game.Server.Release(Count);
        game.Await(count);
        ClearLines(1);
        Assert.Equal((1, 1), (Player.composeAddedCount, Player.LinesToSend));

        game.Server.Release();
        game.Await(credit);
        if (game.Message is not null)
            game.DismissMessage();
        // The count sets the total to 40 and the later line makes 41. However the credit ends, its
        // two lines are not added back.
        Assert.Equal((41, 1, 1), (Player.composeCount, Player.composeAddedCount, Player.LinesToSend));
    }

    [Theory]
    [InlineData("answered", 0)]
    [InlineData("refused", 2)]
    [InlineData("lost", 2)]
    public void Lines_of_a_credit_under_way_go_back_to_the_next_one_only_when_it_fails(string outcome, int linesBack)
    {
        ScriptCredit(outcome);
        game.Server.Hold(Credit);
        ClearLines(2);

        var credit = Gateway.ClientConfigControllerClient(Player.LinesToSend);
        ClearLines(1);
        Assert.Equal(1, Player.LinesToSend);

        game.Server.Release();
        game.Await(credit);
        // With two lines sent and one cleared since, success leaves 1 and failure leaves 2 + 1 =
        // 3.
        Assert.Equal((linesBack + 1, linesBack + 1), (Player.composeAddedCount, Player.LinesToSend));
    }

    /// <summary>No level is under way, so the server would pay no line: a booked credit is answered in its place.</summary>
    private void ScriptCredit(string outcome)
    {
        if (outcome == "answered")
            game.Server.Answer(Credit, """{"money":5,"diamond":60}""");
        else if (outcome == "refused")
            game.Server.Refuse(Credit);
        else
            game.Server.LoseAnswer(Credit);
    }

    /// <summary>
    /// A cleared line raises both the total and the lines not yet credited.
    /// </summary>
    private static void ClearLines(int lines)
    {
        Player.composeCount += lines;
        Player.composeAddedCount += lines;
    }
}
