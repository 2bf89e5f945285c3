/*
 * Checks which requests the server takes as coming from the phone they name, and how it turns down
 * the rest. The signing tests make a proof from a device, a target and a body, send it as it is or
 * altered, and expect 401 for the altered ones. The later tests send badly formed input, or hand
 * bytes straight to WireJson.Read, and expect a 400, a 404 or the term Server_Malformed. Some
 * tests end with an honest request and a look at the balance or the energy, where a forgery that
 * had taken effect would show.
 */
using System.Formats.Asn1;
using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Brimvale.LocalServer.Hosting;

namespace Brimvale.LocalServer.Tests;

public sealed class CallerTests : ServerTest
{
    private const string Consume = "/plinthar/game/energy/consume";
    private const string Redeem = "/plinthar/game/redeem";
    /// <summary>
    /// Proof and request are given this same text, because a proof made over another body is
    /// refused with 401.
    /// </summary>
    private const string Welcome = """{"code":"WELCOME"}""";

    /// <summary>
    /// The region becomes the country in capitals, as "br" becomes "BR"; an empty region and the
    /// numeric "419" both end as "US".
    /// </summary>
    [Theory]
    [InlineData("br", "BR")]
    [InlineData("", "US")]
    [InlineData("419", "US")]
    public void A_device_is_a_guest_until_it_signs_in(string region, string country)
    {
        var device = NewDevice("new");
        var guest = device.PreLogin(region);
        Assert.Equal((0, true, true, country), (guest.Code, guest.IsGuest, guest.IsNew, guest.Country));
        Assert.Equal(Clock.GetUtcNow().ToUnixTimeMilliseconds(), guest.Timestamp);
        // A guest holds a valid token, so the refusal is 403 for what a guest may not do, and not
        // 401.
        AssertRefused(403, () => device.Redeem("WELCOME"));
        // The bare prefix is refused just as a code without it is; the default code of SignIn has
        // text after "local-".
        AssertRefused(401, () => device.SignIn("local-"));
        AssertRefused(401, () => device.SignIn("a-real-looking-code"));

        var signedIn = device.SignIn();
        // Signing in gives the device a new token, and the guest's token stops working from then
        // on.
        AssertRefused(401, () => Send("GET", "/plinthar/game/user", "", guest.Token, null));

        // The second visit names another region, yet country, uid and email must come back as
        // first stored.
        var back = device.PreLogin("VN");
        Assert.Equal((false, false), (back.IsGuest, back.IsNew));
        Assert.Equal((country, guest.Uid, signedIn.Email), (back.Country, back.Uid, back.Email));
    }

    [Fact]
    public void Knowing_a_device_id_does_not_open_its_account()
    {
        // The thief has the phone's id but a key of its own, since a Device makes a new key when
        // it is created.
        var thief = NewDevice(Phone.Id);
        using var otherCurve = ECDsa.Create(ECCurve.NamedCurves.nistP384);

        AssertRefused(401, () => thief.PreLogin());
        AssertRefused(401, () => thief.SignIn());
        AssertRefused(401, () => NewDevice("never-seen").SignIn());
        // The bad keys fail in different ways: no text, text that is not Base64, Base64 that holds
        // no key, and a well-formed key on P-384 where devices use P-256.
        foreach (var key in (string[])["", "not Base64", "AAAA", Convert.ToBase64String(otherCurve.ExportSubjectPublicKeyInfo())])
            AssertRefused(400, () => NewDevice("new").PreLogin(publicKey: key));
    }

    [Fact]
    public void A_forged_request_changes_nothing()
    {
        var other = NewDevice("other").Join();
        // One millisecond past the five minutes by which a proof's time may differ from the
        // server's; the last two forgeries use it in both directions.
        var late = TimeSpan.FromMinutes(5) + TimeSpan.FromMilliseconds(1);
        // This proof is good in itself, so the first three forgeries can fail by their token
        // alone. It is not sent unaltered with the phone's own token, which would redeem the code.
        var good = Proof(Phone, Redeem, Welcome);
        (string? Token, string? Proof)[] forgeries =
        [
            (null, good),
            ("0123", good),
            (other.Token, good),
            (Phone.Token, null),
            (Phone.Token, "nonsense"),
            (Phone.Token, good[..^8]),
            (Phone.Token, good.Replace(Phone.Id, other.Id)),
            (Phone.Token, Proof(other, Redeem, Welcome)),
            (Phone.Token, Proof(NewDevice(Phone.Id), Redeem, Welcome)),
            (Phone.Token, Proof(Phone, Consume, Welcome)),
            (Phone.Token, Proof(Phone, Redeem, """{"code":"SPARKLE"}""")),
            (Phone.Token, Proof(Phone, Redeem, Welcome, late)),
            (Phone.Token, Proof(Phone, Redeem, Welcome, -late)),
        ];

        Assert.All(forgeries, forgery => AssertRefused(401, () => Send("POST", Redeem, Welcome, forgery.Token, forgery.Proof)));

        // Exactly five minutes is still taken. The code pays 1, so a balance of 1 shows that this
        // request was paid and that no forgery had been paid before it.
        Send("POST", Redeem, Welcome, Phone.Token, Proof(Phone, Redeem, Welcome, TimeSpan.FromMinutes(-5)));
        Assert.Equal(1, Account.Money);
    }

    [Fact]
    public void A_request_cannot_be_replayed_even_with_its_signature_mirrored()
    {
        // Stamped four minutes ahead, the proof is five minutes old once the clock has moved on by
        // nine. That is still within the accepted time, so its last refusal must come from the
        // server remembering it, not from its age.
        var proof = Proof(Phone, Consume, "", TimeSpan.FromMinutes(4));
        Send("POST", Consume, "", Phone.Token, proof);
        // The mirrored signature has other bytes but still fits the key and the text, so
        // remembering signatures alone would let this through.
        AssertRefused(401, () => Send("POST", Consume, "", Phone.Token, Mirrored(proof)));
        Clock.Advance(TimeSpan.FromMinutes(9));
        AssertRefused(401, () => Send("POST", Consume, "", Phone.Token, proof));

        // Two honest requests of one millisecond are no replay, and a mirrored signature is a valid one.
        Send("POST", Consume, "", Phone.Token, Proof(Phone, Consume, ""));
        Send("POST", Consume, "", Phone.Token, Mirrored(Proof(Phone, Consume, "")));
        // The first request takes the energy from 10 to 9, the nine minutes bring that heart back,
        // and the two honest requests leave 8. A replay let through would lower it further.
        Assert.Equal(8, Account.Player.Energy);
    }

    [Fact]
    public void A_refused_request_cannot_be_replayed_once_it_would_succeed()
    {
        // The proof is spent by the first attempt although that ends in 409. Otherwise whoever
        // kept the request could send it again once there was energy.
        var proof = Proof(Phone, Consume, "");
        Account.Edit(player => player.Energy = 0);
        AssertRefused(409, () => Send("POST", Consume, "", Phone.Token, proof));

        Account.Edit(player => player.Energy = 5);
        AssertRefused(401, () => Send("POST", Consume, "", Phone.Token, proof));
    }

    [Fact]
    public void The_editors_server_takes_unsigned_requests_but_not_forged_ones()
    {
        // With Listen off the server is reached through its own handler instead of a port.
        using var server = GameServer.Start(new ServerOptions { Listen = false, AllowUnsigned = true });
        var editor = new Device("tester").Connect(server.Origin, handler: server.CreateHandler());
        // An empty key registers the device without one, which this server allows; elsewhere the
        // same key is refused with 400.
        editor.PreLogin(publicKey: "");
        editor.SignIn(code: "tester");

        // The client still signs here, and a signature that no registered key can confirm is
        // refused even where none is required. Taking SignFunc away makes the same call succeed.
        Assert.Equal(401, Assert.Throws<ApiException>(editor.ConsumeEnergy).ErrorCode);
        editor.Configuration.SignFunc = null;
        Assert.Equal(9, editor.ConsumeEnergy().Remaining);
    }

    /// <summary>
    /// Among the numbers, 4294967301 is 2^32 + 5 and would turn into 5 if cut to 32 bits, and 1e400
    /// is beyond the range of a double. In the phone number, %2B is a plus sign with no digits
    /// after it.
    /// </summary>
    [Theory]
    [InlineData(404, "GET /plinthar/game/jigsaw/user", "")]
    [InlineData(404, "GET /plinthar/game/redeem", "")]
    [InlineData(404, "GET /avatars/rules.json", "")]
    [InlineData(400, "GET /plinthar/game/level/start", "")]
    [InlineData(400, "GET /plinthar/game/level/start?level=-1", "")]
    [InlineData(400, "GET /plinthar/game/user/logs/money?page=0&pageSize=20", "")]
    [InlineData(400, "GET /plinthar/game/user/logs/money?page=1&pageSize=99999999999", "")]
    [InlineData(400, "GET /plinthar/game/helper/helperlist?active=yes", "")]
    [InlineData(400, "GET /plinthar/telecom/recharge/options?phoneNumber=%2B", "")]
    [InlineData(400, "POST /plinthar/login/pre", "{}")]
    [InlineData(400, "POST /plinthar/login/google", "{}")]
    [InlineData(400, "POST /plinthar/game/redeem", "")]
    [InlineData(400, "POST /plinthar/game/redeem", "{}")]
    [InlineData(400, "POST /plinthar/game/redeem", "[]")]
    [InlineData(400, "POST /plinthar/game/redeem", """{"code":"WELCOME" """)]
    [InlineData(400, "POST /plinthar/game/redeem", """{"code":"WELCOME"} and more""")]
    [InlineData(400, "POST /plinthar/game/compose/open", """{"composeCount":-1}""")]
    [InlineData(400, "POST /plinthar/game/compose/open", """{"composeCount":true}""")]
    [InlineData(400, "POST /plinthar/game/compose/open", """{"composeCount":"3"}""")]
    [InlineData(400, "POST /plinthar/game/compose/open", """{"composeCount":4294967301}""")]
    [InlineData(400, "POST /plinthar/game/compose/open", """{"composeCount":99999999999999999999999}""")]
    [InlineData(400, "POST /plinthar/game/royol/claim", """{"subTaskId":13.5}""")]
    [InlineData(400, "POST /plinthar/game/royol/claim", """{"subTaskId":1e400}""")]
    [InlineData(400, "POST /plinthar/game/task/claim", """{"taskId":"99"}""")]
    [InlineData(400, "POST /plinthar/game/task/chest", """{"chestId":99}""")]
    [InlineData(400, "POST /plinthar/game/helper/invite", """{"inviteCode":"' OR 1=1 --"}""")]
    [InlineData(400, "POST /plinthar/game/tx/target", """{"targetOrg":"mattress"}""")]
    [InlineData(400, "POST /plinthar/game/tx/target", """{"targetOrg":"wallet","accountNo":"1"}""")]
    [InlineData(400, "POST /plinthar/game/tx/target", """{"targetOrg":"wallet","accountNo":"1 2","email":"a@example.org"}""")]
    [InlineData(400, "POST /plinthar/game/tx/money", "{}")]
    [InlineData(400, "POST /plinthar/game/tx/diamond", "{}")]
    [InlineData(400, "POST /plinthar/telecom/recharge", """{"amount":-2,"exchangeType":2,"operatorId":1,"phoneNumber":"+63917"}""")]
    [InlineData(400, "POST /plinthar/telecom/recharge", """{"amount":2,"exchangeType":3,"operatorId":1,"phoneNumber":"+63917"}""")]
    [InlineData(400, "POST /plinthar/telecom/recharge", """{"amount":2,"exchangeType":2,"operatorId":2,"phoneNumber":"+63917"}""")]
    [InlineData(400, "POST /plinthar/telecom/recharge", """{"amount":2,"exchangeType":2,"operatorId":3,"phoneNumber":"+44917"}""")]
    public void Bad_input_changes_nothing(int status, string line, string body)
    {
        var (method, target) = (line.Split(' ')[0], line.Split(' ')[1]);
        // Level and money are raised and a level is started first, so that a refusal comes from
        // the input and not from a player who has too little.
        Account.Edit(player => player.Level = 10).Money = 100;
        Phone.StartLevel();

        // The proof is made for the very target and body sent, query included, so the signature is
        // not what fails.
        AssertRefused(status, () => Send(method, target, body, Phone.Token, Proof(Phone, target, body)));
    }

    /// <summary>
    /// The raw strings keep their backslashes, so the JSON reader meets the escapes. A high
    /// surrogate must be followed at once by a low one: a space, a letter or a second high
    /// surrogate between them leaves a half without its partner.
    /// </summary>
    [Theory]
    [InlineData(true, """{"name":"Ada \ud83d\ude00"}""")]
    [InlineData(true, """{"name":"Ada \\ud800"}""")] // An escaped backslash, then plain letters.
    [InlineData(false, """{"name":"Ada \ud800"}""")]
    [InlineData(false, """{"name":"Ada \udc00"}""")]
    [InlineData(false, """{"name":"\ud800 \udc00"}""")]
    [InlineData(false, """{"name":"\ud800\u0041"}""")]
    [InlineData(false, """{"name":"\ud800\ud800\udc00"}""")]
    public void A_text_that_would_not_be_read_as_it_was_sent_is_refused(bool readable, string body)
    {
        var read = Record.Exception(() => WireJson.Read<Dictionary<string, string>>(Encoding.UTF8.GetBytes(body)));

        // An exception other than a Refusal is compared by its type name, so it fails the test and
        // the message tells which one it was.
        Assert.Equal(readable ? null : "Server_Malformed", (read as Refusal)?.Message ?? read?.GetType().Name);
    }

    [Fact]
    public void A_body_that_is_not_UTF8_is_refused_rather_than_read_with_replacement_characters()
    {
        // The bytes of a surrogate, which UTF-8 does not take, and a lead byte without the byte that it needs.
        byte[][] bodies = [[.. "{\"name\":\"Ada "u8, 0xED, 0xA0, 0x80, .. "\"}"u8], [.. "{\"name\":\"Ada "u8, 0xC3, .. "\"}"u8]];

        Assert.All(bodies, body => Assert.Equal(
            "Server_Malformed", Assert.Throws<Refusal>(() => WireJson.Read<Dictionary<string, string>>(body)).Message));
    }

    /// <summary>Turns the signature (r, s) into (r, n - s), where n is the order of the curve.</summary>
    private static string Mirrored(string proof)
    {
        // The leading 0 keeps the number positive: BigInteger reads a hexadecimal text that starts
        // with F as negative.
        var order = BigInteger.Parse("0FFFFFFFF00000000FFFFFFFFFFFFFFFFBCE6FAADA7179E84F3B9CAC2FC632551", NumberStyles.HexNumber);
        // Base64 has no full stop, so the last one in the proof marks where the signature starts.
        var start = proof.LastIndexOf('.') + 1;
        var signature = new AsnReader(Convert.FromBase64String(proof[start..]), AsnEncodingRules.DER).ReadSequence();
        var mirrored = new AsnWriter(AsnEncodingRules.DER);
        using (mirrored.PushSequence())
        {
            mirrored.WriteInteger(signature.ReadInteger());
            // The first read gave r and this one gives s, so the order of the two lines matters.
            // ECDSA compares only the x coordinate of a point, which is the same for s and n - s,
            // so both signatures verify.
            mirrored.WriteInteger(order - signature.ReadInteger());
        }

        return proof[..start] + Convert.ToBase64String(mirrored.Encode());
    }
}
