using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Brimvale.LocalServer;

namespace Brimvale.Benchmarks;

/// <summary>
/// What a signed request costs the local server on a fresh store, and after many more. Each one leaves its signature
/// behind for the replay check, which must not grow slower with them.
/// </summary>
internal static class SignedRequests
{
    private const int Batch = 1000;
    private const int Between = 40_000;

    // Small, so that whatever else the machine does meanwhile weighs on both thousands alike.
    private const int Turn = 50;

    /// <summary>The median milliseconds of one request, among the first thousand and among a thousand after 40,000 more.</summary>
    public static (double First, double Later) Measure()
    {
        // The 40,000 come first, so that the first thousand of the other server pay for no compiling.
        using var grown = new Client();
        grown.Send(Between);

        using var fresh = new Client();
        List<double> first = [], later = [];
        while (first.Count < Batch)
        {
            first.AddRange(fresh.Send(Turn));
            later.AddRange(grown.Send(Turn));
        }

        return (new Timings(first).Percentile(50), new Timings(later).Percentile(50));
    }

    /// <summary>One signed-in device on a server in memory, sending what the game sends when an advert has been watched.</summary>
    private sealed class Client : IDisposable
    {
        private const string DeviceId = "bench-device";
        private const string Target = "/plinthar/game/user/video";

        private readonly GameServer server = GameServer.Start(new ServerOptions { Listen = false });
        private readonly ECDsa key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        private readonly HttpMessageInvoker transport;
        private readonly string token;

        public Client()
        {
            transport = new HttpMessageInvoker(server.CreateHandler());
            server.Account(DeviceId);
            var login = JsonSerializer.Serialize(new Dictionary<string, object>
            {
                ["android_id"] = DeviceId,
                ["publicKey"] = Convert.ToBase64String(key.ExportSubjectPublicKeyInfo()),
                ["deviceInfo"] = new Dictionary<string, string>(),
                ["version"] = "1.0.0",
            });
            using var request = new HttpRequestMessage(HttpMethod.Post, server.Origin + "/plinthar/login/pre")
            {
                Content = new StringContent(login),
            };
            using var answer = transport.Send(request, CancellationToken.None).EnsureSuccessStatusCode();
            using var record = JsonDocument.Parse(answer.Content.ReadAsStream());
            token = record.RootElement.GetProperty("token").GetString()!;
        }

        /// <summary>Sends that many, one after another, and gives the milliseconds of each.</summary>
        public double[] Send(int count)
        {
            var milliseconds = new double[count];
            for (var sent = 0; sent < count; sent++)
            {
                using var request = Signed();
                var began = Stopwatch.GetTimestamp();
                transport.Send(request, CancellationToken.None).EnsureSuccessStatusCode().Dispose();
                milliseconds[sent] = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
            }

            return milliseconds;
        }

        public void Dispose()
        {
            transport.Dispose();
            server.Dispose();
            key.Dispose();
        }

        /// <summary>The proof is "time.device.signature", over the device, the target and the time; the body is empty.</summary>
        private HttpRequestMessage Signed()
        {
            var time = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);
            var signature = key.SignData(
                Encoding.UTF8.GetBytes(DeviceId + Target + time), HashAlgorithmName.SHA256, DSASignatureFormat.Rfc3279DerSequence);
            var request = new HttpRequestMessage(HttpMethod.Post, server.Origin + Target) { Content = new ByteArrayContent([]) };
            request.Headers.TryAddWithoutValidation("Authorization", $"Bearer {token}");
            request.Headers.TryAddWithoutValidation("x-req", $"{time}.{DeviceId}.{Convert.ToBase64String(signature)}");
            return request;
        }
    }
}
