using System.Collections;
using System.Runtime.CompilerServices;

namespace Brimvale.Engine;

public static class Awaiting
{
    /// <summary>Lets an asynchronous operation await the steps of a routine.</summary>
    public static TaskAwaiter GetAwaiter(this IEnumerator steps) => Routine.Run(steps).GetAwaiter();

    /// <summary>Leaves an operation to run by itself. Its failure ends only that operation and shows in the log.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception fault)
        {
            Log.Fault(fault);
        }
    }
}
