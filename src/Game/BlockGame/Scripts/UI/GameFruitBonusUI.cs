/*
 * Plays one timed sequence around the royal multiplier and hides its own page at the end, which
 * leads to PlayHideAnimation and from there to onAnimationComplete, so that callback must be set
 * before the page hides.
 */
namespace Brimvale.UI;

/// <summary>Announces the royal fruit multiplier as a level starts. It hides itself.</summary>
public sealed class GameFruitBonusUI : UIPage
{
    private const float SwollenScale = 1.2f;
    private const float SwellSeconds = 0.3f;
    private const float FruitSeconds = 0.5f;
    private const float HoldSeconds = 1.2f;
    private const float ShrinkSeconds = 0.3f;

    public Node panel = null!;
    public Node bg = null!;
    public Node fruitGropu = null!;
    public Label maganText = null!;

    /// <summary>Runs when the page hides.</summary>
    public Action? onAnimationComplete;

    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation()
    {
        AudioController.Play(sounds => sounds.gameStart);
        maganText.Text = Utils.Instance.Multiplier(TargetManager.Instance.royalMultiplier);
        // Swell, fruit, hold and shrink take 0.3 + 0.5 + 1.2 + 0.3 = 2.3 seconds. The panel needs
        // its start scale of 1 because the previous run left it at 0.
        new Sequence()
            .Then(bg.Scaled(1).ScaleTo(SwollenScale, SwellSeconds).Eased(Ease.OutBack))
            .Then(fruitGropu.Scaled(0).ScaleTo(1, FruitSeconds).Eased(Ease.OutBack))
            .Wait(HoldSeconds)
            .Then(panel.Scaled(1).ScaleTo(0, ShrinkSeconds))
            .OnComplete(() => UIController.HidePage<GameFruitBonusUI>())
            .For(this);
    }

    public override void PlayHideAnimation()
    {
        this.KillTweens();
        onAnimationComplete?.Invoke();
    }
}
