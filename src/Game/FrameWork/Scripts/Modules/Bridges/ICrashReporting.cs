namespace Brimvale.Services;

public interface ICrashReporting
{
    /// <summary>Checks and, where it can, mends what the reporting depends on. Once available, it reports unhandled errors.</summary>
    Task<(bool IsAvailable, string Status)> Start();
}
