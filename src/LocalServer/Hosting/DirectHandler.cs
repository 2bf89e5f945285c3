/*
 * Translates an HttpClient request into the dispatcher's Request, and its Response back into an
 * HttpResponseMessage. Both overrides end in Send, so an asynchronous caller receives a task that
 * is already complete.
 */
namespace Brimvale.LocalServer.Hosting;

/// <summary>Carries requests to the dispatcher without a socket; each is answered before the call returns.</summary>
internal sealed class DirectHandler(Dispatcher dispatcher) : HttpMessageHandler
{
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        Task.FromResult(Send(request, cancellationToken));

    protected override HttpResponseMessage Send(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        using var body = new MemoryStream();
        // A request without content leaves the stream empty, so the dispatcher gets an empty
        // array, not null.
        request.Content?.CopyTo(body, null, cancellationToken);
        var response = dispatcher.Answer(
            new Request(request.Method.Method, request.RequestUri!.PathAndQuery, Header, body.ToArray()));

        var content = new ByteArrayContent(response.Body);
        content.Headers.Add("Content-Type", response.ContentType);
        return new HttpResponseMessage(response.Status) { Content = content, RequestMessage = request };

        // Reads the values unparsed and joins several into one string; an absent header gives
        // null.
        string? Header(string name) => request.Headers.NonValidated.TryGetValues(name, out var values) ? values.ToString() : null;
    }
}
