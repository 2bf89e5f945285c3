/*
 * Feeds the mixer's mono float samples to the default playback device through an SDL audio stream.
 * The constructor opens the stream with Feed as its callback, and SDL then pulls sound by calling
 * Feed, which has the mixer fill a buffer and queues it. A failure to open or resume is logged,
 * not thrown.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Brimvale.Desktop.Window;

/// <summary>Plays the mixer on the default sound device. Without one the game is silent.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int SamplesAtOnce = 1024;

    private readonly SDL_AudioStream* stream;
    /// <summary>
    /// Not readonly, because Dispose changes the handle, and on a readonly field it would change
    /// only a copy.
    /// </summary>
    private GCHandle<Mixer> source;

    public Speaker(Mixer mixer)
    {
        HushAlsa();
        source = new GCHandle<Mixer>(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(source));
        // A stream opened this way starts paused, so nothing plays until it is resumed.
        if (stream is null || !SDL_ResumeAudioStreamDevice(stream))
            Log.Warning($"There is no sound: {SDL_GetError()}");
    }

    public void Dispose()
    {
        // The stream goes first, since Feed reads the handle for as long as the stream can call
        // it.
        SDL_DestroyAudioStream(stream);
        source.Dispose();
    }

    // On a Linux system without a sound card, ALSA would fill the terminal with its search for one.
    private static void HushAlsa()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }
    }

    [UnmanagedCallersOnly]
    private static void Ignore() { }

    // Called on the sound device's thread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint source, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        // One buffer serves all rounds: 10000 wanted bytes are 2500 samples, mixed as 1024, 1024
        // and 452.
        var samples = stackalloc float[SamplesAtOnce];
        for (var left = wantedBytes / sizeof(float); left > 0; left -= SamplesAtOnce)
        {
            var count = Math.Min(left, SamplesAtOnce);
            GCHandle<Mixer>.FromIntPtr(source).Target.Mix(new Span<float>(samples, count));
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        }
    }
}
