/*
 * Builds the royal pass page: a header, a shaded block with the player's standing and fruit
 * counts, and a ladder of level cards. RoyalPass registers Level as the template for a card, and
 * each card builds four reward cells through SubTask, which lays a lock from Cover on top. Arrays
 * such as completeStatus and rewardType are picked by index, so their order matters to the page.
 * The level-up leap and the unlocking are prepared here and started by the page.
 */
namespace Brimvale.Design;

/// <summary>The royal pass, under the top bars: the player's level, the fruit in hand, and the ladder of levels.</summary>
internal static class RoyalPassLooks
{
    /// <summary>The top bar and the energy countdown that hangs from it.</summary>
    private const float TopBarsHeight = Theme.TopBarHeight + 10;

    private const int CellsInRow = 4;
    private const float CellRadius = 30;
    private const float PriceHeight = 76;
    private const float BarHeight = 50;
    private const float BadgeSize = 108;
    /// <summary>
    /// Also sets the padding of the ladder, so a taller tag gets its room without another change.
    /// </summary>
    private const float TagHeight = 44;

    public static Node RoyalPass(RoyalPassUI page)
    {
        page.levelCellPrefab = new Template<RoyalPassUI_TaskCell>(Level);
        // The array must exist before the row of counters is built, as the lambda there writes
        // each label into page.fruitText[i]. Both go by FruitArt, so the index always fits.
        page.fruitText = new Label[PuzzleTemplates.FruitArt.Count()];
        var ladder = Kit.List(out page.levelCellContent, "Royal_Empty", gap: 38).As(out page.scrollRect);
        // A tag stands half above its card, so the first card needs 44 / 2 = 22 of room or the tag
        // would be clipped at the top of the list.
        page.levelCellContent.Padded((0, TagHeight / 2));
        return Kit.FullPage(
            Kit.Header("Royal_Title", close: out page.closeBtn).Padded(new Insets(Top: TopBarsHeight - Theme.Margin)),
            Kit.Shade(
                Standing(page),
                Kit.Row(12, PuzzleTemplates.FruitArt.Select((art, i) => FruitCounter(art, out page.fruitText[i])))),
            ladder)
            .With(Kit.Mask(Theme.Clear).As(out page.userMask));
    }

    private static Node Standing(RoyalPassUI page)
    {
        var crest = Kit.Group(
            Kit.Picture("glow", 220),
            Kit.Picture("crown", 136).At(Anchor.Centre, y: 14),
            Kit.Row(0, Kit.Value(out page.levelText, Theme.Title.Sized(40))).Padded((10, 0))
                .On(Theme.Violet.Bottom, Kit.Round).Sized(96, 54).At(Anchor.Bottom, y: 22)).Sized(150);
        var sparks = new ParticleBurst { Sprite = Kit.Art("sparkle"), Color = Theme.Gold.Top, Count = 20, ParticleSize = 56 };
        // Nothing plays yet: the function runs when the page plays "Play". It fires the sparks,
        // sets the crest to 1.5 and shrinks it to 1 in half a second; OutBack carries it a little
        // below 1 before it settles.
        page.levelUpgrateEffect = new Animator
        {
            ["Play"] = () => new Sequence().Call(sparks.Play).Then(crest.Scaled(1.5f).ScaleTo(1, 0.5f).Eased(Ease.OutBack)),
        };

        // Closing the page in mid-leap must not leave the crest swollen.
        crest.With(page.levelUpgrateEffect).With(Animator.OnShow(() => crest.ScaleTo(1, 0.2f))).With(Kit.Group().With(sparks).Fill(40));
        return Kit.Row(28, crest, Kit.Column(14,
            Kit.Text("Royal_Hint", Theme.LightNote.Sized(32).Leading).Tall(88),
            Kit.Bar(out page.levelCompleteSlider, BarHeight, Theme.Night, Kit.Value(out page.levelPercentText, Kit.BarText(BarHeight))))
            .Grow());
    }

    private static Node FruitCounter(string art, out Label count) =>
        Kit.Row(4, Kit.Picture(art, 60), Kit.Value(out count, Theme.Light.Sized(38)).Grow())
            .Padded((14, 0)).On(Theme.Night, Kit.Round).Tall(76).Grow();

    private static Node Level(RoyalPassUI_TaskCell row)
    {
        // The cells have to be made before the row below, which builds one node for each through
        // SubTask.
        row.subTaskList = Repeated.Made(CellsInRow, _ => new RoyalPassUI_SubTaskCell());
        // Index 0 is the plain badge and index 1 the green one with a tick. Both fill the same
        // square under the level number, so the page should show just one.
        row.completeStatus = [Badge(Theme.Violet), Badge(Theme.Green).With(Kit.Picture("success", 48).At(Anchor.BottomRight, -8, 4).InReading())];
        // Index 0 is the crown and index 1 the fruit with the multiplier tag. Both stand in the
        // column above the badge.
        row.fruitMagnStatus = [Kit.Picture("crown", 64), MultiplierMark()];

        var badge = Kit.Group(row.completeStatus).With(Kit.Value(out row.levelNumText, Theme.Title.Sized(54)).Fill(10)).Sized(BadgeSize);
        return Kit.Row(14, [Kit.Column(6, [.. row.fruitMagnStatus, badge]).Wide(132), .. row.subTaskList.Select(SubTask)])
            .Padded(18).OnCard();
    }

    /// <summary>A fruit, with a tag that stands astride the top edge of the level's card.</summary>
    private static Node MultiplierMark() => Kit.Picture("strawberry", 64).With(
        Kit.Row(0, Kit.Text("Royal_Multiplier", Theme.Heading.Sized(30))).Padded((24, 0)).On(Theme.Gold.Top, Kit.Round)
            .Tall(TagHeight).AtMost(width: 800).Docked(Anchor.TopLeft, -24, 64).InReading());

    private static Node Badge(Hue hue) => Kit.Group().On(hue, radius: 38).Fill();

    private static Node SubTask(RoyalPassUI_SubTaskCell cell)
    {
        // The order is gem, coin, heart, and the page picks by index. All start hidden, so a cell
        // shows no reward until it is filled.
        cell.rewardType = [.. ((string[])["gem", "coin", "heart"]).Select(art => Kit.Picture(art, 68).Hidden())];
        var price = Kit.Column(0,
            Kit.Button(Theme.Violet, out cell.adNode, PriceHeight, Kit.Picture("video", 60)),
            Kit.Button(Theme.Green, out cell.fruitNode, PriceHeight,
                Kit.Picture(out cell.fruitIcon, 56), Kit.Value(out cell.fruitCountText, Theme.Title.Sized(40))),
            Kit.Picture("check", 80).As(out cell.completeNode));
        // Has to follow the price column, because building it creates both buttons. Without
        // hugging, a button is not shrunk to its small icon or short price.
        cell.adNode.Node.HugsContent = cell.fruitNode.Node.HugsContent = false;

        // The cover comes last in the group, so it lies over both the reward and the price.
        return Kit.Group(
            Kit.Column(0, [.. cell.rewardType, Kit.Value(out cell.rewardText, Theme.Heading.Sized(34)).Tall(44)]).AcrossTop(8, sides: 8),
            price.Tall(Theme.TouchSize).AcrossBottom(10, sides: 12).As(out cell.unLockedNode),
            Cover(cell))
            .Named("SubTask").On(Theme.Sand, CellRadius).Tall(222).Grow().With(cell);
    }

    /// <summary>The lock rattles and bursts, and the veil lifts. The cover then hides itself, ready to be used again.</summary>
    private static Node Cover(RoyalPassUI_SubTaskCell cell)
    {
        var padlock = Kit.Picture("lock", 76).At(Anchor.Bottom, y: 54);
        var cover = Kit.Group(padlock).On(Theme.FaintInk.WithAlpha(60), CellRadius).Fill().As(out cell.lockedNode);
        // Runs for 0.7 seconds: 0.4 of shaking, then 0.3 in which the padlock grows and the whole
        // cover fades together.
        cell.unLockedAnimator = Animator.OnShow(() => new Sequence()
            .Then(padlock.Shake(0.4f, new Vector2(10, 0), vibrations: 8))
            .Then(padlock.ScaleTo(1.8f, 0.3f)).With(cover.FadeTo(0, 0.3f))
            .OnComplete(() =>
            {
                // Hides the cover before restoring its opacity, so the veil does not flash back
                // for a moment. The padlock's scale is reset as well, so a reused cell starts with
                // a normal lock.
                cover.Hidden().Faded(1);
                padlock.SetScale(1);
            }));
        // Switched off so that merely showing a locked cell does not play the unlocking. The page
        // enables it when a cell is really unlocked.
        cell.unLockedAnimator.Enabled = false;
        return cover.With(cell.unLockedAnimator);
    }
}
