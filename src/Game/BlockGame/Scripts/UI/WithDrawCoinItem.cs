namespace Brimvale.UI;

/// <summary>One amount of money that can be cashed out, or the way to unlock it.</summary>
public sealed class WithDrawCoinItem : Component
{
    public float withdrawCount;
    public Label withdrawCountText = null!;
    public Label royalCountText = null!;

    /// <summary>Marks an option that may be taken only once.</summary>
    public Node limitRoot1 = null!;

    /// <summary>Marks an option that may be taken more than once.</summary>
    public Node limitRoot2 = null!;

    public Button toFinishBtn = null!;
    public Button withdrawBtn = null!;
    public Node rewardedRoot = null!;
    public TavikMoneyTxMoneyOptionDto optionInfo = null!;

    private Action<WithDrawCoinItem>? OnWithdrawAction;

    /// <summary>Shows the option, or hides the row when the option is used up.</summary>
    /// <param name="curUserMoneyCount">Not used: the page checks the balance when a cash-out starts.</param>
    /// <param name="medallimitCount">The medals that unlock every option.</param>
    public void Init(
        TavikMoneyTxMoneyOptionDto item,
        float curUserMoneyCount,
        int curUserRoyalCount,
        int curUserMedalCount,
        int medallimitCount,
        int withdrawedCount,
        bool isKOL,
        Action<WithDrawCoinItem> onWithdrawAction)
    {
        (optionInfo, OnWithdrawAction) = (item, onWithdrawAction);
        var limit = item.LimitNum < 0 ? int.MaxValue : item.LimitNum ?? 0;
        SetActive(withdrawedCount < limit);
        if (!Node.IsActive)
            return;

        withdrawCount = (float)(item.Amount ?? 0);
        withdrawCountText.Text = Utils.Instance.MoneyText(withdrawCount);

        var requiredLevel = item.RequireLevel ?? 0;
        var isUnlocked = curUserRoyalCount >= requiredLevel || isKOL || curUserMedalCount >= medallimitCount;
        rewardedRoot.SetActive(isUnlocked);
        withdrawBtn.SetActive(isUnlocked);
        toFinishBtn.SetActive(!isUnlocked);
        if (!isUnlocked)
            royalCountText.Text = $"{requiredLevel}";

        limitRoot1.SetActive(limit <= 1);
        limitRoot2.SetActive(limit > 1);
    }

    protected override void OnCreated()
    {
        withdrawBtn.Clicked += () => OnWithdrawAction?.Invoke(this);
        toFinishBtn.Clicked += () =>
        {
            UIController.HidePage<WithDrawCoinUI>();
            UIController.ShowPage<RoyalPassUI>();
        };
    }
}
