namespace Brimvale.UI;

/// <summary>An empty page that nothing shows.</summary>
public sealed class DebugUI : UIPage
{
    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation() { }

    public override void PlayHideAnimation() { }
}
