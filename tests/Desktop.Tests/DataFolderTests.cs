/*
 * Checks what the program keeps in its data folder: signing keys, the device id, the lock, the log
 * and the settings. Each test works in its own temporary folder, which Dispose removes from use
 * afterwards. A later launch is played by a second object built on the same path, so whatever it
 * knows must have come from disk. Files are damaged, deleted or read back directly through the
 * paths that data gives.
 */
using System.Globalization;
using System.Runtime.Versioning;
using System.Security.Cryptography;
using Brimvale.Desktop.Hosting;
using Brimvale.Desktop.StandIns;

namespace Brimvale.Desktop.Tests;

/// <summary>The files that the program keeps and reads.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly TemporaryFolder data = new();

    /// <summary>
    /// One character over the limit; the test of the longest id that is kept uses the limit itself,
    /// so together they pin the boundary.
    /// </summary>
    public static TheoryData<string> LongerThanTheServerTakes => [new string('7', PreLoginReqDto.MaxAndroidIdLength + 1)];

    /// <summary>
    /// Opens the folder anew at each use, so two uses stand for two separate openings of one path.
    /// </summary>
    private DataFolder Folder => DataFolder.Open(data.Path);

    public void Dispose() => data.Dispose();

    [LinuxFact]
    [SupportedOSPlatform("linux")]
    public void Each_alias_keeps_one_key_that_only_its_owner_can_read()
    {
        var store = new FileKeyStore(Folder);
        Assert.False(store.KeyExists("game"));
        var publicKey = store.GetPublicKey("game");
        // An alias that looks like a path must get a key of its own. The file count at the end
        // shows that this key, too, stayed inside the folder.
        Assert.NotEqual(publicKey, store.GetPublicKey("/../../game"));

        var nextLaunch = new FileKeyStore(Folder);
        Assert.True(nextLaunch.KeyExists("game"));
        using var verifier = ECDsa.Create();
        verifier.ImportSubjectPublicKeyInfo(Convert.FromBase64String(publicKey), out _);
        // Pins the form of a signature: base64 around a DER sequence, made with SHA-256 over the
        // UTF-8 bytes of the text. The accented letters would expose any other encoding.
        Assert.True(verifier.VerifyData("maçã"u8, Convert.FromBase64String(nextLaunch.SignString("game", "maçã")),
            HashAlgorithmName.SHA256, DSASignatureFormat.Rfc3279DerSequence));

        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        Assert.Equal([OwnerOnly, OwnerOnly], Directory.GetFiles(data.Path).Select(File.GetUnixFileMode));
    }

    [Theory]
    [InlineData("")]
    [InlineData(" \n")]
    [InlineData("\0\0\0\0\0\0\0\0")]
    [MemberData(nameof(LongerThanTheServerTakes))]
    public void An_empty_too_long_or_damaged_device_id_is_set_aside_for_a_new_one_that_stays(string damaged)
    {
        File.WriteAllText(data["device-id"], damaged);
        List<LogEntry> warnings = [];
        // Log.Written is shared by the whole process, so only entries that mention the device id
        // are counted; another warning would break the check for a single one.
        void Keep(LogEntry entry)
        {
            if (entry.Text.Contains("device-id", StringComparison.Ordinal))
                warnings.Add(entry);
        }

        Log.Written += Keep;
        var id = new DeviceFacts(Folder).GetAndroidId();
        Log.Written -= Keep;

        Assert.Matches("^[0-9a-f]{16}$", id);
        Assert.Equal(LogKind.Warning, Assert.Single(warnings).Kind);
        Assert.Equal(damaged, File.ReadAllText(data["device-id.damaged"]));
        // A second DeviceFacts has to read the id from disk, which shows that the new one was
        // stored and not merely returned.
        Assert.Equal(id, new DeviceFacts(Folder).GetAndroidId());
    }

    [Fact]
    public void A_device_id_as_long_as_the_server_takes_is_kept()
    {
        var longest = new string('7', PreLoginReqDto.MaxAndroidIdLength);
        File.WriteAllText(data["device-id"], longest);

        Assert.Equal(longest, new DeviceFacts(Folder).GetAndroidId());
        Assert.False(File.Exists(data["device-id.damaged"]));
    }

    [Fact]
    public void A_folder_held_by_one_copy_of_the_program_is_refused_to_another_until_it_lets_go()
    {
        var held = Folder.HoldAlone();

        // The second hold goes through another DataFolder on the same path, so the refusal cannot
        // rest on state kept in one object.
        Assert.Contains($"'{data.Path}' is in use", Assert.Throws<CannotRunException>(Folder.HoldAlone).Message);
        held.Dispose();
        Folder.HoldAlone().Dispose();
    }

    [Fact]
    public void The_log_stays_bounded_and_keeps_the_latest_unhandled_error()
    {
        using (new LogFile(Folder, "game.log"))
        {
            Log.Info(new string('x', 2 * LogFile.MostBytes));
            // These lines alone come to four times MostBytes. Two files of at most MostBytes each
            // cannot hold them, so older text has to be dropped while the fault, written last,
            // must survive.
            for (var line = 0; line < 400; line++)
                Log.Info(new string('x', LogFile.MostBytes / 100));
            Log.Fault(new InvalidOperationException("A fault made up by a test"));
        }

        Assert.Equal(2, Directory.GetFiles(data.Path).Length);
        Assert.All(new DirectoryInfo(data.Path).GetFiles(), file => Assert.InRange(file.Length, 1, LogFile.MostBytes));
        Assert.Contains("InvalidOperationException: A fault made up by a test", File.ReadAllText(data["game.log"]));
    }

    [Fact]
    public void The_log_shows_each_line_at_once_and_keeps_the_latest_in_order_across_full_files()
    {
        const int Lines = 240;
        // Half of the 240 lines carry this filler, 120 fiftieths or 2.4 times MostBytes, so two
        // files cannot keep them all. The short lines between them could still fit where a long
        // one did not, which would upset the order.
        var filler = new string('x', LogFile.MostBytes / 50);
        using (new LogFile(Folder, "game.log"))
        {
            for (var line = 0; line < Lines; line++)
            {
                Log.Info($"{line:000} {(line % 2 == 0 ? filler : "short")}");

                // On disk before the next one is written, so that a crash or a kill loses none of them.
                Assert.Equal(line, NumberOf(File.ReadLines(data["game.log"]).Last()));
            }
        }

        var kept = File.ReadLines(data["game.log.old"]).Concat(File.ReadLines(data["game.log"])).Select(NumberOf).ToList();
        // The kept lines must be the newest ones without a gap: if 180 remain, they are numbered
        // 60 to 239. The old file is read first because it holds the earlier lines.
        Assert.Equal(Enumerable.Range(Lines - kept.Count, kept.Count), kept);
        // The old file must have been filled before it was set aside, with less room left than one
        // long line and 100 bytes.
        Assert.InRange(new FileInfo(data["game.log.old"]).Length, LogFile.MostBytes - filler.Length - 100, LogFile.MostBytes);

        // A line reads "date time kind: text".
        static int NumberOf(string line) => int.Parse(line.Split(' ')[3], CultureInfo.InvariantCulture);
    }

    [Fact]
    public void A_log_deleted_while_the_game_runs_begins_again_with_the_next_line()
    {
        using (new LogFile(Folder, "game.log"))
        {
            Log.Info("before");
            // The deletion has to succeed while the LogFile is still in use, and the next line has
            // to create the file again.
            File.Delete(data["game.log"]);
            Log.Info("after");
        }

        Assert.EndsWith("Info: after", File.ReadAllText(data["game.log"]).TrimEnd());
    }

    /// <summary>
    /// The message must quote the key or value at fault, so that a player can find it in the file;
    /// an empty file has neither and is called empty.
    /// </summary>
    [Theory]
    [InlineData("""{ "skipAdd": true }""", "skipAdd")]
    [InlineData("""{ "countrySelect": "Narnia" }""", "Narnia")]
    [InlineData("""{ "testOrigin": "example.org" }""", "example.org")]
    [InlineData("", "empty")]
    public void A_mistake_in_the_settings_is_named(string settings, string named)
    {
        File.WriteAllText(data["settings.json"], settings);

        Assert.Contains(named, Assert.Throws<CannotRunException>(() => SettingsFile.Read(data["settings.json"])).Message);
    }

    /// <summary>
    /// True is a promise that no server is named, while false may also mean that the glance cannot
    /// tell. Malformed text, a null, a value of the wrong type and a key in other capitals
    /// therefore all give false, and only true is compared with the full read.
    /// </summary>
    [Theory]
    [InlineData("""{ "productName": "Plinthar" }""", true)]
    [InlineData("\uFEFF// The built-in server.\n{ \"productionOrigin\": \"\", \"testOrigin\": \"https://test.example.org\", }", true)]
    [InlineData("""{ "ProductionOrigin": "https://example.org", "productionOrigin": "" }""", true)]
    [InlineData("""{ "debugServerOn": true, "testOrigin": "", "productionOrigin": "https://example.org" }""", true)]
    [InlineData("""{ "PRODUCTIONORIGIN": "https://example.org" }""", false)]
    [InlineData("""{ "debugServerOn": true, "testOrigin": "https://test.example.org" }""", false)]
    [InlineData("""{ "productionOrigin": null }""", false)]
    [InlineData("""{ "debugServerOn": "no" }""", false)]
    [InlineData("""{ 'productionOrigin': '' }""", false)]
    [InlineData("[]", false)]
    [InlineData("", false)]
    public void A_glance_at_the_settings_finds_no_server_only_where_the_full_read_finds_none(string settings, bool namesNone)
    {
        File.WriteAllText(data["settings.json"], settings);

        Assert.Equal(namesNone, SettingsFile.NamesNoServer(data["settings.json"]));
        if (namesNone)
        {
            var read = SettingsFile.Read(data["settings.json"]);
            // The debugServerOn setting picks the origin that counts, so an address in the other
            // one does not matter.
            Assert.Equal("", read.DebugServerOn ? read.TestOrigin : read.ProductionOrigin);
        }
    }
}
