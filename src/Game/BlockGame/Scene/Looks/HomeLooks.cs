namespace Brimvale.Design;

/// <summary>The home page. Nothing on it moves by itself, so that an idle game draws nothing.</summary>
internal static class HomeLooks
{
    private const float BottomBarHeight = 200;
    private const float SideButtonHeight = 128;

    /// <summary>
    /// How far a caption may reach past each side of its button before it takes a second line. A little, so that a word
    /// just wider than the button, as the Burmese top-up is, is not broken inside a syllable.
    /// </summary>
    private const float CaptionOverhang = 5;

    /// <summary>From a side button's lip to the top of its caption.</summary>
    private const float CaptionGap = 10.8f;

    /// <summary>From the top-up's caption to the club's button.</summary>
    private const float SideButtonGap = 30.8f;

    /// <summary>From the top right corner of the screen to that of the side buttons' column, whose captions overhang.</summary>
    private static readonly Vector2 SideButtonsCorner = new(-Theme.Margin + CaptionOverhang, -316);

    private static readonly SKColor BottomBarColor = new(0xFF2A2185);
    private static readonly SKColor BottomBarEdge = new(0xFF6455E0);
    private static readonly SKColor NoticeColor = new(0xFFFFE9A8);

    public static Node Home(MainUI page) => Kit.Group(
        Kit.Stage(
            Notice(page.noticeUI = new NoticeUI()).AcrossTop(196, Theme.Margin),
            Profile(page).Docked(Anchor.TopLeft, Theme.Margin, -307).InReading(),
            Kit.Column(0,
                Kit.Space().Grow(3),
                Kit.Picture("logo", 540).Tall(405),
                Kit.Plain("Plinthar", Theme.Golden.Sized(150)).Tall(205),
                Kit.Space(),
                RoyalProgress(page),
                Kit.Space().Grow(2),
                Kit.Button(Theme.Green, out page.playButton, 170, Kit.Text("Home_Level", Theme.Title.Sized(80), out page.levelText))
                    .Wide(600),
                Kit.Space()).Fill(new Insets(Top: 380, Bottom: BottomBarHeight + 80)),
            SideButtons(page).Docked(Anchor.TopRight, SideButtonsCorner.X, SideButtonsCorner.Y).InReading()),
        BottomBar(page.bottomGroupInfo = new BottomGroupInfo()));

    private static Node Notice(NoticeUI banner)
    {
        var line = Kit.Text("Home_Notice", Theme.Light.Sized(32).In(NoticeColor), out banner.noticeTitle).Docked(Anchor.Left).InReading();
        return Kit.Group(Kit.Group(line).Fill((30, 0)).Clipped().As(out banner.noticeMask))
            .On(Theme.Shade.WithAlpha(102), Kit.Round).Tall(76).Scaled(0).With(banner);
    }

    private static Node Profile(MainUI page) => Kit.Tappable(out page.settingBtn, Kit.Row(18,
        Kit.Avatar(out page.headImg, 126),
        Kit.Value(out page.myNameText, Theme.Light with { MayBeCut = true }).AtMost(width: 640)));

    /// <summary>
    /// A caption that does not fit its button's width takes a second line and pushes the club down. The club's own
    /// caption, with nothing below it, hangs from its button, so that it comes and goes with the button.
    /// </summary>
    private static Node SideButtons(MainUI page)
    {
        var clubCaption = Caption("Home_Club").At(Anchor.Bottom, y: -CaptionGap);
        clubCaption.Pivot = Anchor.Top;
        return Kit.Column(SideButtonGap,
            Kit.Column(CaptionGap, SideButton("phone", out page.Button_shop), Caption("Home_TopUp")),
            SideButton("club", out page.clubButton).With(clubCaption).Hidden());
    }

    private static Node SideButton(string art, out Button button) => Kit.GlyphButton(art, Theme.Violet, out button, SideButtonHeight);

    /// <summary>As wide as a glyph button, and the overhang on either side.</summary>
    private static Node Caption(string term) =>
        Kit.Text(term, Theme.Light.Sized(30) with { Wraps = true }).Wide(SideButtonHeight + Kit.LipDepth + 2 * CaptionOverhang);

    private static Node RoyalProgress(MainUI page)
    {
        var heading = Theme.Light.Sized(34);
        return Kit.Tappable(out page.royalBtn, Kit.Row(20,
            Kit.Picture("crown", 120),
            Kit.Column(4,
                Kit.Row(10, Kit.Text("Home_RoyalPass", heading), Kit.Value(out page.royalLevelText, heading)).Aligned(Anchor.Left),
                Kit.Bar(out page.royalsSlider, 44, Theme.Night, Kit.Value(out page.royalPercentText, Kit.BarText(44)))).Grow())
            .Padded(new Insets(Left: 20, Right: 40)).On(Theme.Shade, 44).Tall(130)).Wide(740);
    }

    private static Node BottomBar(BottomGroupInfo bar) => Kit.Group(
        Kit.Panel(BottomBarEdge).Tall(6).AcrossTop(),
        Kit.Row(0,
            Tab("friends", "Home_Invite", out bar.helperBtn, Hint(out bar.helpText), Kit.RedDot().As(out bar.helpCountNotice)),
            Tab("crown", "Home_RoyalPass", out bar.royalBtn),
            Tab("list", "Home_Tasks", out bar.taskBtn, Hint(out bar.dailyText), Kit.RedDot().As(out bar.taskCountNotice)))
            .Sized(Theme.ScreenSize.X, BottomBarHeight).Docked(Anchor.Top))
        .On(BottomBarColor).Tall(BottomBarHeight + Theme.BannerHeight).AcrossBottom().With(bar);

    /// <param name="marks">They are placed about the tab's picture.</param>
    private static Node Tab(string art, string term, out Button button, params IEnumerable<Node> marks) =>
        Kit.Tappable(out button, Kit.Group(
            Kit.Picture(art, 136).Docked(Anchor.Top, y: 10).With(marks),
            Kit.Text(term, Theme.Light.Sized(36)).Tall(64).AcrossBottom(12, sides: 12)).Tall(BottomBarHeight)).Grow();

    private static Node Hint(out LocalizedText amount) =>
        Kit.Row(16, Kit.Picture("gem", 44), Kit.Text("Home_Reward", Theme.Heading.Sized(32), out amount))
            .Padded(new Insets(Left: 16, Right: 28)).On(Theme.Cream, Kit.Round).Tall(56).At(Anchor.Top, y: 36).Hidden();
}
