namespace Brimvale.UI;

/// <summary>A screen, overlay or effect layer. It lives directly under the UI root, and is shown and hidden by its class.</summary>
public abstract class UIPage : Component
{
    private bool isAwakeComplete;
    private bool isPageDisplayed;

    public bool IsPageDisplayed
    {
        get => isPageDisplayed;
        set => isPageDisplayed = value;
    }

    /// <summary>True on the first read only: a page connects its buttons under it, on its first show.</summary>
    protected bool IsNotAwakeComplete
    {
        get
        {
            var isFirst = !isAwakeComplete;
            isAwakeComplete = true;
            return isFirst;
        }
    }

    /// <summary>One-time set-up, while the page is still active at start-up.</summary>
    public abstract void Initialise();

    public abstract void Clear();

    public abstract void PlayShowAnimation();

    /// <summary>Runs on a page that is already inactive.</summary>
    public abstract void PlayHideAnimation();

    public void EnableCanvas()
    {
        isPageDisplayed = true;
        OpenPageFunction();
    }

    public void DisableCanvas()
    {
        isPageDisplayed = false;
        ClosePageFunction();
    }

    protected virtual void OpenPageFunction() => Node.SetActive(true);

    protected virtual void ClosePageFunction() => Node.SetActive(false);
}
