namespace Brimvale.SoundStudio;

/// <summary>An instrument made of sine overtones that each die away at their own pace. Times are in seconds.</summary>
/// <param name="Length">How long a note lasts; its last third fades out.</param>
/// <param name="Attack">How long a note takes to reach full strength.</param>
/// <param name="Overtones">Each one's multiple of the note's frequency, its level, and its time constant of decay.</param>
internal sealed record Voice(double Length, double Attack, (double Ratio, double Level, double Decay)[] Overtones)
{
    /// <summary>Higher overtones sound harsh, and would soon alias.</summary>
    private const double HighestHertz = 9000;

    private const double ScoopSeconds = 0.03;

    public static readonly Voice Marimba = new(1.1, 0.003, [(1, 1, 0.26), (2, 0.08, 0.12), (4, 0.25, 0.05), (9.9, 0.05, 0.015)]);
    public static readonly Voice Bell = new(1.8, 0.002, [(1, 1, 0.45), (2, 0.28, 0.3), (3, 0.1, 0.16), (5.4, 0.06, 0.06)]);
    public static readonly Voice Chime = new(0.5, 0.001, [(1, 1, 0.11), (2.76, 0.22, 0.05), (5.4, 0.08, 0.02)]);
    public static readonly Voice Harp = new(1.4, 0.004, [(1, 1, 0.4), (2, 0.45, 0.22), (3, 0.2, 0.13), (4, 0.1, 0.08)]);
    public static readonly Voice Bass = new(1.2, 0.012, [(1, 1, 0.5), (2, 0.5, 0.3), (3, 0.18, 0.18)]);
    public static readonly Voice Horn = new(0.6, 0.025, [(1, 1, 0.5), (2, 0.6, 0.4), (3, 0.35, 0.3), (4, 0.15, 0.2)]);
    public static readonly Voice Wood = new(0.16, 0.001, [(1, 1, 0.035), (2.4, 0.5, 0.018), (4.1, 0.25, 0.008)]) { Scoop = 4 };
    public static readonly Voice Bubble = new(0.16, 0.003, [(1, 1, 0.04), (2, 0.12, 0.02)]) { Scoop = -9 };

    /// <summary>The slightly detuned pairs beat against each other, which keeps a held chord alive.</summary>
    public static readonly Voice Pad = new(3.2, 0.6, [(0.999, 1, 4), (1.002, 0.5, 4), (1.997, 0.2, 3), (2.002, 0.12, 3)]);

    /// <summary>Semitones away from its pitch at which a note starts before it slides there.</summary>
    public double Scoop { get; init; }

    public double[] Play(double hertz)
    {
        var audible = Overtones.Where(overtone => overtone.Ratio * hertz < HighestHertz).ToArray();
        var samples = new double[Signal.Samples(Length)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = Signal.Seconds(i);
            foreach (var (ratio, level, decay) in audible)
                samples[i] += level * Math.Exp(-time / decay) * Math.Sin(ratio * phase);
            phase += Math.Tau * Pitch.Transpose(hertz, Scoop * Math.Exp(-time / ScoopSeconds)) / Signal.SampleRate;
        }

        return samples.Faded(Attack, Length / 3);
    }
}
