using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Pombix.Engine;

/// <summary>A sound in the one format that the mixer plays: 16-bit stereo at its sample rate.</summary>
/// <remarks>It is held in memory, or, opened from a file, read from there a little at a time as it plays.</remarks>
public sealed class AudioClip
{
    /// <summary>Enough for the chunks that precede the samples in any file that we make.</summary>
    private const int HeadBytes = 4096;

    private readonly short[]? _samples;
    private readonly SafeFileHandle? _file;
    private readonly long _samplesAt;

    public AudioClip(string name, short[] samples)
    {
        Name = name;
        _samples = samples;
        SampleCount = samples.Length;
    }

    private AudioClip(string name, SafeFileHandle file, long samplesAt, int sampleCount)
    {
        Name = name;
        _file = file;
        _samplesAt = samplesAt;
        SampleCount = sampleCount;
    }

    public string Name { get; }

    /// <summary>Left and right count one each.</summary>
    public int SampleCount { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)SampleCount / (AudioMixer.Channels * AudioMixer.SampleRate);

    /// <exception cref="InvalidDataException">The file is damaged or in another format.</exception>
    public static AudioClip FromWav(string name, ReadOnlySpan<byte> file)
    {
        var (at, size) = FindSamples(name, file, file.Length);
        return new AudioClip(name, MemoryMarshal.Cast<byte, short>(file.Slice(at, size)).ToArray());
    }

    /// <summary>Reads only the head of the file now; the samples are read as they are played.</summary>
    /// <exception cref="InvalidDataException">The file is damaged or in another format.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static AudioClip OpenWav(string name, string path)
    {
        var file = File.OpenHandle(path);
        try
        {
            Span<byte> head = stackalloc byte[HeadBytes];
            var (at, size) = FindSamples(name, head[..RandomAccess.Read(file, head, 0)], RandomAccess.GetLength(file));
            return new AudioClip(name, file, at, size / sizeof(short));
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Gives the samples from a position on: as many as there are in memory, or as many as fit in the scratch
    /// buffer, read into it. Empty at the end, or where the file can no longer be read.
    /// </summary>
    public ReadOnlySpan<short> Read(int position, Span<short> scratch)
    {
        if (_samples is not null)
            return _samples.AsSpan(Math.Clamp(position, 0, SampleCount));

        var wanted = scratch[..Math.Clamp(SampleCount - position, 0, scratch.Length)];
        try
        {
            var bytes = RandomAccess.Read(_file!, MemoryMarshal.AsBytes(wanted), _samplesAt + position * 2L);
            return wanted[..(bytes / sizeof(short) / AudioMixer.Channels * AudioMixer.Channels)];
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException)
        {
            return [];
        }
    }

    /// <summary>Where the samples lie in a file whose head is given, and how many bytes they take.</summary>
    private static (int At, int Size) FindSamples(string name, ReadOnlySpan<byte> head, long length)
    {
        if (head.Length < 12 || !head.StartsWith("RIFF"u8) || !head[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException($"The sound '{name}' is no WAV file.");

        var (formatAt, formatSize) = Chunk(head, length, "fmt "u8);
        var formatBytes = head.Slice(formatAt, Math.Min(formatSize, head.Length - formatAt));
        var format = MemoryMarshal.Cast<byte, ushort>(formatBytes);
        if (format is not [1, AudioMixer.Channels, AudioMixer.SampleRate, 0, _, _, _, 16, ..])
            throw new InvalidDataException($"The sound '{name}' is not uncompressed 16-bit stereo at 44.1 kHz.");

        var (at, size) = Chunk(head, length, "data"u8);
        if (size == 0 || size % (AudioMixer.Channels * sizeof(short)) != 0)
            throw new InvalidDataException($"The sound '{name}' is empty or cut short.");
        return (at, size);
    }

    /// <summary>Where the first whole chunk with that tag lies, if its header is in the head.</summary>
    private static (int At, int Size) Chunk(ReadOnlySpan<byte> head, long length, ReadOnlySpan<byte> tag)
    {
        for (var at = 12; at + 8 <= head.Length;)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(head[(at + 4)..]);
            if (size < 0 || size > length - at - 8)
                break;
            if (head[at..].StartsWith(tag))
                return (at + 8, size);
            at += 8 + size + size % 2;
        }

        return (0, 0);
    }
}
