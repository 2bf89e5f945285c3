/*
 * Plays the part of one phone in the tests, turning each step of the game into a call through the
 * API client. Connect comes first and builds the Configuration that the clients share; PreLogin
 * then registers the public key and brings a guest's token, and SignIn replaces it with a
 * player's. Later calls carry the latest token and are signed with the phone's key through
 * SignFunc. The helpers for play and payment build on these calls and hand back the server's
 * answers, so a refusal reaches the test as an exception.
 */
using System.Security.Cryptography;
using System.Text;
using Brimvale.LocalServer.Rules;
using Microsoft.Extensions.Time.Testing;

namespace Brimvale.LocalServer.Tests;

/// <summary>One phone with its key, talking to a server through the game's own API client.</summary>
internal sealed class Device(string id)
{
    /// <summary>
    /// The key is the phone's identity: two devices with one id but different keys are strangers to
    /// the server. It can be set at creation so that Twin can share it.
    /// </summary>
    private ECDsa Key { get; init; } = ECDsa.Create(ECCurve.NamedCurves.nistP256);

    public string Id => id;

    public string PublicKey => Convert.ToBase64String(Key.ExportSubjectPublicKeyInfo());

    /// <summary>
    /// Empty until PreLogin, then replaced at each login. It outlives Connect, so a phone can go on
    /// after a server restart without logging in again.
    /// </summary>
    public string Token { get; private set; } = "";

    public Configuration Configuration { get; private set; } = new();

    /// <summary>
    /// Made anew at each use, as the other clients are, so that it follows the Configuration of the
    /// last Connect.
    /// </summary>
    public TavikGameApi Game => new(Configuration);

    public TavikEnergyApi Energy => new(Configuration);

    public TavikTaskApi Tasks => new(Configuration);

    public TavikHelperApi Helpers => new(Configuration);

    public TavikWithdrawalApi CashOut => new(Configuration);

    public TavikTelecomRechargeApi TopUps => new(Configuration);

    public TavikUserApi Users => new(Configuration);

    /// <summary>
    /// Each read is a request to the server, so two reads can differ; keep the result where one
    /// state is to be compared.
    /// </summary>
    public TavikUserDto User => Receive<TavikUserDto>(Users.TavikUserControllerGet)!;

    public string InviteCode => Receive<TavikHelperCodeResDto>(Helpers.TavikHelperControllerInviteCode)!.InviteCode!;

    /// <summary>
    /// The signature is asked for in DER form, because SignData would otherwise give r and s side
    /// by side at a fixed length.
    /// </summary>
    public string Sign(string text) => Convert.ToBase64String(
        Key.SignData(Encoding.UTF8.GetBytes(text), HashAlgorithmName.SHA256, DSASignatureFormat.Rfc3279DerSequence));

    public Device Connect(string origin, TimeProvider? clock = null, HttpMessageHandler? handler = null)
    {
        // The whole Configuration is replaced, so a change made to the old one, such as a SignFunc
        // set to null, is lost on reconnecting.
        Configuration = new Configuration
        {
            BasePath = origin,
            Clock = clock ?? TimeProvider.System,
            Transport = new HttpTransport(handler),
            DeviceId = id,
            SignFunc = Sign,
        };
        Configuration.AddApiKeyPrefix(Configuration.Authorization, "Bearer");
        // Carries the token of an earlier login into the new Configuration; on the first Connect
        // it is still empty.
        UseToken(Token);
        return this;
    }

    /// <summary>The same phone in a second window, on another server.</summary>
    public Device Twin(string origin) => new Device(id) { Key = Key, Token = Token }.Connect(origin);

    public PreLoginResDto PreLogin(string region = "PH", string? publicKey = null)
    {
        // Null stands for the phone's own key, while an empty text is sent as it is, which lets a
        // test register without a key.
        var body = new PreLoginReqDto(id, deviceInfo: new(client: "", systemRegion: region), publicKey: publicKey ?? PublicKey);
        var answer = Receive<PreLoginResDto>(done => new UserApi(Configuration).UserLoginControllerPreLogin(done, body))!;
        UseToken(answer.Token!);
        return answer;
    }

    public GoogleLoginResDto SignIn(string code = "local-c0ffee")
    {
        // The id goes along as androidId and has to be the one given to PreLogin, as an id that
        // the server has not met is refused with 401.
        var body = new GoogleLoginReqDto("Quorrin", code, new DeviceInfoDto(androidId: id, client: ""));
        var answer = Receive<GoogleLoginResDto>(done => new UserApi(Configuration).UserLoginControllerGoogleLogin(done, body))!;
        UseToken(answer.Token!);
        return answer;
    }

    public Device Join()
    {
        // The order matters: SignIn is refused for a device that has not been through PreLogin.
        PreLogin();
        SignIn();
        return this;
    }

    /// <summary>Spends energy and starts the next level, as the play button does.</summary>
    public TavikGameLevelConfigRespDto StartLevel()
    {
        ConsumeEnergy();
        // Reading User.Level is a request of its own, made before the level is started.
        return Receive<TavikGameLevelConfigRespDto>(done => Game.TavikGameControllerStartLevel(done, User.Level))!;
    }

    public TavikGameEndLevelRespDto EndLevel(TavikGameLevelConfigRespDto level, decimal? multiplier) =>
        Receive<TavikGameEndLevelRespDto>(done =>
            Game.TavikGameControllerEndLevel(done, new(0, level.Fruits, level.Level, multiplier)))!;

    public ComposeGiftOpenResDto CreditLines(int lines) =>
        Receive<ComposeGiftOpenResDto>(done => Game.ComposeControllerOpenCompose(done, new(lines)))!;

    /// <summary>
    /// Plays the next level as the game would, as fast as the server lets anyone, collecting every fruit and taking the
    /// multiplied claim.
    /// </summary>
    public void PassLevel()
    {
        var level = StartLevel();
        // The server refuses the end of a level that comes sooner than its lines could be cleared.
        // With 30 lines at 2 a second, for example, the wait would be 15 seconds.
        Wait(TimeSpan.FromSeconds((double)level.PassNum! / GameRules.Default.LineBonus.MaxLinesPerSecond));
        EndLevel(level, level.AdMultiplier);
        CreditLines((int)level.PassNum!);
    }

    public ConsumeEnergyRespDto ConsumeEnergy() => Receive<ConsumeEnergyRespDto>(Energy.TavikEnergyControllerConsumeEnergy)!;

    /// <summary>Spends every heart there is, as a player who plays level after level does, and gives their number.</summary>
    public int SpendHearts()
    {
        // The number is read once, before the loop, so a heart that comes back meanwhile is
        // neither spent nor counted. With no hearts the loop does nothing and the result is 0.
        var hearts = Receive<GetEnergyRespDto>(Energy.TavikEnergyControllerGetEnergy)!.Energy!.Value;
        for (var heart = 0; heart < hearts; heart++)
            ConsumeEnergy();
        return hearts;
    }

    public TavikGameClaimRoyalRespDto ClaimRoyal(int subTask) =>
        Receive<TavikGameClaimRoyalRespDto>(done => Game.TavikGameControllerClaimRoyal(done, new(subTask)))!;

    public TavikTaskClaimResDto ClaimTask(string task) =>
        Receive<TavikTaskClaimResDto>(done => Tasks.TavikTaskControllerClaim(done, new(task)))!;

    public TavikTaskChestResDto OpenChest(int chest) =>
        Receive<TavikTaskChestResDto>(done => Tasks.TavikTaskControllerChest(done, new(chest)))!;

    public TavikHelperInviteResDto BindInviter(string code) =>
        Receive<TavikHelperInviteResDto>(done => Helpers.TavikHelperControllerInvite(done, new(code)))!;

    public TavikRedeemRedeemResDto Redeem(string code) =>
        Receive<TavikRedeemRedeemResDto>(done => new TavikRedeemApi(Configuration).TavikRedeemControllerRedeem(done, new(code)))!;

    public TavikUserTxConfigDto SaveMethod(TavikUserTxConfigDto method) =>
        Receive<TavikUserTxConfigDto>(done => CashOut.TavikWithdrawalTargetControllerAddTargetOrg(done, method))!;

    /// <summary>
    /// Gives the id of the saved method, which CashOutMoney and CashOutDiamonds take as their
    /// method.
    /// </summary>
    public string SaveWallet() => SaveMethod(new(accountNo: "fern-1", email: "me@example.org", id: "", targetOrg: "wallet")).Id!;

    public TavikMoneyTxResDto CashOutMoney(string option, string method) =>
        Receive<TavikMoneyTxResDto>(done => CashOut.TavikWithdrawalMoneyControllerMoneyCashOut(done, new(option, method)))!;

    public TavikWithdrawDiamondResDto CashOutDiamonds(string method) =>
        Receive<TavikWithdrawDiamondResDto>(done => CashOut.TavikWithdrawalDiamondControllerWithdrawal(done, new("", method)))!;

    /// <summary>
    /// The payment is sent as exchange type 2 for money and 1 otherwise.
    /// </summary>
    public TavikTelecomRechargeRespDto TopUp(int amount, bool withMoney, int carrier = 1) =>
        Receive<TavikTelecomRechargeRespDto>(done =>
            TopUps.TavikTelecomRechargeControllerRecharge(done, new(amount, withMoney ? 2 : 1, carrier, "+639170000001")))!;

    public List<TavikUserLogsDto> MoneyLog(int page, int size) => Receive<TavikUserMoneyLogsRespDto>(done =>
        new TavikUserLogsApi(Configuration).TavikUserLogsControllerGetMoneyLogs(done, page, size))!.Logs!;

    public List<TavikUserLogsDto> DiamondLog(int page, int size) => Receive<TavikUserDiamondLogsRespDto>(done =>
        new TavikUserLogsApi(Configuration).TavikUserLogsControllerGetDiamondLogs(done, page, size))!.Logs!;

    /// <summary>Adds up both logs, page by page, and compares them with the balances.</summary>
    public void AssertLogsAddUp()
    {
        // The cast to decimal rounds a double to 15 significant digits, so a balance such as 0.69
        // can be compared exactly with a sum of decimals.
        Assert.Equal((decimal)User.Money!, Sum(MoneyLog));
        Assert.Equal((decimal)User.Diamond!, Sum(DiamondLog));

        // Pages count from 1, and the range is lazy, so asking stops at the first empty page. With
        // 15 rows the pages hold 7, 7 and 1, and the fourth ends it; the small size makes even a
        // short log cross pages.
        static decimal? Sum(Func<int, int, List<TavikUserLogsDto>> log) => Enumerable.Range(1, int.MaxValue)
            .Select(page => log(page, 7)).TakeWhile(rows => rows.Count > 0).SelectMany(rows => rows).Sum(row => row.Amount);
    }

    /// <summary>Moves a stopped clock on, or waits for a real one.</summary>
    private void Wait(TimeSpan time)
    {
        // A ComputerClock is a FakeTimeProvider too and is moved on here without waiting.
        if (Configuration.Clock is FakeTimeProvider stopped)
            stopped.Advance(time);
        else
            Thread.Sleep(time);
    }

    private void UseToken(string token)
    {
        // Token and Configuration must change together: Twin copies the one, and requests are sent
        // with the other.
        Token = token;
        Configuration.AddApiKey(Configuration.Authorization, token);
    }
}
