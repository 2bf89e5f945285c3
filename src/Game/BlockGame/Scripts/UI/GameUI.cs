/*
 * Shows the current level's number and leads the quit button through a confirmation, and then
 * through AfterInterstitial, to GameplayController.StopGame.
 */
namespace Brimvale.UI;

/// <summary>The page of an open level: its number, the quit button, and the board with its pieces.</summary>
public sealed class GameUI : UIPage
{
    public LocalizedText levelNumText = null!;
    public Button quitGameUIBtn = null!;

    /// <summary>
    /// The stored level counts from zero, so a value of 0 is shown as 1.
    /// </summary>
    public void UpdateLevelNum() => levelNumText.SetParameter("Num", (GameData.Instance.UserLevel.Value + 1).ToString());

    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation()
    {
        if (IsNotAwakeComplete)
            quitGameUIBtn.OnPress(() => UIController.ShowPage<MessageUI>().SetMessageInfo("QuitTip", directShow: false, sure: Quit));
        UpdateLevelNum();
    }

    public override void PlayHideAnimation() { }

    private static void Quit()
    {
        // The dialog goes first; the game stops in the callback given to AfterInterstitial.
        UIController.HidePage<MessageUI>();
        ADSManager.Instance.AfterInterstitial(() => GameplayController.Instance.StopGame().Forget());
    }
}
