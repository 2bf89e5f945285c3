namespace Brimvale.Engine;

/// <summary>Adds the playing sources into one mono signal. The sound device asks for it from a thread of its own.</summary>
public sealed class Mixer
{
    public const int SampleRate = 48000;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];

    /// <summary>Raised on the scene's thread for each clip that starts.</summary>
    public event Action<SoundClip>? Started;

    internal bool IsHeard { get; set; }

    /// <summary>Fills the buffer with the next samples, from -1 to 1.</summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        if (!IsHeard)
            return;

        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].AddTo(buffer))
                    voices.RemoveAt(i);
            }
        }

        foreach (ref var sample in buffer)
            sample = Math.Clamp(sample, -1, 1);
    }

    internal void Start(SoundSource source, SoundClip clip)
    {
        var voice = new Voice(source, clip);
        lock (gate)
            voices.Add(voice);
        Started?.Invoke(clip);
    }

    internal void Stop(SoundSource source)
    {
        lock (gate)
            voices.RemoveAll(voice => voice.Source == source);
    }

    private sealed class Voice(SoundSource source, SoundClip clip)
    {
        private readonly double step = (double)clip.SampleRate * source.Pitch / SampleRate;
        private readonly bool loops = source.Loop;
        private double position;

        public SoundSource Source => source;

        /// <summary>Returns false once the clip has ended.</summary>
        public bool AddTo(Span<float> buffer)
        {
            var samples = clip.Samples;
            var gain = source.Volume / short.MaxValue;
            foreach (ref var sample in buffer)
            {
                if (position >= samples.Length)
                {
                    if (!loops || samples.IsEmpty)
                        return false;
                    position %= samples.Length;
                }

                var index = (int)position;
                var next = index + 1 < samples.Length ? samples[index + 1] : loops ? samples[0] : 0;
                sample += gain * float.Lerp(samples[index], next, (float)(position - index));
                position += step;
            }

            return true;
        }
    }
}
