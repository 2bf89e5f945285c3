namespace Brimvale.Data;

// The lines cleared in play, from the clear to the server's credit. Play goes on while a credit or a count is under way,
// so each answer settles only the lines that its request was about.
public sealed partial class GameData
{
    /// <summary>All the lines that the player has cleared; it decides the line-bonus tier.</summary>
    public int composeCount;

    /// <summary>Lines cleared since the server last credited them, those of a credit under way included.</summary>
    public int composeAddedCount;

    /// <summary>The credits under way, in the order they were sent.</summary>
    private readonly List<LinesOnTheirWay> creditsUnderWay = [];

    /// <summary>The lines that answers have taken out of <see cref="composeAddedCount"/> since launch.</summary>
    private int linesSettled;

    /// <summary>Every line cleared in play since launch.</summary>
    public int LinesSinceLaunch => linesSettled + composeAddedCount;

    /// <summary>The lines that no credit under way carries. Sending them again would have the server pay them twice.</summary>
    public int LinesToSend => composeAddedCount - creditsUnderWay.Sum(credit => credit.Lines);

    /// <summary>Marks up to <paramref name="count"/> lines as on their way in a credit, until <see cref="CreditEnded"/>.</summary>
    public LinesOnTheirWay SendLines(int count)
    {
        var credit = new LinesOnTheirWay { Lines = Math.Clamp(count, 0, LinesToSend) };
        creditsUnderWay.Add(credit);
        return credit;
    }

    /// <summary>
    /// A credit has ended. The lines that it still carries are settled when the server <paramref name="booked"/> them;
    /// otherwise they wait for the next credit.
    /// </summary>
    public void CreditEnded(LinesOnTheirWay credit, bool booked)
    {
        if (!creditsUnderWay.Remove(credit))
            return;
        if (booked)
            Settle(credit.Lines);
    }

    /// <summary>
    /// Takes the server's count of the player's lines, read when <paramref name="linesWhenSent"/> lines had been cleared
    /// since launch. The count stands for every line cleared before it was read, and lines cleared since come on top.
    /// </summary>
    public void LinesCounted(int serverCount, int linesWhenSent)
    {
        var lines = Math.Clamp(linesWhenSent - linesSettled, 0, composeAddedCount);

        // Lines that credits under way still carry go first, so that no credit can settle a line that this one did.
        var left = lines;
        foreach (var credit in creditsUnderWay)
        {
            var taken = Math.Min(credit.Lines, left);
            (credit.Lines, left) = (credit.Lines - taken, left - taken);
        }

        Settle(lines);
        composeCount = serverCount + Math.Max(0, LinesSinceLaunch - linesWhenSent);
    }

    private void Settle(int lines)
    {
        lines = Math.Clamp(lines, 0, composeAddedCount);
        composeAddedCount -= lines;
        linesSettled += lines;
    }

    /// <summary>The lines that one credit carries while it is under way.</summary>
    public sealed class LinesOnTheirWay
    {
        public int Lines { get; internal set; }
    }
}
