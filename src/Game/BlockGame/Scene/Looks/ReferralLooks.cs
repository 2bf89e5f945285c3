/*
 * Builds the three referral pages and binds their labels and buttons to the page objects. The main
 * page is a scroll of five cards, each from its own method, with the full rules as a hidden dialog
 * on top. Rules and helpers do not use templates: Rows makes a fixed number of hidden row
 * components, puts them in the page's own list, and the page fills and shows as many as it needs.
 * Rule and Helper share Rewards, so their figures line up.
 */
namespace Brimvale.Design;

/// <summary>The referral page with its rules, the list of helpers and the box for an inviter's code.</summary>
internal static class ReferralLooks
{
    /// <summary>
    /// The number of rule rows built for the card and for the dialog. They are upper limits: a rule
    /// beyond them has no row to appear in.
    /// </summary>
    private const int ShortListRules = 3;
    private const int FullListRules = 12;
    private const float ActionWidth = 290;

    // A caption is stacked close above its line, so both keep room for the marks that reach past them.
    private static readonly TextStyle Caption = Theme.Note.Leading with { HoldsMarks = true };
    /// <summary>
    /// Used for names of unknown length, which are cut instead of pushing the figures or the button
    /// beside them out of place.
    /// </summary>
    private static readonly TextStyle Name = Theme.Heading.Leading with { MayBeCut = true };

    /// <summary>
    /// AllRules is attached to the whole page and not put in the scroll, so the dialog covers the
    /// page and does not move with its content.
    /// </summary>
    public static Node Referrals(HelperUI page) =>
        Kit.FullPage("Helper_Title", close: out page.closeButton,
            Kit.Scroll(Kit.Column(30, Promise(page), Invitation(page), Income(page), Inviter(page), Rules(page))
                .Padded(new Insets(Bottom: 12))).Grow())
        .With(AllRules(page));

    public static Node Activation(HelperActivateUI page) =>
        Kit.Dialog("Helper_Activate_Title", close: out page.closeButton,
            Kit.Picture("gems", 240),
            Kit.Text("Helper_Activate_Reward", Theme.Body, out page.inviteRewardText),
            Kit.Input(out page.inviterCodeInput, "Helper_Activate_Hint"),
            Kit.Button("Helper_Activate", Theme.Green, out page.activateBtn, Kit.LargeButton).Wide(560));

    public static Node Helpers(HelperListUI page)
    {
        (page.bgColor1, page.bgColor2, page.teColor1, page.teColor2) = (Theme.Cream, Theme.Sand, Theme.Ink, Theme.Ink);
        // The list is made empty first, because its inner container, rows, must exist before the
        // helper rows can be put in it.
        var list = Kit.List(out var rows, gap: 22);
        // Builds pageSize rows once, and the two pager buttons leave the page to refill the same
        // rows. With a pageSize of 8 there are eight rows, all hidden at first. The value has to
        // be set on the page before this method runs.
        rows.With(Rows(page.helperList, page.pageSize, Helper));
        return Kit.FullPage("Helper_List_Title", close: out page.closeButton, list, Kit.Pager(out page.preBtn, out page.nextBtn));
    }

    /// <summary>
    /// The third counter, for medals, starts hidden, and the other two are visible from the start.
    /// </summary>
    private static Node Promise(HelperUI page) => Kit.Shade(
        Kit.Row(28,
            Kit.Picture("friends", 160),
            Kit.Column(8,
                Kit.Text("Helper_Promise", Theme.Light.Sized(38) with { Wraps = true }),
                Kit.Row(44,
                    Kit.Counter("coin", out page.everyHelperReward1, Theme.Golden.Sized(56)),
                    Kit.Counter("gem", out page.everyHelperReward2, Theme.Golden.Sized(56)),
                    Kit.Counter("medal", out page.everyHelperReward3, Theme.Golden.Sized(56)).Hidden())).Grow()))
        .Padded((36, 16));

    private static Node Invitation(HelperUI page) => Kit.Card(
        Kit.Row(24,
            Kit.Text("Helper_Code", Caption).Wide(280),
            Kit.CopyField(out page.inviteCodeText, out page.copyInviteCodeBtn, Theme.Figure).Grow()),
        Kit.Row(24,
            ButtonWithGlyph("copy", "Helper_CopyLink", Theme.Blue, out page.copyInviteLinkBtn),
            ButtonWithGlyph("share", "Helper_Share", Theme.Green, out page.shareToFBBtn)));

    /// <summary>
    /// Mind the numbering: here the coin shows unClaimedReward2Text and the gem
    /// unClaimedReward1Text, while in Promise the coin has reward 1 and the gem reward 2.
    /// </summary>
    private static Node Income(HelperUI page)
    {
        var card = Kit.Card(
            Line("gift", "Helper_Income",
                Kit.Row(32,
                    Kit.Counter("coin", out page.unClaimedReward2Text, Theme.Heading),
                    Kit.Counter("gem", out page.unClaimedReward1Text, Theme.Heading)).Aligned(Anchor.Left),
                ActionButton("Helper_Claim", Theme.Green, out page.getRewardBtn)),
            Kit.Panel(Theme.Sand, Kit.Round).Tall(4),
            Line("friends", "Helper_Count",
                Kit.Value(out page.invitedPlayerText, Theme.Heading.Leading),
                ActionButton("Helper_View", Theme.Blue, out page.activeHelperBtn)));
        // Has to come after the card, since building the card is what sets getRewardBtn. The
        // button then stays off until the page finds something to claim and enables it.
        page.getRewardBtn.Interactable = false;
        return card;
    }

    /// <summary>
    /// Holds both states of the inviter: the name, or the line for none with its gem reward. Both
    /// start hidden, and so does the button for entering a code, so nothing wrong flashes up before
    /// the page knows which state applies.
    /// </summary>
    private static Node Inviter(HelperUI page) => Kit.Card(
        Line("user", "Helper_Inviter",
            Kit.Column(0,
                Kit.Value(out page.inventerText, Name).Hidden(),
                Kit.Row(10,
                    Kit.Text("Helper_Inviter_None", Theme.Heading.Sized(36) with { HoldsMarks = true }),
                    Kit.Counter("gem", out page.unInventerRewardText, Theme.Heading.Sized(36)))
                    .Aligned(Anchor.Left).Hidden().As(out page.unInventerRoot)),
            ActionButton("Helper_EnterCode", Theme.Blue, out page.inventerActivateBtn).Hidden()));

    /// <summary>
    /// Shows the first few rules, with a button for the dialog that AllRules builds. The two use
    /// separate lists, rulerItemList and allRulerItemList, so the page has to fill both.
    /// </summary>
    private static Node Rules(HelperUI page) => Kit.Card(
        Kit.Row(24,
            Kit.Text("Helper_Rules", Theme.Heading.Leading with { Wraps = true }).Grow(),
            ActionButton("Helper_MoreRules", Theme.Blue, out page.moreRuleBtn)),
        RuleList(page.rulerItemList, ShortListRules, gap: 10))
        .Spaced(12).As(out page.rulePanel);

    private static Node AllRules(HelperUI page) =>
        Kit.Dialog("Helper_Rules_Title", close: out page.moreRuleCloseBtn,
            Kit.Text("Helper_Rules_Note", Theme.Note),
            Kit.Scroll(RuleList(page.allRulerItemList, FullListRules, gap: 14)).AtMost(height: 900))
        .Fill().Hidden().As(out page.moreRulePanel);

    /// <summary>The rule rows, or a word that there are none.</summary>
    private static Node RuleList(List<HelperUIRuleItem> rows, int count, float gap)
    {
        // Rows hides all its nodes, so this column looks empty until the page shows some.
        // EmptyListNote gets both the column and the note, to swap one for the other.
        var list = Kit.Column(gap, Rows(rows, count, Rule));
        var none = Kit.Text("List_Empty", Theme.Note).Hidden();
        return Kit.Column(0, list, none).With(new EmptyListNote(list, none));
    }

    /// <summary>
    /// The column around the title takes the free width, not the title itself. While the title is
    /// hidden the rewards therefore keep their place at the end of the row.
    /// </summary>
    private static Node Rule(HelperUIRuleItem row) =>
        Kit.Row(12,
            Kit.Column(0, Kit.Text("Helper_Rule_Level", Theme.Heading.Leading.Sized(36), out row.levelTitle).Hidden()).Grow(),
            Rewards(out row.reward1Text, out row.reward2Text, out row.reward3Text))
        .Padded((24, 0)).On(Theme.Sand, 26).Tall(76);

    private static Node Helper(HelperUIUserPlayerItem row) =>
        Kit.Row(16,
            Kit.Picture("user", 72),
            Kit.Value(out row.title, Name).Grow(),
            Rewards(out row.reward1Text, out row.reward2Text, out row.reward3Text))
        .Padded((28, 0)).OnCard(radius: 36).Tall(124);

    /// <summary>Money, diamonds and medals, in columns that line up from row to row.</summary>
    private static Node Rewards(out Label money, out Label diamonds, out Label medals)
    {
        // The fixed width is what lines up the columns: a longer figure does not shift its
        // neighbours. With the gaps a row of rewards takes 180 + 8 + 170 + 8 + 100 = 466.
        static Node Cell(string art, out Label label, float width) =>
            Kit.Counter(art, out label, Theme.Heading.Sized(34)).Aligned(Anchor.Left).Wide(width);

        return Kit.Row(8, Cell("coin", out money, 180), Cell("gem", out diamonds, 170), Cell("medal", out medals, 100));
    }

    /// <summary>A picture, a caption over its value, and a button at the end.</summary>
    private static Node Line(string art, string captionTerm, Node value, Node action) =>
        Kit.Row(24, Kit.Picture(art, 96), Kit.Column(2, Kit.Text(captionTerm, Caption), value).Grow(), action);

    private static Node ActionButton(string term, Hue hue, out Button button) =>
        Kit.Button(term, hue, out button, Kit.SmallButton).Wide(ActionWidth);

    /// <summary>
    /// Grow lets two such buttons in one row share its width, where ActionButton has a fixed one.
    /// </summary>
    private static Node ButtonWithGlyph(string art, string term, Hue hue, out Button button) =>
        Kit.Button(hue, out button, Kit.SmallButton, Kit.Picture(art, 56), Kit.Text(term, Kit.ButtonText(Kit.SmallButton))).Grow();

    /// <summary>Rows that stay hidden until the page, which finds them in <paramref name="rows"/>, fills them.</summary>
    private static List<Node> Rows<TRow>(List<TRow> rows, int count, Func<TRow, Node> look)
        where TRow : Component, new()
    {
        // Appends to the page's list, so that list has to be empty when the page is built. Entries
        // already there would be given a look again by the next line, and the count would be
        // exceeded.
        rows.AddRange(Repeated.Made(count, _ => new TRow()));
        // ConvertAll runs at once, not lazily, so every row has its labels by the time this
        // returns. The order of nodes matches the order of the list.
        return rows.ConvertAll(row => look(row).Named(typeof(TRow).Name).With(row).Hidden());
    }
}
