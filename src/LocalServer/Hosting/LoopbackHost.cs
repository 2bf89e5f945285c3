using System.Net;
using System.Net.Sockets;
using Brimvale.Http.Client;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Brimvale.LocalServer.Hosting;

/// <summary>Serves the dispatcher on loopback. The socket listens at once, so early callers queue during start-up.</summary>
internal sealed class LoopbackHost : IDisposable
{
    private static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(2);

    private readonly Socket listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private WebApplication? application;

    public LoopbackHost(int port)
    {
        try
        {
            listener.Bind(new IPEndPoint(IPAddress.Loopback, port));
            listener.Listen();
        }
        catch
        {
            listener.Dispose();
            throw;
        }

        Origin = $"http://{listener.LocalEndPoint}";
    }

    public string Origin { get; }

    /// <summary>
    /// Sets out the web host, while the dispatcher readies its first answer beside it and a first request readies the
    /// way to it: that request waits at the socket until the host takes it, so that its connection and the client's part
    /// of its way are readied meanwhile, and not while the game's first request waits behind it.
    /// </summary>
    public Task Start(Dispatcher dispatcher) => Task.Run(() =>
    {
        dispatcher.Warm();
        _ = Task.Run(AskNothing);
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        builder.WebHost
            .UseKestrelCore()
            .UseSockets(sockets => sockets.CreateBoundListenSocket = _ => listener)
            .ConfigureKestrel(kestrel =>
            {
                kestrel.AddServerHeader = false;
                kestrel.Listen(listener.LocalEndPoint!);
            });

        application = builder.Build();
        application.Run(context => Serve(context, dispatcher));
        return application.StartAsync();
    });

    /// <summary>
    /// Asks for a page that the server does not offer, through a handler like the game's. The first connection and the
    /// first request's way through the host and the client are then readied before the game's first request. It changes
    /// nothing: the answer is a refusal, and nothing is read from or written to the database for it.
    /// </summary>
    private async Task AskNothing()
    {
        try
        {
            using var handler = HttpTransport.CreateNetworkHandler(useProxy: false);
            using var client = new HttpClient(handler, disposeHandler: false);
            using var answer = await client.GetAsync(new Uri(Origin + "/"));
            await answer.Content.ReadAsByteArrayAsync();
        }
        catch (HttpRequestException)
        {
            // The host did not start, or stopped first: there is no way to ready, and its start tells of its failure.
        }
    }

    public void Dispose()
    {
        if (application is { } running)
        {
            application = null;

            // On the pool, because the caller's thread may be one that only a frame loop resumes.
            Task.Run(async () =>
            {
                await running.StopAsync(StopTimeout);
                await running.DisposeAsync();
            }).GetAwaiter().GetResult();
        }

        listener.Dispose();
    }

    private static async Task Serve(HttpContext context, Dispatcher dispatcher)
    {
        var (body, isUnreadable) = await ReadBody(context);
        var response = dispatcher.Answer(new Request(
            context.Request.Method,
            context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget,
            name => context.Request.Headers[name],
            body,
            isUnreadable));

        context.Response.StatusCode = (int)response.Status;
        context.Response.ContentType = response.ContentType;
        context.Response.ContentLength = response.Body.Length;
        await context.Response.Body.WriteAsync(response.Body, context.RequestAborted);
    }

    /// <summary>
    /// Reads at most one byte past the limit, which is enough for the dispatcher to refuse the body. A body that cannot be
    /// read, as when its chunk size is past what a count can hold or its chunks are garbled, is handed on as unreadable, so
    /// that the dispatcher refuses it as it refuses every other bad request, before anything is stored.
    /// </summary>
    private static async Task<(byte[] Body, bool IsUnreadable)> ReadBody(HttpContext context)
    {
        if (!context.Features.GetRequiredFeature<IHttpRequestBodyDetectionFeature>().CanHaveBody)
            return ([], false);

        var buffer = new byte[Request.MaxBodyBytes + 1];
        try
        {
            var length = await context.Request.Body.ReadAtLeastAsync(buffer, buffer.Length, false, context.RequestAborted);
            return (buffer[..length], false);
        }
        catch (IOException)
        {
            return ([], true);
        }
    }

    /// <summary>Leaves Ctrl+C and termination to the program that the server lives in.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
