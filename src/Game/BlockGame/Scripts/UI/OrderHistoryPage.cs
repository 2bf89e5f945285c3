namespace Brimvale.UI;

/// <summary>A list of the player's orders, in the server's order. It is read again at every show.</summary>
public abstract class OrderHistoryPage<TRow> : UIPage
    where TRow : Component, new()
{
    public Button closeButton = null!;
    public Template<TRow> withDrawRecordItemPrefab = null!;
    public Node withDrawRecordContent = null!;

    protected RowPool<TRow> Rows => field ??= new(withDrawRecordItemPrefab, withDrawRecordContent);

    public void UpdatePanelData() => LoadingUI.While(UpdateInvateInfo).Forget();

    /// <summary>Fetches the orders and fills the rows. After a failed fetch the rows stay as they were.</summary>
    public abstract Task UpdateInvateInfo();

    public void ClosePanel() => UIController.HidePage(this);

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
