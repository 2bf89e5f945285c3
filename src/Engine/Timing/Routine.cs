using System.Collections;

namespace Brimvale.Engine;

/// <summary>
/// Work that is stepped once a frame. Its steps yield null to pause until the next frame, or further steps (such as a
/// <see cref="Wait"/>) to run those to their end first.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> nesting = new();
    private readonly TaskCompletionSource? completion;

    internal Routine(IEnumerator steps, Component? owner, TaskCompletionSource? completion)
    {
        nesting.Push(steps);
        Owner = owner;
        this.completion = completion;
    }

    public bool IsRunning => nesting.Count > 0;

    internal Component? Owner { get; }

    internal long SteppedInFrame { get; set; }

    /// <summary>Runs steps that belong to no node. The task ends with them, or with the error that they raise.</summary>
    public static Task Run(IEnumerator steps) => Scene.Current.Routines.Run(steps);

    public void Stop() => nesting.Clear();

    internal void Step()
    {
        try
        {
            RunToNextPause();
        }
        catch (Exception fault)
        {
            Stop();
            if (completion is null)
                Log.Fault(fault);
            else
                completion.SetException(fault);
            return;
        }

        if (!IsRunning)
            completion?.SetResult();
    }

    private void RunToNextPause()
    {
        while (nesting.TryPeek(out var steps))
        {
            var goesOn = steps.MoveNext();
            if (!IsRunning)
                return; // The step stopped its own routine.

            if (!goesOn)
                nesting.Pop();
            else if (steps.Current is IEnumerator inner)
                nesting.Push(inner);
            else
                return;
        }
    }
}
