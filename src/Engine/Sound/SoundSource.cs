namespace Brimvale.Engine;

/// <summary>Plays one clip at a time. It keeps time by the scene's real clock, so it behaves alike without a sound device.</summary>
public sealed class SoundSource : Component
{
    private double endsAt;

    public SoundClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Pitch { get; set; } = 1;

    /// <summary>0 to 1. A change is heard at once.</summary>
    public float Volume { get; set; } = 1;

    public bool IsPlaying => Scene.Clock.RealTime < endsAt;

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null)
            return;

        endsAt = Loop ? double.PositiveInfinity : Scene.Clock.RealTime + Clip.Length / Pitch;
        Scene.Mixer.Start(this, Clip);
    }

    public void Stop()
    {
        endsAt = 0;
        Scene.Mixer.Stop(this);
    }

    protected override void OnDeactivated() => Stop();
}
