using System.Collections.Concurrent;

namespace Brimvale.Engine;

/// <summary>Brings every awaiting operation back to the scene's thread, between the steps of a frame.</summary>
internal sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();
    private SynchronizationContext? previous;

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    public void Install()
    {
        previous = Current;
        SetSynchronizationContext(this);
    }

    public void Uninstall() => SetSynchronizationContext(previous);

    // Work posted meanwhile waits for the next frame, so an operation that keeps yielding cannot hold this one up.
    public void RunPosted()
    {
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
            Log.Guard(work, static item => item.Callback(item.State));
    }
}
