namespace Brimvale.LocalServer.Storage;

internal sealed partial class Store
{
    private static readonly long LatestMilliseconds = DateTimeOffset.MaxValue.ToUnixTimeMilliseconds();

    private readonly ServerClock clock = new(options.Clock);

    /// <summary>
    /// The server's time, read with <see cref="Now"/>. It never runs back, so every wait is measured on it: hearts, levels
    /// and online time.
    /// </summary>
    public DateTimeOffset Time { get; private set; }

    /// <summary>The time from then to now on the server's time. No two times are too far apart for it.</summary>
    public TimeSpan Since(DateTimeOffset then) => Time - then;

    /// <summary>The server's time that the database kept last.</summary>
    private DateTimeOffset? KeptTime() =>
        database.Query(row => ReadTime(row, 0), "SELECT time FROM server_time") is [var kept] ? kept : null;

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
