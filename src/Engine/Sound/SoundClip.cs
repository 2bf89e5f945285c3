using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Brimvale.Engine;

/// <summary>A sound from a 16-bit mono WAV file with the plain 44-byte header, read on first use.</summary>
public sealed class SoundClip(string path)
{
    private const int SampleRateOffset = 24;
    private const int HeaderLength = 44;

    private readonly Lazy<byte[]> file = new(() => File.ReadAllBytes(path));

    public string Name { get; } = Path.GetFileNameWithoutExtension(path);

    /// <summary>In seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;

    internal int SampleRate => BinaryPrimitives.ReadInt32LittleEndian(file.Value.AsSpan(SampleRateOffset));

    internal ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(file.Value.AsSpan(HeaderLength));
}
