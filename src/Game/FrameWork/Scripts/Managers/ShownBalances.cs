using System.Runtime.CompilerServices;
using Brimvale.Http.Client;

namespace Brimvale.Http;

/// <summary>
/// Keeps the money, the diamonds and the level on screen in step with the server's, whatever order answers land in. Each
/// request whose answer carries them takes a number as it is sent, and its figures are shown only where no answer sent
/// after it has shown figures already. A reward that a page adds itself is kept with the number of the request that booked it: figures
/// asked for after that already hold it, so it is not added again, and older figures still lack it, so it is added to
/// them. An answer lost on its way leaves the balances in doubt, since the server may have booked what it asked for, and
/// then one read of the user record at a time takes the server's own. A read that fails is tried again after a pause
/// that grows, for as long as the doubt stays.
/// </summary>
/// <param name="owner">What the pauses between reads end with.</param>
internal sealed class ShownBalances(Func<Task<TavikUserDto?>> readServer, SceneObject owner)
{
    /// <summary>The booking of a reward that no request has asked the server to pay yet, such as a line bonus shown in play.</summary>
    private const long NotBooked = long.MaxValue;

    /// <summary>Seconds before a failed read is tried again. Each try that fails again doubles the pause, up to the longest.</summary>
    private const float FirstRetryPause = 2;

    private const float LongestRetryPause = 60;

    private readonly Shown money = new(figure => Player.SetGameMoney(figure), amount => Player.AddGameMoney(amount));
    private readonly Shown diamonds = new(figure => Player.SetGameDiamond(figure), amount => Player.AddGameDiamond(amount));
    private readonly List<Credit> credits = [];

    /// <summary>The bookings of the answers that named rewards, for the pages that add them.</summary>
    private readonly ConditionalWeakTable<object, Booking> bookings = [];

    /// <summary>Orders the events: each request that carries balances, and each doubt, takes the next number.</summary>
    private long clock;

    /// <summary>The number of the request whose answer last put the level on screen.</summary>
    private long levelFrom;

    /// <summary>The number of the latest doubt, or 0 while the screen shows the server's balances.</summary>
    private long doubtSince;

    /// <summary>The read of the user record under way after a doubt, so that only one runs at a time.</summary>
    private Task? read;

    /// <summary>The next try of a read that failed, while it waits.</summary>
    private Tween? retry;

    private float retryPause = FirstRetryPause;

    private bool InDoubt => doubtSince > 0;

    private static GameData Player => GameData.Instance;

    /// <summary>
    /// Numbers a request as it is sent. A request that asks the server to pay what the screen already shows books every
    /// reward that no request had booked, since the server pays it with that request.
    /// </summary>
    public long Sending(bool paysWhatIsShown = false)
    {
        var sentAt = ++clock;
        if (paysWhatIsShown)
        {
            foreach (var credit in credits.Where(credit => credit.BookedAt == NotBooked))
                credit.BookedAt = sentAt;
        }

        return sentAt;
    }

    /// <summary>Remembers that the rewards named in <paramref name="answer"/> were booked by the request numbered <paramref name="sentAt"/>.</summary>
    public void Booked(object answer, long sentAt) => bookings.AddOrUpdate(answer, new Booking(sentAt));

    /// <summary>The booking of the rewards that <paramref name="answer"/> named. Any other object fails here, rather than
    /// have its reward count as not booked and be added on top of figures that hold it.</summary>
    public Booking BookingOf(object answer) => bookings.TryGetValue(answer, out var booking)
        ? booking
        : throw new InvalidOperationException($"No request booked the rewards of this {answer.GetType().Name}.");

    /// <summary>
    /// Shows the figures of the answer to the request numbered <paramref name="sentAt"/>, each where no later request's
    /// answer has shown its own, with the rewards that pages have added since and that these figures cannot hold yet.
    /// Both figures, from a request sent after the latest doubt, are the server's own and so end it.
    /// </summary>
    public void Show(long sentAt, double? money, double? diamonds)
    {
        if (money is { } newMoney)
            Show(this.money, sentAt, (float)newMoney);
        if (diamonds is { } newDiamonds)
            Show(this.diamonds, sentAt, (float)newDiamonds);
        if (money is not null && diamonds is not null && sentAt > doubtSince)
            doubtSince = 0;
    }

    /// <summary>Shows the level of the answer to the request numbered <paramref name="sentAt"/>, unless a later request's answer has shown its own.</summary>
    public void ShowLevel(long sentAt, int level)
    {
        if (sentAt <= levelFrom)
            return;

        levelFrom = sentAt;
        Player.SetGameLevel(level);
    }

    /// <summary>
    /// A reward that a page will add when its label shows it. <paramref name="paidBy"/> is the booking of the answer that
    /// named it; none for a reward that the server is still to be asked for.
    /// </summary>
    public Credit Expect(EffectType type, float amount, Booking? paidBy)
    {
        var credit = new Credit(ShownOf(type), amount) { BookedAt = paidBy?.SentAt ?? NotBooked };
        if (credit.Balance is not null)
            credits.Add(credit);
        return credit;
    }

    /// <summary>
    /// Adds a reward to its balance, unless the figures on screen were asked for after it was booked. This is the one place
    /// that keeps a reward from being added on top of figures that already hold it.
    /// </summary>
    public void Add(Credit credit)
    {
        if (credit.Balance is not { } balance || credit.HasLanded)
            return;

        credit.HasLanded = true;
        if (balance.From >= credit.BookedAt)
            credits.Remove(credit);
        else
            balance.Add(credit.Amount);
    }

    /// <summary>A reward booked by <paramref name="paidBy"/> that joins its balance at once.</summary>
    public void Add(EffectType type, float amount, Booking paidBy) => Add(Expect(type, amount, paidBy));

    /// <summary>The server may have changed the balances without saying to what, so they are read again at once.</summary>
    public void Doubt()
    {
        doubtSince = ++clock;
        _ = ReadIfInDoubt(); // It fails only into the log, so nothing awaits it.
    }

    /// <summary>Takes the server's balances while they are in doubt, or waits for the read that is under way. It shows no error.</summary>
    public Task ReadIfInDoubt()
    {
        if (read is { IsCompleted: false })
            return read;

        // A page that asks for the balances does not wait out the pause after a failed read.
        retry?.Kill();
        retry = null;
        return InDoubt ? read = ReadWhileInDoubt() : Task.CompletedTask;
    }

    /// <summary>
    /// Reads again while the doubt stays: at once when the figures came too late to be shown, or when a doubt came after the
    /// read was sent; after a pause when the read failed, since the same failure would likely meet a read sent at once.
    /// </summary>
    private async Task ReadWhileInDoubt()
    {
        var mayPass = await ReadUntilShownOrFailed();
        if (!InDoubt)
            retryPause = FirstRetryPause;
        if (InDoubt && mayPass)
            retry = Tween.After(retryPause, TryAgain).InRealTime().For(owner);
    }

    /// <summary>Each try that the pause brings makes the next pause longer, so that a long outage is asked about seldom.</summary>
    private void TryAgain()
    {
        retryPause = Math.Min(retryPause * 2, LongestRetryPause);
        _ = ReadIfInDoubt(); // It fails only into the log, so nothing awaits it.
    }

    /// <returns>False after a fault of the game's own, which a later read would meet again.</returns>
    private async Task<bool> ReadUntilShownOrFailed()
    {
        long sentAt;
        bool landed;
        do
        {
            sentAt = Sending();
            landed = false;
            try
            {
                if (await readServer() is { Money: { } newMoney, Diamond: { } newDiamonds })
                {
                    landed = true;
                    Show(sentAt, newMoney, newDiamonds);
                }
            }
            catch (ApiException) { }
            catch (Exception fault)
            {
                Log.Fault(fault);
                return false;
            }
        }
        while (InDoubt && (landed || doubtSince > sentAt));
        return true;
    }

    private void Show(Shown balance, long sentAt, float figure)
    {
        if (sentAt <= balance.From)
            return;

        balance.From = sentAt;

        // These figures hold them. One still on its way keeps itself from being added: see Add.
        credits.RemoveAll(credit => credit.Balance == balance && credit.BookedAt <= sentAt);
        var addedSince = credits.Where(credit => credit.Balance == balance && credit.HasLanded).Sum(credit => credit.Amount);
        balance.SetTo(figure + addedSince);
    }

    private Shown? ShownOf(EffectType type) => type switch
    {
        EffectType.Money => money,
        EffectType.Diamond => diamonds,
        _ => null,
    };

    /// <summary>The request that had the server book the rewards that its answer named, by its number.</summary>
    internal sealed class Booking(long sentAt)
    {
        public long SentAt => sentAt;
    }

    /// <summary>One balance on screen, and the number of the request whose answer last put its figure there.</summary>
    internal sealed class Shown(Action<float> setTo, Action<float> add)
    {
        public long From { get; set; }

        public void SetTo(float figure) => setTo(figure);

        public void Add(float amount) => add(amount);
    }

    /// <summary>A reward that a page adds itself; <see cref="Balance"/> is none for a kind that no balance holds, such as energy.</summary>
    internal sealed class Credit(Shown? balance, float amount)
    {
        public Shown? Balance => balance;

        public float Amount => amount;

        /// <summary>The number of the request that had the server book it.</summary>
        public long BookedAt { get; set; }

        public bool HasLanded { get; set; }
    }
}
