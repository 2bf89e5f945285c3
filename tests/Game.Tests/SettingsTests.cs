/*
 * Exercises the settings page and its dialogs: player details, music and sound switches, language
 * choice and redeem codes. A switch that is on means muted, the reverse of the volume that Volumes
 * reads. Relaunch starts a second game with what the first one stored, which shows that choices
 * last. The redeem tests compare messages, tips and balances with what the server was sent or has
 * recorded.
 */
namespace Brimvale.Game.Tests;

public sealed class SettingsTests
{
    private const string RedeemRoute = "/plinthar/game/redeem";

    [Fact]
    public void The_page_shows_who_is_playing_and_opens_the_privacy_policy()
    {
        using var game = TestGame.AtHome();

        var settings = game.OpenSettings();
        game.Tap(settings.ppBtn);

        Assert.Equal(game.Account.Player.Name, settings.userNameText.Text);
        Assert.True(settings.headImg is { IsRunning: true, Sprite: not null });
        Assert.Equal("VisionCode:" + GameOptions.DefaultSettings.Version, settings.versionText.Text);
        Assert.Equal([GameOptions.DefaultSettings.PrivacyPolicyUrl], game.Browser.Opened);
        Assert.Empty(game.Flaws());
    }

    [Fact]
    public void Music_sound_and_language_survive_a_restart()
    {
        using var first = TestGame.AtHome();
        var settings = first.OpenLanguageList();
        // Item 5 is Vietnamese, which the restarted game must report as vi. The indexes follow the
        // order of the page's own list.
        first.Tap(settings.languageItems[5]!);
        first.Tap(settings.closeLanguageBtn!);
        first.WaitUntil(() => !settings.languageParent.IsActive);
        // Turning this switch on silences the music and leaves the sound alone, hence volumes of 0
        // and 1.
        first.Tap(settings.musicEnableToggle);
        Assert.Equal((0, 1), Volumes(first));
        first.Tap(settings.soundEnableToggle);

        using var game = first.Relaunch();

        Assert.Equal((0, 0), Volumes(game));
        Assert.Equal("vi", game.Scene.Localization.Language.Code);
        settings = game.OpenSettings();
        Assert.True(settings.musicEnableToggle.IsOn && settings.soundEnableToggle.IsOn);
        game.Tap(settings.musicEnableToggle);
        Assert.Equal((1, 0), Volumes(game));
    }

    /// <summary>
    /// A stored 0 silences its source. The values 7, -3 and 2147483647 give a volume of 1 and are
    /// not used as a volume themselves.
    /// </summary>
    [Theory]
    [InlineData("7", "-3", 1, 1)]
    [InlineData("0", "2147483647", 0, 1)]
    public void A_switch_stored_as_anything_but_0_is_on_at_full_volume(string music, string sound, float musicVolume, float soundVolume)
    {
        using var first = TestGame.AtHome();
        first.Scene.Preferences.SetString(DataManager.MusicEnableKey, music);
        first.Scene.Preferences.SetString(DataManager.SoundEnableKey, sound);

        using var game = first.Relaunch();

        Assert.Equal((musicVolume, soundVolume), Volumes(game));
        var settings = game.OpenSettings();
        // The switches show the muted state, so a volume of 0 must appear as on.
        Assert.Equal((musicVolume == 0, soundVolume == 0), (settings.musicEnableToggle.IsOn, settings.soundEnableToggle.IsOn));
    }

    /// <summary>
    /// The device's code need not equal a listed one: fil selects Tagalog, and de falls back to
    /// English.
    /// </summary>
    [Theory]
    [InlineData("tr", "Türkçe")]
    [InlineData("fil", "Tagalog")]
    [InlineData("de", "English")]
    public void The_language_list_marks_the_language_in_use_and_only_another_choice_changes_it(string device, string label)
    {
        using var game = TestGame.AtHome(options: new GameOptions { Language = device });
        var settings = game.OpenLanguageList();
        // An item counts as marked when its first box has the selection colour. Comparing the
        // result with a one-item list also proves that no second item is marked. Each call reads
        // the colours afresh, so it serves both before and after the choice.
        IEnumerable<string> Marked() => settings.languageItems
            .Where(item => item!.Node.GetAll<Box>().First().Color == settings.selectLanguageColor)
            .SelectMany(item => game.Texts(item!.Node));
        Assert.Equal([label], Marked());
        Assert.Empty(game.Flaws(settings.languageParent));

        // Cleared so that the next check can show that tapping the language already in use makes
        // no sound.
        game.Sounds.Clear();
        game.Tap(settings.curSelectLanguageBtn!);
        Assert.Empty(game.Sounds);

        game.Tap(settings.languageItems[4]!);
        Assert.Equal(["Português (Brasil)"], Marked());
        Assert.Equal("pt-BR", game.Scene.Localization.Language.Code);
    }

    [Fact]
    public void Every_language_name_is_written_in_standard_unicode()
    {
        using var game = TestGame.AtHome();

        // Legacy Burmese font encodings borrowed these letters of the Shan and other Myanmar blocks; Burmese itself uses none.
        Assert.All(game.Page<SettingUI>().languageLabel, label =>
        {
            // IsNormalized tests for form C, in which a letter and its mark are one character
            // where Unicode has such a character.
            Assert.True(label.IsNormalized(), label);
            Assert.DoesNotContain(label, letter => letter is >= '\u1060' and <= '\u109F');
        });
    }

    [Fact]
    public void A_redeem_code_pays_once()
    {
        using var game = TestGame.AtHome();
        var dialog = game.OpenRedeem();
        // An empty code is stopped in the game, before a request is made.
        game.Redeem("");
        Assert.Empty(game.Server.Sent(RedeemRoute));

        game.Redeem("WELCOME");
        Assert.Equal(["+$1.00", "+100"], game.Tips);
        Assert.False(game.Shows<BonusUI>());

        // The success closed the dialog, so it is opened again for the second try, which the
        // server refuses.
        game.Tap(game.Page<SettingUI>().reedomBtn);
        game.Redeem("WELCOME");
        Assert.NotNull(game.Message);
        // After a refusal the code stays in the field and the button can be used again, so the
        // player can correct it.
        Assert.Equal("WELCOME", dialog.bonusCodeInput.Text);
        Assert.True(dialog.confirmBtn is { IsRunning: true, Interactable: true });
        Assert.Equal((1, 100), (GameData.Instance.UserMoney.Value, GameData.Instance.UserDiamond.Value));
        // The server's account must agree with the game that the reward was paid once: 1 and 100,
        // not 2 and 200.
        Assert.Equal((1, 100), (game.Account.Money, game.Account.Diamonds));
    }

    [Fact]
    public void A_refusal_that_names_a_term_is_shown_in_the_players_language_and_any_other_as_it_came()
    {
        using var game = TestGame.AtHome(options: new GameOptions { Language = "tr" });
        // Marks the code as used in the account itself, so that the first try is already refused.
        game.Account.Edit(player => player.RedeemedCodes.Add("WELCOME"));
        game.OpenRedeem();
        game.Redeem("WELCOME");
        Assert.Equal("Bu kodu zaten kullandın.", game.Message);

        game.DismissMessage();
        // This body names no term, so it must reach the player word for word, even though the game
        // runs in Turkish.
        game.Server.Answer(RedeemRoute, "Line closed", status: 409);
        game.Redeem("WELCOME");
        Assert.Equal("Line closed", game.Message);
    }

    /// <summary>
    /// Amounts that are null, zero, negative or of an unknown kind are skipped, yet the answer is
    /// accepted because it has rewards. Without rewards a message is shown and the dialog stays
    /// open.
    /// </summary>
    [Theory]
    [InlineData("""{"rewards":{"money":null,"diamond":0,"stars":5}}""", true)]
    [InlineData("""{"rewards":{"money":-2}}""", true)]
    [InlineData("{}", false)]
    public void A_redeem_answer_without_a_known_amount_credits_nothing(string answer, bool isAccepted)
    {
        using var game = TestGame.AtHome();
        game.Server.Answer(RedeemRoute, answer);

        game.OpenRedeem();
        game.Redeem(" any Code");

        // The code is sent as typed, with its leading space and its capital letter.
        Assert.Equal("""{"code":" any Code"}""", game.Server.Sent(RedeemRoute).Single().Body);
        Assert.Empty(game.Tips);
        Assert.Equal((0, 0), (GameData.Instance.UserMoney.Value, GameData.Instance.UserDiamond.Value));
        Assert.Equal(isAccepted ? null : game.Term("Message_5"), game.Message);
        Assert.Equal(!isAccepted, game.Shows<BonusUI>());
    }

    // The audio controller makes its music source first.
    private static (float Music, float Sound) Volumes(TestGame game)
    {
        // The sources are told apart by their order in the scene tree, and the last one stands for
        // the sound volume.
        var sources = game.Scene.Root.GetAll<SoundSource>().ToList();
        return (sources[0].Volume, sources[^1].Volume);
    }
}
