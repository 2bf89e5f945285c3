/*
 * Checks how requests are put together before and as they are sent: signing, headers, path and
 * query encoding, media types and the exchange log. Some tests send through a Peer and inspect
 * what it recorded; others call ApiClient directly and need no server. The shared Client has
 * default settings, and tests that need others create their own Configuration.
 */
using System.Text;
using Microsoft.Extensions.Time.Testing;

namespace Brimvale.Http.Tests;

public class RequestTests
{
    private static readonly ApiClient Client = new Configuration().ApiClient;

    [Fact]
    public async Task A_post_is_signed_only_with_both_a_token_and_a_signer()
    {
        await using var peer = await Peer.Start();
        // Imitates the state before login: a signer is present but the token is empty, so neither
        // Authorization nor x-req may be sent.
        var beforeLogin = peer.LoggedIn();
        beforeLogin.ApiKeyPrefix.Clear();
        beforeLogin.AddApiKey("Authorization", "");
        // The opposite case: the token is sent, but with no signer there can be no x-req header.
        var withoutSigner = peer.LoggedIn();
        withoutSigner.SignFunc = null;
        withoutSigner.AddDefaultHeader("X-Build", "7");

        Routines.Run(new UserApi(beforeLogin).UserLoginControllerLogout(null));
        Routines.Run(new UserApi(withoutSigner).UserLoginControllerLogout(null));

        Assert.Equal(
            ["Accept", "Accept Authorization X-Build"],
            peer.Requests.Select(request => string.Join(' ', request.Headers.Keys.Order())));
        // Request headers must go into a copy. If they were added to the shared defaults,
        // Authorization would turn up here and leak into later requests.
        Assert.Equal(["X-Build"], withoutSigner.DefaultHeader.Keys);
    }

    [Fact]
    public void The_signature_covers_the_finished_path_and_falls_back_to_the_device_clock()
    {
        var clock = new FakeTimeProvider(DateTimeOffset.FromUnixTimeMilliseconds(1234));
        // The clock jumps an hour each time it is read. Had the time been read once for the header
        // and again for the signed text, the two would differ and the check below would fail.
        clock.AutoAdvanceAmount = TimeSpan.FromHours(1);
        var configuration = new Configuration { Clock = clock, DeviceId = "D", SignFunc = text => $"<{text}>" };
        configuration.BasePath = "https://game.example";

        // The inputs are chosen to interact: the path already has a query, so the next key needs
        // "&"; the null value leaves "a%20b="; the slash in the id must become %2F so as not to
        // split the path.
        var request = configuration.ApiClient.PrepareRequest(
            "/users/{id}?v=1",
            "POST",
            queryParams: [new("a b", null)],
            postBody: null,
            headerParams: new Dictionary<string, string> { ["Authorization"] = "token" },
            formParams: new Dictionary<string, string> { ["name"] = "A&B" },
            fileParams: [],
            pathParams: new Dictionary<string, string> { ["id"] = "7/8" },
            contentType: "application/json",
            completed: (_, _) => { });

        Assert.Equal("https://game.example/users/7%2F8?v=1&a%20b=", request.Url);
        // The signed text is the device, the path with its query but without the origin, and the
        // time. The last equals sign belongs to the query, and 1234 after it is the time.
        Assert.Equal("1234.D.<D/users/7%2F8?v=1&a%20b=1234>", request.Headers["x-req"]);
        // Form fields take precedence over the content type that was asked for.
        Assert.Equal("application/x-www-form-urlencoded", request.Headers["Content-Type"]);
        Assert.Equal("name=A%26B", Encoding.UTF8.GetString(request.Upload!));
    }

    [Fact]
    public async Task An_empty_save_is_still_a_body()
    {
        await using var peer = await Peer.Start();

        // A zero-length array isn't an absent body. Were it treated as one, the request would
        // carry no Content-Type.
        Routines.Run(new GameSaveApi(peer.LoggedIn()).GameSaveControllerSave([]));

        Assert.Equal("application/octet-stream", Assert.Single(peer.Requests).Headers["Content-Type"]);
    }

    [Fact]
    public async Task The_exchange_log_leaves_out_the_bodies_of_logins()
    {
        await using var peer = await Peer.Start();
        peer.Answer("""{"token":"x"}""");
        var lines = new List<string>();
        var configuration = peer.LoggedIn();
        configuration.ExchangeLog = lines.Add;

        Routines.Run(new TavikTaskApi(configuration).TavikTaskControllerChest(null, new(chestId: 3)));
        Routines.Run(new UserApi(configuration).UserLoginControllerGoogleLogin(null, new(deviceInfo: new(client: ""))));
        Routines.Run(new UserApi(configuration).UserLoginControllerLogout(null));

        // The chest call logs both bodies, with the request's JSON quoted and escaped once more.
        // The login and logout calls keep their address but leave both bodies blank, though the
        // peer returned a token to each.
        Assert.Equal(
            [
                $"NET| POST: [{peer.Origin}/plinthar/game/task/chest] \nRESP:" + """{"token":"x"} """
                    + "\nREQ:\"{\\\"chestId\\\":3}\"",
                $"NET| POST: [{peer.Origin}/plinthar/login/google] \nRESP: \nREQ:",
                $"NET| POST: [{peer.Origin}/plinthar/logout] \nRESP: \nREQ:",
            ],
            lines);
    }

    [Fact]
    public void Query_values_ignore_the_players_culture()
    {
        Samples.UseForeignCulture();
        var time = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);

        // The foreign culture uses "." and "h" as separators, so the slash and colon in the
        // results show that the invariant culture was used, even with a custom format.
        Assert.Equal("2026-03-04T05:06:07.0000000Z", Client.ParameterToString(time));
        Assert.Equal("03/04 05:06", new Configuration { DateTimeFormat = "MM/dd HH:mm" }.ApiClient.ParameterToString(time));
        // A comma is added just when there is text before it. The first empty item therefore
        // leaves no trace, while the later one shows as two commas in a row.
        Assert.Equal("12,,-1.5", Client.ParameterToString(new object[] { "", 12m, "", -1.5 }));
        // The "multi" format makes one pair per item; another format joins the items into a single
        // pair.
        Assert.Equal([new("n", "1"), new("n", "2")], Client.ParameterToKeyValuePairs("multi", "n", new[] { 1, 2 }));
        Assert.Equal([new("n", "1,2")], Client.ParameterToKeyValuePairs("", "n", new[] { 1, 2 }));
        // The length goes past 65,536 characters, so encoding that is limited to a shorter input
        // would fail or lose text here.
        Assert.Equal(string.Concat(Enumerable.Repeat("%20", 70_000)), ApiClient.UrlEncode(new string(' ', 70_000)));
    }

    /// <summary>
    /// With nothing offered, JSON is the content type and no Accept is sent. An exact JSON type, in
    /// any case, is chosen and becomes the whole Accept value. Otherwise Accept lists all offers,
    /// and the content type is the first that counts as JSON, which "text/json" does not, or else
    /// the first offered.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "application/json", null)]
    [InlineData(new[] { "text/plain", "APPLICATION/JSON" }, "APPLICATION/JSON", "application/json")]
    [InlineData(new[] { "text/json", "a/b+json; charset=utf-8" }, "a/b+json; charset=utf-8", "text/json,a/b+json; charset=utf-8")]
    [InlineData(new[] { "a/b", "text/json" }, "a/b", "a/b,text/json")]
    public void Json_is_preferred_among_media_types(string[] offered, string contentType, string? accept) =>
        Assert.Equal((contentType, accept), (Client.SelectHeaderContentType(offered), Client.SelectHeaderAccept(offered)));

    /// <summary>
    /// The dotless i must not match "i" when case is ignored. A single line feed at the end is
    /// accepted, but two are not.
    /// </summary>
    [Theory]
    [InlineData("application/json", true)]
    [InlineData("Application/JSON", true)]
    [InlineData("application/json ;charset=utf-8", true)]
    [InlineData("application/vnd.game+json", true)]
    [InlineData("application/json\n", true)]
    [InlineData("application/jsonp", false)]
    [InlineData("appl\u0131cation/json", false)]
    [InlineData("application/json\n\n", false)]
    public void Json_media_types_are_told_apart(string mime, bool isJson) => Assert.Equal(isJson, Client.IsJsonMime(mime));
}
