/*
 * Loads the referral page in a fixed order behind the loading indicator: share link, income, own
 * code and helper count, inviter, rules, and at last a look at the clipboard. Refresh stops at the
 * first step that yields false, so the later parts keep what they showed before. A missing share
 * link, own code or helper count does not stop it.
 */
namespace Brimvale.UI;

// Filling the page from the server. A step that yields false got no answer; the gateway has shown why.
public sealed partial class HelperUI
{
    public void UpdatePanelData() => LoadingUI.While(Refresh).Forget();

    /// <summary>Also sets the home page's red dot, so it runs while this page is hidden too.</summary>
    public async Task<bool> UpdateIncomeInfo()
    {
        if (await ApiController.Instance.GetHelperClaimReward() is not { } income)
            return false;

        UpdateReceivedRewardInfo(income);
        return true;
    }

    public void UpdateReceivedRewardInfo(TavikHelperGetClaimOfferingResDto rewardInfo)
    {
        unClaimedReward1Text.Text = Utils.General(rewardInfo.Diamond);
        unClaimedReward2Text.Text = Utils.Instance.FullMoneyText(rewardInfo.Money);

        // Either amount is enough: 0 money and 5 diamonds enable the button and light the red dot,
        // while 0 and 0 turn both off.
        var claimable = rewardInfo.Money > 0 || rewardInfo.Diamond > 0;
        getRewardBtn.Interactable = claimable;
        GameData.Instance.UnClaimHelper.Value = claimable;
    }

    /// <summary>The player's own code and the number of helpers.</summary>
    public async Task UpdateInvateInfo()
    {
        // Blanked first, so that an old code cannot be copied while the request runs.
        inviteCodeText.Text = "";
        inviteCodeText.Text = await DataManager.GetInviteCode() ?? "";
        if (await ApiController.Instance.GetInvitedPlayerInfo() is { } helpers)
            invitedPlayerText.Text = $"{helpers.TotalHelpers}";
    }

    /// <summary>The player's inviter, or else the offer to enter a code.</summary>
    public async Task<bool> UpdateInvaterInfo()
    {
        if (await ApiController.Instance.GetSelfInviter() is not { } inviter)
            return false;

        var hasInviter = !string.IsNullOrEmpty(inviter.InviteByName);
        inventerText.Text = inviter.InviteByName ?? "";
        inventerText.SetActive(hasInviter);
        inventerActivateBtn.SetActive(!hasInviter);
        if (!hasInviter)
        {
            if (await DataManager.GetInviteRule() is not { } rules)
                return false;
            unInventerRewardText.Text = Utils.General(rules.RewardDiamond ?? 0);
        }

        unInventerRoot.SetActive(!hasInviter);
        return true;
    }

    public async Task<bool> UpdateRuleInfo()
    {
        Log.Info("刷新主页规则");
        if (await DataManager.GetInviteRule() is not { } rules)
            return false;

        List<TavikHelperOfferDto> offers = [.. rules.Offers?.OfType<TavikHelperOfferDto>() ?? []];
        allRulerItemList.Show(offers, (row, offer) => row.Init(offer));
        // The short list takes no more offers than it has rows: with 3 rows and 5 offers it gets
        // the first 3, while the sums below still count 5.
        rulerItemList.Show(offers.Take(rulerItemList.Count), (row, offer) => row.Init(offer));

        everyHelperReward1.Text = Utils.Instance.MoneyText(offers.Sum(offer => (float)(offer.Money ?? 0)));
        everyHelperReward2.Text = Utils.Instance.GetValueWithMark(offers.Sum(offer => (float)(offer.Diamond ?? 0)));
        return true;
    }

    private async Task Refresh()
    {
        if (await DataManager.GetHelperShareUri() is { } share)
            sharLink = share.ShareUri;
        if (!await UpdateIncomeInfo())
            return;

        await UpdateInvateInfo();
        // A successful bind calls UpdatePanelData, which leads back here; the bind flag has been
        // set to 1 by then, so the second look ends at once.
        if (await UpdateInvaterInfo() && await UpdateRuleInfo())
            GetClipBoardInfo();
    }
}
