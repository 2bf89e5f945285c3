namespace Brimvale.Game.Tests;

/// <summary>A player who reads from right to left sees every screen as in a mirror, but for its texts and figures.</summary>
public sealed class MirrorTests
{
    /// <summary>Less than a pixel of the test's screen, which sums of measured sizes may miss by.</summary>
    private const float Tolerance = 1;

    public enum Screen
    {
        Home,
        Level,
        Settings,
        Languages,
    }

    [Theory]
    [InlineData(Screen.Home)]
    [InlineData(Screen.Level)]
    [InlineData(Screen.Settings)]
    [InlineData(Screen.Languages)]
    public void In_Arabic_each_screen_is_the_mirror_of_the_English_one(Screen screen)
    {
        var (english, width) = Centres(screen, "en");
        var (arabic, _) = Centres(screen, "ar");

        Assert.All(english, place =>
        {
            var mirrored = arabic[place.Key];
            Assert.True(Math.Abs(width - place.Value.X - mirrored.X) <= Tolerance && Math.Abs(place.Value.Y - mirrored.Y) <= Tolerance,
                $"{place.Key} stands at {mirrored} in Arabic and at {place.Value} in English.");
        });
    }

    [Fact]
    public void In_Arabic_the_news_enters_the_banner_from_the_left_and_leaves_it_on_the_right()
    {
        using var game = TestGame.AtHome(options: new GameOptions { Language = "ar" }, arrange: game =>
        {
            game.Server.Answer("/plinthar/notice/config", """{"minInterval":30,"maxInterval":30}""");
            game.Server.Answer("/plinthar/game/tx/notice", """{"nickname":"Mara","withdrawal":"5"}""");
        });
        var banner = game.Page<MainUI>().noticeUI;
        var (line, mask) = (banner.noticeTitle.Node, banner.noticeMask);

        game.WaitUntil(() => banner.Node.Scale.X == 1, limitSeconds: 31);
        Assert.Equal(mask.Rect.Min.X, line.LocalPosition.X + line.Rect.Max.X, tolerance: 5);

        game.WaitUntil(() => banner.Node.Scale.X == 0, limitSeconds: 15);
        Assert.True(line.LocalPosition.X + line.Rect.Min.X > mask.Rect.Max.X);
    }

    private static (Dictionary<string, Vector2> Centres, float Width) Centres(Screen screen, string language)
    {
        using var game = TestGame.AtHome(level: 11, money: 62.4m, diamonds: 8860, new GameOptions { Language = language });
        var places = Open(game, screen);
        game.Wait(0.5);
        return (places.ToDictionary(place => place.Key, place => place.Value.ScreenCentre), game.Scene.ScreenSize.X);
    }

    private static Dictionary<string, Node> Open(TestGame game, Screen screen)
    {
        var top = game.Page<TopUserInfoUI>();
        switch (screen)
        {
            case Screen.Home:
                var home = game.Page<MainUI>();
                return new()
                {
                    ["money"] = top.coinWithDrew.Node,
                    ["money's coin"] = top.coinWithDrew.Node.GetAll<Picture>().First().Node,
                    ["diamonds"] = top.diamondWithDrew.Node,
                    ["hearts"] = game.Page<EnergyUI>().buyEnergyBtn.Node,
                    ["settings"] = top.settingBtn.Node,
                    ["player's picture"] = home.headImg.Node.Parent!,
                    ["player's name"] = home.myNameText.Node,
                    ["top-up"] = home.Button_shop.Node,
                    ["tasks' dot"] = home.bottomGroupInfo.taskCountNotice,
                };
            case Screen.Level:
                game.StartLevel();
                var target = game.Page<TargetUI>();
                return new()
                {
                    ["close"] = game.Page<GameUI>().quitGameUIBtn.Node,
                    ["multiplier"] = target.fruitMaganText.Node,
                    ["first fruit"] = target.curFruitNode.Children[0],
                    ["hearts"] = game.Page<EnergyUI>().buyEnergyBtn.Node,
                };
            case Screen.Settings:
                var settings = game.OpenSettings();
                return new()
                {
                    ["close"] = settings.closeBtn.Node,
                    ["music's knob"] = Knob(settings.musicEnableToggle),
                    ["sound's knob"] = Knob(settings.soundEnableToggle),
                };
            default:
                var list = game.OpenLanguageList();
                return new()
                {
                    ["close"] = list.closeLanguageBtn!.Node,
                    ["English"] = list.languageItems[0]!.Node,
                    ["Tagalog"] = list.languageItems[1]!.Node,
                    ["Burmese"] = list.languageItems[11]!.Node,
                };
        }
    }

    private static Node Knob(Toggle toggle) => toggle.Node.GetAll<Box>().Single(box => box.Node.Name == "Knob").Node;
}
