namespace Brimvale.UI;

/// <summary>The energy bar. Every level is paid for through it, and it offers more energy to a player who has none.</summary>
public sealed class EnergyUI : UIPage
{
    private const float HeartFlightSeconds = 0.8f;

    public Node heartTransform = null!;
    public Button buyEnergyBtn = null!;
    public Label countDownText = null!;
    public Label curEnergyCountText = null!;
    public EnergyCountDownHelper? energyCountDownTool;

    private int curEnergyCount;
    private int maxEnergyCount = EnergyCountDownHelper.Unknown;
    private int buyAmount;

    /// <summary>Spends the energy for a level. After that the input mask stays up, for the level transition to lower.</summary>
    /// <param name="targetPos">Where in the world the heart flies: the button that asked.</param>
    /// <param name="callback">Told true once the heart has arrived, or false when the level must not start.</param>
    public void ReduceEnergy(Vector2 targetPos, Action<bool>? callback) => Spend(targetPos, callback).Forget();

    public void UpdateEnergyCount() => energyCountDownTool?.UpdatePanel().Forget();

    public async Task OnBuyEnergyButtonClicked()
    {
        if (UIController.GetPage<GameUI>().IsPageDisplayed)
            return;

        if (curEnergyCount > 0)
        {
            LogTool.Log("体力无需购买");
            return;
        }

        if (await ApiController.Instance.EnergyControllerGetDayLimit() is not { } today)
            return;

        var purchasesLeft = (today.BuyLimit ?? 0) - (today.BuyTimes ?? 0);
        if (purchasesLeft > 0)
        {
            UIController.ShowPage<BuyEnergyUI>().Init(buyAmount, purchasesLeft);
            return;
        }

        LogTool.Log("今日购买次数已达上限");
        UIController.ShowPage<WaitEnergyUI>();
    }

    public async Task BuyEnergy()
    {
        if (await ApiController.Instance.EnergyControllerBuyEnergy() is null)
            return;

        AudioController.Play(sounds => sounds.obtianEnergy);
        UpdateEnergyCount();
    }

    public void UpdateConfig(BuyEnergyConfigRespDto config) =>
        (maxEnergyCount, buyAmount) = (config.MaxEnergy ?? EnergyCountDownHelper.Unknown, config.BuyAmount ?? 0);

    public void UpdateEnergyCountText(int curEnergyCount)
    {
        if (!Node.IsActive)
            return;

        this.curEnergyCount = curEnergyCount;
        curEnergyCountText.Text = $"{curEnergyCount}/{maxEnergyCount}";
        countDownText.SetActive(curEnergyCount < maxEnergyCount);
    }

    public void UpdateCountDownText(int nextRecoveryTime)
    {
        if (!Node.IsActive)
            return;

        countDownText.Text = EnergyCountDownHelper.AsClock(nextRecoveryTime);
        countDownText.SetActive(true);
    }

    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation()
    {
        if (IsNotAwakeComplete)
        {
            buyEnergyBtn.OnPress(OnBuyEnergyButtonClicked);
            energyCountDownTool?.OnConfigChange = UpdateConfig;
            energyCountDownTool?.OnEnergyChange = UpdateEnergyCountText;
            energyCountDownTool?.OnCountDownChange = UpdateCountDownText;
        }

        UpdateEnergyCount();
    }

    public override void PlayHideAnimation() => energyCountDownTool?.TryStopCountCor();

    private async Task Spend(Vector2 targetPos, Action<bool>? callback)
    {
        if (curEnergyCount <= 0)
        {
            callback?.Invoke(false);
            await OnBuyEnergyButtonClicked();
            return;
        }

        UIController.ShowPage<UserMaskUI>();
        var answer = await ApiController.Instance.ConsumeEnergy();
        if (answer?.Remaining is not { } remaining)
        {
            // An answer without a count is no proof of payment, and the gateway has said nothing about it.
            if (answer is not null)
                MessageUI.ShowTerm("Message_5");
            UIController.HidePage<UserMaskUI>();
            callback?.Invoke(false);
            return;
        }

        curEnergyCount = remaining;
        UpdateEnergyCountText(remaining);
        energyCountDownTool?.curEnergyCount = remaining;
        energyCountDownTool?.TryStarCountCor();

        heartTransform.LocalPosition = Vector2.Zero;
        heartTransform.SetActive(true);
        heartTransform.MoveTo(targetPos, HeartFlightSeconds).Eased(Ease.OutExpo).OnComplete(() =>
        {
            heartTransform.SetActive(false);
            callback?.Invoke(true);
        });
    }
}
