namespace Brimvale.Design;

/// <summary>The three ways in which a level ends: the result, the revive offer and the failure.</summary>
internal static class LevelEndLooks
{
    private const float ButtonWidth = 620;

    private static readonly Vector2 FruitCell = new(220, 250);

    public static Node Result(PassLevelUI page)
    {
        page.fruitPrefab = new Template<FruitRewardItem>(Fruit);
        var noFruit = Kit.Well(Kit.Picture("empty-box", 140), Kit.Text("Result_NoFruit", Theme.Note)).Fill();
        var card = Kit.DialogCard(Kit.Ribbon("Result_Title"),
            Kit.Column(24,
                Kit.Text("Result_Collected", Theme.Note.Sized(40)),
                Kit.Group(Kit.Row(20).Fill().As(out page.fruitRoot), noFruit)
                    .Tall(FruitCell.Y).With(new EmptyListNote(page.fruitRoot, noFruit))).As(out page.rewardRoot),
            Kit.Group().As(out page.otherRoot),
            Kit.Button(Theme.Green, out page.mulGetBtn, Kit.LargeButton,
                Kit.Picture("video", 92).As(out page.adIcon),
                Kit.Text("Result_ClaimMultiplied", Kit.ButtonText(Kit.LargeButton), out page.rewardMulText)).Wide(ButtonWidth),
            Kit.Button("Result_Claim", Theme.Blue, out page.normalGetBtn, Kit.SmallButton).Wide(360));

        // The rays and the crown stand behind the card, so they are its elder siblings.
        page.panel = Kit.Column(0,
            Kit.Picture("rays", 1240).Faded(0.4f).At(Anchor.Top),
            Kit.Picture("crown", 200).At(Anchor.Top, y: 130),
            card);
        page.panel.MovesWhole = true;
        return Kit.Group(Kit.Mask(), Kit.Stage(page.panel.At(Anchor.Centre, y: -80)));
    }

    public static Node Revive(ReviveUI page) =>
        Kit.Dialog("Revive_Title", close: out page.closeBtn,
            Kit.Well(Kit.Picture("revive", 300)),
            Kit.Text("Revive_Offer", Theme.Body),
            Kit.AdvertButton("Revive_Button", out page.reviveBtn).Wide(ButtonWidth),
            Kit.Text("Revive_Left", Theme.Note, out page.reviveText));

    public static Node Fail(FailUI page) =>
        Kit.Dialog("Fail_Title", close: out page.closeBtn,
            Kit.Well(Kit.Picture("heart-broken", 300)),
            Kit.Text("Fail_Text", Theme.Body),
            Kit.Button(Theme.Green, out page.reTryBtn, Kit.LargeButton,
                Kit.Picture("heart", 88),
                Kit.Text("Fail_Retry", Kit.ButtonText(Kit.LargeButton))).Wide(ButtonWidth));

    // The cell's size comes from its padding, not from a fixed width, so that five cells narrow to fit the card.
    private static Node Fruit(FruitRewardItem item) => Kit.Column(0,
        Kit.Picture(out item.fruitSprite, 132).Docked(Anchor.Top, y: -24),
        Kit.Value(out item.fruitText, Theme.Figure).Tall(80).AcrossBottom(12, sides: 8))
        .Padded((FruitCell.X / 2, FruitCell.Y / 2)).On(Theme.Sand, 40);
}
