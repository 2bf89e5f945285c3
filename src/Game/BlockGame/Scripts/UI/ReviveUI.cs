namespace Brimvale.UI;

public sealed class ReviveUI : UIPage
{
    public int leftReviveCount;

    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation() { }

    public override void PlayHideAnimation() { }
}
