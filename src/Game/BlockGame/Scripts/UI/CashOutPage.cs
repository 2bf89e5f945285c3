namespace Brimvale.UI;

/// <summary>What the money and the diamond cash-out share: the frame, the bound payout method and the road of an order.</summary>
public abstract class CashOutPage : UIPage
{
    public Button closeButton = null!;
    public Button withDrawRecordButton = null!;
    public Button addWithDrawInfoButton = null!;
    public Button currectWithDrawInfoButton = null!;
    public Picture methodIcon = null!;
    public Label methodAccount = null!;
    public LocalizedText minCountText = null!;

    protected TavikUserTxConfigDto? equipedWithdrawalConfig;

    private WithDrawMethodUI withDrawMethodUI = null!;

    /// <summary>From sending an order until the balance that it leaves is known. No second order starts meanwhile.</summary>
    protected virtual bool IsOrdering { get; set; }

    public override void Initialise()
    {
        withDrawMethodUI = UIController.GetPage<WithDrawMethodUI>();
        withDrawMethodUI.OnSaveMethodComplete += OnAddMethodComplete;
    }

    public override void Clear() { }

    public override void PlayShowAnimation()
    {
        TopBars.Hide();
        if (IsNotAwakeComplete)
            ConnectButtons();

        UpdatePanelData();
    }

    public override void PlayHideAnimation() => TopBars.Show();

    protected void ClosePanel() => UIController.HidePage(this);

    /// <summary>Fetches and shows everything on the page.</summary>
    protected abstract Task Refresh();

    protected virtual void ConnectButtons()
    {
        closeButton.OnPress(ClosePanel);
        withDrawRecordButton.OnPress(() => UIController.ShowPage<WithDrawRecordUI>());
        addWithDrawInfoButton.OnPress(ShowWithDrawMethodPanel);
        currectWithDrawInfoButton.OnPress(ShowWithDrawMethodPanel);
    }

    protected async Task GetWithDrawMethodInfo()
    {
        equipedWithdrawalConfig = await withDrawMethodUI.GetEquipedMethod();
        if (equipedWithdrawalConfig is { } method)
        {
            methodIcon.Sprite = PayoutDisplay.Icon(method.TargetOrg) ?? methodIcon.Sprite;
            methodAccount.Text = method.AccountNo ?? "";
            minCountText.SetParameter("NUM", PayoutDisplay.Minimum(method.MinLimit));
        }

        addWithDrawInfoButton.SetActive(equipedWithdrawalConfig is null);
        currectWithDrawInfoButton.SetActive(equipedWithdrawalConfig is not null);
    }

    /// <summary>The id of the bound method. Without one, it tells the player to bind a method.</summary>
    protected string? RequireMethodId()
    {
        if (equipedWithdrawalConfig?.Id is { Length: > 0 } id)
            return id;

        MessageUI.ShowTerm("Message_11");
        return null;
    }

    /// <summary>
    /// Whether an answer to an order proves that the server took it. An answer without its proof is no success, and the
    /// gateway has said nothing about it, so the player is told here. The server may have taken the order all the same,
    /// so the page first shows what the server holds, and a retry starts from there.
    /// </summary>
    protected async Task<bool> IsAccepted<T>(T? answer, Predicate<T> hasProof)
        where T : class
    {
        if (answer is null)
            return false;
        if (hasProof(answer))
            return true;

        await ApiController.Instance.GetUserConfig();
        await Refresh();
        MessageUI.ShowTerm("Message_5");
        return false;
    }

    /// <param name="send">Sends the order and yields whether the server accepted it.</param>
    protected async Task PlaceOrder(Func<Task<bool>> send)
    {
        if (IsOrdering)
            return;

        IsOrdering = true;
        try
        {
            if (!await send())
                return;

            UIController.ShowPage<WithDrawSuccessUI>();
            await ApiController.Instance.GetUserConfig();
            UpdatePanelData();
        }
        finally
        {
            IsOrdering = false;
        }
    }

    private static void ShowWithDrawMethodPanel() => UIController.ShowPage<WithDrawMethodUI>();

    private void UpdatePanelData() => LoadingUI.While(Refresh).Forget();

    private void OnAddMethodComplete(TavikUserTxConfigDto dto) => GetWithDrawMethodInfo().Forget();
}
