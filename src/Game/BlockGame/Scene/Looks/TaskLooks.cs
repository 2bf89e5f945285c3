namespace Brimvale.Design;

/// <summary>The task page: a card for each task, and the chests along the activity bar.</summary>
internal static class TaskLooks
{
    private const float BarHeight = 44;
    private const float ActionWidth = 228;
    private const float ActionHeight = 100;
    private const float ChestSize = 130;

    /// <summary>The reward that an opened chest holds: behind its front, and peeping over it.</summary>
    private const float RewardInChest = 62;

    private const float RewardInChestRise = 16;

    /// <summary>Keeps the tall letters of some scripts, below the title and above the refresh time, apart.</summary>
    private const float TitleToRefresh = 12;

    /// <summary>From the panel's left edge to the activity bar. The bar ends where the last chest keeps inside the panel.</summary>
    private const float ApBarLeft = 144;

    private const float ApBarWidth = 780;

    /// <summary>From the panel's top down to the middle of the activity bar.</summary>
    private const float ApBarDepth = 208;

    /// <summary>From the panel's top down to the middle of the chests: the reward of an open one clears the bar.</summary>
    private const float ChestDepth = 92;

    /// <summary>From the panel's top down to the figures under the bar: the player's points and each chest's.</summary>
    private const float FigureDepth = 286;

    /// <summary>
    /// The chests fall due at a quarter, a half, three quarters and all of the points, over those shares of the bar; counted
    /// from the panel's left edge, or its right edge in a right-to-left language.
    /// </summary>
    private static readonly List<float> ChestPlaces = Repeated.Made(4, i => ApBarLeft + ApBarWidth * (i + 1) / 4);

    private static readonly TextStyle RewardText = Theme.Heading.Sized(34);

    public static Node Tasks(TaskUI page)
    {
        page.itemPrefab = new Template<TaskItemUI>(Row);
        return Kit.FullPage(
            Kit.Column(TitleToRefresh,
                Kit.Header("Task_Title", close: out page.closeBtn),
                Kit.Text("Task_Refresh", Theme.Light.Sized(36).In(Theme.Lilac), out page.coolTimeText).Tall(62)),
            Kit.List(out page.contentNode, "Task_Empty", gap: 30),
            Activity(page));
    }

    private static Node Row(TaskItemUI row)
    {
        var card = Kit.Row(28,
            Kit.Group(Kit.Picture("list", 114).As(out row.icon)).On(Theme.Sand, 34).Sized(154),
            Kit.Column(12,
                Kit.Text("", Theme.Heading.Leading, out row.taskName).Tall(52),
                Kit.Bar(out row.progressSlider, BarHeight, Theme.DeepSand, Kit.Value(out row.progressText, Kit.BarText(BarHeight))),
                Kit.Row(0, Reward("gem", out row.reward1Text), Reward("star", out row.reward2Text)).Aligned(Anchor.Left).Tall(52))
                .Padded(new Insets(Right: 14)).Grow(),
            Actions(row));
        return card.Padded(new Insets(26, 14, 30, 14)).OnCard().Tall(206).PopsIn(from: 0.95f);
    }

    private static Node Reward(string art, out Label amount) =>
        Kit.Row(8, Kit.Picture(art, 48), Kit.Value(out amount, RewardText)).Aligned(Anchor.Left).Wide(186);

    private static Node Actions(TaskItemUI row)
    {
        var go = Kit.Button("Task_Go", Theme.Blue, out row.finishBtn, ActionHeight).As(out ButtonLook look).As(out LocalizedText word);
        row.dressForVideo = () => (look.Hue, word.Term) = (Theme.Violet, "Task_Watch");
        return Kit.Group(
            go.With(Kit.Picture("video", 56).At(Anchor.TopRight, -16, -2).Turned(-10).InReading().As(out row.adRoot)).Wide(ActionWidth),
            Kit.Button("Task_Claim", Theme.Green, out row.getBtn, ActionHeight).Wide(ActionWidth),
            Kit.Row(8, Kit.Picture("hourglass", 56), Kit.Value(out row.coolTimeText, Theme.Heading.In(Theme.FaintInk)))
                .On(Theme.Sand, 36).Sized(ActionWidth, ActionHeight).As(out row.coolTimeBtn),
            Kit.Picture("check", 120).As(out row.finishedNode)).Sized(ActionWidth, ActionHeight + Kit.LipDepth);
    }

    private static Node Activity(TaskUI page)
    {
        page.taskChestItems = Repeated.Made(ChestPlaces.Count, _ => new TaskUI_ChestItem());
        return Kit.Group(
            Kit.Picture("star", 96).At(Anchor.TopLeft, 78, -ApBarDepth).InReading(),
            Kit.Value(out page.curApText, Theme.Light.Sized(40)).Sized(130, 56).At(Anchor.TopLeft, 78, -FigureDepth).InReading(),
            Kit.Bar(out page.apSlider, BarHeight, Theme.Night).Wide(ApBarWidth)
                .At(Anchor.TopLeft, ApBarLeft + ApBarWidth / 2, -ApBarDepth).InReading())
            .With(Repeated.Made(ChestPlaces.Count, i => Chest(page.taskChestItems[i]).At(Anchor.TopLeft, ChestPlaces[i], -ChestDepth).InReading()))
            .On(Theme.Shade, 46).Tall(330);
    }

    private static Node Chest(TaskUI_ChestItem chest)
    {
        var ready = Kit.Picture("chest", ChestSize);
        chest.chestEffectAni = Animator.OnShow(() => new Sequence()
            .Then(ready.Turned(0).TurnTo(9, 0.1f)).Then(ready.TurnTo(-9, 0.16f)).Then(ready.TurnTo(0, 0.1f)).Wait(1.4f).Looping());

        var closed = Kit.Tappable(out chest.btn, Kit.Group(
            Kit.Picture("chest", ChestSize).As(out chest.normalNode),
            Kit.Group(Kit.Picture("glow", 220), ready.With(chest.chestEffectAni), Kit.RedDot()).Fill().As(out chest.canClaimNode))
            .Sized(ChestSize));
        var opened = Kit.Group(
            Kit.Picture("chest-open", ChestSize),
            Kit.Picture("blueberry", RewardInChest).At(Anchor.Centre, y: RewardInChestRise).As(out chest.claimedType1Node),
            Kit.Picture("gem", RewardInChest).At(Anchor.Centre, y: RewardInChestRise).As(out chest.claimedType2Node),
            Kit.Picture("chest-open-front", ChestSize)).Sized(ChestSize);
        chest.openStatus = [opened, closed];

        return Kit.Group(chest.openStatus).With(
            Kit.Row(0, Kit.Value(out chest.claimedValueText, RewardText.Sized(30)))
                .Padded((8, 0)).On(Theme.Cream, Kit.Round).Sized(146, 48).At(Anchor.Bottom, y: 22).As(out chest.claimedNode),
            Kit.Value(out chest.requireAPText, Theme.Light.Sized(36)).Sized(150, 52)
                .At(Anchor.Centre, y: ChestDepth - FigureDepth))
            .Named("Chest").Sized(ChestSize).Hidden().With(chest);
    }
}
