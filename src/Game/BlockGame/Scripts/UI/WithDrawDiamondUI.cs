/*
 * Cashes out the whole diamond balance to the bound payout method. Refresh first values the
 * balance at the configured rate, then loads the method, then fills in the two hints on earning
 * more. WithDrawCashOut relies on the moneyValue left by that refresh, and its request carries the
 * method's id but no amount.
 */
namespace Brimvale.UI;

/// <summary>The diamond cash-out: what the whole balance is worth in money, and where more diamonds can be earned.</summary>
public sealed class WithDrawDiamondUI : CashOutPage
{
    private const float FallbackRate = 1;

    public Label diamondCountText = null!;
    public LocalizedText rateText = null!;
    public LocalizedText dailyCountText = null!;
    public Button toDailyBtn = null!;
    public LocalizedText helperCountText = null!;
    public Button toHelperBtn = null!;
    public Label withdrawAbleText = null!;
    public Button withDrawButton = null!;

    private float moneyValue;

    // No loading page covers this order, so the grey button is what tells the player that it is under way.
    protected override bool IsOrdering
    {
        // The button itself holds the state, so there is no separate flag that could disagree with
        // it.
        get => !withDrawButton.Interactable;
        set => withDrawButton.Interactable = !value;
    }

    protected override void ConnectButtons()
    {
        base.ConnectButtons();
        withDrawButton.OnPress(WithDrawCashOut);
        toDailyBtn.OnPress(LeaveFor<TaskUI>);
        toHelperBtn.OnPress(LeaveFor<HelperUI>);
    }

    protected override async Task Refresh()
    {
        await GetWithDrawInfo();
        await GetWithDrawMethodInfo();
        await GetShowPanelInfo();
    }

    /// <summary>In diamonds per unit of money.</summary>
    private static async Task<float> GetRate()
    {
        var config = await DataManager.WithdrawalDiamondConfig();
        // A missing rate fails this pattern just as 0 or a negative one does, so GetWithDrawInfo
        // never divides by zero.
        if ((float?)config?.DiamondExchangeRate is > 0 and var rate)
            return rate;

        Log.Error("没有获取到钻石兑换率配置，请检查服务器配置！");
        return FallbackRate;
    }

    private async Task GetWithDrawInfo()
    {
        var rate = await GetRate();
        var diamonds = GameData.Instance.UserDiamond.Value;
        // With a rate of 100, 500 diamonds are worth 5; with the fallback rate of 1 they would be
        // worth 500.
        moneyValue = diamonds / rate;
        diamondCountText.Text = Utils.Instance.GetValueWithMark(diamonds);
        rateText.SetParameter("RATIO", Utils.Instance.Amount($"{rate} : {Utils.Instance.WithSymbol("1")}"));
        withdrawAbleText.Text = Utils.Instance.MoneyText(moneyValue);
    }

    private async Task GetShowPanelInfo()
    {
        // The order matters here: each count is read from DataManager only after the load before
        // it has finished.
        await DataManager.GetTaskInfo();
        dailyCountText.SetParameter("Num", Utils.Instance.Amount(Utils.Instance.GetValueWithMark(DataManager.taskRewardDiamondCount)));
        await DataManager.GetInviteRule();
        helperCountText.SetParameter("Num", Utils.Instance.Amount(Utils.Instance.GetValueWithMark(DataManager.helperDiamondCount)));
    }

    private async Task WithDrawCashOut()
    {
        // An order needs both a method id and a minimum; if either is missing, none is placed.
        if (RequireMethodId() is not { } methodId || (float?)equipedWithdrawalConfig?.MinLimit is not { } minimum)
            return;

        // A value equal to the minimum passes: with a minimum of 10, 9.99 is turned down and 10
        // goes on.
        if (moneyValue < minimum)
        {
            MessageUI.ShowTerm("Message_12", minimum);
            return;
        }

        await PlaceOrder(async () =>
        {
            if (!await IsAccepted(await ApiController.Instance.DiamondCashOut(methodId), order => !string.IsNullOrEmpty(order.OrderNo)))
                return false;

            Log.Error("提现成功");
            return true;
        });
    }

    private void LeaveFor<TPage>()
        where TPage : UIPage
    {
        ClosePanel();
        UIController.ShowPage<TPage>();
    }
}
