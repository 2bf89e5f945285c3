/*
 * Leads the player from an operator to an amount, a price and an order. UpdateMNOInfo lists the
 * operators and selects the first; each selection fills the next level, down to UpdateCostInfo,
 * which sets the two price buttons. Pressing a price runs OnCNumIItemSelect, which checks the
 * balance and starts RechargeTelNum. The prices are looked up in telecomRechargeConfig, so that
 * field must hold the new options before UpdateMNOInfo is called.
 */
namespace Brimvale.UI;

// From the options to the order: an operator, then one of its amounts, then one of that amount's two prices.
public sealed partial class WithdrawBonusUI
{
    private const int PaidWithDiamonds = 1;
    private const int PaidWithMoney = 2;

    public Node mnoContent = null!;
    public Template<WithdrawBonusUI_MNOItem> mnoPrefab = null!;
    public Node rNumContent = null!;
    public Template<WithdrawBonusUI_RNumItem> rNumPrefab = null!;
    public WithdrawBonusUI_CNumItem cNumMoneyItem = null!;
    public WithdrawBonusUI_CNumItem cNumDiamondItem = null!;

    private WithdrawBonusUI_MNOItem? curSelectedMNOItemCache;
    private WithdrawBonusUI_RNumItem? curSelectedRNumItemCache;
    private bool isOrdering;

    // No loading page covers an order, so the grey prices are what tell the player that it is under way.
    private bool IsOrdering
    {
        get => isOrdering;
        set
        {
            isOrdering = value;
            // Each item remembers whether it has a price, so ending the wait does not enable a
            // button that ClearData has emptied.
            cNumMoneyItem.SetWaiting(value);
            cNumDiamondItem.SetWaiting(value);
        }
    }

    /// <summary>
    /// Built on first access, because a field initialiser cannot read the template and node, which
    /// are instance fields.
    /// </summary>
    public RowPool<WithdrawBonusUI_MNOItem> mnoItemList => field ??= new(mnoPrefab, mnoContent);

    public RowPool<WithdrawBonusUI_RNumItem> rNumItemList => field ??= new(rNumPrefab, rNumContent);

    public void UpdateMNOInfo(TavikTelecomRechargeConfigDto telecomRConfig)
    {
        // Forgotten before the rows are filled: if the pool hands back the same row object as the
        // first one, OnMNOItemSelect would otherwise return early and leave the old amounts on
        // show.
        curSelectedMNOItemCache = null;
        // The pattern demands a name, so an operator without one is not marked as current even
        // when CurrentMNO is null too.
        mnoItemList.Show(telecomRConfig.TargetMNOList, (row, mno) =>
            row.SetData(mno, isLast: mno.OperatorName is { } name && name == telecomRConfig.CurrentMNO, OnMNOItemSelect));
        if (mnoItemList.Shown is [var first, ..])
            OnMNOItemSelect(first);
    }

    public void OnMNOItemSelect(WithdrawBonusUI_MNOItem mnoData)
    {
        // Pressing the selected operator again keeps the chosen amount; going on would put the
        // choice back to the first amount.
        if (mnoData == curSelectedMNOItemCache)
            return;

        LogTool.Log("选中MNO,刷新金额");
        curSelectedMNOItemCache?.SetSelectMask(false);
        UpdateNumInfo(mnoData);
        curSelectedMNOItemCache = mnoData;
        mnoData.SetSelectMask(true);
    }

    public void UpdateNumInfo(WithdrawBonusUI_MNOItem mnoData)
    {
        // Reset for the same reason as the operator. It also makes RechargeTelNum send nothing
        // when the new operator has no amounts.
        curSelectedRNumItemCache = null;
        rNumItemList.Show(mnoData.targetMno.Amounts?.Select(Whole), (row, amount) => row.SetData(amount, OnRNumIItemSelect));
        // Selecting the first amount sets its prices. Without amounts the prices are cleared, or
        // those of the previous operator could still be pressed.
        if (rNumItemList.Shown is [var first, ..])
            OnRNumIItemSelect(first);
        else
            ClearPrices();
    }

    public void OnRNumIItemSelect(WithdrawBonusUI_RNumItem rNumData)
    {
        if (rNumData == curSelectedRNumItemCache)
            return;

        LogTool.Log("选中金额,刷新消耗");
        curSelectedRNumItemCache?.SetSelectMask(false);
        UpdateCostInfo(rNumData);
        curSelectedRNumItemCache = rNumData;
        rNumData.SetSelectMask(true);
    }

    public void UpdateCostInfo(WithdrawBonusUI_RNumItem reChargeData)
    {
        // Prices depend on the amount alone, not on the operator: for a row of 50, the first
        // option whose Amount equals 50 supplies both. When none matches, both buttons lose their
        // price and are disabled.
        if (telecomRechargeConfig?.AmountOptions?.Find(option => option?.Amount == reChargeData.rechargeNum) is not { } prices)
        {
            LogTool.Log("没有找到对应的金额选项", LogTool.LogLevel.Error);
            ClearPrices();
            return;
        }

        cNumMoneyItem.SetData(Whole(prices.Money), OnCNumIItemSelect);
        cNumDiamondItem.SetData(Whole(prices.Diamond), OnCNumIItemSelect);
    }

    public void OnCNumIItemSelect(WithdrawBonusUI_CNumItem cNumData)
    {
        // Stops a second order while the first awaits its answer, whichever price is pressed.
        if (IsOrdering)
            return;

        LogTool.Log("确认充值" + cNumData.isMoney);
        // A price equal to the balance passes: with a balance of 100, a cost of 100 is ordered and
        // 101 is refused. The balances are those of the last GetUserWithDrawInfo.
        if (cNumData.costNum > (cNumData.isMoney ? moneyNum : diamondNum))
        {
            MessageUI.ShowTerm("NotEnough", hideCancel: true);
            LogTool.Log(cNumData.isMoney ? "money余额不足" : "diamond余额不足");
            return;
        }

        RechargeTelNum(cNumData.isMoney).Forget();
    }

    public async Task RechargeTelNum(bool isMoney)
    {
        if (curSelectedMNOItemCache?.targetMno is not { } mno || curSelectedRNumItemCache?.rechargeNum is not { } amount)
            return;

        // Set before the first await, so that a later press finds it. The finally block lifts it
        // on a null answer or an exception too, otherwise the prices would stay grey.
        IsOrdering = true;
        try
        {
            var exchangeType = isMoney ? PaidWithMoney : PaidWithDiamonds;
            if (await ApiController.Instance.TelecomRecharge(amount, exchangeType, mno.OperatorId ?? 0, telecomNumber) is { } answer)
                await ShowOutcome(answer);
        }
        finally
        {
            IsOrdering = false;
        }
    }

    /// <summary>
    /// Drops the fraction and clamps to the int range: 12.9 gives 12, 3000000000 gives 2147483647,
    /// and null gives 0.
    /// </summary>
    private static int Whole(decimal? number) => int.CreateSaturating(number ?? 0);

    /// <summary>
    /// Sorts an answer by flag and message. A null flag with a message counts as accepted; a false
    /// flag with a message shows that text; a false or null flag with a blank message reloads the
    /// page and shows the general message.
    /// </summary>
    private async Task ShowOutcome(TavikTelecomRechargeRespDto answer)
    {
        // Only an outright "false" is a refusal: the server may leave the flag out of an accepted order, but not say
        // nothing at all.
        if (answer.Success is true || (answer.Success is null && !string.IsNullOrWhiteSpace(answer.Message)))
        {
            LogTool.Log("充值成功");
            UIController.ShowPage<WithDrawSuccessUI>();
            // Re-reads the balances against which the next price is checked. It is not awaited, so
            // the order ends without waiting for it.
            UpdatePanelData();
        }
        else if (string.IsNullOrWhiteSpace(answer.Message))
        {
            // Nothing proves a refusal either, so a retry must start from what the server holds.
            await Refresh();
            MessageUI.ShowTerm("Message_5");
        }
        else
        {
            MessageUI.ShowText(answer.Message);
        }
    }

    private void ClearPrices()
    {
        cNumMoneyItem.ClearData();
        cNumDiamondItem.ClearData();
    }
}
