/*
 * Draws one chest from the state that Init receives and reports a press to the callback given with
 * it. Init runs again for the same widget at each refresh, so it sets both the active and the
 * inactive nodes. The click handler reads the stored chest and callback when pressed, so a refresh
 * need not connect it again.
 */
namespace Brimvale.UI;

/// <summary>One chest on the activity bar: locked, ready to open, or opened with its reward.</summary>
public sealed class TaskUI_ChestItem : Component
{
    public Label requireAPText = null!;
    public Button btn = null!;
    public Node normalNode = null!;
    public Node canClaimNode = null!;
    public Node claimedNode = null!;

    /// <summary>The icon of a fruit reward.</summary>
    public Node claimedType1Node = null!;

    /// <summary>The icon of a diamond reward.</summary>
    public Node claimedType2Node = null!;

    public Label claimedValueText = null!;
    public Animator chestEffectAni = null!;

    /// <summary>The opened chest, then the closed one.</summary>
    public Node[] openStatus = null!;

    private TavikTaskChestDto config = null!;
    private Action<TavikTaskChestDto>? onClaimChest;

    public void Init(
        TavikTaskChestDto config, bool isClaimed, TavikTaskRewardDto? reward, bool isCanRewared, Action<TavikTaskChestDto>? onClaimChest)
    {
        (this.config, this.onClaimChest) = (config, onClaimChest);
        requireAPText.Text = $"{config.RquireAP}";
        openStatus[0].SetActive(isClaimed);
        openStatus[1].SetActive(!isClaimed);

        // Being claimed wins over being claimable, so exactly one of the three state nodes is
        // active.
        var isReady = isCanRewared && !isClaimed;
        btn.Interactable = chestEffectAni.Enabled = isReady;
        canClaimNode.SetActive(isReady);
        normalNode.SetActive(!isClaimed && !isReady);
        claimedNode.SetActive(isClaimed);

        // Without a reward the text is empty and both icons are hidden, because IsFruit and
        // IsDiamonds accept null.
        claimedValueText.Text = reward is null ? "" : Utils.Instance.Amount("+" + Utils.Instance.GetValueWithMark(reward.Amount));
        claimedType1Node.SetActive(reward.IsFruit);
        claimedType2Node.SetActive(reward.IsDiamonds);
        SetActive(true);
    }

    protected override void OnCreated() => btn.Clicked += () =>
    {
        // Stops a second press while the claim is under way.
        btn.Interactable = false;
        onClaimChest?.Invoke(config);
    };
}
