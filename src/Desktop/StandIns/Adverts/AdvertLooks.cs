/*
 * Builds the node trees for the banner and the full-screen placeholders, and hands the nodes that
 * change later back through the placeholder's own fields. Those fields are null until then, so the
 * builders have to run before a placeholder is shown, as PlaceholderAdverts.Initialise sees to.
 * Each tree starts hidden, and the placeholder's Show turns it on.
 */
using Brimvale.Design;

namespace Brimvale.Desktop.StandIns.Adverts;

/// <summary>The placeholders. Each says that it is one, and takes the pointer wherever it lies.</summary>
internal static class AdvertLooks
{
    /// <summary>The room under the picture, the same before and after a countdown so that nothing jumps.</summary>
    private const float FooterHeight = 330;

    private static readonly SKColor BannerText = new(0xFF8F86C9);

    public static Node Banner(BannerPlaceholder banner) =>
        Kit.Row(0, Kit.Text("Advert_Banner", Theme.Light.Sized(32).In(BannerText)))
            .With(new Box { Color = Theme.Night, BlocksPointer = true })
            .Tall(Theme.BannerHeight).AcrossBottom().Hidden().As(out banner.strip);

    public static Node Interstitial(FullScreenPlaceholder advert) => Page(advert, "Advert_Interstitial", "megaphone", Continue(advert));

    /// <summary>
    /// Both footers share the one column of fixed height. FullScreenPlaceholder.ShowCountdown turns
    /// one on and the other off, so the button takes the countdown's place.
    /// </summary>
    public static Node Rewarded(FullScreenPlaceholder advert) => Page(advert, "Advert_Rewarded", "video",
        Kit.Column(28,
            Kit.Text("Advert_Countdown", Theme.Golden, out advert.secondsLeft),
            Kit.Bar(out advert.progress, 44, Theme.Ink),
            Kit.Text("Advert_CloseEarly", Theme.LightNote)).As(out advert.countdown),
        Kit.Column(40,
            Kit.Row(20, Kit.Picture("tick", 84), Kit.Text("Advert_Earned", Theme.Golden)),
            Continue(advert)).As(out advert.finished));

    private static Node Page(FullScreenPlaceholder advert, string titleTerm, string art, params IEnumerable<Node> footer)
    {
        var frame = new Box { Color = Theme.Ink, Radius = 64, BorderColor = Theme.Violet.Lip, BorderWidth = 6 };
        var content = Kit.Column(70,
            Kit.Column(36,
                Kit.Picture(art, 360),
                Kit.Text(titleTerm, Theme.Title),
                Kit.Text("Advert_Placeholder", Theme.LightNote.Sized(38))).Padded((64, 90)).With(frame),
            Kit.Column(0, footer).Tall(FooterHeight)).Wide(Kit.DialogWidth);

        // The cross lies outside the footers and stays usable during a countdown. Closing then
        // hides the page, which stops the routine before it reports the reward.
        var cross = Kit.CloseButton(out var close).Docked(Anchor.TopRight, -Theme.Margin, -Theme.Margin);
        close.Clicked += advert.Close;
        return Kit.Group(Kit.Mask(Theme.Night), content, cross).Named(titleTerm).Fill().Hidden().As(out advert.page);
    }

    private static Node Continue(FullScreenPlaceholder advert)
    {
        var look = Kit.Button("Advert_Continue", Theme.Green, out var button, Kit.LargeButton).Wide(560);
        button.Clicked += advert.Close;
        return look;
    }
}
