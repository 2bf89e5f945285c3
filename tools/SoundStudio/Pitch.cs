/*
 * Finds a note's frequency by counting its semitones from A4 and scaling 440 Hz by that distance.
 */
namespace Brimvale.SoundStudio;

/// <summary>Equal-tempered note names such as "C5", "F#4" and "Bb3".</summary>
internal static class Pitch
{
    /// <summary>
    /// A letter's index is its semitone above C; the dots hold the places of the sharps.
    /// </summary>
    private const string Semitones = "C.D.EF.G.A.B";
    private const double ConcertA = 440;
    private const int ConcertASemitone = 4 * 12 + 9;

    public static double Hertz(string note)
    {
        var accidental = note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        var semitone = (note[^1] - '0') * 12 + Semitones.IndexOf(note[0]) + accidental;
        return Transpose(ConcertA, semitone - ConcertASemitone);
    }

    public static double Transpose(double hertz, double semitones) => hertz * Math.Pow(2, semitones / 12);
}
