/*
 * Encodes a signal by writing the header fields in their fixed order, little-endian as
 * BinaryWriter does, then one 16-bit integer per sample.
 */
namespace Brimvale.SoundStudio;

/// <summary>Writes the one format that the game plays: 16-bit mono PCM behind a 44-byte header.</summary>
public static class WaveFile
{
    public const int HeaderBytes = 44;

    private const int ChunkHeaderBytes = 8;
    private const int FormatBytes = 16;
    private const short Pcm = 1;
    private const short Channels = 1;
    private const short BytesPerSample = sizeof(short);
    private const short BitsPerSample = 8 * BytesPerSample;

    public static byte[] Encode(double[] samples)
    {
        var dataBytes = samples.Length * BytesPerSample;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own 8-byte chunk header: 100 samples hold 200 data bytes,
        // so this writes 236.
        writer.Write(HeaderBytes - ChunkHeaderBytes + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(Signal.SampleRate);
        writer.Write(Signal.SampleRate * BytesPerSample);
        writer.Write(BytesPerSample);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        // Full scale, 1, becomes 32767; a sample whose rounded value does not fit a short throws
        // OverflowException instead of wrapping to the opposite sign.
        foreach (var sample in samples)
            writer.Write(checked((short)Math.Round(sample * short.MaxValue)));
        return stream.ToArray();
    }
}
