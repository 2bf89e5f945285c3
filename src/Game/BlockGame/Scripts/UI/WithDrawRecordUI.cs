namespace Brimvale.UI;

/// <summary>The player's cash-out orders, in the server's order.</summary>
public sealed class WithDrawRecordUI : UIPage
{
    public Button closeButton = null!;
    public Template<WithDrawRecordItem> withDrawRecordItemPrefab = null!;
    public Node withDrawRecordContent = null!;
    public RowPool<WithDrawRecordItem> withDrawRecordList = null!;

    public override void Initialise() => withDrawRecordList = new(withDrawRecordItemPrefab, withDrawRecordContent);

    public override void Clear() { }

    public override void PlayShowAnimation()
    {
        if (IsNotAwakeComplete)
            closeButton.OnPress(ClosePanel);

        UpdatePanelData();
    }

    public override void PlayHideAnimation() { }

    private static void ClosePanel() => UIController.HidePage<WithDrawRecordUI>();

    private void UpdatePanelData() => LoadingUI.While(UpdateInvateInfo).Forget();

    private async Task UpdateInvateInfo()
    {
        if (await ApiController.Instance.GetWithDrawHistory() is { } history)
            withDrawRecordList.Show(history.Items, (row, order) => row.Init(order));
    }
}
