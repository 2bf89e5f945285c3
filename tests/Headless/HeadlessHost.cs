using Microsoft.Extensions.Time.Testing;

namespace Brimvale.Headless;

/// <summary>
/// Runs a scene without a window, on a clock that moves only when it is stepped. An error that the scene logs as
/// unhandled is thrown from the step in which it happened.
/// </summary>
public partial class HeadlessHost : IDisposable
{
    public const int FramesPerSecond = 60;

    private readonly string? ownDataDirectory;
    private SKSurface? surface;

    public HeadlessHost(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        Time = options.Time;
        Log.Written += Record;
        Scene = new Scene(new SceneHost
        {
            ScreenSize = options.ScreenSize,
            ContentDirectory = Repository.Content,
            DataDirectory = options.DataDirectory ?? (ownDataDirectory = Directory.CreateTempSubdirectory("plinthar-").FullName),
            Clipboard = Clipboard,
            Time = Time,
            Seed = options.Seed,
            IsEditor = options.IsEditor,
        });
        Scene.Mixer.Started += clip => Sounds.Add(clip.Name);
    }

    public Scene Scene { get; }

    public FakeTimeProvider Time { get; }

    public TestClipboard Clipboard { get; } = new();

    public List<LogEntry> Logs { get; } = [];

    /// <summary>The names of the clips that were started, in order.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>
    /// Runs each frame's step, given to it, in place of the plain step: so a window's loop, which also draws and shows
    /// the frame, can be timed frame by frame while the game is played.
    /// </summary>
    public Action<Action>? FrameLoop { get; set; }

    /// <summary>Leaves unhandled errors in <see cref="Logs"/> instead of throwing them.</summary>
    public bool ToleratesFaults { get; set; }

    private Exception? Fault { get; set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Skip(TimeSpan.FromSeconds(1.0 / FramesPerSecond));
    }

    /// <summary>Lets time pass frame by frame.</summary>
    public void Wait(double seconds) => Step((int)Math.Ceiling(seconds * FramesPerSecond));

    /// <summary>Lets a stretch of time pass in a single frame, to cross a cool-down or midnight at once.</summary>
    public void Skip(TimeSpan time)
    {
        BeforeFrame();
        OutsideScene(() => Time.Advance(time));
        if (FrameLoop is { } loop)
            loop(Scene.Step);
        else
            Scene.Step();
        ThrowFault();
    }

    /// <summary>Steps until something is so, and fails when it is not within the limit.</summary>
    public void WaitUntil(
        Func<bool> condition,
        double limitSeconds = 15,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame > limitSeconds * FramesPerSecond)
                throw new TimeoutException($"After {limitSeconds} s it was still not so that {description}. On screen: {string.Join(" | ", Texts())}");
            Step();
        }
    }

    /// <summary>Steps until an operation of the scene has ended, and rethrows its failure.</summary>
    public void Await(Task operation)
    {
        WaitUntil(() => operation.IsCompleted);
        operation.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Await(Task)"/>
    public T Await<T>(Task<T> operation)
    {
        Await((Task)operation);
        return operation.Result;
    }

    /// <summary>Draws what changed since the last picture, as the window does, and returns those pixels.</summary>
    public SKRectI Draw()
    {
        surface ??= SKSurface.Create(new SKImageInfo(Scene.Host.ScreenSize.Width, Scene.Host.ScreenSize.Height));
        var damage = Scene.Draw(surface.Canvas);
        ThrowFault();
        return damage;
    }

    public SKBitmap Picture()
    {
        Draw();
        using var image = surface!.Snapshot();
        return SKBitmap.FromImage(image);
    }

    public void SavePicture(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var picture = Picture();
        using var pixels = picture.PeekPixels();
        using var file = File.Create(path);
        pixels.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2));
    }

    /// <summary>The texts on the active nodes of the scene, or of a part of it, in drawing order.</summary>
    public List<string> Texts(Node? within = null) => [.. Labels(within).Select(label => label.Text)];

    /// <summary>What a player would see as broken: a missing term or glyph, or content that does not fit its box.</summary>
    public List<string> Flaws(Node? within = null) =>
    [
        .. Running<LocalizedText>(within).Where(text => text.Term.Length > 0 && Scene.Localization.Find(text.Term) is null)
            .Select(text => $"no term \"{text.Term}\" at {text.Node}"),
        .. Labels(within).Where(label => label.LacksGlyphs).Select(label => $"no glyph in \"{label.Text}\" at {label.Node}"),
        .. Labels(within).Where(label => label.Overflows && !label.Style.MayBeCut)
            .Select(label => $"\"{label.Text}\" does not fit {label.Node.Size} at {label.Node}"),
        .. Running<LayoutGroup>(within).Where(Overflows).Select(group => $"children do not fit {group.Node.Size} at {group.Node}"),
    ];

    public virtual void Dispose()
    {
        Scene.Dispose();
        Log.Written -= Record;
        surface?.Dispose();
        if (ownDataDirectory is not null)
            Directory.Delete(ownDataDirectory, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Background work that this wakes runs here and now, instead of racing the next frame on another thread.</summary>
    protected static void OutsideScene(Action wake)
    {
        var sceneContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            wake();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(sceneContext);
        }
    }

    /// <summary>The moment to let work outside the scene settle, so that runs repeat.</summary>
    protected virtual void BeforeFrame() { }

    private static bool Overflows(LayoutGroup group)
    {
        group.Node.RebuildLayout();
        return group.Overflows;
    }

    private IEnumerable<T> Running<T>(Node? within)
        where T : Component => (within ?? Scene.Root).GetAll<T>().Where(component => component.IsRunning);

    private IEnumerable<Label> Labels(Node? within) => Running<Label>(within).Where(label => label.Text.Length > 0);

    private void Record(LogEntry entry)
    {
        Logs.Add(entry);
        if (!ToleratesFaults)
            Fault ??= entry.Fault;
    }

    private void ThrowFault()
    {
        (var fault, Fault) = (Fault, null);
        if (fault is not null)
            throw new InvalidOperationException("The game met an unhandled error.", fault);
    }
}
