using System.Reflection;

namespace Brimvale.Driver;

// The steps that every page takes.
public sealed partial class TestGame
{
    /// <summary>More pages than any way back has to close, or waits that it has to make.</summary>
    private const int MostPagesToClose = 12;

    /// <summary>Long enough for a page to slide away, or for the level transition to come and go.</summary>
    private const double PageChangeSeconds = 2;

    /// <summary>The home page is up, nothing is loading, and the play button takes a tap.</summary>
    public bool IsHomeReady => Shows<MainUI>() && !Shows<LoadingUI>() && CanTap(Page<MainUI>().playButton);

    public void TapAndSettle(Component widget)
    {
        Tap(widget);
        Settle();
    }

    public void DismissMessage() => Tap(Page<MessageUI>().comfirmBtn);

    /// <summary>
    /// Goes back to the home page as a player would, by the buttons that close whatever covers it, waiting out what
    /// covers it without one, such as the level transition. Fails when that leads nowhere: a dead end.
    /// </summary>
    public void GoHome()
    {
        for (var tries = 0; !IsHomeReady; tries++)
        {
            if (tries == MostPagesToClose)
                throw new InvalidOperationException($"There is no way back to the home page. On screen: {string.Join(" | ", Texts())}");

            if (WayBack() is { } button)
                TapAndSettle(button);
            Wait(PageChangeSeconds);
            Settle();
        }
    }

    private T Open<T>(Button button)
        where T : UIPage
    {
        TapAndSettle(button);
        return Shows<T>() ? Page<T>() : throw new InvalidOperationException($"{typeof(T).Name} did not open. {Message}");
    }

    /// <summary>The button that leads away from the page in front, or none when nothing can be tapped.</summary>
    private Button? WayBack()
    {
        if (Shows<MessageUI>())
            return Tappable(Page<MessageUI>().comfirmBtn, Page<MessageUI>().closeBtn);
        if (Shows<LoginUI>())
            return Tappable(Page<LoginUI>().GGLoginBtn);
        if (Shows<PassLevelUI>())
            return Tappable(Page<PassLevelUI>().normalGetBtn, Page<PassLevelUI>().mulGetBtn);

        var front = Scene.Input.NodeAt(Page<MainUI>().playButton.Node.ScreenCentre)?.GetInParents<UIPage>();
        if (front is null or MainUI or GameUI or TargetUI)
            return Shows<GameUI>() ? Tappable(Page<GameUI>().quitGameUIBtn) : null;

        var buttons = front.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => field.FieldType == typeof(Button) && field.Name.Contains("close", StringComparison.OrdinalIgnoreCase))
            .Select(field => (Button)field.GetValue(front)!);
        return Tappable([.. buttons]);
    }

    private Button? Tappable(params Button[] buttons) => buttons.FirstOrDefault(CanTap);
}
