/*
 * Checks the transport's guarantees: certificate checks, refusal of unsuitable requests, the
 * answer size limit, the time limit and the thread on which answers are delivered. Tests about
 * real traffic use a Peer. The rest put a HeldNetwork beneath the transport and, where time
 * matters, a fake clock, so nothing waits for real time. Failures that come without an HTTP status
 * are expected as an ApiException with code 0.
 */
using System.Collections;
using System.Net;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.Extensions.Time.Testing;

namespace Brimvale.Http.Tests;

public class TransportTests
{
    [Fact]
    public async Task Tls_refuses_an_unknown_certificate_and_carries_an_exchange_with_a_trusted_one()
    {
        using var certificate = SelfSignedLoopbackCertificate();
        await using var peer = await Peer.Start(certificate);
        peer.Answer("""{"level":3}""");
        var configuration = peer.LoggedIn();

        var refusal = Routines.FailureOfUserRead(configuration);

        Assert.Equal(0, refusal.ErrorCode);
        Assert.IsType<AuthenticationException>(Assert.IsType<HttpRequestException>(refusal.ErrorContent).InnerException);
        // The handshake failed before any HTTP was spoken, so the peer must have recorded nothing.
        Assert.Empty(peer.Requests);

        using var trusting = HttpTransport.CreateNetworkHandler(useProxy: false);
        // Trusts this certificate alone as a root, in place of the system's store. Revocation
        // isn't checked because a self-signed certificate has no issuer to ask.
        trusting.SslOptions.CertificateChainPolicy = new X509ChainPolicy
        {
            TrustMode = X509ChainTrustMode.CustomRootTrust,
            CustomTrustStore = { certificate },
            RevocationMode = X509RevocationMode.NoCheck,
        };
        configuration.Transport = new HttpTransport(trusting, new FakeTimeProvider());

        Assert.Equal(3, Routines.Receive<TavikUserDto>(new TavikUserApi(configuration).TavikUserControllerGet)?.Level);
    }

    /// <summary>
    /// Plain HTTP to another host must fail, even when its name merely begins with "localhost". The
    /// last row has an acceptable origin, but its token contains a line break that would start a
    /// second header.
    /// </summary>
    [Theory]
    [InlineData("http://game.example", "token")]
    [InlineData("http://localhost.game.example", "token")]
    [InlineData("ftp://localhost", "token")]
    [InlineData("no origin", "token")]
    [InlineData("https://game.example", "token\r\nX-Forged: 1")]
    public void An_unsafe_or_malformed_request_fails_with_code_0_and_never_leaves(string origin, string token)
    {
        var network = new HeldNetwork();
        // Released in advance, the network would answer at once with success. A failure with code
        // 0 therefore comes from the transport's own checks, and the request count of 0 confirms
        // it.
        network.Release();
        var configuration = new Configuration { BasePath = origin, Transport = new HttpTransport(network) };
        configuration.AddApiKey("Authorization", token);

        Assert.Equal(0, Routines.FailureOfUserRead(configuration).ErrorCode);
        Assert.Equal(0, network.Requests);
    }

    [Fact]
    public async Task An_answer_may_be_8_megabytes_and_no_more()
    {
        // The limit is 8,388,608 bytes and is inclusive: a body of that length arrives whole, and
        // one byte more fails the call.
        const int Limit = 8 * 1024 * 1024;
        await using var peer = await Peer.Start();
        var saves = new GameSaveApi(peer.LoggedIn());

        peer.Answer(new string('x', Limit));
        Assert.Equal(Limit, Routines.Receive<byte[]>(saves.GameSaveControllerRead)?.Length);

        peer.Answer(new string('x', Limit + 1));
        Assert.Equal(0, Routines.Failure(saves.GameSaveControllerRead(null)).ErrorCode);
    }

    [Fact]
    public async Task A_silent_server_is_given_up_after_30_seconds()
    {
        var clock = new FakeTimeProvider();
        // This network is never released and ignores cancellation, so the transport has to give up
        // without any help from it.
        var transport = new HttpTransport(new HeldNetwork(), clock);
        var request = SendUserRead(transport, receiver: null);

        // Just short of the limit, the routine must still be waiting. The next 0.1 seconds bring
        // the total to exactly 30.
        clock.Advance(TimeSpan.FromSeconds(29.9));
        Assert.True(request.MoveNext());
        Assert.True(transport.IsBusy);

        clock.Advance(TimeSpan.FromSeconds(0.1));
        // The timeout may complete on another thread, so the test waits for it before stepping
        // again. The one minute is real time and turns a hang into a failure.
        await transport.WhenIdle().WaitAsync(TimeSpan.FromMinutes(1));
        var error = Assert.Throws<ApiException>(() => request.MoveNext());
        Assert.Equal(0, error.ErrorCode);
        Assert.IsType<TimeoutException>(error.ErrorContent);
    }

    [Fact]
    public async Task An_answer_is_handed_over_only_by_a_step_of_its_routine()
    {
        var network = new HeldNetwork();
        var transport = new HttpTransport(network, new FakeTimeProvider());
        var receivingThreads = new List<int>();
        var request = SendUserRead(transport, _ => receivingThreads.Add(Environment.CurrentManagedThreadId));
        Assert.Equal(1, network.Requests);

        network.Release();
        // The exchange is complete at this point, yet the receiver must not have run, since no
        // step has been taken since the answer came.
        await transport.WhenIdle();
        Assert.False(transport.IsBusy);
        Assert.Empty(receivingThreads);

        // This step delivers the answer and ends the routine. The thread is read afterwards
        // because the await above may have moved the test to another one.
        Assert.False(request.MoveNext());
        Assert.Equal([Environment.CurrentManagedThreadId], receivingThreads);
    }

    /// <summary>Returns the request's own routine, after the step that sends.</summary>
    private static IEnumerator SendUserRead(HttpTransport transport, Action<TavikUserDto?>? receiver)
    {
        // The operation's first step yields the inner request routine, and that routine's first
        // step sends. Callers step the inner one directly, so the outer operation is not resumed.
        var operation = new TavikUserApi(new Configuration { Transport = transport }).TavikUserControllerGet(receiver);
        Assert.True(operation.MoveNext());
        var request = Assert.IsAssignableFrom<IEnumerator>(operation.Current);
        Assert.True(request.MoveNext());
        return request;
    }

    private static X509Certificate2 SelfSignedLoopbackCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var names = new SubjectAlternativeNameBuilder();
        // The client connects by IP address, so the certificate must carry the address itself as a
        // subject alternative name; the common name wouldn't match.
        names.AddIpAddress(IPAddress.Loopback);
        var request = new CertificateRequest("CN=peer", key, HashAlgorithmName.SHA256);
        request.CertificateExtensions.Add(names.Build());
        using var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));

        // Windows serves TLS only with a key that has been through a key container.
        return X509CertificateLoader.LoadPkcs12(certificate.Export(X509ContentType.Pkcs12), password: null);
    }

    /// <summary>A network that answers once it is released, and ignores cancellation.</summary>
    private sealed class HeldNetwork : HttpMessageHandler
    {
        /// <summary>
        /// One answer is shared by all requests to this handler, whether they are sent before or
        /// after the release.
        /// </summary>
        private readonly TaskCompletionSource<HttpResponseMessage> _answer = new();

        public int Requests { get; private set; }

        /// <summary>
        /// May be called once per instance; SetResult throws the second time.
        /// </summary>
        public void Release() => _answer.SetResult(new HttpResponseMessage { Content = new StringContent("{}") });

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Counted on arrival, before any answer, so tests can tell whether a request got as
            // far as the network.
            Requests++;
            return _answer.Task;
        }
    }
}
