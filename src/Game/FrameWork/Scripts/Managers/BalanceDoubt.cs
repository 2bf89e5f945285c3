namespace Brimvale.Http;

/// <summary>
/// The gateway's record of whether the balances on screen may differ from the server's. An answer lost on its way leaves
/// them in doubt, since the server may have booked what its request asked for, and a read of the user record then takes
/// the server's. Answers land in any order, so a read's figures are older than the screen's when balances were put on
/// screen after the read was sent; and only figures asked for after the last doubt can end it.
/// </summary>
internal sealed class BalanceDoubt
{
    /// <summary>Orders the events below. Each takes the next number, and so does every request as it is sent.</summary>
    private long clock;

    /// <summary>The number of the latest doubt, or 0 while the screen shows the server's balances.</summary>
    private long doubtSince;

    /// <summary>The number of the latest answer that put balances on screen.</summary>
    private long lastShown;

    public bool InDoubt => doubtSince > 0;

    /// <summary>Numbers a request that is being sent, so that its answer can be placed among the events.</summary>
    public long Sending() => ++clock;

    /// <summary>An answer was lost on its way, or came without the balances that its request changed.</summary>
    public void Doubt() => doubtSince = ++clock;

    /// <summary>
    /// An answer to the request numbered <paramref name="sentAt"/> put balances on screen: both of them when
    /// <paramref name="both"/>. Both, asked for after the latest doubt, are the server's own and so end it.
    /// </summary>
    public void Shown(long sentAt, bool both)
    {
        lastShown = ++clock;
        if (both && sentAt > doubtSince)
            doubtSince = 0;
    }

    /// <param name="onScreen">The balances shown as the read is sent.</param>
    public Read ReadSent((float Money, float Diamonds) onScreen) => new(Sending(), onScreen);

    /// <summary>
    /// Whether a read's figures are still news: no answer has put balances on screen since it was sent, and nothing else
    /// has moved them either, such as a page that added a reward that an answer named.
    /// </summary>
    public bool IsNews(Read read, (float Money, float Diamonds) onScreen) =>
        lastShown < read.SentAt && onScreen == read.OnScreen;

    /// <summary>
    /// Whether another read must follow one that has ended, with an answer (<paramref name="landed"/>) or without. One
    /// that brought figures leaves a doubt only when they were not news or a doubt came after it was sent; one that failed
    /// is followed only for such a later doubt, since the same failure would likely meet the next.
    /// </summary>
    public bool MustReadAgain(Read read, bool landed) => InDoubt && (landed || doubtSince > read.SentAt);

    public readonly record struct Read(long SentAt, (float Money, float Diamonds) OnScreen);
}
