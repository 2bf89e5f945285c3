/*
 * Builds the settings page and the dialog for redeeming a code. The settings are two cards of
 * equal lines: Line puts a picture, a caption and a control in a row, Link makes such a row one
 * button, and Lines stacks them. Lines puts a thin panel before each line and then drops the
 * first, so three lines get two rules. The language list is a hidden layer over the page, with one
 * button for each label the page supplies.
 */
namespace Brimvale.Design;

/// <summary>The settings page with its language list, and the redeem-code dialog.</summary>
internal static class SettingsLooks
{
    /// <summary>
    /// Shared by switches and links, so the lines of both cards keep the same height.
    /// </summary>
    private const float LineHeight = 126;

    public static Node Settings(SettingUI page) =>
        Kit.FullPage("Settings_Title", close: out page.closeBtn,
            Kit.Row(32,
                Kit.Avatar(out page.headImg, 168),
                Kit.Column(4,
                    Kit.Value(out page.userNameText, Theme.Light.Leading with { Size = 54, MayBeCut = true }),
                    Kit.Value(out page.userMailText, Theme.LightNote.Leading with { Wraps = false, MayBeCut = true })).Grow())
                .Padded(28).On(Theme.Shade, 44),
            Lines(
                Line("music", "Settings_Music", Kit.Switch(out page.musicEnableToggle, isInverted: true)),
                Line("speaker", "Settings_Sound", Kit.Switch(out page.soundEnableToggle, isInverted: true)),
                Link("globe", "Settings_Language", out page.languageBtn)),
            Lines(
                Link("ticket", "Redeem_Title", out page.reedomBtn),
                Link("coin", "Log_Money_Title", out page.moneyDetailBtn),
                Link("gem", "Log_Diamond_Title", out page.diamondDetailBtn),
                Link("headset", "Service_Title", out page.contactBtn),
                Link("shield", "Settings_Privacy", out page.ppBtn)),
            Kit.Space(),
            Kit.Value(out page.versionText, Theme.LightNote))
        .With(LanguageList(page));

    /// <summary>
    /// Only builds the dialog and binds the input and the button; checking the code is left to the
    /// page.
    /// </summary>
    public static Node Redeem(BonusUI page) =>
        Kit.Dialog("Redeem_Title", close: out page.closeBtn,
            Kit.Picture("ticket", 240),
            Kit.Text("Redeem_Note", Theme.Body),
            Kit.Input(out page.bonusCodeInput, "Redeem_Hint"),
            Kit.Button("Redeem_Button", Theme.Green, out page.confirmBtn, Kit.LargeButton).Wide(480));

    private static Node LanguageList(SettingUI page)
    {
        (page.normalLanguageColor, page.normalTextColor) = (Theme.Sand, Theme.Ink);
        (page.selectLanguageColor, page.selectTextColor) = (Theme.Violet.Bottom, Theme.White);
        // Makes one choice for each entry of languageLabel, so the page must have that list before
        // this runs.
        var choices = Kit.Grid(columns: 2, cellHeight: 124, gap: 20, page.languageLabel.Select(_ => LanguageChoice()));
        // Collects the buttons from the finished grid. Each choice holds one button, so index i
        // here belongs to label i, provided the grid's order is kept.
        page.languageItems = [.. choices.GetAll<Button>()];

        var card = Kit.DialogCard("Settings_Language", close: out page.closeLanguageBtn, choices);
        // Two things keep the list out of sight: the mask is hidden and the card is scaled to 0.
        // Showing languageParent alone gives a bare mask; the card must be scaled up too.
        return Kit.Mask().With(card.At(Anchor.Centre, y: Theme.BannerHeight / 2).Scaled(0)).As(out page.languageParent).Hidden();
    }

    /// <summary>
    /// Both out values are dropped, as LanguageList gathers the buttons afterwards. The label is
    /// left blank here.
    /// </summary>
    private static Node LanguageChoice() =>
        Kit.Tappable(out _, Kit.Row(0, Kit.Value(out _, Theme.Heading)).Padded((16, 0)).On(Theme.Sand, 34).Grow());

    /// <summary>A card with a rule between each two of its lines.</summary>
    private static Node Lines(params Node[] lines) =>
        Kit.Column(0, lines.SelectMany(line => new[] { Kit.Panel(Theme.Sand).Tall(4), line }).Skip(1)).Padded((36, 12)).OnCard();

    private static Node Line(string art, string term, Node control) =>
        Kit.Row(28, Kit.Picture(art, 80), Kit.Text(term, Theme.Heading.Leading.Sized(44)).Grow(), control).Tall(LineHeight);

    /// <summary>
    /// The whole line is the button, not just the arrow, which stands where a switch would be.
    /// </summary>
    private static Node Link(string art, string term, out Button button) =>
        Kit.Tappable(out button, Line(art, term, Kit.Arrow(isForward: true, 56, Theme.FaintInk)));
}
