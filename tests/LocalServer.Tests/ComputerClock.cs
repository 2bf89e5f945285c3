using Microsoft.Extensions.Time.Testing;

namespace Brimvale.LocalServer.Tests;

/// <summary>
/// A stopped clock whose owner can set its time of day back or ahead, as a computer's can be, while its timestamps go on
/// forward as a computer's do. The stopped clock alone would move its timestamps back with its time.
/// </summary>
internal sealed class ComputerClock(DateTimeOffset start) : FakeTimeProvider(start)
{
    private TimeSpan setting;
    private TimeSpan asleep;

    public void SetBack(TimeSpan time) => setting -= time;

    public void SetAhead(TimeSpan time) => setting += time;

    /// <summary>Sets the time of day right again, as the computer's owner would after setting it back.</summary>
    public void SetRight() => setting = TimeSpan.Zero;

    /// <summary>Lets the time pass as a computer asleep does: its time of day goes on, and its timestamps stand still.</summary>
    public void Sleep(TimeSpan time)
    {
        asleep += time;
        Advance(time);
    }

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + setting;

    public override long GetTimestamp() => (base.GetUtcNow() - asleep).UtcTicks;
}
