/*
 * Starting a routine goes through Launch, which lists it and runs its first step at once, not in
 * the next frame. Step then advances the list once a frame. Routines that have ended or been
 * stopped stay listed until its closing sweep.
 */
using System.Collections;

namespace Brimvale.Engine;

/// <summary>Steps the scene's routines, each once a frame, in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];
    private long frame;

    public Routine Start(IEnumerator steps, Component owner)
    {
        var routine = new Routine(steps, owner, completion: null);
        if (owner.IsLive() && owner.Node.IsActiveInScene)
        {
            Launch(routine);
        }
        else
        {
            routine.Stop();
            Log.Warning($"A routine of {owner.GetType().Name} was not started: its node is inactive.");
        }

        return routine;
    }

    public Task Run(IEnumerator steps)
    {
        var completion = new TaskCompletionSource();
        Launch(new Routine(steps, owner: null, completion));
        return completion.Task;
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    public void Step()
    {
        frame++;
        // The loop counts by index because a step may start routines and so grow the list. Those
        // are reached too, but their frame stamp keeps them from a second step.
        for (var i = 0; i < routines.Count; i++)
        {
            if (routines[i].IsRunning && routines[i].SteppedInFrame != frame)
                Step(routines[i]);
        }

        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    private void Launch(Routine routine)
    {
        routines.Add(routine);
        Step(routine);
    }

    private void Step(Routine routine)
    {
        routine.SteppedInFrame = frame;
        routine.Step();
    }
}
