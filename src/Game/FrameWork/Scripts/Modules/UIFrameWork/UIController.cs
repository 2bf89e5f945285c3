namespace Brimvale.UI;

public delegate void PageCallback(UIPage page, Type pageType);

/// <summary>
/// The page manager, on the UI root. There is no stack and no history: showing a page hides nothing, and the order of
/// the pages under the root decides which draws above which.
/// </summary>
public sealed class UIController : Component
{
    private static UIController? instance;
    private static List<UIPage> pages = [];
    private static Dictionary<Type, UIPage> pagesLink = [];
    private static Action? localPageClosedCallback;

    public static event PageCallback? OnPageOpenedEvent;

    public static event PageCallback? OnPageClosedEvent;

    public static CanvasScaler? CanvasScaler { get; private set; }

    private static Camera mainCamera => instance!.Scene.Camera;

    /// <summary>Registers the page on each direct child of the UI root.</summary>
    public void Initialise()
    {
        (instance, CanvasScaler) = (this, Node.Get<CanvasScaler>());
        (pages, pagesLink) = ([], []);
        foreach (var page in Node.Children.Select(child => child.Get<UIPage>()).OfType<UIPage>())
        {
            pagesLink.Add(page.GetType(), page);
            pages.Add(page);
        }
    }

    public static void InitialisePages()
    {
        foreach (var page in pages)
        {
            page.Initialise();
            page.DisableCanvas();
        }
    }

    public static T GetPage<T>()
        where T : UIPage => (T)pagesLink[typeof(T)];

    /// <summary>For a page that is already shown, nothing runs.</summary>
    public static T ShowPage<T>()
        where T : UIPage
    {
        var page = GetPage<T>();
        if (!page.IsPageDisplayed)
        {
            page.EnableCanvas();
            page.PlayShowAnimation();
        }

        return page;
    }

    /// <param name="onPageClosed">Runs at <see cref="OnPageClosed"/>, or at once when the page is not shown.</param>
    public static void HidePage<T>(Action? onPageClosed = null)
        where T : UIPage => HidePage(GetPage<T>(), onPageClosed);

    /// <inheritdoc cref="HidePage{T}"/>
    public static void HidePage(UIPage page, Action? onPageClosed = null)
    {
        if (!page.IsPageDisplayed)
        {
            onPageClosed?.Invoke();
            return;
        }

        localPageClosedCallback = onPageClosed;
        page.DisableCanvas();
        page.PlayHideAnimation();
    }

    public static void OnPageOpened(UIPage page) => OnPageOpenedEvent?.Invoke(page, page.GetType());

    public static void OnPageClosed(UIPage page)
    {
        page.DisableCanvas();
        OnPageClosedEvent?.Invoke(page, page.GetType());
        localPageClosedCallback?.Invoke();
        localPageClosedCallback = null;
    }

    public static void Clear() => pages.ForEach(page => page.Clear());

    /// <summary>The screen point over a world position. A point behind the camera, or nearly, counts as one unit before it.</summary>
    public static Vector3 FixUIElementToWorld(Node target, Vector3 offset)
    {
        var point = new Vector3(target.WorldPosition, 0) + offset;
        var depth = Vector3.Dot(mainCamera.Forward, point - (mainCamera.Position + mainCamera.Forward));
        if (depth < 0)
            point -= depth * mainCamera.Forward;
        return new Vector3(mainCamera.WorldToScreen(point), 0);
    }

    internal static void ResetClassWideState()
    {
        (instance, CanvasScaler, localPageClosedCallback) = (null, null, null);
        (pages, pagesLink) = ([], []);
        (OnPageOpenedEvent, OnPageClosedEvent) = (null, null);
    }
}
