using System.Collections;

namespace Brimvale.Engine;

/// <summary>A behaviour on a node. It hears nothing until its node has joined the scene.</summary>
public abstract class Component : SceneObject
{
    private bool created;
    private bool hadFirstFrame;

    public Node Node { get; internal set; } = null!;

    public Scene Scene { get; } = Scene.Current;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            SyncActivity();
        }
    } = true;

    /// <summary>True while the component is enabled and its node is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Activates or deactivates the whole node that carries this component.</summary>
    public void SetActive(bool active) => Node.SetActive(active);

    /// <summary>Runs a routine up to its first pause, then once a frame until it ends or the node is deactivated.</summary>
    public Routine StartRoutine(IEnumerator steps) => Scene.Routines.Start(steps, this);

    public void StopAllRoutines() => Scene.Routines.StopAll(this);

    /// <summary>Destroys this component alone; its node stays.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        SyncActivity();
        StopAllRoutines();
        if (created)
            Log.Guard(this, static self => self.OnDestroyed());
        Scene.AtEndOfFrame(() => Node.Remove(this));
    }

    /// <summary>Once, when the node joins the scene, active or not. The rest of its tree is already in place.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnActivated() { }

    /// <summary>Once, on the first frame in which the component runs, before any <see cref="OnFrame"/>.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnFrame() { }

    protected virtual void OnDeactivated() { }

    protected virtual void OnDestroyed() { }

    /// <summary>When the component is put on its node, which may still be outside the scene.</summary>
    internal virtual void OnAdded() { }

    internal void Create()
    {
        if (created || IsDestroyed)
            return;

        created = true;
        Log.Guard(this, static self => self.OnCreated());
    }

    internal void SyncActivity()
    {
        var runs = created && Enabled && !IsDestroyed && Node.IsActiveInScene;
        if (runs == IsRunning)
            return;

        IsRunning = runs;
        Scene.NoteChange();
        if (runs)
        {
            Scene.Enlist(this);
            Log.Guard(this, static self => self.OnActivated());
        }
        else
        {
            Log.Guard(this, static self => self.OnDeactivated());
        }
    }

    internal bool IsEnlisted { get; set; }

    internal void RunFirstFrame()
    {
        if (hadFirstFrame || !IsRunning)
            return;

        hadFirstFrame = true;
        Log.Guard(this, static self => self.OnFirstFrame());
    }

    internal void RunFrame()
    {
        if (hadFirstFrame && IsRunning)
            Log.Guard(this, static self => self.OnFrame());
    }
}
