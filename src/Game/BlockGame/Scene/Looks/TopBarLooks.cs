namespace Brimvale.Design;

/// <summary>
/// The counters along the top of the screen, and the rewards that fly to them. Their places are given from the left and
/// mirror in a right-to-left language, where the counters start at the right and the button stands at the left.
/// </summary>
internal static class TopBarLooks
{
    private const float IconSize = 92;

    /// <summary>From the top of the screen down to the middle of the counters.</summary>
    private const float CounterDepth = 86;

    private static readonly Counter Money = new("coin", Left: 36, Width: 300);
    private static readonly Counter Diamonds = new("gem", Left: 356, Width: 280);
    private static readonly Counter Energy = new("heart", Left: 656, Width: 240);

    public static Node Balances(TopUserInfoUI page) => Kit.Group(Kit.Stage(
        Pill(Money, out page.coinWithDrew, out page.myCoinText),
        Pill(Diamonds, out page.diamondWithDrew, out page.myDiamondText),
        Kit.GlyphButton("gear", Theme.Blue, out page.settingBtn).Docked(Anchor.TopRight, -Theme.Margin, -Theme.Margin).InReading()));

    public static Node EnergyBar(EnergyUI page, EnergyCountDownHelper countdown) => Kit.Group(Kit.Stage(
        Pill(Energy, out page.buyEnergyBtn, out page.curEnergyCountText),
        Kit.Value(out page.countDownText, Theme.Light.Sized(30).In(Theme.Lilac)).At(Anchor.TopLeft, 812, -150).InReading().Hidden()))
        .With(page.energyCountDownTool = countdown);

    /// <summary>The heart that leaves the energy counter for the button that spends it.</summary>
    public static Node FlyingHeart(EnergyUI page) =>
        Kit.Stage(Landing(Energy).With(Kit.Picture(Energy.Art, IconSize).Hidden().As(out page.heartTransform)));

    public static Node FlyingIcons(FlyEffectUI page)
    {
        // Fruit is spent in the royal pass, whose button is in the middle of the home page's bottom bar.
        var fruit = Kit.Group().At(Anchor.Bottom, y: 140);
        Node[] counters = [Landing(Money), Landing(Diamonds), Landing(Energy)];
        page.typeIcons = [.. Kit.EffectArt.Select(art => new Template(() => Kit.Picture(art, IconSize).PopsIn(from: 0.3f)))];
        page.typeTargets = [counters[0], counters[1], fruit, fruit, fruit, fruit, fruit, counters[2]];
        return Kit.Group(Kit.Stage([.. counters, fruit, Kit.Group().As(out page.defaultStart)]));
    }

    public static Node FlyingLabels(BusPointEffectUI page)
    {
        (page.coinItem, page.diamondItem, page.energyItem) = (FlyingLabel(Money), FlyingLabel(Diamonds), FlyingLabel(Energy));

        // The labels rise from a level's progress bar, clear of the board and of the result's list of fruit.
        return Kit.Group(
            LevelLooks.Table(progress: Kit.Group().As(out page.itemStart)),
            Kit.Stage(
                Landing(Money).As(out page.coinTarget),
                Landing(Diamonds).As(out page.diamondTarget),
                Landing(Energy).As(out page.energyTarget)));
    }

    private static Node Pill(Counter counter, out Button button, out Label figure) =>
        Kit.Tappable(out button, Kit.Group(
            Kit.Panel(Theme.Shade, Kit.Round).Fill(new Insets(Left: 30, Top: 8, Bottom: 8)).InReading(),
            Kit.Picture(counter.Art, IconSize).Docked(Anchor.Left).InReading(),
            Kit.Value(out figure, Theme.Light with { Size = 40, MayBeCut = true }).Fill(new Insets(Left: IconSize, Right: 20)).InReading())
            .Tall(IconSize))
        .Wide(counter.Width).At(Anchor.TopLeft, counter.Left + counter.Width / 2, -CounterDepth).InReading();

    /// <summary>The middle of a counter's icon.</summary>
    private static Node Landing(Counter counter) =>
        Kit.Group().At(Anchor.TopLeft, counter.Left + IconSize / 2, -CounterDepth).InReading();

    private static Template FlyingLabel(Counter counter) => new(() => Kit.Picture(counter.Art, IconSize).PopsIn(from: 0.3f)
        .With(Kit.Value(out _, Theme.Golden.Sized(44)).At(Anchor.Bottom, BusPointEffectUI.TextRest.X, BusPointEffectUI.TextRest.Y).InReading()));

    private sealed record Counter(string Art, float Left, float Width);
}
