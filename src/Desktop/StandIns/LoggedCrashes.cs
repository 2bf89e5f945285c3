using Brimvale.Desktop.Hosting;
using Brimvale.Services;

namespace Brimvale.Desktop.StandIns;

/// <summary>Has nothing to start: <see cref="LogFile"/> keeps unhandled errors from the program's first moment.</summary>
internal sealed class LoggedCrashes : ICrashReporting
{
    public Task<(bool IsAvailable, string Status)> Start() => Task.FromResult((true, "Available"));
}
