/*
 * Builds node trees for the order pages and fills the fields of the page objects passed in, mostly
 * through out arguments, so a page can reach its buttons and labels once its method has returned.
 * History hands HistoryRow to HistoryPage, which wraps it in a Template; each row then goes
 * through Card. Texts are given as terms, while amounts, times and numbers are blank labels for
 * the row's owner to set.
 */
namespace Brimvale.Design;

/// <summary>Placed orders: the confirmation, the cash-out history, and the card that any history shows an order on.</summary>
internal static class OrderLooks
{
    public const float IconSize = 92;

    /// <summary>For an order's number and other details that come from the server.</summary>
    public static readonly TextStyle Detail = Theme.Note.Leading.Sized(30) with { Wraps = false, MayBeCut = true };

    public static Node Success(WithDrawSuccessUI page) =>
        Kit.Dialog("Order_Success_Title", close: out page.closeButton,
            Kit.Group(Kit.Rays(440), Kit.Picture("success", 230).PopsIn(from: 0.2f)).Tall(320),
            Kit.Column(16,
                Kit.Text("Order_Success_Heading", Theme.Body.Sized(50)),
                Kit.Text("Order_Success_Note", Theme.Note.Sized(38))).As(out page.panel),
            Kit.Button("Button_Ok", Theme.Green, out page.confirmButton, Kit.LargeButton).Wide(480));

    /// <summary>
    /// HistoryRow is passed as a function and not called here, so a row's fields are set only when
    /// the template makes that row.
    /// </summary>
    public static Node History(WithDrawRecordUI page) =>
        HistoryPage(page, "CashOut_History_Title", "CashOut_History_Empty", HistoryRow);

    public static Node HistoryPage<TRow>(OrderHistoryPage<TRow> page, string titleTerm, string emptyTerm, Func<TRow, Node> row)
        where TRow : Component, new()
    {
        page.withDrawRecordItemPrefab = new Template<TRow>(row);
        return Kit.FullPage(titleTerm, out page.closeButton, Kit.List(out page.withDrawRecordContent, emptyTerm));
    }

    /// <param name="icon">A picture of <see cref="IconSize"/>.</param>
    /// <param name="marks">Under way, done and failed.</param>
    /// <param name="details">Further lines, under the amount.</param>
    public static Node Card(
        Node icon, out Label amount, out Label number, out Label time, out Node[] marks, params IEnumerable<Node> details)
    {
        // The order is a contract: callers get this array and pick a state by index, 0 to 2. Mark
        // hides each one, so a card shows no state until its owner reveals one.
        marks =
        [
            Mark("pending", "Order_Pending", Theme.Gold),
            Mark("success", "Order_Done", Theme.Green),
            Mark("failure", "Order_Failed", Theme.Pink),
        ];
        // The sand tile is 136 wide, so an icon of 92 leaves 44, or 22 on each side when centred.
        return Kit.Row(28,
            Kit.Group(icon).On(Theme.Sand, 34).Sized(136),
            Kit.Column(2,
            [
                Kit.Value(out amount, Theme.Figure.Leading.Sized(50)),
                .. details,
                Kit.Value(out time, Detail),
                Kit.Value(out number, Detail with { Bold = false }),
            ]).Grow(),
            Kit.Column(0, marks).Wide(230)).Padded(28).OnCard();
    }

    /// <summary>
    /// Both pictures share one group and neither is hidden here, so they overlap until the row's
    /// owner turns one off.
    /// </summary>
    private static Node HistoryRow(WithDrawRecordItem row) => Card(
        Kit.Group(Kit.Picture("coin", IconSize).As(out row.orderType1), Kit.Picture("gem", IconSize).As(out row.orderType2)),
        out row.orderAmount, out row.orderName, out row.orderTime, out row.orderState);

    private static Node Mark(string art, string term, Hue hue) =>
        Kit.Column(6, Kit.Picture(art, 72), Kit.Text(term, Theme.Heading.Sized(32).In(hue.Lip))).Hidden();
}
