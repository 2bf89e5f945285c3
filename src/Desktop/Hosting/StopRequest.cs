using System.Runtime.InteropServices;

namespace Brimvale.Desktop.Hosting;

/// <summary>The wish that the program end in good order: Ctrl+C, termination, or a part of the program that cannot go on.</summary>
internal sealed class StopRequest : IDisposable
{
    private readonly TaskCompletionSource made = new();

    // The first registration readies the runtime's signal handling, which costs the game's start some milliseconds: it is
    // done on another thread. A signal that comes before it is in place ends the program at once, as one before this did.
    private readonly Task<PosixSignalRegistration[]> signals;

    public StopRequest() => signals = Task.Run(() => new[] { Listen(PosixSignal.SIGINT), Listen(PosixSignal.SIGTERM) });

    public bool IsMade => made.Task.IsCompleted;

    /// <summary>False when the request had already been made.</summary>
    public bool Make() => made.TrySetResult();

    /// <summary>Returns once Ctrl+C and termination are heard as the request, and no longer end the program at once.</summary>
    public void EnsureListening() => signals.GetAwaiter().GetResult();

    public void Wait() => made.Task.Wait();

    public void Dispose() => Array.ForEach(signals.GetAwaiter().GetResult(), signal => signal.Dispose());

    // A second signal ends the process at once.
    private PosixSignalRegistration Listen(PosixSignal signal) => PosixSignalRegistration.Create(signal, heard => heard.Cancel = Make());
}
