/*
 * Writes the music as tables of bars, each a chord with a tune of eight eighths, and renders them
 * one after another into a single track. Render plays the tune of each bar and has Accompany build
 * bass, harp, pad and shaker from the chord. The running time places each bar and ends as the
 * length of the loop.
 */
namespace Brimvale.SoundStudio;

/// <summary>The background music: an unhurried minute in C major, in three strains of eight bars.</summary>
internal static class Music
{
    private const double BeatsPerMinute = 96;
    /// <summary>
    /// A beat lasts 60 / 96 seconds and an eighth is half of it, 0.3125, which makes a bar 2.5
    /// seconds.
    /// </summary>
    private const double Eighth = 30 / BeatsPerMinute;
    private const double BarSeconds = 8 * Eighth;

    /// <summary>In decibels; under every effect.</summary>
    private const double Loudness = -23;

    private const double Room = 0.6;

    /// <summary>
    /// The chords must stay above the tables: static fields are set in the order of the text, and a
    /// table placed before them would hold nulls.
    /// </summary>
    private static readonly Chord C = new("C3", "G2", "G3", "C4", "E4");
    private static readonly Chord Dm = new("D3", "A2", "A3", "D4", "F4");
    private static readonly Chord Em = new("E2", "B2", "G3", "B3", "E4");
    private static readonly Chord F = new("F2", "C3", "A3", "C4", "F4");
    private static readonly Chord G = new("G2", "D3", "G3", "B3", "D4");
    private static readonly Chord Am = new("A2", "E2", "A3", "C4", "E4");

    /// <summary>
    /// Each tune needs eight entries, dots included, to fill its bar; a ninth would sound into the
    /// next one.
    /// </summary>
    private static readonly (Chord Chord, string Tune)[] Theme =
    [
        (C, "E5 . G5 . . E5 D5 C5"),
        (Am, "E5 . . A4 C5 . . ."),
        (F, "A4 . C5 . . F5 E5 C5"),
        (G, "D5 . . G4 B4 . D5 ."),
        (C, "E5 . G5 . . C6 B5 G5"),
        (Am, "A5 . . E5 C5 . E5 ."),
        (Dm, "F5 . E5 D5 . A4 D5 E5"),
        (G, "D5 . . . . . G4 B4"),
    ];

    private static readonly (Chord Chord, string Tune)[] Answer =
    [
        (C, "C5 . E5 G5 . E5 D5 C5"),
        (Em, "B4 . . E5 G5 . . ."),
        (F, "A5 . G5 F5 . C5 F5 A5"),
        (C, "G5 . . E5 C5 . . ."),
        (Dm, "D5 . F5 A5 . F5 E5 D5"),
        (G, "B4 . D5 G5 . F5 E5 D5"),
        (C, "C5 . . G4 E5 . D5 ."),
        (C, "C5 . . . . . . ."),
    ];

    /// <summary>Ends on the dominant, which leads back to the theme.</summary>
    private static readonly (Chord Chord, string Tune)[] Interlude =
    [
        (F, "A5 . . . C6 . A5 ."),
        (G, "G5 . . . D5 . . ."),
        (Em, "G5 . . . B5 . G5 ."),
        (Am, "E5 . . . . . C5 E5"),
        (Dm, "F5 . . . A5 . F5 ."),
        (Am, "E5 . . . C5 . . ."),
        (F, "C5 . . F5 A5 . . ."),
        (G, "G5 . . . D5 . . ."),
    ];

    public static double[] Render()
    {
        (Voice Lead, double Level, (Chord Chord, string Tune)[] Bars)[] strains =
            [(Voice.Marimba, 1, Theme), (Voice.Marimba, 1, Answer), (Voice.Bell, 0.7, Interlude)];

        var track = new Track();
        var time = 0.0;
        foreach (var (lead, level, bars) in strains)
        {
            foreach (var (chord, tune) in bars)
            {
                track.Play(lead, tune, Eighth, time, level);
                Accompany(track, chord, time);
                time += BarSeconds;
            }
        }

        // The time is now the sum of all bars, 24 x 2.5 = 60 seconds, so a bar added to a table
        // lengthens the loop by itself.
        return track.AsLoop(time, Loudness, Room);
    }

    private static void Accompany(Track track, Chord chord, double at)
    {
        var (root, fifth, low, middle, high) = chord;
        // The bass sounds on eighths 0, 3 and 6, while the harp rests on 0 and 4 and fills the
        // others. For a C chord that puts C3 at 0 and 0.9375 seconds into the bar and G2 at 1.875.
        track.Play(Voice.Bass, $"{root} . . {root} . . {fifth} .", Eighth, at, level: 0.45)
            .Play(Voice.Harp, $". {low} {middle} {high} . {middle} {high} {low}", Eighth, at, level: 0.24)
            .Play(Voice.Pad, $"{low}+{middle}+{high}", at: at, level: 0.07);

        var shaker = Noise.Sweep(4800, 4200, swell: 0.015, fade: 0.06);
        // Counts 1, 3, 5 and 7, the eighths between the beats.
        for (var offBeat = 1; offBeat < 8; offBeat += 2)
            track.Add(shaker, at + offBeat * Eighth, level: 0.03);
    }

    /// <summary>Two notes for the bass and three for the harp and the pad.</summary>
    private sealed record Chord(string Root, string Fifth, string Low, string Middle, string High);
}
