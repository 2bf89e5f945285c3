/*
 * Builds the game's effects as short scores: each is a Track to which voices and noise are added
 * at set times. The four groups differ in loudness and room, which Finish applies to a whole
 * group, and RenderAll joins them. In a tune, a space moves on by one step, a dot lets a step
 * pass, and a plus sounds notes together. Times are in seconds from the start of the effect.
 */
using static Brimvale.SoundStudio.Voice;

namespace Brimvale.SoundStudio;

/// <summary>The sound effects. They keep to the music's key, C major, so that they sit well on top of it.</summary>
internal static class Effects
{
    // Loudness in decibels: the more often a sound is heard, the quieter it is.
    private const double Unison = -28;
    private const double Touch = -22;
    private const double Notice = -19;
    /// <summary>
    /// Four equal sounds at the same instant are about 12 decibels louder than one, which brings
    /// four at Unison, -28, up to this level.
    /// </summary>
    private const double Fanfare = -16;

    // The room's share of the mix.
    private const double Dry = 0.05;
    private const double Roomy = 0.45;

    /// <summary>
    /// The collection expression runs the lazy groups to their end here, so the result can be gone
    /// over again without rendering anew; another call does render again.
    /// </summary>
    public static IEnumerable<(string Name, double[] Samples)> RenderAll() => [.. Touches(), .. Notices(), .. Unisons(), .. Fanfares()];

    /// <summary>
    /// A with expression makes a changed copy of a shared voice, so the Scoop of -3 in buttonSound
    /// does not reach selectBlock, which plays the same Bubble.
    /// </summary>
    private static IEnumerable<(string, double[])> Touches() => Finish(Touch, Dry,
        ("buttonSound", new Track()
            .Play(Bubble with { Scoop = -3 }, "C6")
            .Play(Wood, "C5", level: 0.4)),
        ("selectBlock", new Track()
            .Play(Bubble, "E5 A5", step: 0.045)),
        ("placeBlock", new Track()
            .Play(Wood, "G3")
            .Play(Wood, "D4", at: 0.012, level: 0.5)
            .Add(Noise.Sweep(1800, 700, swell: 0.002, fade: 0.03), level: 0.5)),
        ("fruitNotEnough", new Track()
            .Play(Horn with { Length = 0.17, Attack = 0.008, Scoop = 1 }, "E4 C4", step: 0.17)));

    /// <summary>
    /// A part starts at its own time, not when the one before it ends, so a new step means a new
    /// start for what follows. In comboBlock two horn steps of 0.09 put the chimes at 0.18; in fail
    /// the bass at 3 x 0.24 = 0.72 falls on the last chord.
    /// </summary>
    private static IEnumerable<(string, double[])> Notices() => Finish(Notice, Roomy,
        // One note for each of the eight squares of a line, in time with their vanishing.
        ("clearBlock", new Track()
            .Play(Marimba with { Length = 0.4 }, "G4 A4 C5 D5 E5 G5 A5 C6", step: 0.05)
            .Add(Noise.Sweep(900, 4200, swell: 0.15, fade: 0.3), level: 0.25)),
        ("comboBlock", new Track()
            .Play(Horn with { Length = 0.13, Attack = 0.008 }, "G5 C6", step: 0.09, level: 0.7)
            .Play(Chime, "E6+G6 . G6+C7", step: 0.06, at: 0.18)),
        ("fruitReward", new Track()
            .Play(Bubble, "G5 C6 E6", step: 0.07)
            .Play(Chime, "G6", at: 0.21, level: 0.35)),
        ("getReward", new Track()
            .Play(Chime, "A6 E6 G6 C7 A6 D7 C7 E7", step: 0.055)),
        ("obtianEnergy", new Track()
            .Play(Bubble with { Scoop = -12 }, "C4 G4 C5", step: 0.08)
            .Play(Bell, "E5+C6", at: 0.26, level: 0.5)),
        ("chestCanReward", new Track()
            .Play(Bell, "A5 D6 A5 D6", step: 0.13)),
        ("loadLevel", new Track()
            .Add(Noise.Sweep(300, 2200, swell: 0.35, fade: 0.4), level: 0.3)
            .Play(Harp with { Length = 0.7 }, "D4 G4 A4 D5", step: 0.09, at: 0.1, level: 0.22)),
        ("revive", new Track()
            .Play(Pad with { Length = 1.5, Attack = 0.25 }, "F4+A4+C5", level: 0.25)
            .Play(Harp, "F4 A4 C5 F5 G5 . B5", step: 0.11)),
        ("fail", new Track()
            .Play(Marimba, "E5 D5 B4 C4+E4+A4", step: 0.24)
            .Play(Bass, "A2", at: 0.72, level: 0.7)));

    // Up to four cells of a pass level play this at the same instant, and their sum must not clip.
    private static IEnumerable<(string, double[])> Unisons() => Finish(Unison, Roomy,
        ("royalLevelUnlock", new Track()
            .Play(Wood, "A5 E5", step: 0.08)
            .Play(Chime, "D6 G6 B6", step: 0.07, at: 0.22, level: 0.6)));

    /// <summary>
    /// The starts are counted out here too: six horn steps of 0.12 put the long chord of
    /// royalLevelUP at 0.72. In levelComplete nine marimba steps of 0.11 and three bass steps of
    /// 0.33 both come to 0.99, where the bell and the last bass note enter together.
    /// </summary>
    private static IEnumerable<(string, double[])> Fanfares() => Finish(Fanfare, Roomy,
        ("gameStart", new Track()
            .Play(Marimba, "G4+D5 . G4+D5 B4+G5 . D5+G5+B5", step: 0.09)
            .Play(Chime, "D7", at: 0.45, level: 0.5)),
        ("awardEvent", new Track()
            .Play(Harp, "C5 E5 G5 B5 D6 E6", step: 0.06)
            .Play(Bell, "G6 E6 B6", step: 0.14, at: 0.42, level: 0.6)),
        ("royalLevelUP", new Track()
            .Play(Horn with { Length = 0.14 }, "G4 G4 G4 C5 . G4", step: 0.12)
            .Play(Horn with { Length = 1.1 }, "G4+C5+E5", at: 0.72, level: 0.6)
            .Play(Chime, "C6 E6 G6 C7", step: 0.06, at: 0.8, level: 0.4)),
        ("levelComplete", new Track()
            .Play(Marimba, "C5 E5 G5 F5+A5 . F5+A5 G5+B5 . G5+D6", step: 0.11)
            .Play(Bass with { Length = 0.4 }, "C3 F3 G3", step: 0.33, level: 0.6)
            .Play(Bell, "E5+G5+C6", at: 0.99, level: 0.7)
            .Play(Bass, "C3", at: 0.99, level: 0.7)
            .Play(Chime, "E6 G6 C7 E7", step: 0.08, at: 1.15, level: 0.3)));

    /// <summary>
    /// Loudness and room belong to the group, so an effect moved to another group changes in both.
    /// AsEffect runs only as the result is enumerated.
    /// </summary>
    private static IEnumerable<(string, double[])> Finish(
        double loudness, double room, params (string Name, Track Track)[] effects) =>
        effects.Select(effect => (effect.Name, effect.Track.AsEffect(loudness, room)));
}
