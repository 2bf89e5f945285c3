/*
 * Tests the pieces beneath the game's pages: singletons, logging, animation, screen adaptation,
 * page control, number formats, shuffling, sound and rounded pictures. They run on a bare
 * HeadlessHost instead of a whole TestGame, and those that need a component hang it under the
 * scene's root and move time on through the host. The developer log's switch is static and
 * outlives a host, so a test that turns it off turns it on again in a finally block. RecordingPage
 * stands in for a real page and notes the calls that UIController makes.
 */
using System.Globalization;
using Brimvale.Audio;
using Brimvale.Design;
using SkiaSharp;

namespace Brimvale.Game.Tests;

public sealed class FrameworkTests
{
    [Fact]
    public void A_missing_singleton_is_made_once_and_a_second_copy_destroys_itself()
    {
        using var host = new HeadlessHost();
        // Asking whether the singleton exists must not make one; the first read of Instance below
        // does that.
        Assert.False(GameData.Exists());

        var made = GameData.Instance;
        var copy = new GameData();
        host.Scene.Root.With(new Node().With(copy));

        Assert.Same(made, GameData.Instance);
        Assert.Equal("Brimvale.Data.GameData", made.Node.Name);
        // Making the missing singleton writes one error, matched letter by letter. Single also
        // proves that the second copy wrote nothing.
        Assert.Equal(new LogEntry(LogKind.Error, "Brimvale.Data.GameDatais nothing"), Assert.Single(host.Logs));
        // Only the surplus component is destroyed. The node that carried it lives on, along with
        // whatever else it might hold.
        Assert.Equal((false, true), (copy.IsLive(), copy.Node.IsLive()));
    }

    [Fact]
    public void The_developer_log_keeps_its_levels_apart_and_its_switch_silences_all_of_them()
    {
        using var host = new HeadlessHost();
        // The last two values lie outside the enum. They must write nothing, which is why five
        // calls leave three entries.
        LogTool.LogLevel[] levels = [LogTool.LogLevel.Log, LogTool.LogLevel.Warning, LogTool.LogLevel.Error, (LogTool.LogLevel)3, (LogTool.LogLevel)(-1)];

        foreach (var level in levels)
            LogTool.Log(level, level);
        LogTool.EnableLog = false;
        try
        {
            LogTool.Log("unseen", LogTool.LogLevel.Error);
        }
        finally
        {
            LogTool.EnableLog = true;
        }

        Assert.Equal([new(LogKind.Info, "Log"), new(LogKind.Warning, "Warning"), new(LogKind.Error, "Error")], host.Logs);

        // The window's host tells the game's errors from its own by the writer: the game's stay out of the terminal.
        Assert.All(host.Logs, entry => Assert.Equal(typeof(LogTool).Assembly, entry.Writer));
    }

    [Fact]
    public void A_frame_animation_steps_at_most_once_a_display_frame_and_stops_where_it_stands()
    {
        using var host = new HeadlessHost();
        Sprite[] frames = [.. new[] { "pear", "melon", "grapes" }.Select(name => host.Scene.Art[name])];
        var (picture, animation) = (new Picture(), new UIFrameAnimation { frames = frames, frameRate = 10 });
        host.Scene.Root.With(new Node().With(picture).With(animation));
        host.Step();
        animation.Play();

        // At 25 frames a second a sprite lasts three frames, 0.12 s, not 0.1 s: the time beyond a step is dropped.
        List<int> shown = [];
        for (var frame = 0; frame < 9; frame++)
        {
            host.Skip(TimeSpan.FromSeconds(0.04));
            shown.Add(Array.IndexOf(frames, picture.Sprite));
        }

        animation.Stop();
        host.Wait(1);

        // The third frame reaches 0.12 s and moves on, then counting starts again from zero. If
        // the extra 0.02 s were kept, the third sprite would come on the fifth frame instead of
        // the sixth. The last entry shows the return to the first sprite.
        Assert.Equal([0, 0, 1, 1, 1, 2, 2, 2, 0], shown);
        Assert.Same(frames[0], picture.Sprite);
    }

    [Theory]
    [InlineData(1080, 1920, 32, 1080, 1920, "0.5625")]
    [InlineData(1080, 2400, 39.44, 1080, 2400, "0.45")]
    [InlineData(1200, 2000, 30.09, 1152, 1920, "0.6")]
    [InlineData(1536, 2048, 24.27, 1440, 1920, "0.75")]
    public void The_camera_and_the_pages_adapt_to_the_screen(
        int width, int height, float fieldOfView, float pageWidth, float pageHeight, string aspect)
    {
        using var host = new HeadlessHost(new HeadlessOptions { ScreenSize = new SKSizeI(width, height) });
        var (canvas, overlay) = (Kit.Canvas("UI"), Kit.Overlay("Adverts"));
        host.Scene.Root.With(canvas, overlay);
        host.Scene.Camera.Node.Add(new CameraFOVAdapter());

        // The adapters write to the engine's log, which the developer log's switch does not silence.
        LogTool.EnableLog = false;
        try
        {
            host.Step();
        }
        finally
        {
            LogTool.EnableLog = true;
        }

        // The vertical angle changes so that the horizontal view stays that of a 1080 × 1920
        // screen at 32 degrees. At 1080 × 2400 the tangent of 16 degrees grows by 1.25, which
        // gives 39.44 degrees.
        Assert.Equal(fieldOfView, host.Scene.Camera.FieldOfView, 0.01);
        Assert.Contains(new LogEntry(LogKind.Info, $"Screen Size: {width}x{height}, Aspect: {aspect}"), host.Logs);
        Assert.Contains(host.Logs, entry => entry.Text.StartsWith(
            $"[CameraFOVAdapter] Screen: {width}x{height}, Aspect: {float.Parse(aspect, CultureInfo.InvariantCulture):F4}, NewFOV: ", StringComparison.Ordinal));
        // The scale is the smaller of width / 1080 and height / 1920, so a page has at least that
        // size in both directions. At 1200 × 2000 it is 2000 / 1920, and the width becomes 1152.
        Assert.True(Vector2.Distance(new Vector2(pageWidth, pageHeight), canvas.Size) < 0.01f);
        Assert.Equal(canvas.Size, overlay.Size);
        // The canvas corner must land on the screen's corner, which shows that scale and size fit
        // together.
        Assert.True(Vector2.Distance(new Vector2(width, height), canvas.LocalToScreen(canvas.Rect.Max)) < 0.1f);
    }

    [Fact]
    public void Pages_are_the_direct_children_of_the_root_and_animate_only_when_their_state_changes()
    {
        using var host = new HeadlessHost();
        var (manager, page) = (new UIController(), new RecordingPage());
        // The recording page is a direct child of the canvas, while DebugUI sits one level deeper
        // in a group. That is why showing DebugUI throws below.
        host.Scene.Root.With(Kit.Canvas("UI").With(manager).With(new Node().With(page), Kit.Group(new Node().With(new DebugUI()))));
        manager.Initialise();
        UIController.InitialisePages();

        UIController.HidePage<RecordingPage>(() => page.Events.Add("already hidden"));
        UIController.ShowPage<RecordingPage>();
        UIController.ShowPage<RecordingPage>();
        UIController.HidePage<RecordingPage>(() => page.Events.Add("closed"));
        UIController.OnPageClosed(page);
        UIController.OnPageClosed(page);
        UIController.ShowPage<RecordingPage>();

        // Hiding a hidden page runs its callback at once without an animation, and the second show
        // adds nothing. The "closed" callback waits for OnPageClosed and runs once although that
        // is called twice.
        Assert.Equal(["initialise active", "already hidden", "first show", "hide inactive", "closed", "show"], page.Events);
        Assert.Throws<KeyNotFoundException>(UIController.ShowPage<DebugUI>);

        // Behind the camera, a point counts as one unit before it.
        var behind = UIController.FixUIElementToWorld(page.Node, new Vector3(0, 0.1f, -50));
        // With a depth of one, the height 0.1 adds 480 × 0.1 / tan 30°, about 83.1, to the middle
        // at 480.
        Assert.Equal(480 + 480 * 0.1 / Math.Tan(Math.PI / 6), behind.Y, 0.01);
    }

    /// <summary>
    /// Amounts are cut to two decimals and the mark is chosen before the cut, so 999,999 gives
    /// 999.99K and not 1M. B is the last mark, hence 5000B. As a float 0.29 lies slightly below its
    /// written value, so a plain cut of the exact number would give 0.28.
    /// </summary>
    [Theory]
    [InlineData(0.29f, "0.29")]
    [InlineData(12.5f, "12.5")]
    [InlineData(999.999f, "999.99")]
    [InlineData(1000, "1K")]
    [InlineData(999_999, "999.99K")]
    [InlineData(1_999_999, "1.99M")]
    [InlineData(5e12f, "5000B")]
    [InlineData(-1, "-1")]
    public void An_amount_is_floored_and_marked(float amount, string text)
    {
        using var host = new HeadlessHost();
        Assert.Equal(text, Utils.Instance.GetValueWithMark(amount));
    }

    // A sign in Arabic letters glued before the figure would be shown behind it in a text that runs from the left, and
    // the amount is set apart so that its letters do not turn the text around.
    [Theory]
    [InlineData("US", "$1.5K")]
    [InlineData("BR", "R$1.5K")]
    [InlineData("ph", "$1.5K")]
    [InlineData("SA", "\u20661.5K\u00A0ر.س\u2069")]
    [InlineData("AE", "\u20661.5K\u00A0د.إ\u2069")]
    public void An_amount_of_money_puts_the_sign_where_its_script_reads_it(string country, string text)
    {
        using var host = new HeadlessHost();
        // The country must be set before the call, since it picks the sign. In the Arabic cases
        // U+2066 and U+2069 enclose the amount as a left-to-right unit, and U+00A0 keeps the
        // figure and the sign on one line.
        GameData.Instance.userInfo.myCountry = country;
        Assert.Equal(text, Utils.Instance.MoneyText(1500));
    }

    [Fact]
    public void A_shuffle_reaches_every_order_and_leaves_its_input_alone()
    {
        using var host = new HeadlessHost();
        int[] input = [1, 2, 3];

        // Three items have six orders. If all are equally likely, the chance that a hundred
        // shuffles miss one is below one in ten million.
        var orders = Enumerable.Range(0, 100).Select(_ => string.Concat(Utils.ShuffArray(input))).Distinct().Order();

        Assert.Equal(["123", "132", "213", "231", "312", "321"], orders);
        Assert.Equal([1, 2, 3], input);
        Assert.Empty(Utils.Instance.ShuffList<int>(null));
    }

    [Fact]
    public void Sounds_take_turns_on_a_pool_that_grows_only_when_busy_and_the_music_goes_on_clip_after_clip()
    {
        using var host = new HeadlessHost();
        static SoundItems Entry(params string[] names) =>
            new() { soundList = [.. names.Select(name => new SoundClip(Path.Combine(Repository.Content, "sounds", name + ".wav")))] };
        var (music, effect) = (Entry("revive", "fail"), Entry("placeBlock", "clearBlock", "comboBlock"));
        var audio = new AudioController { settings = new AudioSettings(new Music { MainBGM = music }, new Sounds()) };
        host.Scene.Root.With(new Node().With(audio));
        // Game time stands still, so the sounds and the change of music clip have to run without
        // it.
        host.Scene.Clock.TimeScale = 0;

        // Five sounds at once take the three clips in turn and start over: place, clear, combo,
        // place, clear. None has ended yet, so each needs a source of its own.
        for (var i = 0; i < 5; i++)
            audio.PlaySound(effect, 1);
        // Lasts just beyond the first music clip, so that the second one starts and the effects
        // have ended.
        host.Wait(music.soundList![0].Length + 0.1);
        audio.SetSoundsVolume(0);
        audio.PlaySound(effect, 1);

        Assert.Equal(["revive", "placeBlock", "clearBlock", "comboBlock", "placeBlock", "clearBlock", "fail", "comboBlock"], host.Sounds);
        // One source plays the music and five the effects. The sixth effect added no source, so it
        // took one that had fallen silent. Volume zero reaches the effects and leaves the music at
        // one.
        Assert.Equal([1, 0, 0, 0, 0, 0], audio.Node.GetAll<SoundSource>().Select(source => source.Volume));
        Assert.Equal((1, 0), (DataManager.MusicEnable, host.Scene.Preferences.GetInt("keySoundEnable", 1)));
    }

    [Theory]
    [InlineData(true, 0, 50)]
    [InlineData(false, 40, 40)]
    [InlineData(false, 80, 50)]
    [InlineData(false, -5, 0)]
    public void A_rounded_picture_leaves_out_exactly_its_corners(bool forceCircle, float cornerRadius, float radius)
    {
        using var host = new HeadlessHost();
        var picture = new UIRoundedPicture { forceCircle = forceCircle, cornerRadius = cornerRadius };

        var (vertices, triangles) = picture.BuildMesh(new Vector2(200, 100));

        // Adds up the triangles, each half the size of the cross product of two sides. Abs makes
        // their winding irrelevant, and overlapping triangles would make the sum too large.
        var area = triangles.Select(index => vertices[index].Position).Chunk(3).Sum(t => Math.Abs(Vector2.Cross(t[1] - t[0], t[2] - t[0])) / 2);
        // Each corner is drawn with eight straight pieces of π / 16, so four corners cover
        // slightly less than a circle. For radius 40 the picture keeps 20000 - 6400 + 4994, about
        // 18594. The radius is held between zero and half the shorter side, here 50.
        var disc = 16 * radius * radius * Math.Sin(Math.PI / 16);
        Assert.Equal(200 * 100 - 4 * radius * radius + disc, area, 0.5);
    }

    [Fact]
    public void A_rounded_picture_resized_is_cut_to_its_new_size()
    {
        // The first picture was drawn at another size before. A mesh kept from that size would
        // make its pixels differ from those of the fresh one.
        using var resized = RoundedPicture(before: new Vector2(200, 100));
        using var fresh = RoundedPicture(before: null);

        Assert.Equal(fresh.Pixels, resized.Pixels);
    }

    /// <summary>A rounded picture drawn at 120 × 160, first drawn at another size when one is given.</summary>
    private static SKBitmap RoundedPicture(Vector2? before)
    {
        using var host = new HeadlessHost();
        var node = new Node().At(Anchor.Centre).With(new UIRoundedPicture { Sprite = host.Scene.Art["gem"], forceCircle = false, cornerRadius = 30 });
        host.Scene.Root.With(new Node("Canvas").With(new CanvasScaler(host.Scene.ScreenSize)).With(node));
        if (before is { } size)
        {
            node.Sized(size.X, size.Y);
            // The first size has to be really drawn, not just set, or there would be nothing stale
            // to find after the resize.
            host.Step();
            host.Draw();
        }

        node.Sized(120, 160);
        host.Step();
        return host.Picture();
    }

    private sealed class RecordingPage : UIPage
    {
        public List<string> Events { get; } = [];

        /// <summary>
        /// Read when an event is noted, so each entry tells whether the node was active at that
        /// very call.
        /// </summary>
        private string Activity => Node.IsActive ? "active" : "inactive";

        public override void Initialise() => Events.Add("initialise " + Activity);

        /// <summary>
        /// Leaves no event, so the expected list says nothing about when a page is cleared.
        /// </summary>
        public override void Clear() { }

        public override void PlayShowAnimation() => Events.Add(IsNotAwakeComplete ? "first show" : "show");

        public override void PlayHideAnimation() => Events.Add("hide " + Activity);
    }
}
