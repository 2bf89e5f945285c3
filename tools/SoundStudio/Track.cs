namespace Brimvale.SoundStudio;

/// <summary>A mix that notes and noises are laid into, and that is then finished as an effect or as a loop.</summary>
internal sealed class Track
{
    private const string Rest = ".";

    /// <summary>An effect ends once it stays this many decibels under its peak.</summary>
    private const double Inaudible = -48;

    private const double EndFadeSeconds = 0.04;

    private readonly List<double> mix = [];

    /// <summary>Plays evenly spaced steps, each a note, a chord such as "C4+E4", or "." to rest. Times are in seconds.</summary>
    public Track Play(Voice voice, string steps, double step = 0, double at = 0, double level = 1)
    {
        foreach (var (index, chord) in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries).Index())
        {
            foreach (var note in chord.Split('+').Where(note => note != Rest))
                Add(voice.Play(Pitch.Hertz(note)), at + index * step, level);
        }

        return this;
    }

    public Track Add(double[] sound, double at = 0, double level = 1)
    {
        var start = Signal.Samples(at);
        mix.AddRange(new double[Math.Max(0, start + sound.Length - mix.Count)]);
        for (var i = 0; i < sound.Length; i++)
            mix[start + i] += level * sound[i];
        return this;
    }

    public double[] AsEffect(double loudness, double room)
    {
        var samples = mix.ToArray().InRoom(room);
        var floor = samples.Max(Math.Abs) * Signal.Gain(Inaudible);
        var end = Array.FindLastIndex(samples, sample => Math.Abs(sample) > floor);
        return samples[..end].Faded(0, EndFadeSeconds).AtLoudness(loudness);
    }

    /// <summary>Whatever still rings after the loop's end is folded onto its start, so that the join cannot be heard.</summary>
    public double[] AsLoop(double seconds, double loudness, double room)
    {
        var loop = new double[Signal.Samples(seconds)];
        foreach (var (index, sample) in mix.ToArray().InRoom(room).Index())
            loop[index % loop.Length] += sample;
        return loop.AtLoudness(loudness);
    }
}
