namespace Brimvale.UI;

public sealed class ComboUI : UIPage
{
    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation() { }

    public override void PlayHideAnimation() { }
}
