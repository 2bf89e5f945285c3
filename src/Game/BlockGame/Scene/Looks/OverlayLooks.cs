/*
 * Builds the layers that lie over the pages: a message dialog, a stack of tips, a loading
 * indicator and an input mask. Each method takes its page object, fills the fields that the page
 * drives, and returns the node to show. Only Tips works with a template, since its entries are
 * made later, by Tip. Loading also carries its own timing, which runs anew at each showing.
 */
namespace Brimvale.Design;

/// <summary>The message box, the tips, the busy indicator and the input mask.</summary>
internal static class OverlayLooks
{
    /// <summary>Most answers come sooner than this, and then the busy indicator is never seen.</summary>
    private const float PatienceSeconds = 0.3f;

    /// <summary>
    /// The text sits in a scroll capped at 860, so a long message scrolls and the buttons stay in
    /// view. All three buttons are built visible; which of them fit the message is for the page to
    /// decide, through the fields set here.
    /// </summary>
    public static Node Message(MessageUI page) =>
        Kit.Dialog("Message_Title", close: out page.closeBtn,
            Kit.Scroll(Kit.Column(0, Kit.Text("", Theme.Body, out page.messageLocalize).As(out page.message)).Padded((0, 28)))
                .AtMost(height: 860),
            Kit.Row(32,
                Kit.Button("Button_Cancel", Theme.Blue, out page.cancelBtn).Wide(350),
                Kit.Button("Button_Ok", Theme.Green, out page.comfirmBtn).Wide(350),
                Kit.Button("Button_Update", Theme.Green, out page.updateBtn).Wide(480)).As(out page.buttonGroups));

    public static Node Tips(MessageTipUI page)
    {
        page.itemPrefab = new Template<MessageTipItem>(Tip);
        return Kit.Group(Kit.Column(16).Wide(Kit.DialogWidth).At(Anchor.Centre, y: 160).As(out page.contentNode));
    }

    public static Node Loading(LoadingUI page)
    {
        // Skips the first two entries of EffectArt and takes the next five, indices 2 to 6.
        // Reordering EffectArt changes what spins here as well as the icons in Tip.
        var fruits = new UIFrameAnimation { frames = [.. Kit.EffectArt.Skip(2).Take(5).Select(Kit.Art)], frameRate = 3 };
        var indicator = Kit.Group(
            Kit.Mask(Theme.Mask.WithAlpha(140)),
            Kit.Column(28,
                Kit.Picture(out _, 170).With(fruits),
                Kit.Bar(out page.scrollbar, 36, Theme.Night),
                Kit.Text("Loading", Theme.Light)).Padded(48).On(Theme.Ink, 56).Wide(480));

        return indicator.With(Animator.OnShow(() =>
        {
            fruits.Play();
            // Faded(0) runs while the sequence is being built, so the indicator is already
            // transparent during the wait. It then fades in over 0.2 seconds and is fully visible
            // 0.5 seconds after showing.
            return new Sequence().Wait(PatienceSeconds).Then(indicator.Faded(0).FadeTo(1, 0.2f));
        }));
    }

    /// <summary>An invisible mask, with the heart that a level's energy costs flying over it.</summary>
    public static Node UserMask(EnergyUI energy) => Kit.Group(Kit.Mask(Theme.Clear), TopBarLooks.FlyingHeart(energy));

    private static Node Tip(MessageTipItem tip)
    {
        // One icon for each entry of EffectArt, in the same order, so an index into EffectArt is
        // also the index into typeIcons. None is hidden here.
        tip.typeIcons = [.. Kit.EffectArt.Select(art => Kit.Picture(art, 76))];
        return Kit.Row(18, [.. tip.typeIcons, Kit.Text("", Theme.Light.Sized(50) with { Wraps = true }, out tip.coinNumber)])
            .With(new Box { Color = Theme.Ink.WithAlpha(240), Radius = 56, BorderColor = Theme.Violet.Top, BorderWidth = 5 })
            .Padded((48, 20)).Hug().PopsIn(from: 0.5f);
    }
}
