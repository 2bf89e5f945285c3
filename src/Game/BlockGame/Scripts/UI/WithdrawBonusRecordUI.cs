namespace Brimvale.UI;

/// <summary>The history of the player's top-ups, in the server's order.</summary>
public sealed class WithdrawBonusRecordUI : UIPage
{
    public Button closeButton = null!;
    public Template<WithdrawBonusRecordItem> withDrawRecordItemPrefab = null!;
    public Node withDrawRecordContent = null!;

    public RowPool<WithdrawBonusRecordItem> withDrawBonusRecordList => field ??= new(withDrawRecordItemPrefab, withDrawRecordContent);

    public void UpdatePanelData() => LoadingUI.While(UpdateInvateInfo).Forget();

    public async Task UpdateInvateInfo()
    {
        if (await ApiController.Instance.GetUserTelecomRechargeHistory() is { } history)
            withDrawBonusRecordList.Show(history.Records, (row, record) => row.Init(record));
    }

    public void ClosePanel() => UIController.HidePage<WithdrawBonusRecordUI>();

    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation()
    {
        if (IsNotAwakeComplete)
            closeButton.OnPress(ClosePanel);

        UpdatePanelData();
    }

    public override void PlayHideAnimation() { }
}
