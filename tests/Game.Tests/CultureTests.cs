using System.Globalization;
using System.Text.RegularExpressions;

namespace Brimvale.Game.Tests;

/// <summary>
/// The system's culture may change how a number or a date reads, and nothing else: the play, what is sent and signed, and
/// what is read from the server, the level files and the texts stay those of a neutral system.
/// </summary>
public sealed partial class CultureTests
{
    public static TheoryData<string> Cultures => ["tr-TR", "pt-BR", "ar-SA"];

    [GeneratedRegex(@"(?<=\d)\.(?=\d)")]
    private static partial Regex DecimalPoint { get; }

    /// <summary>Each run makes a new key on its device.</summary>
    [GeneratedRegex("\"publicKey\":\"[^\"]*\"")]
    private static partial Regex PublicKey { get; }

    [Theory]
    [MemberData(nameof(Cultures))]
    public void A_player_signs_in_plays_earns_and_cashes_out_alike_under_any_system_culture(string name)
    {
        var culture = new CultureInfo(name);
        var neutral = Story(CultureInfo.InvariantCulture);
        var local = Story(culture);

        Assert.Equal(neutral.Sent, local.Sent);
        Assert.Equal(neutral.Shown.Select(text => ReadIn(culture, text)), local.Shown);
        Assert.Empty(local.Flaws);
    }

    /// <summary>What the same player does on the same server, with the system set to a culture.</summary>
    private static Run Story(CultureInfo culture)
    {
        var (formats, language) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (culture, culture);
        try
        {
            using var game = TestGame.AtHome(level: 10, money: 12.4m, diamonds: 2505);
            List<string> shown = [.. game.Texts()];
            List<string> flaws = [];

            game.StartLevel();
            shown.AddRange([.. game.BoardRows, .. game.Texts()]);
            game.WinLevel();
            game.Wait(2);
            shown.AddRange(game.Texts());
            game.Tap(game.Page<PassLevelUI>().normalGetBtn);
            game.WaitUntil(() => game.CanTap(game.Page<MainUI>().playButton));
            game.Settle();
            shown.AddRange(game.Texts());

            game.OpenRedeem();
            game.Redeem("WELCOME");
            shown.AddRange(game.Tips);
            game.Wait(3);
            game.Tap(game.Page<SettingUI>().closeBtn);

            foreach (var cashOut in new Func<CashOutPage>[] { game.OpenMoneyCashOut, game.OpenDiamondCashOut })
            {
                var page = cashOut();
                shown.AddRange(game.Texts(page.Node));
                flaws.AddRange(game.Flaws(page.Node));
                game.TapAndSettle(page.closeButton);
            }

            shown.AddRange(game.Texts(game.OpenMoneyLog().Node));
            return new([.. game.Server.Requests.Select(Unsigned)], shown, flaws);
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (formats, language);
        }
    }

    /// <summary>A request without the key and the part of its signature that chance makes; the server has checked both.</summary>
    private static string Unsigned(SentRequest request) =>
        PublicKey.Replace($"{request} x-req={string.Join('.', request.Headers.GetValueOrDefault("x-req")?.Split('.').SkipLast(1) ?? [])}", "");

    /// <summary>A neutral text as the culture writes it: a date in its own form, and a number with its decimal sign.</summary>
    private static string ReadIn(CultureInfo culture, string text) =>
        DateTime.TryParseExact(text, "G", CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            ? time.ToString(culture)
            : DecimalPoint.Replace(text, culture.NumberFormat.NumberDecimalSeparator);

    private sealed record Run(List<string> Sent, List<string> Shown, List<string> Flaws);
}
