using System.Runtime.InteropServices;

namespace Brimvale.Desktop.Hosting;

/// <summary>The wish that the program end in good order: Ctrl+C, termination, or a part of the program that cannot go on.</summary>
internal sealed class StopRequest : IDisposable
{
    private readonly TaskCompletionSource made = new();
    private readonly PosixSignalRegistration[] signals;

    public StopRequest() => signals = [Listen(PosixSignal.SIGINT), Listen(PosixSignal.SIGTERM)];

    public bool IsMade => made.Task.IsCompleted;

    /// <summary>False when the request had already been made.</summary>
    public bool Make() => made.TrySetResult();

    public void Wait() => made.Task.Wait();

    public void Dispose() => Array.ForEach(signals, signal => signal.Dispose());

    // A second signal ends the process at once.
    private PosixSignalRegistration Listen(PosixSignal signal) => PosixSignalRegistration.Create(signal, heard => heard.Cancel = Make());
}
