namespace Brimvale.UI;

/// <summary>An invisible page that takes all input while a level is starting.</summary>
public sealed class UserMaskUI : UIPage
{
    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation() { }

    public override void PlayHideAnimation() { }
}
