using Brimvale.UI;

namespace Brimvale.Desktop.Hosting;

/// <summary>
/// Writes <see cref="Line"/> in the log once, after the first frame shown with the home page up, the loading page down
/// (so its figures are filled in) and its play button taking a tap: where a launch ends for the player. The line that
/// the login writes comes before the home page is drawn.
/// </summary>
internal sealed class UsableHome
{
    public const string Line = "The home page is shown and takes taps.";

    private bool told;

    public void AfterFrameShown(Scene scene)
    {
        if (told || !IsUsable(scene))
            return;
        told = true;
        Log.Info(Line);
    }

    private static bool IsUsable(Scene scene)
    {
        if (!UIController.GetPage<MainUI>().IsPageDisplayed || UIController.GetPage<LoadingUI>().IsPageDisplayed)
            return false;
        var play = UIController.GetPage<MainUI>().playButton;
        return play.IsRunning && scene.Input.NodeAt(play.Node.ScreenCentre) == play.Node;
    }
}
