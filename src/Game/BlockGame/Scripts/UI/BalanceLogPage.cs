namespace Brimvale.UI;

/// <summary>The server's log of the changes to one balance, a page at a time, under the total ever earned.</summary>
public abstract class BalanceLogPage(bool isDiamond) : UIPage
{
    public readonly int pageSize = 20;

    public Button closeBtn = null!;
    public int pageIndex;
    public bool isFirst;
    public bool isLast;
    public Label totalIncomeText = null!;
    public Template<UserRecordItem> itemPrefab = null!;
    public Node itemContent = null!;
    public Button preBtn = null!;
    public Button nextBtn = null!;

    /// <summary>The page that the rows and the paging buttons belong to.</summary>
    private int loadedPageIndex = 1;

    public RowPool<UserRecordItem> itemList => field ??= new(itemPrefab, itemContent);

    public void UpdatePanel() => LoadingUI.While(LoadPage).Forget();

    public void InitItems(List<TavikUserLogsDto>? logs)
    {
        itemList.Show(logs, (row, log) => row.Init(log, isDiamond));
        itemContent.GetInParents<ScrollView>()?.VerticalPosition = 1;
    }

    public void LoadMore(bool isAdd)
    {
        if (isAdd ? isLast : isFirst)
            return;

        pageIndex = Math.Max(1, pageIndex + (isAdd ? 1 : -1));
        UpdatePanel();
    }

    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation()
    {
        pageIndex = 1;
        if (IsNotAwakeComplete)
        {
            closeBtn.OnPress(() => UIController.HidePage(this));
            preBtn.OnPress(() => LoadMore(isAdd: false));
            nextBtn.OnPress(() => LoadMore(isAdd: true));
        }

        UpdatePanel();
    }

    public override void PlayHideAnimation() { }

    protected abstract string TotalText(TavikUserDto? user);

    /// <summary>The entries of the page asked for; none when the call failed.</summary>
    protected abstract Task<List<TavikUserLogsDto>?> FetchLogs();

    private async Task LoadPage()
    {
        totalIncomeText.Text = TotalText(await ApiController.Instance.GetUserConfig());
        if (await FetchLogs() is not { } logs)
        {
            // The earlier rows stay, so the next press must count from their page.
            pageIndex = loadedPageIndex;
            return;
        }

        loadedPageIndex = pageIndex;
        (isFirst, isLast) = (pageIndex == 1, logs.Count < pageSize);
        (preBtn.Interactable, nextBtn.Interactable) = (!isFirst, !isLast);
        InitItems(logs);
    }
}
