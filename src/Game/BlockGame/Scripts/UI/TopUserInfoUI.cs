using R3;

namespace Brimvale.UI;

/// <summary>The top bar: the two balances, which lead to their cash-out pages, and the settings button.</summary>
public sealed class TopUserInfoUI : UIPage
{
    public Label myCoinText = null!;
    public Button coinWithDrew = null!;
    public Label myDiamondText = null!;
    public Button diamondWithDrew = null!;
    public Button settingBtn = null!;

    /// <summary>Opens a page that pays out, or tells a player below the cash-out level which level it takes.</summary>
    public static void OpenCashOut<T>()
        where T : UIPage
    {
        if (GameData.Instance.UserLevel.Value >= DataManager.moneyWithdrawLevelLimit)
        {
            UIController.ShowPage<T>();
            return;
        }

        LogTool.Log("等级不足");
        MessageUI.ShowTerm("UnlockedLevel", DataManager.moneyWithdrawLevelLimit, hideCancel: true);
    }

    /// <param name="b">Whether the settings button is shown.</param>
    public void InitPage(bool b) => settingBtn.SetActive(b);

    public void InitInfo()
    {
        GameData.Instance.UserMoney.Subscribe(_ => ShowMoney());
        GameData.Instance.UserDiamond.Subscribe(diamonds => myDiamondText.Text = Utils.General(diamonds));

        // The bar stays in view while the language changes, and an amount is set apart for the language it is read in.
        Scene.Localization.Changed += ShowMoney;
    }

    public void OnCoinWithDrewClick() => OpenBetweenLevels<WithDrawCoinUI>();

    public void OnDiamondWithDrewClick() => OpenBetweenLevels<WithDrawDiamondUI>();

    public override void Initialise() => InitInfo();

    public override void Clear() { }

    public override void PlayShowAnimation()
    {
        if (!IsNotAwakeComplete)
            return;

        coinWithDrew.OnPress(OnCoinWithDrewClick);
        diamondWithDrew.OnPress(OnDiamondWithDrewClick);
        settingBtn.OnPress(() => UIController.ShowPage<SettingUI>());
    }

    public override void PlayHideAnimation() { }

    private void ShowMoney() => myCoinText.Text = Utils.Instance.WithSymbol(GameData.Instance.UserMoney.Value.ToString("F2"));

    private static void OpenBetweenLevels<T>()
        where T : UIPage
    {
        if (!UIController.GetPage<GameUI>().IsPageDisplayed)
            OpenCashOut<T>();
    }
}
