namespace Brimvale.LocalServer.Storage;

internal sealed partial class Store
{
    private static readonly long LatestMilliseconds = DateTimeOffset.MaxValue.ToUnixTimeMilliseconds();
    private static readonly long EarliestMilliseconds = DateTimeOffset.MinValue.ToUnixTimeMilliseconds();

    private readonly ServerClock clock = new(options.Clock);

    // Every transaction reads the kept time until one keeps a new one, and this is to be said once.
    private bool isUnreadableKeptTimeTold;

    /// <summary>
    /// The server's time, read with <see cref="Now"/>. It never runs back, so every wait is measured on it: hearts, levels
    /// and online time.
    /// </summary>
    public DateTimeOffset Time { get; private set; }

    /// <summary>The time from then to now on the server's time. No two times are too far apart for it.</summary>
    public TimeSpan Since(DateTimeOffset then) => Time - then;

    /// <summary>The server's time that the database kept last, if it can be read.</summary>
    private DateTimeOffset? KeptTime()
    {
        if (database.Query(row => row.GetInt64(0), "SELECT time FROM server_time") is not [var milliseconds])
            return null;
        if (milliseconds >= EarliestMilliseconds && milliseconds <= LatestMilliseconds)
            return DateTimeOffset.FromUnixTimeMilliseconds(milliseconds);

        if (!isUnreadableKeptTimeTold)
        {
            options.OnWarning?.Invoke(
                $"The game server cannot read the time that it kept ({milliseconds} ms), and goes on from the wall clock.");
            isUnreadableKeptTimeTold = true;
        }

        return null;
    }

    /// <summary>
    /// Keeps the server's time, rounded up to the millisecond, so that the server goes on from it after a restart and is
    /// never behind a time that a player's state holds.
    /// </summary>
    private void KeepTime()
    {
        var isWhole = Time.UtcTicks % TimeSpan.TicksPerMillisecond == 0;
        var milliseconds = Math.Min(Time.ToUnixTimeMilliseconds() + (isWhole ? 0 : 1), LatestMilliseconds);
        database.Execute(
            "INSERT INTO server_time (id, time) VALUES (0, ?1) ON CONFLICT (id) DO UPDATE SET time = excluded.time",
            milliseconds);
    }
}
