namespace Brimvale.SoundStudio;

/// <summary>A small, soft room: parallel damped echoes, smeared by all-pass filters.</summary>
internal static class Reverb
{
    private const double TailSeconds = 2;
    private const double Feedback = 0.78;
    private const double Damping = 0.35;
    private const double Diffusion = 0.5;

    // In samples. Primes, so that the echoes seldom coincide.
    private static readonly int[] EchoDelays = [811, 907, 1009, 1103, 1201, 1301];
    private static readonly int[] SmearDelays = [401, 241, 113];

    /// <summary>The signal with the given share of room added, lengthened by the room's tail.</summary>
    public static double[] InRoom(this double[] samples, double share)
    {
        double[] dry = [.. samples, .. new double[Signal.Samples(TailSeconds)]];
        var room = new double[dry.Length];
        foreach (var delay in EchoDelays)
            AddEchoes(dry, room, delay);
        foreach (var delay in SmearDelays)
            Smear(room, delay);
        return [.. dry.Zip(room, (direct, echo) => direct + share * echo / EchoDelays.Length)];
    }

    private static void AddEchoes(double[] dry, double[] room, int delay)
    {
        var line = new double[delay];
        var damped = 0.0;
        for (var i = 0; i < dry.Length; i++)
        {
            var echo = line[i % delay];
            damped = double.Lerp(echo, damped, Damping);
            line[i % delay] = dry[i] + Feedback * damped;
            room[i] += echo;
        }
    }

    private static void Smear(double[] room, int delay)
    {
        var line = new double[delay];
        for (var i = 0; i < room.Length; i++)
        {
            var delayed = line[i % delay];
            line[i % delay] = room[i] + Diffusion * delayed;
            room[i] = delayed - Diffusion * line[i % delay];
        }
    }
}
