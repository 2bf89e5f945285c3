namespace Brimvale.UI;

/// <summary>The banner for a clear that follows a clear. It hides itself.</summary>
public sealed class ComboUI : UIPage
{
    private const float ShownSeconds = 1;

    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation()
    {
        AudioController.Play(sounds => sounds.comboBlock);
        Tween.After(ShownSeconds, () => UIController.HidePage<ComboUI>()).InRealTime().For(this);
    }

    public override void PlayHideAnimation() => this.KillTweens();
}
