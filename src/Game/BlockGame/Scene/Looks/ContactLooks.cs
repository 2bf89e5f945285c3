/*
 * Builds four pages from two shared pieces. Club and Service show contact details through Contact,
 * which pairs a caption with a field that can be copied. MoneyLog and DiamondLog differ only in
 * title and art, so both go through BalanceLog, which takes their common base type and gives it a
 * row template, a list and a pager. Labels and buttons reach the pages through out arguments;
 * their texts are filled in later.
 */
namespace Brimvale.Design;

/// <summary>The club, customer service and the two balance logs.</summary>
internal static class ContactLooks
{
    /// <summary>Between an entry's reason, whose box holds the marks that some scripts hang below a line, and its date.</summary>
    private const float EntryLineGap = 8;

    public static Node Club(ClubUI page) =>
        Kit.FullPage("Club_Title", close: out page.closeBtn,
            Kit.Space(),
            Kit.Group(Kit.Picture("rays", 820), Kit.Picture("club", 420)).Tall(560),
            Kit.Text("Club_Welcome", Theme.Golden with { Wraps = true }),
            Kit.Row(20, Repeated.Made(3, _ => Kit.Picture("medal", 110))),
            Kit.Card(
                Kit.Text("Club_Note", Theme.Body),
                Contact("chat", "Club_Address", out page.tel1Text, out page.tel1CopyBtn)).Spaced(36).Padded(48),
            Kit.Space().Grow(2));

    /// <summary>
    /// Has the same contact blocks as the club, but in a dialog, with one for mail and one for the
    /// public page.
    /// </summary>
    public static Node Service(ContactServiceUI page) =>
        Kit.Dialog("Service_Title", close: out page.closeBtn,
            Kit.Picture("headset", 220),
            Kit.Text("Service_Note", Theme.Body),
            Contact("mail", "Service_Email", out page.emailText, out page.emailCopyBtn),
            Contact("globe", "Service_Page", out page.publicPageText, out page.publicPageCopyBtn));

    public static Node MoneyLog(ContactMoneyDetailsUI page) => BalanceLog(page, "Log_Money_Title", pile: "coins", icon: "coin");

    public static Node DiamondLog(ContactDiamondDetailsUI page) => BalanceLog(page, "Log_Diamond_Title", pile: "gems", icon: "gem");

    /// <summary>
    /// The label and the copy button come from the same field, so the page must keep the pair
    /// together: the button belongs to the text directly beside it.
    /// </summary>
    private static Node Contact(string art, string captionTerm, out Label text, out Button copy) =>
        Kit.Column(12,
            Kit.Row(16, Kit.Picture(art, 56), Kit.Text(captionTerm, Theme.Note.Leading).Grow()),
            Kit.CopyField(out text, out copy, Theme.Heading));

    /// <summary>
    /// A change here reaches both logs. What only one of them needs has to come in as a parameter,
    /// as the title and the pictures do.
    /// </summary>
    private static Node BalanceLog(BalanceLogPage page, string titleTerm, string pile, string icon)
    {
        // The lambda carries the icon into each row, because a row item does not know which log it
        // belongs to.
        page.itemPrefab = new Template<UserRecordItem>(row => LogEntry(row, icon));
        return Kit.FullPage(titleTerm, close: out page.closeBtn,
            Kit.Shade(Kit.Row(36,
                Kit.Picture(pile, 150),
                Kit.Column(0,
                    Kit.Text("Log_Total", Theme.LightNote.Sized(38) with { HoldsMarks = true }),
                    Kit.Value(out page.totalIncomeText, Theme.Golden.Sized(80))))),
            Kit.List(out page.itemContent, gap: 22),
            Kit.Pager(out page.preBtn, out page.nextBtn));
    }

    /// <summary>
    /// The reason and the date grow to fill the row, which lines up the amounts at its end. The
    /// height is fixed at 122, so a larger font or gap must still fit two lines within it.
    /// </summary>
    private static Node LogEntry(UserRecordItem row, string icon) =>
        Kit.Row(16,
            Kit.Column(EntryLineGap,
                Kit.Text("", Theme.Heading.Leading with { HoldsMarks = true }, out row.method),
                Kit.Value(out row.time, Theme.Note.Leading.Sized(30) with { Bold = false })).Grow(),
            Kit.Value(out row.amount, Theme.Heading.Sized(46)),
            Kit.Picture(icon, 64))
        .Padded((36, 0)).OnCard(radius: 36).Tall(122);
}
