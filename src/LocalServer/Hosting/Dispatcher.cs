using System.Net;
using Brimvale.LocalServer.Accounts;
using Brimvale.LocalServer.Storage;

namespace Brimvale.LocalServer.Hosting;

/// <summary>Answers one request: finds its route, checks its caller and runs its operation as one transaction.</summary>
internal sealed class Dispatcher(Task<Store> opening, ServerOptions options, string origin)
{
    /// <summary>
    /// Readies the first request's code paths on the pool once the database is open, without delaying anything. Its
    /// failure is left to the task: it costs only the time that it would have saved, and the request meets any real fault.
    /// </summary>
    public Task Warm() => opening.ContinueWith(
        opened => Warming.Run(opened.Result),
        CancellationToken.None,
        TaskContinuationOptions.OnlyOnRanToCompletion,
        TaskScheduler.Default);

    public Response Answer(Request request)
    {
        try
        {
            return Run(request);
        }
        catch (Refusal refusal)
        {
            return Response.Text(refusal.Status, refusal.Message);
        }
        catch (Exception error)
        {
            options.OnError?.Invoke(error);
            return Response.Text(HttpStatusCode.InternalServerError, "Server_Problem");
        }
    }

    private Response Run(Request request)
    {
        if (request.Method == "GET" && Avatars.Find(request.Path) is { } picture)
            return new Response(HttpStatusCode.OK, "image/png", picture);

        var route = Routes.Find(request) ?? throw new Refusal(HttpStatusCode.NotFound, "Server_NotOffered");
        if (request.Body.Length > Request.MaxBodyBytes)
            throw new Refusal(HttpStatusCode.RequestEntityTooLarge, "Server_TooLarge");
        if (request.BodyIsUnreadable)
            throw Refusal.Malformed();

        var store = opening.GetAwaiter().GetResult();

        // A transaction of its own: a signature stays used even when the operation is then refused and undone.
        long? callerId = route.IsSecured ? store.Transact(() => Gatekeeper.Admit(store, request, options.AllowUnsigned)) : null;
        return store.Transact(() => Response.Json(route.Operation(new Call(store, request, callerId)
        {
            Origin = origin,
            AllowUnsigned = options.AllowUnsigned,
        })));
    }
}
