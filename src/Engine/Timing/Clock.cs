namespace Brimvale.Engine;

/// <summary>The scene's two clocks, in seconds: game time, which <see cref="TimeScale"/> slows or stops, and real time.</summary>
public sealed class Clock(TimeProvider provider)
{
    private long? lastTick;

    public float TimeScale { get; set; } = 1;

    /// <summary>Game time at the start of this frame.</summary>
    public double Time { get; private set; }

    public double RealTime { get; private set; }

    /// <summary>Game time since the previous frame.</summary>
    public float Delta { get; private set; }

    public float RealDelta { get; private set; }

    /// <summary>The calendar clock and the local time zone.</summary>
    public TimeProvider Provider => provider;

    internal void Tick()
    {
        var now = provider.GetTimestamp();
        var elapsed = provider.GetElapsedTime(lastTick ?? now, now).TotalSeconds;
        lastTick = now;
        RealDelta = (float)elapsed;
        Delta = RealDelta * TimeScale;
        RealTime += elapsed;
        Time += elapsed * TimeScale;
    }
}
