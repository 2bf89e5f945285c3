namespace Brimvale.UI;

public sealed class RoyalPassUI : UIPage
{
    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation() { }

    public override void PlayHideAnimation() { }
}
