/*
 * Builds the node trees of the two cash-out pages and, through out arguments, fills the pages'
 * fields with the labels and buttons that they drive later. Money and Diamonds both go through
 * Frame for the header and Method for the payout card, then add their own content. Figures start
 * as a dash, set by Figure for bare numbers and by Pending for numbers inside a translated
 * sentence. The page members passed as out must stay fields, since C# does not accept a property
 * there.
 */
namespace Brimvale.Design;

/// <summary>The money and the diamond cash-out.</summary>
internal static class CashOutLooks
{
    /// <summary>Stands for a figure that the server has not told yet.</summary>
    private const string Unknown = "–";

    /// <summary>
    /// Shared by the two buttons of an option, so that the row keeps its layout whichever of them
    /// shows.
    /// </summary>
    private const float OptionButtonWidth = 320;
    /// <summary>
    /// Used for each card and for the column that holds both. Less the padding of 12 above and
    /// below, it leaves 140 for the icon's 116 and for the two lines.
    /// </summary>
    private const float MethodHeight = 164;

    // A method card's two lines are stacked close, so each keeps room for the marks that reach past its line.
    private static readonly TextStyle CardHeading = Theme.Heading.Leading.Sized(44) with { HoldsMarks = true };
    private static readonly TextStyle CardNote = Theme.Note.Leading with { HoldsMarks = true };

    /// <summary>
    /// The options themselves are not built here: the page gets a template for a row and the list's
    /// content node to put rows in.
    /// </summary>
    public static Node Money(WithDrawCoinUI page)
    {
        // Option runs for a row item and fills that item's own fields, so rows do not share labels
        // or buttons.
        page.coinCashOutItemPrefab = new Template<WithDrawCoinItem>(Option);
        return Frame(page, "CashOut_Money_Title",
            Kit.Shade(
                Balance("coins", "CashOut_Money_Balance", out page.coinCountText),
                Kit.Row(20,
                    Standing("crown", "CashOut_RoyalLevel", out page.royalCountText),
                    Standing("medal", "CashOut_Medals", out page.medalCountText)),
                Pending("CashOut_MedalRule", "NUM", Theme.LightNote.Sized(32), out page.withdrawLimitText)),
            Method(page),
            Kit.List(out page.coinCashOutItemContent, "CashOut_NoOptions"));
    }

    /// <summary>
    /// Unlike Money, it has no list of options: one button serves the whole withdrawable amount,
    /// and the two hints below scroll in whatever height is left.
    /// </summary>
    public static Node Diamonds(WithDrawDiamondUI page) => Frame(page, "CashOut_Diamond_Title",
        Kit.Shade(
            Balance("gems", "CashOut_Diamond_Balance", out page.diamondCountText),
            Kit.Row(14,
                Kit.Picture("swap", 48, Theme.Lilac),
                Pending("CashOut_Rate", "RATIO", Theme.Light.Sized(38), out page.rateText)).Padded((28, 16)).On(Theme.Shade, 34)),
        Method(page),
        Kit.Card(
            Kit.Well(Kit.Text("CashOut_Worth", Theme.Note.Sized(38)), Figure(out page.withdrawAbleText, Theme.Figure.Sized(96))),
            Kit.Button("CashOut_All", Theme.Green, out page.withDrawButton, Kit.LargeButton).Wide(720)),
        Kit.Text("CashOut_EarnMore", Theme.Light),
        Kit.Scroll(Kit.Column(28,
            Hint("list", "CashOut_DailyHint", out page.dailyCountText, out page.toDailyBtn),
            Hint("friends", "CashOut_HelperHint", out page.helperCountText, out page.toHelperBtn))
            .Padded(new Insets(Bottom: 20))).Grow());

    /// <summary>
    /// Takes the base type CashOutPage, so the close and history buttons are wired alike for both
    /// pages. The content nodes follow the header in the order given.
    /// </summary>
    private static Node Frame(CashOutPage page, string titleTerm, params IEnumerable<Node> content) => Kit.FullPage(
        Kit.Header(titleTerm, out page.closeButton, Kit.GlyphButton("history", Theme.Blue, out page.withDrawRecordButton)),
        content);

    private static Node Balance(string art, string term, out Label amount) => Kit.Row(36,
        Kit.Picture(art, 180),
        Kit.Column(0, Kit.Text(term, Theme.LightNote.Leading.Sized(38)), Figure(out amount, Theme.Golden.Leading.Sized(104))));

    /// <summary>
    /// Grow lets two of these share a row's width, and the inner Grow on the caption pushes the
    /// count to the far end.
    /// </summary>
    private static Node Standing(string art, string term, out Label count) => Kit.Row(16,
        Kit.Picture(art, 64),
        Kit.Text(term, Theme.LightNote.Leading.Sized(32)).Grow(),
        Figure(out count, Theme.Light.Sized(48))).Padded((24, 0)).On(Theme.Shade, 34).Tall(108).Grow();

    // Neither button shows until it is known whether a method is bound.
    private static Node Method(CashOutPage page)
    {
        // Only the bound card's icon is handed to the page, which can then change its picture; the
        // unbound card keeps a plain wallet.
        var icon = Kit.Picture("wallet", 88).As(out page.methodIcon);
        // An account can be of any length, so its line may be cut rather than widen the card or
        // wrap past its fixed height.
        var bound = MethodCard(out page.currectWithDrawInfoButton, icon, "pencil", Theme.Blue,
            Kit.Value(out page.methodAccount, CardHeading with { MayBeCut = true }),
            Kit.Text("Payout_Minimum", CardNote, out page.minCountText));
        var unbound = MethodCard(out page.addWithDrawInfoButton, Kit.Picture("wallet", 88), "plus", Theme.Green,
            Kit.Text("Payout_Add", CardHeading),
            Kit.Text("Payout_Add_Note", CardNote));
        // The fixed height keeps the card's place while both are hidden, so the content below does
        // not jump when one appears. There is room for one card only: both at once would need 328,
        // not 164.
        return Kit.Column(0, bound.Hidden(), unbound.Hidden()).Tall(MethodHeight);
    }

    /// <summary>
    /// The whole card is the button; the round glyph at its end is only a picture. The lines grow
    /// to take the width between the two.
    /// </summary>
    private static Node MethodCard(out Button button, Node icon, string glyph, Hue hue, params IEnumerable<Node> lines) =>
        Kit.Tappable(out button, Kit.Row(28,
            Kit.Group(icon).On(Theme.Sand, 30).Sized(116),
            Kit.Column(0, lines).Grow(),
            Kit.Group(Kit.Picture(glyph, 56)).On(hue.Bottom, Kit.Round).Sized(Theme.TouchSize))
            .Padded((28, 12)).OnCard().Tall(MethodHeight));

    /// <summary>
    /// Builds every state of an option at once: the success mark, both limit notes and both
    /// buttons. Nothing is hidden here, so the choice among them is left to the code that holds the
    /// row's fields.
    /// </summary>
    private static Node Option(WithDrawCoinItem row)
    {
        var unlock = Kit.Text("CashOut_Unlock", Kit.ButtonText(Kit.SmallButton));
        // Added to the button through With rather than as one of its contents, so it sits on the
        // top edge, raised by 14, and takes no width from the lock and its text.
        var requiredLevel = Kit.Row(8, Kit.Picture("crown", 46), Kit.Value(out row.royalCountText, Theme.Light.Sized(34)))
            .Padded((20, 4)).On(Theme.Ink, Kit.Round).At(Anchor.Top, y: 14);
        return Kit.Row(28,
            Kit.Group(Kit.Picture("banknote", 104), Kit.Picture("success", 52).At(Anchor.TopRight, -12, -12).InReading().As(out row.rewardedRoot))
                .On(Theme.Sand, 34).Sized(140),
            Kit.Column(0,
                Kit.Value(out row.withdrawCountText, Theme.Figure.Leading.Sized(64)),
                Kit.Text("CashOut_Once", Theme.Note.Leading.In(Theme.Pink.Bottom)).As(out row.limitRoot1),
                Kit.Text("CashOut_Repeatable", Theme.Note.Leading).As(out row.limitRoot2)).Grow(),
            Kit.Button("CashOut_Button", Theme.Green, out row.withdrawBtn, Kit.SmallButton).Wide(OptionButtonWidth),
            Kit.Button(Theme.Blue, out row.toFinishBtn, Kit.SmallButton, Kit.Picture("lock", 52), unlock)
                .With(requiredLevel).Wide(OptionButtonWidth))
            .Padded((28, 32)).OnCard();
    }

    private static Node Hint(string art, string term, out LocalizedText text, out Button go) => Kit.Row(28,
        Kit.Group(Kit.Picture(art, 92)).On(Theme.Sand, 34).Sized(128),
        Pending(term, "Num", Theme.Body.Leading.Sized(36), out text).Grow(),
        Kit.Button("CashOut_Go", Theme.Blue, out go, Kit.SmallButton).Wide(220)).Padded(28).OnCard();

    /// <summary>
    /// Goes through Kit.Plain because the dash is a literal and not a term to look up. The page
    /// overwrites the label once it has the number.
    /// </summary>
    private static Node Figure(out Label label, TextStyle style) => Kit.Plain(Unknown, style).Named("Figure").As(out label);

    /// <summary>A term whose parameter waits for the server.</summary>
    private static Node Pending(string term, string parameter, TextStyle style, out LocalizedText text)
    {
        var node = Kit.Text(term, style, out text);
        // Must follow Kit.Text, which assigns the text object. Until the page sets the same
        // parameter again, the sentence reads with a dash where the number belongs.
        text.SetParameter(parameter, Unknown);
        return node;
    }
}
