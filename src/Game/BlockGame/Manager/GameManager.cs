using System.Collections;

namespace Brimvale.Game;

/// <summary>Starts the game: the pages, the pre-login, a guest's sign-in, then the player's state and the home page.</summary>
public sealed class GameManager : SceneSingleton<GameManager>
{
    /// <summary>Logged when the home page comes up after start-up; the benchmark times the launch by it.</summary>
    public const string LoginCompleteLine = "Login complete: the home page is up.";

    public UIController uIController = null!;
    public GameSetting? gameConfig;

    public void InitGame()
    {
        uIController.Initialise();
        UIController.InitialisePages();
        InputController.Instance.inputEnabled = false;
        UIController.ShowPage<LoadingUI>();
        LoginController.Instance.PreLogin(() =>
        {
            if (GameData.Instance.userInfo.isGuest)
                AskToSignIn();
            else
                LoginComplete();
        });
    }

    /// <summary>Starts login completion and returns. A step that the server fails shows its error and the next one goes on.</summary>
    public void LoginComplete() => CompleteLogin().Forget();

    public void StartAdSdkWait() => StartRoutine(WaitAdSdkThenShowBanner());

    public IEnumerator WaitAdSdkThenShowBanner()
    {
        var sdk = Phone.Current.Adverts;
        yield return Wait.Until(() => sdk.IsInitialised);
        sdk.SetUserId(GameData.Instance.userID);
        ADSManager.Instance.ShowADS(ADSType.Banner);
    }

    protected override void OnCreated() => (Scene.KeepsScreenAwake, Scene.TargetFrameRate) = (true, 60);

    protected override void OnFirstFrame() => InitGame();

    private void AskToSignIn()
    {
        UIController.HidePage<LoadingUI>();
        var page = UIController.ShowPage<LoginUI>();
        page.Init();
        page.OnGoogleLogin = succeeded =>
        {
            if (succeeded)
                LoginComplete();
        };
    }

    private async Task CompleteLogin()
    {
        var (player, gateway, adverts) = (GameData.Instance, ApiController.Instance, ADSManager.Instance);
        LogTool.Log("登录成功初始化");

        // The home page takes the loading page down once it has refreshed itself.
        UIController.ShowPage<LoadingUI>();
        adverts.adSDKApi?.SetUerId(player.userID);
        adverts.adSDKApi?.InitIntersitialTime(player.userInfo.adConfig, isnew: false);
        StartAdSdkWait();
        player.StartOnLineTimeCheck();
        UIController.GetPage<HelperUI>().GetClipBoardInfo();

        if (await gateway.GetNotice(player.userInfo.myCountry) is { Notice: { Length: > 0 } notice })
            MessageUI.ShowText(notice);
        await gateway.GetUserConfig();
        await gateway.TavikGameControllerGetUserInfo();
        await DataManager.GetControllerComposeReward(0);
        await DataManager.GameGetUserRoyal(forceUpdate: true);
        await DataManager.GetWithDrawGlobalConfig();
        await DataManager.GetEnergyConfig();

        adverts.ReseetADSTime();
        UIController.ShowPage<MainUI>();
        TopBars.Show();
        UIController.HidePage<LoginUI>();
        LoginController.Instance.isLoginComplete = true;
        LogTool.Log(LoginCompleteLine);
    }
}
