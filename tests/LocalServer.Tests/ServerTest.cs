using System.Text.Json;
using Brimvale.LocalServer.Storage;

namespace Brimvale.LocalServer.Tests;

/// <summary>A server in memory on a stopped clock, with one signed-in player.</summary>
public abstract class ServerTest : IDisposable
{
    private readonly List<Exception> faults = [];

    protected ServerTest()
    {
        Server = GameServer.Start(
            new ServerOptions { Listen = false, Clock = Clock, OnError = faults.Add, OnWarning = Warnings.Add });
        Phone = NewDevice("phone.1").Join();
    }

    private protected ComputerClock Clock { get; } = new(new DateTimeOffset(2030, 5, 17, 12, 0, 0, TimeSpan.Zero));

    private protected GameServer Server { get; }

    /// <summary>What the server said of stored values that it could not read.</summary>
    private protected List<string> Warnings { get; } = [];

    private protected Device Phone { get; }

    private protected AccountHandle Account => Server.Account(Phone.Id);

    public void Dispose()
    {
        Server.Dispose();
        Assert.Empty(faults);
    }

    private protected Device NewDevice(string id) => new Device(id).Connect(Server.Origin, Clock, Server.CreateHandler());

    /// <summary>The game's texts in English, by term.</summary>
    private protected static Dictionary<string, string> EnglishTexts { get; } = JsonSerializer.Deserialize<Dictionary<string, string>>(
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "en.json")))!;

    /// <summary>The request gets that status and a term of the game's texts, and leaves the player's account as it was.</summary>
    private protected string AssertRefused(int status, Action request)
    {
        var before = Snapshot();
        var error = Assert.Throws<ApiException>(request);
        var term = Assert.IsType<string>(error.ErrorContent);

        Assert.Equal(status, error.ErrorCode);
        Assert.Contains(term, EnglishTexts.Keys);
        Assert.Equal(before, Snapshot());
        Assert.True(Account.LedgerAddsUp);
        return term;
    }

    /// <summary>Sends a request as given, past the API client, and fails as that client would.</summary>
    private protected void Send(string method, string target, string body, string? token, string? proof)
    {
        using var client = new HttpClient(Server.CreateHandler());
        using var request = new HttpRequestMessage(new HttpMethod(method), Server.Origin + target);
        request.Content = new StringContent(body);
        if (token is not null)
            request.Headers.TryAddWithoutValidation("Authorization", $"Bearer {token}");
        if (proof is not null)
            request.Headers.TryAddWithoutValidation("x-req", proof);

        using var response = client.Send(request);
        using var answer = new StreamReader(response.Content.ReadAsStream());
        if (!response.IsSuccessStatusCode)
            throw new ApiException((int)response.StatusCode, target, answer.ReadToEnd());
    }

    private protected string Proof(Device signer, string target, string body, TimeSpan clockError = default)
    {
        var time = (Clock.GetUtcNow() + clockError).ToUnixTimeMilliseconds();
        return $"{time}.{signer.Id}.{signer.Sign($"{signer.Id}{target}{time}{body}")}";
    }

    private string Snapshot() => JsonSerializer.Serialize(Account.Player, StoredJson.Default.Player) + Account.Orders.Count;
}
