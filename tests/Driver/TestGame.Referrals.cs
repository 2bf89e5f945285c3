namespace Brimvale.Driver;

// The referral pages, the club, customer service and the balance logs.
public sealed partial class TestGame
{
    public HelperUI OpenReferrals() => Open<HelperUI>(Page<MainUI>().bottomGroupInfo.helperBtn);

    public HelperUI OpenReferralRules() => Open<HelperUI>(OpenReferrals().moreRuleBtn);

    public HelperListUI OpenHelperList() => Open<HelperListUI>(OpenReferrals().activeHelperBtn);

    /// <summary>For a player who has no inviter yet.</summary>
    public HelperActivateUI OpenInviteCodeBox() => Open<HelperActivateUI>(OpenReferrals().inventerActivateBtn);

    /// <summary>For a player who had the medals when the home page was last shown.</summary>
    public ClubUI OpenClub() => Open<ClubUI>(Page<MainUI>().clubButton);

    public ContactServiceUI OpenCustomerService() => Open<ContactServiceUI>(OpenSettings().contactBtn);

    public ContactMoneyDetailsUI OpenMoneyLog() => Open<ContactMoneyDetailsUI>(OpenSettings().moneyDetailBtn);

    public ContactDiamondDetailsUI OpenDiamondLog() => Open<ContactDiamondDetailsUI>(OpenSettings().diamondDetailBtn);
}
