namespace Brimvale.Engine;

/// <summary>
/// The tree of nodes with the services that its components share, and the frame that drives them. There is one scene
/// at a time, and all of it runs on the thread that made it.
/// </summary>
public sealed class Scene : IDisposable
{
    /// <summary>Frames in which nothing changed, after which the pixels kept to draw changes faster are given back.</summary>
    private const int StillFramesBeforeRest = 45;

    private static Scene? current;

    private readonly MainThread mainThread = new();
    private readonly List<Component> running = [];
    private readonly Queue<Action> endOfFrame = new();
    private readonly Renderer renderer;
    private bool changed = true;
    private int stillFrames;

    /// <summary>The canvas that the last picture was drawn on.</summary>
    private SKCanvas? drawnOn;

    public Scene(SceneHost host)
    {
        if (current is not null)
            throw new InvalidOperationException("Another scene is still running.");

        Host = host;
        Clock = new Clock(host.Time);
        Random = new RandomSource(host.Seed);
        Preferences = new Preferences(host.DataDirectory);
        Localization = new Localization(Path.Combine(host.ContentDirectory, "locales"));
        Art = new ArtLibrary(Path.Combine(host.ContentDirectory, "art"));
        Input = new Input(this);
        renderer = new Renderer(this);

        current = this;
        mainThread.Install();
        Root = Node.NewRoot();
        Camera = new Camera();
        Root.With(new Node("Camera").With(Camera));
        Localization.Changed += OnLanguageChanged;
    }

    /// <summary>Raised when the scene has been torn down: the moment to reset class-wide state.</summary>
    public event Action? Ended;

    public static Scene Current => current ?? throw new InvalidOperationException("No scene is running.");

    public SceneHost Host { get; }

    public Node Root { get; }

    public Camera Camera { get; }

    public Clock Clock { get; }

    public RandomSource Random { get; }

    public Input Input { get; }

    public Preferences Preferences { get; }

    public Localization Localization { get; }

    public ArtLibrary Art { get; }

    public Mixer Mixer { get; } = new();

    public Vector2 ScreenSize => new(Host.ScreenSize.Width, Host.ScreenSize.Height);

    /// <summary>The pace that the host is asked to keep.</summary>
    public int TargetFrameRate { get; set; } = 30;

    /// <summary>Asks the host to keep the screen from sleeping.</summary>
    public bool KeepsScreenAwake { get; set; }

    internal RoutineRunner Routines { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    /// <summary>The first component of a type on an active node, in drawing order.</summary>
    public T? Find<T>()
        where T : Component => Root.FindActive<T>();

    /// <summary>How many frames have run.</summary>
    internal long Steps { get; private set; }

    /// <summary>Runs one frame, without drawing it.</summary>
    public void Step()
    {
        Steps++;
        Clock.Tick();
        for (var i = 0; i < running.Count; i++)
            running[i].RunFirstFrame();
        Input.Dispatch();
        for (var i = 0; i < running.Count; i++)
            running[i].RunFrame();
        Routines.Step();
        mainThread.RunPosted();
        Tweens.Step(Clock);
        EndFrame();
    }

    /// <summary>
    /// Brings a canvas of the screen's size, which still holds the previous picture, up to date. Returns the pixels
    /// that were drawn anew: none when nothing changed. Another canvas than the last is taken to hold nothing yet, and
    /// the whole screen is drawn on it.
    /// </summary>
    public SKRectI Draw(SKCanvas canvas)
    {
        if (!ReferenceEquals(canvas, drawnOn))
        {
            drawnOn = canvas;
            renderer.DrawWholeNext();
            changed = true;
        }

        if (!changed)
        {
            if (++stillFrames == StillFramesBeforeRest)
                renderer.Rest();
            else
                renderer.Idle();
            return SKRectI.Empty;
        }

        stillFrames = 0;
        var damage = renderer.Draw(canvas);
        changed = renderer.OwesExactFrame;
        return damage;
    }

    /// <summary>
    /// Draws the whole screen as a scene built afresh would, keeping nothing: the picture that the frames must match at
    /// rest. It changes nothing that the frames draw with.
    /// </summary>
    internal void DrawWhole(SKCanvas canvas) => renderer.DrawReference(canvas);

    /// <inheritdoc cref="Renderer.FindApproximated"/>
    internal void FindApproximated(List<SKRectI> into) => renderer.FindApproximated(into);

    public void Dispose()
    {
        if (current != this)
            return;

        Root.Destroy();
        EndFrame();
        Ended?.Invoke();
        renderer.Dispose();
        Art.Dispose();
        mainThread.Uninstall();
        current = null;
    }

    internal void NoteChange() => changed = true;

    internal void AtEndOfFrame(Action action) => endOfFrame.Enqueue(action);

    internal void Enlist(Component component)
    {
        if (component.IsEnlisted)
            return;

        component.IsEnlisted = true;
        running.Add(component);
    }

    // A language also decides on which side the texts begin, and the rows and the nodes that follow its reading.
    private void OnLanguageChanged()
    {
        Root.InvalidateTreeLayout();
        Root.RepaintTree();
        NoteChange();
    }

    private void EndFrame()
    {
        while (endOfFrame.TryDequeue(out var action))
            action();
        running.RemoveAll(static component => !(component.IsEnlisted = component.IsRunning));
    }
}
