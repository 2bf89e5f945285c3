using Brimvale.UI;

namespace Brimvale.Desktop.Hosting;

/// <summary>
/// Writes <see cref="Line"/> in the log once, after the first frame shown with the home page up and the loading page
/// down: its figures are then filled in, and taps reach the home page or the notice over it. That is where a launch ends
/// for the player; the line that the login writes comes before the home page is drawn.
/// </summary>
internal sealed class UsableHome
{
    public const string Line = "The home page is shown and takes taps.";

    private bool told;

    public void AfterFrameShown()
    {
        if (told || !UIController.GetPage<MainUI>().IsPageDisplayed || UIController.GetPage<LoadingUI>().IsPageDisplayed)
            return;
        told = true;
        Log.Info(Line);
    }
}
