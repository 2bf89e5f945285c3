namespace Brimvale.LocalServer.Storage;

/// <summary>
/// A moment as two clocks read it: the wall clock, which the computer's owner can set back, and the forward clock of the
/// server's run that saw it, which only moves on. <see cref="Store.Since"/> measures with the second where it can.
/// </summary>
/// <param name="Run">The run of the server that saw it.</param>
/// <param name="SinceRunStart">The time from that run's start on its forward clock.</param>
internal readonly record struct Moment(DateTimeOffset Wall, Guid Run, TimeSpan SinceRunStart)
{
    public Moment Plus(TimeSpan time) => new(Wall + time, Run, SinceRunStart + time);

    public Moment Minus(TimeSpan time) => Plus(-time);
}
