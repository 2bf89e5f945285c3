/*
 * Tests stored preferences, translations and sound mixing against real files. The preference and
 * language tests first write files into a temporary folder and only then create the host,
 * Preferences or Localization that reads them; Dispose removes the folder. The sound test needs no
 * such folder: it reads a clip from the repository's content and calls the mixer itself.
 */
namespace Brimvale.Engine.Tests;

public sealed class StorageAndSoundTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each row of a theory, so each row has a folder of its own
    /// and sees no files left by another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("plinthar-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("""{"music": "0", "na""")]
    [InlineData("""["music"]""")]
    [InlineData("""{"music": {"on": 0}}""")]
    [InlineData("")]
    public void Damaged_preferences_are_set_aside_and_new_ones_are_kept(string damaged)
    {
        var path = Path.Combine(folder, "preferences.json");
        File.WriteAllText(path, damaged);
        using var host = new CanvasHost(new HeadlessOptions { DataDirectory = folder });

        // The first row holds a readable "0" before it breaks off, so getting the default 1 shows
        // that nothing is salvaged from a damaged file.
        Assert.Equal(1, host.Scene.Preferences.GetInt("music", 1));
        Assert.Contains("damaged", Assert.Single(host.Logs).Text);
        Assert.Equal(damaged, File.ReadAllText(path + ".damaged"));

        host.Scene.Preferences.SetInt("music", -3);
        // A second Preferences reads the folder afresh, so the value must be on disk once SetInt
        // has returned, not only when the host closes.
        Assert.Equal(-3, new Preferences(folder).GetInt("music", 1));
    }

    [Theory]
    [InlineData("0", "0")]
    [InlineData("-3", "-3")]
    [InlineData("2.50", "2.50")]
    [InlineData("true", "1")]
    [InlineData("false", "0")]
    public void A_number_or_a_flag_typed_into_the_preferences_is_read_as_its_text_and_keeps_the_rest(string typed, string read)
    {
        var path = Path.Combine(folder, "preferences.json");
        // The value goes in without quotes, so the JSON holds a real number or flag. The row 2.50
        // must keep its last zero, which it would lose if it were parsed and formatted again.
        File.WriteAllText(path, $$"""{"music": {{typed}}, "language": "ar"}""");
        using var host = new CanvasHost(new HeadlessOptions { DataDirectory = folder });

        Assert.Equal((read, "ar"), (host.Scene.Preferences.GetString("music"), host.Scene.Preferences.GetString("language")));
        Assert.Empty(host.Logs);
        Assert.False(File.Exists(path + ".damaged"));

        // Stored again, the value is a text that reads back the same.
        host.Scene.Preferences.SetString("sound", "1");
        var again = new Preferences(folder);
        Assert.Equal((read, "ar", "1"), (again.GetString("music"), again.GetString("language"), again.GetString("sound")));
    }

    [Fact]
    public void The_preferences_and_a_damaged_copy_are_for_the_owner_alone()
    {
        // Unix file modes are not supported on Windows, where setting one throws.
        if (OperatingSystem.IsWindows())
            return;

        var path = Path.Combine(folder, "preferences.json");
        File.WriteAllText(path, "{");
        // Reading is first opened to group and others, so the result cannot come from a strict
        // umask. The lone brace is invalid JSON, which brings the damaged copy about.
        File.SetUnixFileMode(path, File.GetUnixFileMode(path) | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        new Preferences(folder).SetString("language", "tl");

        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        Assert.Equal([OwnerOnly, OwnerOnly], new[] { path, path + ".damaged" }.Select(File.GetUnixFileMode));
    }

    [Theory]
    [InlineData("pt_PT", "Olá, Ana")]
    [InlineData("portuguese", "Olá, Ana")]
    [InlineData("../en", "Hello, Ana")]
    public void A_language_is_found_by_code_or_name_with_English_behind_it(string language, string greeting)
    {
        File.WriteAllText(Path.Combine(folder, "en.json"), """{"Hi": "Hello, {PLAYER NAME}", "Bye": "Bye{NUM}"}""");
        File.WriteAllText(Path.Combine(folder, "pt-BR.json"), """{"Hi": "Olá, {PLAYER NAME}"}""");
        var texts = new Localization(folder) { Languages = [Locale.English, new("pt-BR", "Portuguese")] };

        // pt_PT has no file of its own and gets pt-BR, the name matches whatever its case, and the
        // path matches no language, so English is used.
        texts.SetLanguage(language);

        Assert.Equal(greeting, texts.Translate("Hi", new Dictionary<string, string> { ["PLAYER NAME"] = "Ana" }));
        // A placeholder without a value is dropped from the text, and a key found in no file comes
        // back as it is.
        Assert.Equal(("Bye", "Unknown"), (texts.Translate("Bye"), texts.Translate("Unknown")));
    }

    [Theory]
    [InlineData(1, 1, false, 1)]
    [InlineData(2, 1, false, 0.5)]
    [InlineData(1, 0, false, 0)]
    [InlineData(1, 1, true, 3)]
    public void A_source_is_heard_for_as_long_as_its_pitch_volume_and_loop_allow(float pitch, float volume, bool loop, double lengths)
    {
        using var host = new CanvasHost();
        var clip = new SoundClip(Path.Combine(Repository.Content, "sounds", "levelComplete.wav"));
        var source = host.Show(new Node().With(new SoundListener()))
            .Add(new SoundSource { Clip = clip, Pitch = pitch, Volume = volume, Loop = loop });
        // The buffer holds three clip lengths, so a looping source can fill it while a single play
        // leaves the rest silent.
        var signal = new float[(int)(3 * clip.Length * Mixer.SampleRate)];

        source.Play();
        host.Scene.Mixer.Mix(signal);
        host.Wait(clip.Length + 0.1);

        // The last sounding sample is turned into clip lengths: at pitch 2 it lies a sixth of the
        // way in, and 3 / 6 = 0.5. Pure silence gives index -1, which comes out near 0.
        Assert.Equal(lengths, 3.0 * Array.FindLastIndex(signal, sample => sample != 0) / signal.Length, 0.1);
        Assert.Equal(loop, source.IsPlaying);
    }
}
