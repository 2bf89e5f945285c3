using System.Diagnostics;
using System.Net;
using System.Text;
using Brimvale.Http.Client;
using Brimvale.LocalServer;

namespace Brimvale.Driver;

/// <summary>
/// The real local server, in memory, behind a network that a test can script. A script holds until it is restored, and
/// the latest one for a request wins. For the form of a route see <see cref="SentRequest.Matches"/>.
/// </summary>
public sealed class TestServer : HttpMessageHandler
{
    /// <summary>How long a late answer takes.</summary>
    public const double LateSeconds = 5;

    private const string ProxyErrorPage = """
        <html>
        <head><title>502 Bad Gateway</title></head>
        <body>
        <center><h1>502 Bad Gateway</h1></center>
        <hr><center>proxy</center>
        </body>
        </html>
        """;

    /// <summary>A record that begins well and goes on past what the game takes in.</summary>
    private static readonly Lazy<byte[]> OversizedAnswer = new(() =>
        Encoding.UTF8.GetBytes($"{{\"data\":\"{new string('x', HttpTransport.MaxAnswerBytes)}\"}}"));

    private readonly GameServer server;
    private readonly HttpMessageInvoker direct;
    private readonly TimeProvider time;
    private readonly List<(string Route, Func<HttpResponseMessage> Make)> answers = [];
    private readonly List<(string Route, Func<HttpResponseMessage> Make)> losses = [];
    private readonly List<(string Route, TimeSpan? Delay)> delays = [];
    private readonly List<Waiting> waiting = [];

    internal TestServer(GameOptions options)
    {
        time = options.Time;
        server = GameServer.Start(new ServerOptions
        {
            Listen = false,
            Clock = new ServerClock(this),
            Seed = options.Seed,
            Rules = options.Rules,
            AllowUnsigned = options.IsEditor,
            OnError = Log.Fault,
        });
        direct = new HttpMessageInvoker(server.CreateHandler());
    }

    public string Origin => server.Origin;

    /// <summary>
    /// The time that the server has spent working out its answers, on the thread that sent each request. The game's
    /// built-in server spends it on threads of its own.
    /// </summary>
    public TimeSpan AnsweringTime { get; private set; }

    /// <summary>Everything that was sent, in order, picture downloads included.</summary>
    public List<SentRequest> Requests { get; } = [];

    /// <summary>How far the server's clock is ahead of the device's.</summary>
    public TimeSpan ClockLead { get; set; }

    internal bool HasDelayedAnswers => waiting.Exists(answer => answer.Due is not null);

    public List<SentRequest> Sent(string route) => Requests.FindAll(request => request.Matches(route));

    /// <summary>Answers in the server's place; the server never sees the request.</summary>
    public void Answer(string route, string body, int status = 200) =>
        answers.Add((route, () => new HttpResponseMessage((HttpStatusCode)status) { Content = new StringContent(body) }));

    public void Refuse(string route, string text = "The server is resting.", int status = 500) => Answer(route, text, status);

    public void Drop(string route) => answers.Add((route, Dropped));

    /// <summary>The server acts, but what reaches the game is <paramref name="answer"/>, or a dropped connection when none is given.</summary>
    public void LoseAnswer(string route, string? answer = null) => losses.Add((route, answer is null ? Dropped : () => Ok(answer)));

    /// <summary>Spoils the answers of a route. Only a late answer comes from the server; the others stand in for it.</summary>
    public void Spoil(string route, NetworkFault fault)
    {
        switch (fault)
        {
            case NetworkFault.ServerError:
                Refuse(route);
                break;
            case NetworkFault.DroppedConnection:
                Drop(route);
                break;
            case NetworkFault.BrokenJson:
                Answer(route, """{"code":0,"data":""");
                break;
            case NetworkFault.NullRecord:
                Answer(route, "null");
                break;
            case NetworkFault.EmptyRecord:
                Answer(route, "{}");
                break;
            case NetworkFault.EmptyBody:
                Refuse(route, "", (int)HttpStatusCode.Redirect);
                break;
            case NetworkFault.HtmlPage:
                Refuse(route, ProxyErrorPage, (int)HttpStatusCode.BadGateway);
                break;
            case NetworkFault.OversizedAnswer:
                answers.Add((route, () => new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(OversizedAnswer.Value) }));
                break;
            case NetworkFault.LateAnswer:
                Delay(route, LateSeconds);
                break;
        }
    }

    /// <summary>The server acts at once, but its answer arrives late.</summary>
    public void Delay(string route, double seconds) => delays.Add((route, TimeSpan.FromSeconds(seconds)));

    /// <summary>The server acts at once, but its answer waits for <see cref="Release"/>.</summary>
    public void Hold(string route) => delays.Add((route, null));

    /// <summary>Stops holding or delaying a route. Its waiting answers arrive in the next frame.</summary>
    public void Release(string route = "*")
    {
        delays.RemoveAll(script => route == "*" || script.Route == route);
        foreach (var answer in waiting.Where(answer => answer.Request.Matches(route)))
            answer.Due = time.GetUtcNow();
    }

    /// <summary>Lets the latest held answer of a route arrive in the next frame, and goes on holding the route.</summary>
    public void ReleaseLatest(string route)
    {
        if (waiting.FindLast(answer => answer.Due is null && answer.Request.Matches(route)) is { } latest)
            latest.Due = time.GetUtcNow();
    }

    /// <summary>Ends every script of a route.</summary>
    public void Restore(string route = "*")
    {
        answers.RemoveAll(script => route == "*" || script.Route == route);
        losses.RemoveAll(script => route == "*" || script.Route == route);
        Release(route);
    }

    internal AccountHandle Account(string deviceId) => server.Account(deviceId);

    private static HttpResponseMessage Dropped() => throw new HttpRequestException("The connection was dropped.");

    private static HttpResponseMessage Ok(string body) => new(HttpStatusCode.OK) { Content = new StringContent(body) };

    internal void DeliverDueAnswers()
    {
        foreach (var answer in waiting.FindAll(answer => answer.Due <= time.GetUtcNow()))
        {
            waiting.Remove(answer);
            answer.SetResult();
        }
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var sent = new SentRequest(
            request.Method.Method,
            request.RequestUri!.AbsolutePath,
            request.RequestUri.Query.TrimStart('?'),
            request.Content?.ReadAsStringAsync(cancellationToken).Result ?? "",
            request.Headers.NonValidated.ToDictionary(header => header.Key, header => header.Value.ToString()));
        Requests.Add(sent);

        var answer = answers.FindLast(script => sent.Matches(script.Route)).Make;
        if (answer is null)
        {
            var started = Stopwatch.GetTimestamp();
            var real = direct.Send(request, cancellationToken);
            AnsweringTime += Stopwatch.GetElapsedTime(started);
            answer = losses.FindLast(script => sent.Matches(script.Route)).Make ?? (() => real);
        }

        if (delays.FindLast(script => sent.Matches(script.Route)) is (not null, var delay))
        {
            waiting.Add(new Waiting(sent) { Due = time.GetUtcNow() + delay });
            await waiting[^1].Task.WaitAsync(cancellationToken).ConfigureAwait(false);
        }

        return answer();
    }

    protected override void Dispose(bool disposing)
    {
        direct.Dispose();
        server.Dispose();
        base.Dispose(disposing);
    }

    private sealed class Waiting(SentRequest request) : TaskCompletionSource
    {
        public SentRequest Request => request;

        /// <summary>None while the answer is held.</summary>
        public DateTimeOffset? Due { get; set; }
    }

    private sealed class ServerClock(TestServer owner) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => owner.time.LocalTimeZone;

        public override DateTimeOffset GetUtcNow() => owner.time.GetUtcNow() + owner.ClockLead;

        // The server measures a level's time on the forward clock, which must step with the test's as its day does.
        public override long GetTimestamp() => owner.time.GetTimestamp();

        public override long TimestampFrequency => owner.time.TimestampFrequency;
    }
}
