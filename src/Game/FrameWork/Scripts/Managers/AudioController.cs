/*
 * Keeps two lists of sources on its own node, one for music and one for effects, and plays clips
 * from the entries in the settings. Initialise must run first, with settings in place: it loads
 * the saved volumes, creates the sources and listener, and starts the main music. From then on
 * PlayMusic reschedules itself clip by clip, while PlaySound borrows an idle source or adds one.
 * The volume fields mirror the saved preferences and are what new sources start with.
 */
namespace Brimvale.Audio;

/// <summary>Plays the music on one source, and sound effects on a pool of sources that grows when all are busy.</summary>
public sealed class AudioController : SceneSingleton<AudioController>
{
    private const int musicSourceCount = 1;
    /// <summary>
    /// The size at the start, not a limit: PlaySound adds a source when all are busy, and added
    /// ones stay.
    /// </summary>
    private const int soundSourceCount = 4;

    /// <summary>
    /// Must be set before OnCreated. While it is null, no source is made and CanPlay refuses
    /// everything.
    /// </summary>
    public AudioSettings? settings;
    public Sounds sounds = new();
    public Music music = new();

    private readonly List<SoundSource> musicSources = [];
    private readonly List<SoundSource> audioSources = [];
    /// <summary>
    /// Holds at most one pending restart, the one that moves the music on to its next clip.
    /// </summary>
    private readonly List<Tween> loopTween = [];
    private SoundListener? audioListener;
    private int musicVolume;
    private int soundVolume;

    private Node targetObject => Node;

    /// <summary>Plays one of the named sounds at its own pitch.</summary>
    public static void Play(Func<Sounds, SoundItems?> sound) => Instance.PlaySound(sound(Instance.sounds), 1);

    /// <summary>Plays the entry's next clip, and the one after it when that ends.</summary>
    public void PlayMusic(SoundItems? soundItems)
    {
        if (!CanPlay(soundItems))
            return;

        var source = musicSources[0];
        source.Clip = soundItems.GetSource();
        source.Play();
        // Without a clip there is no length to schedule the next one from.
        if (source.Clip is null)
            return;

        // Ends the chain of an earlier call; otherwise two chains would keep switching clips on
        // the same source.
        loopTween.ForEach(restart => restart.Kill());
        loopTween.Clear();
        // The music source loops by itself, so this timer is what brings the next clip.
        loopTween.Add(Tween.After(source.Clip.Length, () => PlayMusic(soundItems)).InRealTime().For(this));
    }

    public void PlaySound(SoundItems? soundItems, float pitch)
    {
        if (!CanPlay(soundItems))
            return;

        var source = audioSources.Find(candidate => !candidate.IsPlaying) ?? AddSource(AudioType.Sound);
        (source.Pitch, source.Clip, source.Loop) = (pitch, soundItems.GetSource(), soundItems.isLoop);
        // Pitch, clip and loop are all set beforehand, because a reused source still holds those
        // of its last sound. Its volume is already current.
        source.Play();
    }

    /// <summary>
    /// Stops at most one playing source for each entry in the list; a missing list stops nothing.
    /// </summary>
    public void StopSound(SoundItems soundItems)
    {
        foreach (var clip in soundItems.soundList ?? [])
            audioSources.Find(source => source.IsPlaying && source.Clip == clip)?.Stop();
    }

    /// <summary>1 is on and 0 muted. Muted sources play on, so the music resumes where it has got to.</summary>
    public void SetMusicVolume(int newVolume)
    {
        if (newVolume == musicVolume)
            return;

        DataManager.MusicEnable = musicVolume = newVolume;
        musicSources.ForEach(source => source.Volume = newVolume);
    }

    public void SetSoundsVolume(int newVolume)
    {
        if (newVolume == soundVolume)
            return;

        DataManager.SoundEnable = soundVolume = newVolume;
        // Idle sources are set too, so that a later reuse plays at the right volume.
        audioSources.ForEach(source => source.Volume = newVolume);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Initialise();
    }

    private void Initialise()
    {
        if (settings is null)
            return;

        (music, musicVolume) = (settings.Music, DataManager.MusicEnable);
        (sounds, soundVolume) = (settings.Sounds, DataManager.SoundEnable);
        // Comes after the volumes are loaded, since AddSource copies them. Counting what exists
        // keeps a repeated run from adding more.
        while (musicSources.Count < musicSourceCount)
            AddSource(AudioType.Music);
        while (audioSources.Count < soundSourceCount)
            AddSource(AudioType.Sound);

        if (audioListener is null)
            Scene.Root.With(new Node("[AUDIO LISTENER]").With(audioListener = new SoundListener()));
        PlayMusic(music.MainBGM);
    }

    /// <summary>
    /// A null entry is logged, but missing settings are refused silently. The attribute lets
    /// callers use the entry without a null check.
    /// </summary>
    private bool CanPlay([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] SoundItems? soundItems)
    {
        if (soundItems is null)
            Log.Error("[AudioController]: Audio clip is null");
        return soundItems is not null && settings is not null;
    }

    private SoundSource AddSource(AudioType type)
    {
        var isMusic = type == AudioType.Music;
        var source = targetObject.Add(new SoundSource { Loop = isMusic, Volume = isMusic ? musicVolume : soundVolume });
        (isMusic ? musicSources : audioSources).Add(source);
        return source;
    }
}
