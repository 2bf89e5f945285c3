using System.Collections;

namespace Brimvale.Http.Tests;

/// <summary>Steps request routines on the calling thread, as the frame loop does.</summary>
internal static class Routines
{
    public static void Run(IEnumerator routine)
    {
        while (routine.MoveNext())
        {
            if (routine.Current is IEnumerator inner)
                Run(inner);
            else
                Thread.Sleep(1);
        }
    }

    public static T? Receive<T>(Func<Action<T?>, IEnumerator> operation)
    {
        var received = new List<T?>();
        Run(operation(received.Add));
        return Assert.Single(received);
    }

    public static ApiException Failure(IEnumerator routine) => Assert.Throws<ApiException>(() => Run(routine));

    /// <summary>A secured GET whose receiver must not be reached.</summary>
    public static ApiException FailureOfUserRead(Configuration configuration) =>
        Failure(new TavikUserApi(configuration).TavikUserControllerGet(_ => Assert.Fail("The receiver was called.")));
}
