/*
 * Sets up the shared API client and runs the two logins that give it a token. OnCreated chooses
 * the server, clock, transport and, on a device, the signing, all of which must be in place before
 * a request is sent. PreLogin then sends the device's details, installs the token, aligns the
 * signature time and publishes a new user in GameData. GoogleLogin comes after it: it fetches a
 * sign-in code, exchanges it for another token and updates that same user object. Both show the
 * loading page and report through a callback.
 */
using System.Collections;
using Brimvale.Http.Client;

namespace Brimvale.Services;

/// <summary>Points the API client at the game server and signs the player in: the device first, then a guest with Google.</summary>
public sealed class LoginController : SceneSingleton<LoginController>
{
    /// <summary>The name by which the server knows this game at a Google login.</summary>
    private const string AppName = "Quorrin";

    /// <summary>Chooses the test server over the production one.</summary>
    public bool debugServerOn;

    /// <summary>In the editor, stands for both the device id and the sign-in code.</summary>
    public string currentUser = "";

    /// <summary>In the editor, stands for the device's region.</summary>
    public CountrySelect countrySelect;

    public PreLoginResDto? MyBbPreLoginRes;
    /// <summary>
    /// Cleared when a Google login starts, so an answer from an earlier attempt cannot be taken for
    /// the new one.
    /// </summary>
    public GoogleLoginResDto? MyBbGoogleLoginRes;

    /// <summary>Set by <see cref="GameManager"/> once the player's state is loaded and the home page is up.</summary>
    public bool isLoginComplete;

    /// <summary>
    /// Carries the sign-in code from RunGoogleLogin to LoginGoogleFunction, which must not start
    /// before it is set.
    /// </summary>
    private string googleCode = "";

    private static Configuration Client => Configuration.Default;

    private static DesignSettings Settings => DesignSettings.Current;

    /// <param name="success">Not called after a failure, which ends start-up with a message.</param>
    public void PreLogin(Action? success) => RunPreLogin(success).Forget();

    /// <summary>
    /// Unlike PreLogin, this also reports a refused login, by calling back with false.
    /// </summary>
    public void GoogleLogin(Action<bool>? success) => RunGoogleLogin(success).Forget();

    public DeviceInfoDto GetSystemInfo()
    {
        if (Scene.Host.IsEditor)
            return new DeviceInfoDto(client: "") { SystemRegion = countrySelect.ToString(), AndroidId = currentUser };

        var device = AndroidDeviceInfo.GetSystemInfo();
        return new DeviceInfoDto(client: "")
        {
            VPN = device.VPN,
            WifiProxy = device.WifiProxy,
            Rooted = device.Rooted,
            Simulator = device.Simulator,
            WechatInstall = device.WechatInstall,
            Adid = device.Adid,
            AndroidId = device.AndroidId,
            _Client = device._Client,
            Model = device.Model,
            SystemLanguage = device.SystemLanguage,
            SystemRegion = device.SystemRegion,
            Timezone = device.Timezone,
            Version = device.Version,
            Odid = device.oaid,
        };
    }

    public async Task<(string Code, Exception? Error)> GetGoogleTokenCode()
    {
        await Wait.RealSeconds(0);
        if (Scene.Host.IsEditor)
            return (currentUser, null);
        // A device without a sign-in service reports no error, so RunGoogleLogin still goes on to
        // the server's answer.
        if (Phone.Current.SignIn is null)
            return ("", null);

        var outcome = await GoogleSignInBridge.Login(DataManager.webClientID);
        await Wait.RealSeconds(0);
        return outcome;
    }

    public IEnumerator LoginGoogleFunction()
    {
        var body = new GoogleLoginReqDto(AppName, googleCode, GetSystemInfo(), Settings.Version);
        var login = ApiController.Instance.UserLoginControllerGoogleLogin(body);
        // A failed call counts as completed too, and its exception then surfaces when Result is
        // read.
        yield return Wait.Until(() => login.IsCompleted);
        MyBbGoogleLoginRes = login.Result;
    }

    protected override void OnCreated()
    {
        // An instance that CheckInstance turns down must leave the shared client as it is.
        if (!CheckInstance())
            return;

        Client.BasePath = debugServerOn ? Settings.TestOrigin : Settings.ProductionOrigin;
        Client.Clock = Scene.Clock.Provider;
        // The transport is given the client's clock, so the clock has to be set first.
        Client.Transport = new HttpTransport(Phone.Current.Network, Client.Clock);
        if (Scene.Host.IsEditor)
        {
            Client.ExchangeLog = Log.Info;
        }
        else
        {
            // The key goes by the product name, under which RunPreLogin also fetches the public
            // key that it sends. Both must use the same name, or the signatures would not match
            // that key.
            Client.SignFunc = text => KeyStorePlugin.SignString(Settings.ProductName, text);
            Client.DeviceId = AndroidDeviceInfo.GetAndroidId();
        }

        StartSocialSdk(Phone.Current.Social);
    }

    private static void InstallToken(string token)
    {
        Client.AddApiKeyPrefix(Configuration.Authorization, "Bearer");
        Client.AddApiKey(Configuration.Authorization, token);
    }

    /// <summary>Signatures carry the server's time, so they hold however wrong the device's clock is.</summary>
    private static void AlignClock(long serverTime, TimeSpan roundTrip)
    {
        static long LocalTime() => Client.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        // Half the round trip stands for the time the answer travelled. With a server time of
        // 10,000, a trip of 301 ms and a local time of 9,000, the offset is 10,000 + 151 - 9,000 =
        // 1,151, and a request at local time 9,500 is stamped 10,651.
        var offset = serverTime + (long)Math.Ceiling(roundTrip.TotalMilliseconds / 2) - LocalTime();
        Client.GetTimestamp = () => LocalTime() + offset;
    }

    /// <summary>Fills in what both logins tell of the user, and makes that user the game's.</summary>
    private static void Publish(LoginUserInfo user, string? name, string? country, string? avatar, string? uid, string? email)
    {
        (user.myNickname, user.myCountry, user.myAvater) = (name ?? "", country, avatar ?? "");
        (user.myUid, user.myEMail) = (uid ?? "", email ?? "");

        // The userID is left alone here, because a Google login must not change it; RunPreLogin
        // sets it separately.
        var player = GameData.Instance;
        (player.UserNickname.Value, player.UserAvater.Value, player.userInfo) = (user.myNickname, user.myAvater, user);
    }

    private void StartSocialSdk(ISocialSdk social)
    {
        // An SDK that is already running reports the activation at once, otherwise the report
        // waits for the end of initialisation. The second callback stops the scene's time while
        // the game is not shown.
        if (social.IsInitialised)
            social.ReportActivation();
        else
            social.Initialise(social.ReportActivation, isGameShown => Scene.Clock.TimeScale = isGameShown ? 1 : 0);
    }

    private async Task RunPreLogin(Action? success)
    {
        isLoginComplete = false;
        var device = GetSystemInfo();
        UIController.ShowPage<LoadingUI>();
        var publicKey = KeyStorePlugin.GetPublicKey(Settings.ProductName);
        // Clears the token of an earlier login, so that the pre-login does not go out with it.
        Client.AddApiKey(Configuration.Authorization, "");

        var sentAt = Client.Clock.GetTimestamp();
        var answer = MyBbPreLoginRes = await ApiController.Instance.UserLoginControllerPreLogin(
            new PreLoginReqDto(device.AndroidId, code: "", device, publicKey, Settings.Version));
        // Measured straight after the await, as any work done in between would count as travel
        // time and shift the signature time.
        var roundTrip = Client.Clock.GetElapsedTime(sentAt);
        if (answer is null)
        {
            MessageUI.ShowText("LoginError!");
            return;
        }

        // The record's text dump masks its token.
        LogTool.Log("User Login Res : " + answer);
        // The pattern also refuses a null token. Code 0 without a token gives "Miss Login Token";
        // any other code gives the server's message, or "LoginError!" if there is none.
        if (answer is not { Code: 0, Token.Length: > 0 })
        {
            MessageUI.ShowText(answer.Code == 0 ? "Miss Login Token" : answer.Message ?? "LoginError!");
            UIController.HidePage<LoadingUI>();
            return;
        }

        // The token and the clock come before the callback, whose own requests may depend on both.
        InstallToken(answer.Token);
        if (answer.Timestamp is { } serverTime)
            AlignClock(serverTime, roundTrip);

        // Flags missing from the answer fall back to a guest who is not bound and has nothing
        // available.
        var user = new LoginUserInfo
        {
            redAvaliable = answer.Available ?? false,
            isGuest = answer.IsGuest ?? true,
            isBind = answer.IsBind ?? false,
        };
        Publish(user, answer.Name, answer.Country, answer.Avatar, answer.Uid, answer.Email);
        GameData.Instance.userID = user.myUid;
        success?.Invoke();
    }

    private async Task RunGoogleLogin(Action<bool>? success)
    {
        MyBbGoogleLoginRes = null;
        UIController.ShowPage<LoadingUI>();
        LogTool.Log("Google Login Start");

        (googleCode, var error) = await GetGoogleTokenCode();
        if (error is not null)
        {
            MessageUI.ShowText(error.Message);
            Fail();
            return;
        }

        await LoginGoogleFunction();
        Log.Info("Google Login : " + MyBbGoogleLoginRes);
        // Covers a missing answer as well as one without a token. InstallToken has not been
        // reached, so the pre-login's token and user stay in force.
        if (MyBbGoogleLoginRes is not { Token.Length: > 0 } answer)
        {
            Fail();
            MessageUI.ShowTerm("Message_4");
            return;
        }

        // The user id of the pre-login stays, and with it the preferences that are stored under it.
        InstallToken(answer.Token);
        // This is the object that the pre-login published, so its fields are changed in place and
        // a pre-login must have succeeded before.
        var user = GameData.Instance.userInfo;
        (user.redAvaliable, user.isGuest, user.isBind) = (true, false, answer.IsBind ?? false);
        Publish(user, answer.Name, answer.Country, answer.Avatar, answer.Uid, answer.Email);
        UIController.HidePage<LoadingUI>();
        success?.Invoke(true);

        void Fail()
        {
            success?.Invoke(false);
            UIController.HidePage<LoadingUI>();
        }
    }
}
