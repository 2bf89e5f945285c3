namespace Brimvale.Services;

/// <summary>Starts the crash reporting. The game goes on whether or not that works.</summary>
public sealed class CrashReportingManager : Component
{
    protected override void OnFirstFrame() => Start().Forget();

    private static async Task Start()
    {
        var (isAvailable, status) = await Phone.Current.CrashReporting.Start();
        if (isAvailable)
            Log.Info("Crash reporting is ready: " + status);
        else
            Log.Error("Crash reporting is not available: " + status);
    }
}
