namespace Brimvale.LocalServer.Storage;

/// <summary>
/// The server's own time, which never runs back. It goes on with the forward clock, which no one sets but which stands
/// still while the computer sleeps, and catches up with the wall clock whenever that is ahead of it. So time asleep and
/// time with the server down count, a clock set ahead counts once and the time that it lent is then waited out, and a
/// clock set back gains nothing and takes nothing.
/// </summary>
internal sealed class ServerClock(TimeProvider clock)
{
    // The time last caught up with, and the forward clock's reading then; none before the first reading.
    private (DateTimeOffset Time, long Timestamp)? caughtUp;

    /// <param name="wall">The wall clock now.</param>
    /// <param name="kept">The time that the database keeps, from this run, an earlier one or another server on the file.</param>
    public DateTimeOffset Read(DateTimeOffset wall, DateTimeOffset? kept)
    {
        var timestamp = clock.GetTimestamp();
        var floor = kept > wall ? kept.Value : wall;
        if (caughtUp is (var time, var then) && Later(time, clock.GetElapsedTime(then, timestamp)) is var forward
            && forward >= floor)
        {
            return forward;
        }

        caughtUp = (floor, timestamp);
        return floor;
    }

    /// <summary>The time that long after, or the last time that there is.</summary>
    private static DateTimeOffset Later(DateTimeOffset time, TimeSpan span) =>
        span >= DateTimeOffset.MaxValue - time ? DateTimeOffset.MaxValue : time + span;
}
