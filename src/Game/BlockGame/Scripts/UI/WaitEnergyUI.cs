using System.Collections;

namespace Brimvale.UI;

/// <summary>Counts down to the next unit of energy, for a player who has used up today's purchases.</summary>
public sealed class WaitEnergyUI : UIPage
{
    public Label countDownText = null!;
    public Button closeBtn = null!;
    public Button confirmBtn = null!;
    public EnergyCountDownHelper energyTool = null!;

    private int nextRecoveryTime;
    private Routine? countDownCoroutine;

    /// <summary>At 0 the text stays; the dialog neither refreshes nor closes by itself.</summary>
    public IEnumerator CountDown()
    {
        do
        {
            nextRecoveryTime = Math.Max(1, nextRecoveryTime) - 1;
            countDownText.Text = EnergyCountDownHelper.AsClock(nextRecoveryTime);
            yield return Wait.Seconds(1);
        }
        while (nextRecoveryTime > 0);
    }

    public void StopCountdown() => countDownCoroutine?.Stop();

    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation()
    {
        if (IsNotAwakeComplete)
        {
            closeBtn.OnPress(() => UIController.HidePage<WaitEnergyUI>());
            confirmBtn.OnPress(() => UIController.HidePage<WaitEnergyUI>());
        }

        nextRecoveryTime = energyTool.nextRecoveryTime;
        StopCountdown();
        countDownCoroutine = StartRoutine(CountDown());
    }

    public override void PlayHideAnimation() => StopCountdown();
}
