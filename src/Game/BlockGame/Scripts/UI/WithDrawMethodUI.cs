/*
 * Lets the player pick a payout target, fill in the details it needs and save them as the bound
 * method. Opening the page empties the inputs and loads the catalogue; OnSelectMethod then
 * rebuilds the inputs, fee and minimum for the chosen target, at first the top one. Confirming
 * checks the inputs and sends them, and a saved record goes into curEquipedMethod, from which
 * GetEquipedMethod answers its callers.
 */
namespace Brimvale.UI;

/// <summary>The form that binds the wallet or bank account which cash-outs are paid to. It also keeps the bound method.</summary>
public sealed class WithDrawMethodUI : UIPage
{
    private const string AccountKind = "account";

    public Button closeButton = null!;
    public Button confirmButton = null!;
    public Template<WithDrawMethodItem> drawMethodItem = null!;
    public Node drawMethodContent = null!;
    public Template<WithDrawMethodInfoItem> drawMethodInfoItem = null!;
    public Node drawMethodInfoContent = null!;
    public LocalizedText minNumText = null!;
    public LocalizedText feeText = null!;

    /// <summary>The selected target's inputs, minimum and fee.</summary>
    public Node form = null!;

    private WithDrawMethodItem? curSelectedMethod;
    private TavikUserTxConfigDto? curEquipedMethod;

    /// <summary>Raised with the record that the server returned.</summary>
    public event Action<TavikUserTxConfigDto>? OnSaveMethodComplete;

    public RowPool<WithDrawMethodItem> drawMethodItems => field ??= new(drawMethodItem, drawMethodContent);

    public RowPool<WithDrawMethodInfoItem> drawMethodInfoItems => field ??= new(drawMethodInfoItem, drawMethodInfoContent);

    /// <summary>The bound method, or none. The server is asked until it has named one.</summary>
    public async Task<TavikUserTxConfigDto?> GetEquipedMethod()
    {
        if (curEquipedMethod is null)
            await GetEquipedWithDrawMethodInfo();
        return curEquipedMethod;
    }

    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation()
    {
        if (IsNotAwakeComplete)
        {
            closeButton.OnPress(ClosePanel);
            confirmButton.OnPress(OnConfirmButtonClick);
        }

        // Init of an input row keeps its text, so without this the entries of the last visit would
        // come back.
        foreach (var row in drawMethodInfoContent.GetAll<WithDrawMethodInfoItem>())
            row.input.Text = "";
        UpdateMethodData();
    }

    public override void PlayHideAnimation() { }

    private static void ClosePanel() => UIController.HidePage<WithDrawMethodUI>();

    /// <summary>
    /// Blank text fails for any kind, but whitespace inside the text fails only for the account:
    /// "12 34" is refused there, while "First Last" passes as a name.
    /// </summary>
    private static bool IsFilledIn(WithDrawMethodInfoItem row) =>
        !string.IsNullOrWhiteSpace(row.input.Text) && !(row.data.Type == AccountKind && row.input.Text.Any(char.IsWhiteSpace));

    private static Task<TavikUserTxConfigDto?> AddWithDrawMethod(TavikUserTxConfigDto targetDto) =>
        ApiController.Instance.AddUserWithDrawMethodConfig(targetDto);

    private void UpdateMethodData() => LoadingUI.While(UpdateAllWithDrawInfo).Forget();

    private async Task UpdateAllWithDrawInfo()
    {
        // Deselecting first hides the form and disables the confirm button while the catalogue
        // loads, and leaves no reference to a row that is about to be cleared.
        SetSelected(null);
        drawMethodItems.Clear();

        var catalogue = await ApiController.Instance.GetAllWithDrawMethodConfig();
        drawMethodItems.Show(catalogue?.Items, (row, target) => row.Init(target, OnSelectMethod));
        // With an empty or missing catalogue nothing is selected, so the form stays hidden and
        // confirming stays disabled.
        if (drawMethodItems.Shown is [var first, ..])
            OnSelectMethod(first);
    }

    private void OnSelectMethod(WithDrawMethodItem target)
    {
        SetSelected(target);
        drawMethodInfoItems.Show(target.data.Needed, (row, param) => row.Init(param));
        feeText.SetParameter("NUM", Utils.Instance.Amount(target.data.Fee ?? ""));
        minNumText.SetParameter("NUM", PayoutDisplay.Minimum(target.data.MinLimit));
    }

    private void SetSelected(WithDrawMethodItem? target)
    {
        // The old mask goes before the new one comes, so choosing the same row twice leaves it
        // marked.
        curSelectedMethod?.UnSelectFunction();
        curSelectedMethod = target;
        target?.SelectFunction();
        form.SetActive(target is not null);
        confirmButton.Interactable = target is not null;
    }

    private async Task OnConfirmButtonClick()
    {
        // A target that needs no details has no rows shown and passes this check.
        if (!drawMethodInfoItems.Shown.All(IsFilledIn))
        {
            MessageUI.ShowTerm("Message_26");
            return;
        }

        if (curSelectedMethod?.data is not { MinLimit: { } minimum, TargetOrg: { } organisation })
            return;

        var method = new TavikUserTxConfigDto(
            id: "",
            targetOrg: organisation,
            minLimit: minimum,
            accountNo: Typed(AccountKind) ?? "",
            cnpj: Typed("CNPJ"),
            email: Typed("email"),
            fullName: Typed("name"),
            bankBranchCode: Typed("branch"));

        // Cash-outs name the method by its id, so a method without one was not saved.
        if (await LoadingUI.While(() => AddWithDrawMethod(method)) is { Id: { Length: > 0 } } saved)
        {
            // Stored before the event, so a subscriber that calls GetEquipedMethod gets the new
            // record.
            curEquipedMethod = saved;
            OnSaveMethodComplete?.Invoke(saved);
        }
        else
        {
            MessageUI.ShowTerm("Message_5");
        }

        // Closes after a failed save too; only the early returns above keep the page open.
        ClosePanel();
    }

    /// <summary>
    /// Null means that the target does not ask for this detail. The kind must match in case as
    /// well.
    /// </summary>
    private string? Typed(string kind) => drawMethodInfoItems.Shown.FirstOrDefault(row => row.data.Type == kind)?.input.Text;

    private async Task GetEquipedWithDrawMethodInfo()
    {
        // A missing answer or an empty list leaves the field null, so the next GetEquipedMethod
        // asks again.
        var saved = await ApiController.Instance.GetUserWithDrawMethodConfig();

        // A method that was saved while this answer was on its way is the newer one.
        curEquipedMethod ??= saved?.Items?.FirstOrDefault();
    }
}
