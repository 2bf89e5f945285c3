namespace Brimvale.SoundStudio;

/// <summary>Unpitched sounds: whooshes and the shaker.</summary>
internal static class Noise
{
    /// <summary>Fixed, so that rendering again gives the same files.</summary>
    private const int Seed = 8;

    private const double Damping = 0.45;

    /// <summary>White noise through a band-pass filter whose centre glides; it swells for the given time, then fades.</summary>
    public static double[] Sweep(double fromHertz, double toHertz, double swell, double fade)
    {
        var random = new Random(Seed);
        var samples = new double[Signal.Samples(swell + fade)];
        double low = 0, band = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var centre = fromHertz * Math.Pow(toHertz / fromHertz, (double)i / samples.Length);
            var tuning = 2 * Math.Sin(Math.PI * centre / Signal.SampleRate);
            low += tuning * band;
            band += tuning * (random.NextDouble() * 2 - 1 - low - Damping * band);
            samples[i] = band;
        }

        return samples.Faded(swell, fade);
    }
}
