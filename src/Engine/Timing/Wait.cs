using System.Collections;

namespace Brimvale.Engine;

/// <summary>Pauses: a routine yields them and an asynchronous operation awaits them. A timed pause lasts at least one step.</summary>
public static class Wait
{
    /// <summary>In game time.</summary>
    public static IEnumerator Seconds(double seconds) => For(seconds, static clock => clock.Time);

    public static IEnumerator RealSeconds(double seconds) => For(seconds, static clock => clock.RealTime);

    public static IEnumerator Until(Func<bool> condition)
    {
        while (!condition())
            yield return null;
    }

    private static IEnumerator For(double seconds, Func<Clock, double> now)
    {
        var clock = Scene.Current.Clock;
        var end = now(clock) + seconds;
        do
            yield return null;
        while (now(clock) < end);
    }
}
