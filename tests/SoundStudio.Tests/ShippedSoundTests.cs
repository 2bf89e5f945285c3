/*
 * Compares the shipped sound files with a fresh rendering and measures how they will behave in
 * play: loudness over the music, silent edges, a smooth loop, and effects that can be told apart.
 * The files are decoded once into Sounds, which the tests share and only read. Peak serves the
 * loudness tests, while Fingerprint and Strength turn an effect into a vector that can be compared
 * with another.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Brimvale.SoundStudio.Tests;

/// <summary>Measures the sound files that ship with the game.</summary>
public class ShippedSoundTests
{
    private const string Music = "music";

    private static readonly Dictionary<string, short[]> Sounds = Directory
        .GetFiles(Path.Combine(AppContext.BaseDirectory, "sounds"))
        .ToDictionary(path => Path.GetFileNameWithoutExtension(path), path => Decode(File.ReadAllBytes(path)));

    private static IEnumerable<KeyValuePair<string, short[]>> Effects => Sounds.Where(sound => sound.Key != Music);

    [Fact]
    public void The_files_are_what_the_studio_renders()
    {
        var rendered = Studio.RenderAll().ToDictionary(sound => sound.Name, sound => Decode(WaveFile.Encode(sound.Samples)));

        Assert.Equal(rendered.Keys.Order(), Sounds.Keys.Order());
        Assert.All(rendered.Keys, name =>
        {
            // Has to come first, because Zip stops at the shorter of the two and would ignore a
            // missing tail.
            Assert.Equal(rendered[name].Length, Sounds[name].Length);
            // Another system's sine may round the other way.
            Assert.InRange(rendered[name].Zip(Sounds[name], (fresh, shipped) => Math.Abs(fresh - shipped)).Max(), 0, 1);
        });
    }

    [Fact]
    public void Every_sound_is_audible_and_does_not_clip_over_the_music()
    {
        // What the music's loudest sample leaves free: with a music peak of 10000 an effect may
        // reach 22767, so the two fit even when both peaks coincide.
        var headroom = short.MaxValue - Peak(Sounds[Music]);

        Assert.All(Sounds.Keys, name => Assert.InRange(Peak(Sounds[name]), short.MaxValue / 10, headroom));
    }

    [Fact]
    public void Effects_start_and_end_in_silence() =>
        Assert.All(Effects, effect => Assert.InRange(Peak([effect.Value[0], .. effect.Value[^16..]]), 0, 2));

    [Fact]
    public void The_music_lasts_half_a_minute_and_loops_without_a_click_or_a_gap()
    {
        const int Around = 64;
        var music = Sounds[Music];
        short[] join = [.. music[^Around..], .. music[..Around]];
        // The bend is the second difference of three samples: an even slope such as 3, 5, 7 gives
        // 0, while 3, 5, 9 gives 2. The join lies between samples 63 and 64, so only the bends at
        // 62 and 63 span it, and neither may exceed the largest bend nearby.
        var bends = Enumerable.Range(0, join.Length - 2).Select(i => Math.Abs(join[i] - 2 * join[i + 1] + join[i + 2])).ToArray();
        var acrossJoin = bends[(Around - 2)..Around].Max();
        var besideJoin = bends[..(Around - 2)].Concat(bends[Around..]).Max();

        Assert.True(Signal.Seconds(music.Length) >= 30);
        Assert.InRange(acrossJoin, 0, besideJoin);
        Assert.True(Peak(music[^Signal.Samples(0.02)..]) > Peak(music) / 50, "The music falls silent before it repeats.");
    }

    [Fact]
    public void No_two_effects_have_the_same_notes_at_the_same_times()
    {
        var prints = Effects.Select(effect => (Name: effect.Key, Print: Fingerprint(effect.Value))).ToArray();

        // The vectors have length 1 and no negative entries, so the sum of products runs from 0
        // for nothing in common to 1 for the same pattern. Comparing the names takes each pair
        // once and leaves out an effect with itself.
        var alike =
            from first in prints
            from second in prints
            where string.CompareOrdinal(first.Name, second.Name) < 0
            where first.Print.Zip(second.Print, (a, b) => a * b).Sum() > 0.75
            select (first.Name, second.Name);

        Assert.Equal(18, prints.Length);
        Assert.Empty(alike);
    }

    /// <summary>
    /// Skips the header and reads the rest as 16-bit samples in the machine's own byte order.
    /// </summary>
    private static short[] Decode(byte[] file) => MemoryMarshal.Cast<byte, short>(file.AsSpan(WaveFile.HeaderBytes)).ToArray();

    /// <summary>
    /// Widened to int first, because the absolute value of -32768 does not fit a short and Math.Abs
    /// would throw.
    /// </summary>
    private static int Peak(short[] samples) => samples.Max(sample => Math.Abs((int)sample));

    /// <summary>The strength of each semitone from 110 Hz up in each tenth of a second, as a vector of length 1.</summary>
    private static double[] Fingerprint(short[] samples)
    {
        // Five octaves, 60 values for each frame, in order of time. The same note at another time
        // thus lands in another place.
        var strengths = (
            from frame in samples.Chunk(Signal.Samples(0.1))
            from semitone in Enumerable.Range(0, 60)
            select Strength(frame, 110 * Math.Pow(2, semitone / 12.0))).ToArray();
        var length = Math.Sqrt(strengths.Sum(strength => strength * strength));
        return [.. strengths.Select(strength => strength / length)];
    }

    /// <summary>
    /// Turns each sample by the phase of the given pitch and adds them up: a tone at that pitch
    /// adds up in one direction, others largely cancel. The magnitude does not depend on where in
    /// its cycle the tone starts.
    /// </summary>
    private static double Strength(short[] frame, double hertz)
    {
        var sum = Complex.Zero;
        for (var i = 0; i < frame.Length; i++)
            sum += Complex.FromPolarCoordinates(frame[i], Math.Tau * hertz * Signal.Seconds(i));
        return sum.Magnitude;
    }
}
