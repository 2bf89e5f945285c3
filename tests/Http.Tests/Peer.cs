/*
 * Runs an in-process Kestrel server that tests use as the other end of the client. Start builds
 * and starts it, LoggedIn returns a configuration pointing at it, and Serve records each request
 * before calling Respond. Tests change Respond, directly or through Answer, before they send, and
 * read Requests afterwards. Disposing the peer stops the server.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Time.Testing;

namespace Brimvale.Http.Tests;

/// <summary>A real HTTP server on the loopback interface that records what reaches it and answers as it is told.</summary>
internal sealed class Peer : IAsyncDisposable
{
    /// <summary>
    /// Fixed so that the x-req header can be predicted exactly; LoggedIn supplies it as the
    /// timestamp.
    /// </summary>
    public const long ServerTime = 1_700_000_000_123;

    private readonly WebApplication _server;

    private Peer(X509Certificate2? certificate)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        // Port 0 lets the system choose a free port, so peers can run side by side.
        builder.WebHost.UseKestrelCore().ConfigureKestrel(options => options.Listen(IPAddress.Loopback, 0, listener =>
        {
            if (certificate is not null)
                listener.UseHttps(certificate);
        }));
        _server = builder.Build();
        // Given a handler, Run registers it as the end of the pipeline and returns; the server
        // doesn't listen until StartAsync.
        _server.Run(Serve);
    }

    /// <summary>
    /// The chosen port is known once the server has started, so this must not be read before Start
    /// has finished.
    /// </summary>
    public string Origin => _server.Urls.Single();

    public ConcurrentQueue<Request> Requests { get; } = new();

    public RequestDelegate Respond { get; set; } = context => context.Response.WriteAsync("{}");

    public static async Task<Peer> Start(X509Certificate2? certificate = null)
    {
        var peer = new Peer(certificate);
        await peer._server.StartAsync();
        return peer;
    }

    /// <summary>A logged-in device whose signature is the Base64 of the signed text, and whose time limit never passes.</summary>
    public Configuration LoggedIn() => new()
    {
        BasePath = Origin,
        ApiKey = { ["Authorization"] = "t0ken" },
        ApiKeyPrefix = { ["Authorization"] = "Bearer" },
        DeviceId = "device",
        SignFunc = text => Convert.ToBase64String(Encoding.UTF8.GetBytes(text)),
        GetTimestamp = () => ServerTime,
        Transport = new HttpTransport(clock: new FakeTimeProvider()),
    };

    /// <summary>
    /// Stays in force for later requests until it is replaced. An empty body sends the status
    /// alone.
    /// </summary>
    public void Answer(string body, int status = 200) => Respond = context =>
    {
        context.Response.StatusCode = status;
        return body.Length == 0 ? Task.CompletedTask : context.Response.WriteAsync(body);
    };

    public ValueTask DisposeAsync() => _server.DisposeAsync();

    private async Task Serve(HttpContext context)
    {
        using var body = new MemoryStream();
        await context.Request.Body.CopyToAsync(body);
        // Host and Content-Length are left out because they vary with the port and the payload,
        // which would spoil exact header comparisons.
        var headers = context.Request.Headers
            .Where(header => header.Key is not ("Host" or "Content-Length"))
            .ToDictionary(header => header.Key, header => header.Value.ToString());
        // The raw target keeps the percent-encoding as it was sent. The parsed path is decoded and
        // would hide encoding mistakes.
        var target = context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget;
        // Queued before the answer is written, so a client that has its answer will find its
        // request recorded.
        Requests.Enqueue(new Request($"{context.Request.Method} {target}", headers, body.ToArray()));
        await Respond(context);
    }

    internal sealed record Request(string Line, Dictionary<string, string> Headers, byte[] Body);
}
