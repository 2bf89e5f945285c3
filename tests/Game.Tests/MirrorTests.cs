using System.Globalization;
using Brimvale.Design;

namespace Brimvale.Game.Tests;

/// <summary>A player who reads from right to left sees every screen as in a mirror, but for its texts and figures.</summary>
public sealed class MirrorTests
{
    /// <summary>Less than a pixel of the test's screen, which sums of measured sizes may miss by.</summary>
    private const float Tolerance = 1;

    /// <summary>Sets an amount in a left-to-right sentence, where nothing moves it.</summary>
    private const string EnglishWord = "Fee ";

    /// <summary>Any size lays the characters out in the same order.</summary>
    private const float AnyFontSize = 40;

    public enum Screen
    {
        Home,
        Level,
        Settings,
        Languages,
    }

    public enum AmountPage
    {
        RoyalPass,
        MoneyLog,
        PayoutForm,
        MoneyCashOut,
        DiamondCashOut,
    }

    public enum MultiplierPlace
    {
        FruitBonus,
        LevelBar,
        ClaimButton,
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

    /// <summary>
    /// Each amount reads as it does in an English sentence, as one unit at the end of its own sentence: gains, a spending,
    /// a fee, minimums and an exchange rate, with the currency symbols of a country that writes them in Arabic letters and
    /// of one that writes "$".
    /// </summary>
    [Theory]
    [InlineData("ar", "SA", AmountPage.RoyalPass, "+0.35\u00A0ر.س")]
    [InlineData("ar", "SA", AmountPage.RoyalPass, "+120")]
    [InlineData("ar", "SA", AmountPage.MoneyLog, "+1\u00A0ر.س")]
    [InlineData("ar", "SA", AmountPage.MoneyLog, "-2\u00A0ر.س")]
    [InlineData("ar", "US", AmountPage.PayoutForm, "0%")]
    [InlineData("ar", "US", AmountPage.PayoutForm, "$1")]
    [InlineData("pa", "PK", AmountPage.MoneyCashOut, "$1")]
    [InlineData("pa", "PK", AmountPage.DiamondCashOut, "1000 : $1")]
    public void In_a_right_to_left_language_an_amount_reads_as_in_English_at_the_end_of_its_sentence(
        string language, string region, AmountPage page, string amount) => AssertReadsAsInEnglish(language, region, page, amount);

    /// <summary>
    /// A label that holds only an amount whose currency symbol is in Arabic letters runs from the left all the same: its
    /// first letter belongs to the amount, not to a sentence.
    /// </summary>
    [Theory]
    [InlineData(AmountPage.RoyalPass, "+0.35\u00A0ر.س")]
    [InlineData(AmountPage.MoneyLog, "-2\u00A0ر.س")]
    public void In_a_left_to_right_language_an_amount_with_an_arabic_symbol_reads_as_in_a_sentence(AmountPage page, string amount) =>
        AssertReadsAsInEnglish("en", "SA", page, amount);

    /// <summary>That culture writes a minus with a mark for right-to-left text, which must not turn the amount around.</summary>
    [Fact]
    public void Under_an_Arabic_system_culture_a_spending_still_reads_as_in_English()
    {
        var formats = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
        try
        {
            AssertReadsAsInEnglish("ar", "SA", AmountPage.MoneyLog, "-2\u00A0ر.س");
        }
        finally
        {
            CultureInfo.CurrentCulture = formats;
        }
    }

    /// <summary>
    /// The royal multiplier as a level starts and beside its bar, and the advert multiplier on the claim button: each reads
    /// its sign before its figure, as in English.
    /// </summary>
    [Theory]
    [InlineData(MultiplierPlace.FruitBonus)]
    [InlineData(MultiplierPlace.LevelBar)]
    [InlineData(MultiplierPlace.ClaimButton)]
    public void In_Arabic_a_multiplier_reads_its_sign_before_its_figure(MultiplierPlace place)
    {
        using var game = TestGame.AtHome(level: 11, options: new GameOptions { Language = "ar" },
            arrange: game => game.Account.Edit(player => player.RoyalLevel = 10));
        game.StartLevel();
        var shown = place switch
        {
            MultiplierPlace.FruitBonus => game.Page<GameFruitBonusUI>().maganText.Node,
            MultiplierPlace.LevelBar => game.Page<TargetUI>().fruitMaganText.Node,
            _ => game.Page<PassLevelUI>().mulGetBtn.Node,
        };
        if (place == MultiplierPlace.LevelBar)
            game.WaitUntil(() => shown.Scale.X == 1);
        else if (place == MultiplierPlace.ClaimButton)
            game.WinLevel();

        var seen = string.Concat(shown.GetAll<Label>().Where(label => label.IsRunning && label.Text.Length > 0)
            .OrderBy(label => label.Node.ScreenCentre.X).Select(Seen));
        Assert.Contains("×3", seen);
    }

    [Fact]
    public void The_top_bars_money_reads_as_in_English_after_a_switch_to_Arabic()
    {
        using var game = TestGame.AtHome(money: 62.4m, options: new GameOptions { Region = "SA" });
        var settings = game.OpenLanguageList();
        game.Tap(settings.languageItems[Languages.All.ToList().FindIndex(language => language.Code == "ar")]!);
        game.Tap(settings.closeLanguageBtn!);
        game.WaitUntil(() => !settings.languageParent.IsActive);
        game.Tap(settings.closeBtn);
        game.Settle();

        Assert.Equal(InEnglish("62.40\u00A0ر.س"), Seen(game.Page<TopUserInfoUI>().myCoinText));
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

    private static void AssertReadsAsInEnglish(string language, string region, AmountPage page, string amount)
    {
        using var game = TestGame.AtHome(level: 11, money: 62.4m, diamonds: 8860, new GameOptions { Language = language, Region = region }, game =>
        {
            game.Account.Edit(player => player.RoyalLevel = 10);
            game.Server.Answer("/plinthar/game/user/logs/money", """{"logs":[{"reasonId":8,"amount":1},{"reasonId":8,"amount":-2}]}""");
        });
        var shown = OpenAmounts(game, page).GetAll<Label>().First(label => label.IsRunning && Unmarked(label.Text).EndsWith(amount, StringComparison.Ordinal));

        Assert.StartsWith(InEnglish(amount), Seen(shown));
    }

    private static Node OpenAmounts(TestGame game, AmountPage page)
    {
        switch (page)
        {
            case AmountPage.RoyalPass:
                return game.OpenRoyalPass().Node;
            case AmountPage.MoneyLog:
                return game.OpenMoneyLog().Node;
            case AmountPage.PayoutForm:
                game.OpenMoneyCashOut();
                return game.OpenPayoutMethods().Node;
            case AmountPage.MoneyCashOut:
                var cashOut = game.OpenMoneyCashOut();
                game.BindWallet();
                return cashOut.Node;
            default:
                return game.OpenDiamondCashOut().Node;
        }
    }

    /// <summary>Without the marks that set an amount apart, which stand nowhere.</summary>
    private static string Unmarked(string text) => string.Concat(text.Where(letter => letter is < '\u2066' or > '\u2069'));

    /// <summary>The characters of a one-line label from the left, as the engine laid them out.</summary>
    private static string Seen(Label label) => Unmarked(label.Natural.SeenLines.Single());

    /// <summary>The same for an amount after an English word, where nothing moves it.</summary>
    private static string InEnglish(string amount) =>
        new Paragraph(EnglishWord + amount, AnyFontSize, bold: false, inRightToLeftLanguage: false, float.PositiveInfinity, null)
            .SeenLines.Single()[EnglishWord.Length..];

    private static Node Knob(Toggle toggle) => toggle.Node.GetAll<Box>().Single(box => box.Node.Name == "Knob").Node;
}
