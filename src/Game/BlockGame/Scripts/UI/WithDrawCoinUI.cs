/*
 * Fills the money cash-out page and orders one of its fixed amounts. Refresh asks in turn for the
 * player's standing, the royal level and the offered options, and goes on to the payout method
 * only when all three have arrived. WithDrawItem, the callback given to the rows, compares the
 * chosen amount with the balance kept from that refresh before it calls PlaceOrder.
 */
namespace Brimvale.UI;

/// <summary>The money cash-out: the balance, and the fixed amounts that the server offers.</summary>
public sealed class WithDrawCoinUI : CashOutPage
{
    public Label coinCountText = null!;
    public Label royalCountText = null!;
    public Label medalCountText = null!;
    public LocalizedText withdrawLimitText = null!;
    public Template<WithDrawCoinItem> coinCashOutItemPrefab = null!;
    public Node coinCashOutItemContent = null!;

    private float curUserMoneyCount;

    /// <summary>
    /// Built on first use, because the template and the content node are not yet assigned when the
    /// object is constructed.
    /// </summary>
    public RowPool<WithDrawCoinItem> withDrawCoinItemList => field ??= new(coinCashOutItemPrefab, coinCashOutItemContent);

    protected override async Task Refresh()
    {
        if (await GetWithDrawInfo())
            await GetWithDrawMethodInfo();
    }

    /// <returns>False when an answer failed to come; what it would have filled stays as it was.</returns>
    private async Task<bool> GetWithDrawInfo()
    {
        if (await ApiController.Instance.WithdrawalMoneyUserData() is not { } standing)
            return false;

        // Kept before the next request, so WithDrawItem checks against this balance even if a
        // later answer fails and the label keeps its old text.
        curUserMoneyCount = (float)(standing.Money ?? 0);
        if (await DataManager.GameGetUserRoyal(false) is not { } royal)
            return false;

        var royalLevel = int.CreateSaturating(royal.RoyalLevel ?? 0);
        var (medals, isKOL) = (standing.Medal ?? 0, standing.IsKOL == true);
        coinCountText.Text = Utils.Instance.MoneyText(curUserMoneyCount);
        royalCountText.Text = $"{royalLevel}";
        medalCountText.Text = $"{medals}";
        if (await DataManager.GetWithDrawMoneyConfig() is not { } config)
            return false;

        withdrawLimitText.SetParameter("NUM", $"{config.MedalNum}");
        withDrawCoinItemList.Show(config.MoneyOptions, (row, option) =>
        {
            // An option missing from the counts has been taken 0 times. With a LimitNum of 2, a
            // count of 1 still shows the row and a count of 2 hides it.
            var timesTaken = standing.MoneyWithdrawCount?.GetValueOrDefault(option.Id ?? "") ?? 0;
            row.Init(option, curUserMoneyCount, royalLevel, medals, config.MedalNum ?? 0, timesTaken, isKOL, WithDrawItem);
        });
        return true;
    }

    private void WithDrawItem(WithDrawCoinItem item)
    {
        LogTool.Log("提现" + item.withdrawCount);
        if (RequireMethodId() is not { } methodId)
            return;

        // An amount equal to the balance passes.
        if (item.withdrawCount > curUserMoneyCount)
        {
            MessageUI.ShowTerm("Message_12", item.withdrawCount);
            return;
        }

        // The server knows an option only by its id; an order without one could name no amount.
        if (item.optionInfo.Id is not { } optionId)
        {
            LogTool.Log("提现选项没有id", LogTool.LogLevel.Error);
            MessageUI.ShowTerm("Message_5");
            return;
        }

        PlaceOrder(() => LoadingUI.While(async () =>
            await IsAccepted(await ApiController.Instance.MoneyCashOut(optionId, methodId), order => order.Money is not null))).Forget();
    }
}
