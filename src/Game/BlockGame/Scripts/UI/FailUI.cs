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

    private static Task LeaveLevel(Action? onHomeShown = null)
    {
        UIController.HidePage<FailUI>();
        return GameplayController.Instance.StopGame(onHomeShown);
    }

    private static async Task PlayAgain()
    {
        LogTool.Log("再次挑战");

        // A slow line credit lets the home page appear. It is masked until the next transition, or a press could pay again.
        await LeaveLevel(onHomeShown: () => UIController.ShowPage<UserMaskUI>());
        await GameplayController.Instance.StartGame();
    }
}
