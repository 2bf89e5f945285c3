/*
 * Runs the referral page's buttons: claiming the helpers' income, copying or sharing the code and
 * link, and opening the activation and helper list pages. Each show starts UpdatePanelData, which
 * fills the labels and sharLink from the server; the copy and share methods read those values and
 * send no request of their own. A claim ends in the same refresh, so the claim button and the red
 * dot follow the server's figures again.
 */
namespace Brimvale.UI;

/// <summary>The referral page: the player's code and link, the income from helpers, the inviter and the reward rules.</summary>
public sealed partial class HelperUI : UIPage
{
    private const string ShareTitle = "Quorrin";

    public Button closeButton = null!;
    public Label inviteCodeText = null!;
    public Button copyInviteCodeBtn = null!;
    public Button copyInviteLinkBtn = null!;
    public Button shareToFBBtn = null!;

    /// <summary>The diamonds that wait for a claim.</summary>
    public Label unClaimedReward1Text = null!;

    /// <summary>The money that waits for a claim.</summary>
    public Label unClaimedReward2Text = null!;

    public Button getRewardBtn = null!;
    public Label invitedPlayerText = null!;
    public Button activeHelperBtn = null!;

    public Label inventerText = null!;
    public Button inventerActivateBtn = null!;
    public Node unInventerRoot = null!;
    public Label unInventerRewardText = null!;

    public Node rulePanel = null!;
    public List<HelperUIRuleItem> rulerItemList = [];
    public Button moreRuleBtn = null!;
    public Node moreRulePanel = null!;
    public List<HelperUIRuleItem> allRulerItemList = [];
    public Button moreRuleCloseBtn = null!;

    /// <summary>The money that one helper brings over all the rules.</summary>
    public Label everyHelperReward1 = null!;

    /// <summary>The diamonds that one helper brings over all the rules.</summary>
    public Label everyHelperReward2 = null!;

    public Label everyHelperReward3 = null!;

    /// <summary>
    /// Null until a refresh has received a share answer. A refresh without one keeps the previous
    /// link.
    /// </summary>
    private string? sharLink;

    public string? ShareLink() => sharLink;

    public async Task GetMoneyBtn()
    {
        // Blocks a second claim while this one runs. UpdateReceivedRewardInfo sets the button
        // again from the income that the closing refresh reads.
        getRewardBtn.Interactable = false;
        if (await ApiController.Instance.HelperClaimReward() is { } claim)
        {
            // Diamonds and money come from one claim, so both payments carry the same booking.
            var booking = Payment.BookingOf(claim);
            Payment.Diamonds((float)(claim.AddDiamond ?? 0), getRewardBtn.Node, booking);
            Payment.Money((float)(claim.AddMoney ?? 0), getRewardBtn.Node, booking);
            GameData.Instance.UnClaimHelper.Value = false;
        }
        else
        {
            LogTool.Log("领取失败", LogTool.LogLevel.Error);
        }

        // Runs after a failed claim too, since otherwise nothing here would turn the button on
        // again.
        UpdatePanelData();
    }

    /// <summary>
    /// Reads the label, which UpdateInvateInfo blanks while it waits for the code; a press in that
    /// time logs the error and leaves the clipboard alone.
    /// </summary>
    public void CopyInviteCode() => Copy(inviteCodeText.Text, "邀请码为空！");

    public void CopyInviteLink() => Copy(sharLink, "邀请链接为空！");

    /// <summary>
    /// A link that is null, relative or of another scheme, such as ftp, ends in the message.
    /// </summary>
    public void ShareToFBBtn()
    {
        // The link comes from the server, and only a web address is fit to pass on.
        if (Uri.TryCreate(sharLink, UriKind.Absolute, out var link) && link.Scheme is "https" or "http")
            Phone.Current.Social.ShareLink(link, ShareTitle, description: "");
        else
            MessageUI.ShowTerm("Message_5", hideCancel: true);
    }

    public void InventerActivate() => UIController.ShowPage<HelperActivateUI>();

    public void ShowActiveHelper(bool v)
    {
        Log.Info("展示活跃用户列表" + v);
        // Set before the page is shown, because its PlayShowAnimation loads the list by this
        // value.
        UIController.GetPage<HelperListUI>().isActivate = v;
        UIController.ShowPage<HelperListUI>();
    }

    public void ClosePanel() => UIController.HidePage<HelperUI>();

    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation()
    {
        UIController.HidePage<RoyalPassUI>();
        TopBars.Hide();
        if (IsNotAwakeComplete)
        {
            closeButton.OnPress(ClosePanel);
            copyInviteCodeBtn.OnPress(CopyInviteCode);
            copyInviteLinkBtn.OnPress(CopyInviteLink);
            shareToFBBtn.OnPress(ShareToFBBtn);
            inventerActivateBtn.OnPress(InventerActivate);
            getRewardBtn.OnPress(GetMoneyBtn);
            moreRuleBtn.OnPress(() => moreRulePanel.SetActive(true));
            moreRuleCloseBtn.OnPress(() => moreRulePanel.SetActive(false));
            activeHelperBtn.OnPress(() => ShowActiveHelper(true));
        }

        UpdatePanelData();
    }

    /// <summary>
    /// Undoes the TopBars.Hide of PlayShowAnimation, which would otherwise outlast the page.
    /// </summary>
    public override void PlayHideAnimation() => TopBars.Show();

    private static void Copy(string? text, string errorWhenEmpty)
    {
        if (string.IsNullOrEmpty(text))
            LogTool.Log(errorWhenEmpty, LogTool.LogLevel.Error);
        else
            Utils.Instance.CopyToClipBoard(text);
    }
}
