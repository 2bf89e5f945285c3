namespace Brimvale.UI;

/// <summary>The player's helpers, a page at a time. It opens on the page that was last viewed.</summary>
public sealed class HelperListUI : UIPage
{
    public Button closeButton = null!;
    public Button preBtn = null!;
    public Button nextBtn = null!;
    public List<HelperUIUserPlayerItem> helperList = [];

    /// <summary>Whether only active helpers are listed.</summary>
    public bool isActivate;

    public int pageIndex = 1;
    public int pageSize = 10;

    // The colours of the odd and the even rows, and of the text on them.
    public SKColor bgColor1;
    public SKColor bgColor2;
    public SKColor teColor1;
    public SKColor teColor2;

    /// <summary>The page that the paging buttons were last set for.</summary>
    private int loadedPageIndex = 1;

    public void UpdatePanelData(bool isActivate)
    {
        Log.Info("刷新邀请列表" + isActivate);
        if (isActivate != this.isActivate)
            pageIndex = loadedPageIndex = 1;
        this.isActivate = isActivate;

        helperList.ForEach(row => row.ResetItem());
        LoadingUI.While(LoadPage).Forget();
    }

    public void PageControl(int pageAdd)
    {
        pageIndex = Math.Max(1, pageIndex + pageAdd);
        UpdatePanelData(isActivate);
    }

    public void ClosePanel() => UIController.HidePage<HelperListUI>();

    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation()
    {
        if (IsNotAwakeComplete)
        {
            closeButton.OnPress(ClosePanel);
            preBtn.OnPress(() => PageControl(-1));
            nextBtn.OnPress(() => PageControl(1));
        }

        UpdatePanelData(isActivate);
    }

    public override void PlayHideAnimation() { }

    private async Task LoadPage()
    {
        if (await ApiController.Instance.GetInvitedPlayerList(isActivate ? 1 : 0, pageIndex, pageSize) is not { } page)
        {
            // The next press then asks for the same page again instead of skipping it.
            pageIndex = loadedPageIndex;
            return;
        }

        loadedPageIndex = pageIndex;
        preBtn.Interactable = pageIndex > 1;
        nextBtn.Interactable = page.Helpers?.Count >= pageSize;
        helperList.Show(page.Helpers, (row, helper) => row.Init(helper));
    }
}
