/*
 * Declares the request for the server's processor profile; the returned routine sends nothing
 * until it is run.
 */
using System.Collections;

namespace Brimvale.Http.Api;

/// <summary>The server's processor profile.</summary>
[Endpoint]
public partial class DiagnosticsApi
{
    [Get("/plinthar/diagnostics/cpu-profile"), Open]
    public virtual partial IEnumerator DiagnosticsControllerCpuProfileHandler(
        Action<object?>? responseReceiver, decimal? duration);
}
