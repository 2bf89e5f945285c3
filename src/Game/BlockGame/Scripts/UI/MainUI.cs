using R3;

namespace Brimvale.UI;

/// <summary>The home page: the player, the royal-pass progress, the play button and the ways to the other pages.</summary>
public sealed class MainUI : UIPage
{
    public LocalizedText levelText = null!;
    public Button playButton = null!;
    public Button clubButton = null!;
    public Button settingBtn = null!;
    public Button royalBtn = null!;
    public Label royalPercentText = null!;
    public Label royalLevelText = null!;
    public Bar royalsSlider = null!;
    public Button Button_shop = null!;
    public Label myNameText = null!;
    public UIRoundedPicture headImg = null!;
    public BottomGroupInfo bottomGroupInfo = null!;
    public NoticeUI noticeUI = null!;

    /// <summary>
    /// At start-up, the end of this refresh is what takes the loading page away. After an answer that was lost on its way,
    /// it is also where the balances become the server's again, if they did not at once.
    /// </summary>
    public async Task UpdatePanelData()
    {
        if (IsNotAwakeComplete)
            ConnectButtons();

        try
        {
            await ApiController.Instance.ReadBalancesIfInDoubt();
            await bottomGroupInfo.UpdateBtnConfig();
            await UIController.GetPage<TaskUI>().UpdateTaskData();
            await UIController.GetPage<HelperUI>().UpdateIncomeInfo();
            await ClubUICheck();
        }
        finally
        {
            UIController.HidePage<LoadingUI>();
        }
    }

    /// <summary>Without both answers the club button stays as it was.</summary>
    public async Task ClubUICheck()
    {
        var user = await ApiController.Instance.WithdrawalMoneyUserData();
        var config = await DataManager.GetWithDrawMoneyConfig();
        if (user is not null && config is not null)
            clubButton.SetActive((user.Medal ?? 0) >= (config.MedalNum ?? 0));
    }

    public void UpdateUserRoyalInfo() => ShowRoyalProgress().Forget();

    public Task SetOnlineTexture(string mUrl) => Utils.Instance.ShowDownloaded(mUrl, headImg);

    public override void Initialise()
    {
        var data = GameData.Instance;
        data.UserNickname.Subscribe(name => myNameText.Text = name);
        data.UserAvater.Where(address => !string.IsNullOrEmpty(address)).Subscribe(address => SetOnlineTexture(address).Forget());
        data.UserRoyalTaskCount.Where(_ => LoginController.Instance.isLoginComplete).Subscribe(_ => UpdateUserRoyalInfo());

        // Bound, so that the play button never names the level just passed while a slow refresh is under way.
        data.UserLevel.Subscribe(passed => levelText.SetParameter("Num", (passed + 1).ToString()));
    }

    public override void Clear() { }

    public override void PlayShowAnimation()
    {
        UpdatePanelData().Forget();
        noticeUI.Init();
        UpdateUserRoyalInfo();
    }

    public override void PlayHideAnimation() => noticeUI.PlayHideAnimation();

    private static void OnEnergyAnswer(bool isSpent)
    {
        if (isSpent)
            GameplayController.Instance.StartGame().Forget();
        else
            UIController.HidePage<LoadingUI>();
    }

    private void ConnectButtons()
    {
        royalBtn.OnPress(() => UIController.ShowPage<RoyalPassUI>());
        clubButton.OnPress(() => UIController.ShowPage<ClubUI>());
        settingBtn.OnPress(() => UIController.ShowPage<SettingUI>());
        playButton.OnPress(() => UIController.GetPage<EnergyUI>().ReduceEnergy(playButton.Node.WorldPosition, OnEnergyAnswer));
        Button_shop.OnPress(TopUserInfoUI.OpenCashOut<WithdrawBonusUI>);
    }

    private async Task ShowRoyalProgress()
    {
        if (await RoyalProgress.Read() is { } progress)
            (royalLevelText.Text, royalsSlider.Value, royalPercentText.Text) = ($"{progress.Level}", progress.Share, progress.Text);
    }
}
