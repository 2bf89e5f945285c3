using System.Diagnostics;

namespace Brimvale.Desktop.Tests.Rig;

/// <summary>Waiting on other processes. The limit is far beyond what even a loaded machine needs.</summary>
internal static class Patience
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(25);

    public static void Until(Func<bool> condition, Func<string> complaint)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(Glance))
        {
            if (waited.Elapsed > Limit)
                throw new TimeoutException(complaint());
        }
    }
}
