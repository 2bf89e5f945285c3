namespace Brimvale.UI;

/// <summary>The end of a lost level: try it again, for energy, or go home.</summary>
public sealed class FailUI : UIPage
{
    public Button closeBtn = null!;
    public Button reTryBtn = null!;

    /// <summary>Without energy the page stays.</summary>
    public void ReStartFunction()
    {
        AudioController.Play(sounds => sounds.buttonSound);
        UIController.GetPage<EnergyUI>().ReduceEnergy(reTryBtn.Node.WorldPosition, isSpent =>
        {
            if (isSpent)
                PlayAgain().Forget();
        });
    }

    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation()
    {
        if (IsNotAwakeComplete)
        {
            closeBtn.OnPress(() => ADSManager.Instance.AfterInterstitial(() => LeaveLevel().Forget()));
            reTryBtn.OnPress(() => ADSManager.Instance.AfterInterstitial(ReStartFunction));
        }

        AudioController.Play(sounds => sounds.fail);
    }

    public override void PlayHideAnimation() { }

    private static Task LeaveLevel()
    {
        UIController.HidePage<FailUI>();
        return GameplayController.Instance.StopGame(null);
    }

    private static async Task PlayAgain()
    {
        LogTool.Log("再次挑战");
        await LeaveLevel();
        await GameplayController.Instance.StartGame();
    }
}
