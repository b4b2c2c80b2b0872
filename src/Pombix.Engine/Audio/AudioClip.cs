using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Pombix.Engine;

/// <summary>A sound held in memory, in the one format that the mixer plays: 16-bit stereo at its sample rate.</summary>
public sealed class AudioClip(string name, short[] samples)
{
    public string Name => name;

    /// <summary>Left and right in turn.</summary>
    public ReadOnlySpan<short> Samples => samples;

    /// <summary>In seconds.</summary>
    public float Length => (float)samples.Length / (AudioMixer.Channels * AudioMixer.SampleRate);

    /// <exception cref="InvalidDataException">The file is damaged or in another format.</exception>
    public static AudioClip FromWav(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException($"The sound '{name}' is no WAV file.");

        var format = MemoryMarshal.Cast<byte, ushort>(Chunk(file, "fmt "u8));
        if (format is not [1, AudioMixer.Channels, AudioMixer.SampleRate, 0, _, _, _, 16, ..])
            throw new InvalidDataException($"The sound '{name}' is not uncompressed 16-bit stereo at 44.1 kHz.");

        var data = MemoryMarshal.Cast<byte, short>(Chunk(file, "data"u8));
        if (data.IsEmpty || data.Length % AudioMixer.Channels != 0)
            throw new InvalidDataException($"The sound '{name}' is empty or cut short.");

        return new AudioClip(name, data.ToArray());
    }

    /// <summary>The contents of the first chunk with that tag; empty if there is no whole one.</summary>
    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> tag)
    {
        for (var at = 12; at + 8 <= file.Length;)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(file[(at + 4)..]);
            if (size < 0 || size > file.Length - at - 8)
                break;
            if (file[at..].StartsWith(tag))
                return file.Slice(at + 8, size);
            at += 8 + size + size % 2;
        }

        return [];
    }
}
