namespace Brimvale.SoundStudio;

/// <summary>Units and shaping of a mono signal, whose samples run from -1 to 1.</summary>
public static class Signal
{
    public const int SampleRate = 32000;

    /// <summary>In decibels below full scale; leaves room for the music and several effects to sound together.</summary>
    private const double PeakCeiling = -6;

    /// <summary>About the time over which the ear judges how loud a short sound is.</summary>
    private const double LoudnessSeconds = 0.1;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static double Seconds(int samples) => (double)samples / SampleRate;

    public static double Gain(double decibels) => Math.Pow(10, decibels / 20);

    /// <summary>Brings the loudest moment to the given RMS level, or as near as the peak ceiling allows.</summary>
    public static double[] AtLoudness(this double[] samples, double decibels)
    {
        var window = Samples(LoudnessSeconds);
        var loudest = Math.Sqrt(samples.Chunk(window).Max(chunk => chunk.Sum(sample => sample * sample)) / window);
        var gain = Math.Min(Gain(decibels) / loudest, Gain(PeakCeiling) / samples.Max(Math.Abs));
        return [.. samples.Select(sample => sample * gain)];
    }

    /// <summary>Rises from and falls to silence along a smooth curve, so that neither end clicks.</summary>
    public static double[] Faded(this double[] samples, double inSeconds, double outSeconds) =>
        [.. samples.Select((sample, i) => sample * Ramp(i, inSeconds) * Ramp(samples.Length - 1 - i, outSeconds))];

    private static double Ramp(int position, double seconds) =>
        Seconds(position) >= seconds ? 1 : (1 - Math.Cos(Math.PI * Seconds(position) / seconds)) / 2;
}
