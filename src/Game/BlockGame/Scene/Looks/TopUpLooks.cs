/*
 * Builds the node trees of the telephone top-up page, of the dialog that takes its number and of
 * the list of past orders. Each builder gets the page object and writes the buttons, labels,
 * inputs and panels it makes into that object's fields, mostly through out arguments, so a page
 * can use those fields only after its builder has run. TopUp joins the balances, the number card
 * and Options, which leaves two templates and two empty grids on the page. The templates run
 * Operator or Amount for each tile made from them. No state is kept here.
 */
namespace Brimvale.Design;

/// <summary>The telephone top-up, its number dialog and its history.</summary>
internal static class TopUpLooks
{
    /// <summary>
    /// Shared by a tile's background and its selection mark, so that the mark follows the tile's
    /// corners.
    /// </summary>
    private const float ChoiceRadius = 34;
    private const float ChoiceGap = 24;

    /// <summary>Keeps a long name clear of the tick that marks the chosen tile.</summary>
    private const float ChoiceSides = 40;

    /// <summary>
    /// The page opens locked: methodLockedPanel shows and methodUnLockedPanel is built hidden.
    /// Nothing here links the two, so code that unlocks the page has to switch both.
    /// </summary>
    public static Node TopUp(WithdrawBonusUI page) => Kit.FullPage(
        Kit.Header("TopUp_Title", out page.closeButton, Kit.GlyphButton("history", Theme.Blue, out page.withDrawRecordButton)),
        Kit.Row(24, Balance("coin", out page.moneyCountText), Balance("gem", out page.diamondCountText)),
        Number(page),
        Kit.Column(24,
            Kit.Group(Kit.Picture("glow", 520).Faded(0.35f), Kit.Picture("signal", 260)).Tall(320),
            Kit.Text("TopUp_Locked", Theme.Light.Sized(50) with { Wraps = true }),
            Kit.Text("TopUp_Locked_Note", Theme.LightNote.Sized(38)))
            .Padded(new Insets(60, 0, 60, 160)).Grow().As(out page.methodLockedPanel),
        Options(page).Grow().Hidden().As(out page.methodUnLockedPanel));

    /// <summary>
    /// The field is made by the same NumberField as the one on the page, but it is a separate
    /// input: nothing here carries the number from one to the other.
    /// </summary>
    public static Node NumberEntry(WithdrawBonusInputUI page) =>
        Kit.Dialog("TopUp_Number", close: out page.closeButton,
            Kit.Picture("phone", 220),
            Kit.Text("TopUp_Number_Note", Theme.Body),
            NumberField(out page.telNumberInput),
            Kit.Button("Button_Ok", Theme.Green, out page.confirmButton, Kit.LargeButton).Wide(480));

    public static Node History(WithdrawBonusRecordUI page) =>
        OrderLooks.HistoryPage(page, "TopUp_History_Title", "TopUp_History_Empty", Order);

    private static Node Balance(string art, out Label amount) =>
        Kit.Row(20, Kit.Picture(art, 84), Kit.Value(out amount, Theme.Golden.Sized(56))).Padded((28, 20)).On(Theme.Shade, 44).Grow();

    /// <summary>
    /// The plus sign is a label beside the input, not part of the input's own text. KeepsOrder
    /// holds it in front of the digits where the layout is mirrored.
    /// </summary>
    private static Node NumberField(out InputField field) =>
        Kit.Row(16, Kit.Plain("+", Theme.Figure), Kit.Input(out field, "TopUp_Number_Hint").Grow()).KeepsOrder();

    // The button lies over the whole card, so a tap on the field opens the dialog instead of editing in place.
    private static Node Number(WithdrawBonusUI page) => Kit.Card(
        Heading("phone", "TopUp_Number"),
        NumberField(out page.telecomInput).Padded(new Insets(Right: Kit.SmallButton + 24)),
        Kit.Tappable(out page.telecomInputBtn, Kit.Row(0, Kit.Picture("pencil", 60)).On(Theme.Blue, 33).Sized(Kit.SmallButton))
            .Aligned(Anchor.BottomRight).Padded(new Insets(Right: 28, Bottom: 42)).KeepsOrder().Fill());

    private static Node Options(WithdrawBonusUI page)
    {
        // A template runs its method for each copy, so every tile fills the fields of its own row
        // object.
        page.mnoPrefab = new Template<WithdrawBonusUI_MNOItem>(Operator);
        page.rNumPrefab = new Template<WithdrawBonusUI_RNumItem>(Amount);
        // The grids are made before the column below, which places them in their cards and hands
        // rNumContent to the EmptyListNote.
        page.mnoContent = Kit.Grid(columns: 3, cellHeight: 132, ChoiceGap);
        page.rNumContent = Kit.Grid(columns: 3, cellHeight: 116, ChoiceGap);
        // Kept in a variable because the card lays it out and the EmptyListNote needs the same
        // node, together with the grid it belongs to.
        var noAmounts = Kit.Text("TopUp_NoAmounts", Theme.Note);
        // The scroll takes the height that is left, and the two price buttons stand outside it, so
        // they stay in place while the tiles scroll.
        return Kit.Column(20,
            Kit.Scroll(Kit.Column(28,
                Kit.Card(Heading("signal", "TopUp_Operator"), page.mnoContent),
                Kit.Card(Heading("banknote", "TopUp_Amount"), page.rNumContent, noAmounts)
                    .With(new EmptyListNote(page.rNumContent, noAmounts))).Padded(new Insets(Bottom: 20))).Grow(),
            Kit.Shade(
                Kit.Text("TopUp_Pay", Theme.Light),
                Kit.Row(28, Price(isMoney: true, out page.cNumMoneyItem), Price(isMoney: false, out page.cNumDiamondItem))));
    }

    private static Node Heading(string art, string term) =>
        Kit.Row(16, Kit.Picture(art, 60), Kit.Text(term, Theme.Heading.Leading).Grow());

    private static Node Operator(WithdrawBonusUI_MNOItem row) => Choice(out row.mnoBtn, out row.selectMask,
        Kit.Value(out row.mnoText, Theme.Body.Sized(40) with { MayBeCut = true }),
        Kit.Text("TopUp_Current", Theme.Heading.Sized(30).In(Theme.Violet.Bottom)).As(out row.lastNode));

    private static Node Amount(WithdrawBonusUI_RNumItem row) =>
        Choice(out row.mnoBtn, out row.selectMask, Kit.Value(out row.rNumText, Theme.Figure.Sized(50)));

    /// <summary>
    /// The mark is assigned in the middle of the expression, so the node attached to the tile is
    /// the very one that the row object keeps.
    /// </summary>
    private static Node Choice(out Button button, out Node mark, params IEnumerable<Node> lines) => Kit.Tappable(out button,
        Kit.Column(0, lines).Padded((ChoiceSides, 8)).On(Theme.Sand, ChoiceRadius).With(mark = Kit.SelectionMark(ChoiceRadius)).Grow());

    private static Node Price(bool isMoney, out WithdrawBonusUI_CNumItem price)
    {
        // The item has to exist before its button and label can be written into its fields. With
        // true it gets a green button with a coin, with false a blue one with a gem.
        price = new WithdrawBonusUI_CNumItem { isMoney = isMoney };
        return Kit.Button(isMoney ? Theme.Green : Theme.Blue, out price.mnoBtn, Kit.LargeButton,
            Kit.Picture(isMoney ? "coin" : "gem", 84),
            Kit.Value(out price.costNumText, Kit.ButtonText(Kit.LargeButton))).With(price).Grow();
    }

    private static Node Order(WithdrawBonusRecordItem row) => OrderLooks.Card(
        Kit.Picture("phone", OrderLooks.IconSize),
        out row.orderAmountText, out row.orderNameText, out row.orderTimeText, out row.orderState,
        Kit.Value(out row.phoneNumText, OrderLooks.Detail.Sized(36).In(Theme.Ink)),
        Kit.Value(out row.phoneComponyText, OrderLooks.Detail.In(Theme.Ink)));
}
