namespace Brimvale.UI;

public static class PageButtons
{
    /// <summary>Connects a page's button: the button sound first, then the handler.</summary>
    public static void OnPress(this Button button, Action handler) => button.Clicked += () =>
    {
        AudioController.Play(sounds => sounds.buttonSound);
        handler();
    };

    /// <summary>The same for a handler that goes on by itself; its failure shows only in the log.</summary>
    public static void OnPress(this Button button, Func<Task> handler) => button.OnPress(() => handler().Forget());
}
