namespace Brimvale.Engine;

/// <summary>The scene's ear: sources are heard only while there is one.</summary>
public sealed class SoundListener : Component
{
    protected override void OnActivated() => Scene.Mixer.IsHeard = true;

    protected override void OnDeactivated() => Scene.Mixer.IsHeard = false;
}
