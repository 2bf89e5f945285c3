namespace Brimvale.UI;

/// <summary>The top-up page: the player spends money or diamonds on credit for a telephone number.</summary>
public sealed partial class WithdrawBonusUI : UIPage
{
    private const int LeastDigits = 5;

    public Button closeButton = null!;
    public Button withDrawRecordButton = null!;
    public Label moneyCountText = null!;
    public Label diamondCountText = null!;

    /// <summary>Only shows the number; <see cref="telecomInputBtn"/> lies over it.</summary>
    public InputField telecomInput = null!;

    public Button telecomInputBtn = null!;
    public Node methodLockedPanel = null!;
    public Node methodUnLockedPanel = null!;

    private float moneyNum;
    private float diamondNum;
    private TavikTelecomRechargeConfigDto? telecomRechargeConfig;

    /// <summary>The number that a top-up is sent for, without a leading "+".</summary>
    private string telecomNumber = "";

    /// <summary>The number that <see cref="telecomRechargeConfig"/> was fetched for.</summary>
    private string? optionsNumber;

    private bool HoldsOptionsOfNumberInUse => telecomRechargeConfig is not null && optionsNumber == telecomNumber;

    private bool HasOperators => telecomRechargeConfig?.TargetMNOList?.Exists(mno => mno is not null) ?? false;

    public void UpdatePanelData() => Refresh().Forget();

    /// <summary>Reads the balances, and the number of the player's last top-up.</summary>
    public async Task GetUserWithDrawInfo()
    {
        await ApiController.Instance.GetUserConfig();
        (moneyNum, diamondNum) = (GameData.Instance.UserMoney.Value, GameData.Instance.UserDiamond.Value);
        moneyCountText.Text = Utils.Instance.MoneyText(moneyNum);
        diamondCountText.Text = Utils.Instance.GetValueWithMark(diamondNum);

        UseNumber("");
        if (await ApiController.Instance.GetUserTelecomRecharge() is { PhoneNumber: { Length: > 0 } last })
            UseNumber(last.StartsWith('+') ? last[1..] : last);

        // Another number's operators must not stay on offer, even when this number then fails its check.
        if (!HoldsOptionsOfNumberInUse)
            ShowOptionsPanel(false);
    }

    /// <summary>Checks a number and, when an operator serves it, makes it the number in use.</summary>
    public async Task GetWithDrawMethodByTel(string? mobile)
    {
        telecomInput.Text = telecomNumber;
        if (string.IsNullOrEmpty(mobile))
        {
            ShowOptionsPanel(false);
        }
        else if (mobile.Length < LeastDigits)
        {
            RefuseNumber("The number of digits is too short");
        }
        else if (!mobile.All(char.IsAsciiDigit))
        {
            RefuseNumber("Illegal symbols exist");
        }
        else if (mobile == telecomNumber && HoldsOptionsOfNumberInUse)
        {
            LogTool.Log("号码没有变化");
            ShowOptionsPanel(HasOperators);
        }
        else
        {
            await FetchOptions(mobile);
        }
    }

    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation()
    {
        TopBars.Hide();
        if (IsNotAwakeComplete)
        {
            UIController.GetPage<WithdrawBonusInputUI>().OnConfirm += entered => GetWithDrawMethodByTel(entered).Forget();
            telecomInputBtn.OnPress(() => UIController.ShowPage<WithdrawBonusInputUI>());
            closeButton.OnPress(() => UIController.HidePage<WithdrawBonusUI>());
            withDrawRecordButton.OnPress(() => UIController.ShowPage<WithdrawBonusRecordUI>());
        }

        UpdatePanelData();
    }

    public override void PlayHideAnimation() => TopBars.Show();

    private Task Refresh() => LoadingUI.While(async () =>
    {
        await GetUserWithDrawInfo();
        await GetWithDrawMethodByTel(telecomNumber);
    });

    private static void RefuseNumber(string reason) =>
        UIController.ShowPage<MessageUI>().SetMessageInfo(reason, directShow: true, hideCancel: true);

    private async Task FetchOptions(string mobile)
    {
        var options = await LoadingUI.While(() => ApiController.Instance.GetTelecomRechargeConfig(mobile));
        (telecomRechargeConfig, optionsNumber) = (options, mobile);
        ShowOptionsPanel(HasOperators);
        if (options is null || !HasOperators)
            return;

        UseNumber(mobile);
        UpdateMNOInfo(options);
    }

    private void UseNumber(string number) => telecomInput.Text = telecomNumber = number;

    private void ShowOptionsPanel(bool isShown)
    {
        methodLockedPanel.SetActive(!isShown);
        methodUnLockedPanel.SetActive(isShown);
    }
}
