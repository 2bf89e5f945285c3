/*
 * Checks two reward animations, icons that fly to a counter and labels that credit an amount,
 * against the figures in the top bar. xUnit makes a new instance of the class for each test, so
 * the game field starts afresh with $1 and 100 diamonds and is disposed afterwards. Both tests
 * move the game's clock with Wait, so the expected figures depend on the order and length of the
 * waits.
 */
namespace Brimvale.Game.Tests;

public sealed class RewardEffectTests : IDisposable
{
    private readonly TestGame game = TestGame.AtHome(money: 1, diamonds: 100);

    private TopUserInfoUI Bar => game.Page<TopUserInfoUI>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Icons_scatter_then_land_on_their_counter_and_are_used_again_without_changing_a_balance()
    {
        var page = game.Page<FlyEffectUI>();
        FlyEffectUI.ShowReward(25, EffectType.Diamond);
        var icons = page.Node.GetAll<Picture>().Select(icon => icon.Node).ToList();
        var start = icons[0].LocalPosition;
        Assert.Equal((8, "+25"), (icons.Count, Assert.Single(game.Tips)));

        game.Wait(0.6);
        Assert.All(icons.Select(icon => Vector2.Abs(icon.LocalPosition - start)), offset =>
            Assert.True(offset is { X: >= 30 and <= 230, Y: >= 30 and <= 230 }, $"{offset}"));
        game.Wait(1);
        Assert.All(icons, icon => Assert.True(!icon.IsActive && Bar.diamondWithDrew.Node.Contains(icon.ScreenCentre)));

        // The eight landed icons serve again, so a flight of nine adds just one. None must take no
        // icon, or the count would pass nine.
        page.ShowEffect(null, EffectType.Diamond, false, 9, false);
        page.ShowEffect(null, EffectType.None, false, 3, false);
        Assert.Equal(9, page.Node.GetAll<Picture>().Count());
        Assert.Equal("100", Bar.myDiamondText.Text);
    }

    [Fact]
    public void Overlapping_labels_are_each_credited_once_when_their_own_text_is_due()
    {
        var page = UIController.ShowPage<BusPointEffectUI>();
        page.ShowBusPointEffect(0.7f, EffectType.Money, true);
        game.Wait(1);
        page.ShowBusPointEffect(0.05f, EffectType.Money, true);
        page.ShowBusPointEffect(10, EffectType.Diamond, false);
        page.ShowBusPointEffect(2, EffectType.Energy, true);
        // The first label is now 1.2 s old and not yet paid. At 1.4 s its 0.7 makes $1.70, while
        // the three newer labels wait for their own time.
        game.Wait(0.2);
        Assert.Equal("$1.00", Bar.myCoinText.Text);
        game.Wait(0.2);
        Assert.Equal(("$1.70", "100"), (Bar.myCoinText.Text, Bar.myDiamondText.Text));

        game.Wait(1);
        Assert.Equal(["+0.05", "+10", "+2"], game.Texts(page.Node));
        game.Wait(1);
        Assert.Empty(game.Texts(page.Node));
        Assert.Equal(("$1.75", "110"), (Bar.myCoinText.Text, Bar.myDiamondText.Text));
        Assert.Equal(["getReward", "getReward", "obtianEnergy"], game.Sounds.TakeLast(3));
    }
}
