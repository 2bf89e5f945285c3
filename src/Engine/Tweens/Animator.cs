namespace Brimvale.Engine;

/// <summary>
/// Plays one of its named states at a time, in game time and only while its node is active. A state makes a tween,
/// after setting whatever that tween starts from; its events are the calls of a <see cref="Sequence"/>.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, Func<Tween>> states = [];
    private Tween? playing;

    /// <summary>The state that plays from its start each time the node is activated.</summary>
    public string? EntryState { get; init; }

    /// <summary>The state that was started last.</summary>
    public string? State { get; private set; }

    /// <summary>Freezes the state where it stands.</summary>
    public bool IsPaused
    {
        get;
        set
        {
            field = value;
            playing?.IsPaused = value;
        }
    }

    public Func<Tween> this[string state]
    {
        init => states[state] = value;
    }

    /// <summary>An animator whose one state plays whenever its node is shown.</summary>
    public static Animator OnShow(Func<Tween> animation) => new() { EntryState = "show", ["show"] = animation };

    public void Play(string state)
    {
        playing?.Kill();
        State = state;
        playing = states[state]();
        playing.IsAdopted = true;
        playing.IsPaused = IsPaused;
    }

    protected override void OnActivated()
    {
        if (EntryState is not null)
            Play(EntryState);
    }

    protected override void OnFrame() => playing?.Advance(Scene.Clock.Delta);

    protected override void OnDeactivated() => playing?.Kill();
}
