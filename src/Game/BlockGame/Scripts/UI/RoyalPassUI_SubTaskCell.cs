/*
 * Shows one sub-task and turns a press on its button into a claim. Init stores the task and the
 * callback, paints bonus, price and cover, and compares the new status with the last one to decide
 * whether the unlocking is animated. The button handlers are connected in OnCreated and read the
 * fields that Init last stored, so a cell can be given another task without connecting again. Both
 * ways of paying end in OnClaimAction, which hands the task to the callback.
 */
using static Brimvale.UI.RoyalRecords;

namespace Brimvale.UI;

/// <summary>One sub-task of a pass level: its bonus, and the advert or the fruit that unlocks it.</summary>
public sealed class RoyalPassUI_SubTaskCell : Component
{
    /// <summary>The bonus effects and the scroll to the new row play first.</summary>
    private const float UnlockDelaySeconds = 1.7f;

    private const float UnlockSeconds = 0.5f;

    /// <summary>
    /// Paired by position with rewardType, so both must keep the same order.
    /// </summary>
    private static readonly EffectType[] IconKinds = [EffectType.Diamond, EffectType.Money, EffectType.Energy];

    /// <summary>The diamond, money and energy icons.</summary>
    public Node[] rewardType = null!;

    public Label rewardText = null!;
    public Node lockedNode = null!;
    public Node unLockedNode = null!;
    public Animator unLockedAnimator = null!;
    public Button adNode = null!;
    public Button fruitNode = null!;
    public Picture fruitIcon = null!;
    public Label fruitCountText = null!;
    public Node completeNode = null!;

    /// <summary>The status with which the cell was last shown.</summary>
    private RoyalStatus rewardedStatus = RoyalStatus.NotShown;

    /// <summary>
    /// Set by ShowPrice for a fruit task only, and read when the fruit button is pressed.
    /// </summary>
    private int fruitType;
    private TavikGameSubTaskDto taskConfig = null!;
    private Action<TavikGameSubTaskDto>? onClaimRewardAction;
    private Tween? unlocking;

    public void Init(
        TavikGameSubTaskDto subTaskConfig, bool isComplete, RoyalStatus rewardedStatus, Action<TavikGameSubTaskDto>? onClaimRewardAction)
    {
        (taskConfig, this.onClaimRewardAction) = (subTaskConfig, onClaimRewardAction);
        ShowBonus(subTaskConfig.Bonus);
        // A locked cell leaves the price nodes as they were; they are painted by the Init that
        // makes it current or done.
        if (rewardedStatus != RoyalStatus.Locked)
            ShowPrice(isPaid: isComplete || rewardedStatus == RoyalStatus.Done);

        // An unlock that is still waiting would put the cover back over what is shown now.
        unlocking?.Kill();
        // Only a cell already shown as locked or done plays the unlocking. One first shown as
        // current, coming from NotShown, gets its open look at once, as does one that was current
        // before.
        if (rewardedStatus == RoyalStatus.Current && this.rewardedStatus is RoyalStatus.Locked or RoyalStatus.Done)
            unlocking = Unlock();
        else
            ShowCover(rewardedStatus == RoyalStatus.Locked);

        // Stored last, because the test above needs the previous status.
        this.rewardedStatus = rewardedStatus;
        SetActive(true);
    }

    /// <summary>Claims the sub-task without any check.</summary>
    public void OnClaimAction() => onClaimRewardAction?.Invoke(taskConfig);

    /// <summary>
    /// An advert in any letter case or a known fruit number passes; "AD" does, while "0" and a
    /// missing sub-task don't.
    /// </summary>
    internal static bool CanShow(TavikGameSubTaskDto? subTask) => IsAdvert(subTask) || FruitKind(subTask?.Type) is not null;

    protected override void OnCreated()
    {
        adNode.Clicked += UnlockByAdvert;
        fruitNode.Clicked += UnlockByFruit;
    }

    private void ShowBonus(TavikGameRoyalBonusDto? bonus)
    {
        var kind = KindOf(bonus);
        if (kind == EffectType.None)
            return;

        foreach (var (icon, iconKind) in rewardType.Zip(IconKinds))
            icon.SetActive(iconKind == kind);
        var figure = bonus?.Value?.ToString();
        // The plus sign is handed to WithSymbol for money, and simply put in front for the others,
        // so 50 diamonds go to Amount as "+50". A bonus without a value shows no text.
        rewardText.Text = figure is null ? ""
            : kind == EffectType.Money ? Utils.Instance.WithSymbol(figure, sign: "+") : Utils.Instance.Amount("+" + figure);
    }

    /// <summary>
    /// Once paid, the complete mark replaces both buttons. An advert has no fruit kind, so it stops
    /// before the icon and the count.
    /// </summary>
    private void ShowPrice(bool isPaid)
    {
        var kind = FruitKind(taskConfig.Type);
        completeNode.SetActive(isPaid);
        adNode.SetActive(!isPaid && IsAdvert(taskConfig));
        fruitNode.SetActive(!isPaid && kind is not null);
        if (kind is null)
            return;

        fruitType = kind.Value;
        fruitIcon.Sprite = GameplayController.Instance.GetFruitSprite(fruitType);
        fruitCountText.Text = $"{taskConfig.Count}";
    }

    private void ShowCover(bool isLocked)
    {
        unLockedAnimator.Enabled = false;
        lockedNode.SetActive(isLocked);
        unLockedNode.SetActive(!isLocked);
    }

    /// <summary>
    /// Leaves the old cover in place for 1.7 seconds, then starts the sound and the animator, and
    /// turns on the open node 0.5 seconds later, at 2.2.
    /// </summary>
    private Tween Unlock() => new Sequence()
        .Wait(UnlockDelaySeconds)
        .Call(() =>
        {
            AudioController.Play(sounds => sounds.royalLevelUnlock);
            lockedNode.SetActive(true);
            unLockedAnimator.Enabled = true;
        })
        .Wait(UnlockSeconds)
        .Call(() => unLockedNode.SetActive(true))
        .InRealTime().For(this);

    private void UnlockByAdvert()
    {
        LogTool.Log("广告解锁");
        ADSManager.Instance.ShowADS(ADSType.Reward, watched =>
        {
            if (watched)
                OnClaimAction();
        });
    }

    private void UnlockByFruit()
    {
        LogTool.Log("水果解锁");
        // Owning exactly the price is enough: 3 fruits pay for 3, while 2 bring the tip and the
        // shaking counter. No fruit is taken away here.
        if (GameData.Instance.GetGameFruit(fruitType) < taskConfig.Count)
        {
            LogTool.Log("水果数量不足");
            MessageTipUI.ShowTerm("FruitNotEnough");
            UIController.GetPage<RoyalPassUI>().OnFruitNotEnoughAction(fruitType);
            return;
        }

        OnClaimAction();
    }
}
