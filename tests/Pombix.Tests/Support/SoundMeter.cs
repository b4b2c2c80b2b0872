using System.Buffers.Binary;
using System.Numerics;

namespace Game.Tests;

/// <summary>
/// Measures a 44.1 kHz, 16-bit stereo sound the way that an ear would compare two of them: A-weighted levels
/// over the loudest short stretch, and how its energy falls into bands. Levels are in decibels against a full
/// scale, unweighted sine at 1 kHz.
/// </summary>
internal sealed class SoundMeter
{
    public const int SampleRate = 44100;

    /// <summary>The stretch over which a level is taken: about as long as the ear needs to judge one.</summary>
    public const double WindowSeconds = 0.05;

    private const int SpectrumSize = 4096;

    /// <summary>The A-weighted power of each frame, both channels averaged.</summary>
    private readonly double[] _weighted;

    private double[]? _spectrum;

    /// <param name="samples">Left and right in turn.</param>
    /// <param name="loops">Whether the end runs on into the start, so that a stretch may span the seam.</param>
    public SoundMeter(ReadOnlySpan<short> samples, bool loops)
    {
        Loops = loops;
        Left = new double[samples.Length / 2];
        Right = new double[samples.Length / 2];
        for (var i = 0; i < Left.Length; i++)
            (Left[i], Right[i]) = (samples[2 * i] / 32768.0, samples[2 * i + 1] / 32768.0);
        _weighted = Power(AWeighted(Left), AWeighted(Right));
    }

    public bool Loops { get; }

    public double[] Left { get; }

    public double[] Right { get; }

    public double Seconds => (double)Left.Length / SampleRate;

    /// <summary>The loudest sample, in decibels below full scale.</summary>
    public double Peak => Decibels(Math.Max(Left.Max(Math.Abs), Right.Max(Math.Abs)));

    /// <summary>The mean of each channel, the larger one, as a share of full scale.</summary>
    public double Offset => Math.Max(Math.Abs(Left.Average()), Math.Abs(Right.Average()));

    /// <summary>Reads the sound out of a WAV file.</summary>
    /// <exception cref="InvalidDataException">The file holds no 16-bit stereo sound at 44.1 kHz.</exception>
    public static SoundMeter FromWav(string path, bool loops)
    {
        var file = File.ReadAllBytes(path).AsSpan();
        ReadOnlySpan<byte> format = [], data = [];
        for (var at = 12; at + 8 <= file.Length;)
        {
            var size = Math.Min(BinaryPrimitives.ReadInt32LittleEndian(file[(at + 4)..]), file.Length - at - 8);
            if (size < 0)
                break;
            if (file[at..].StartsWith("fmt "u8))
                format = file.Slice(at + 8, size);
            else if (file[at..].StartsWith("data"u8))
                data = file.Slice(at + 8, size);
            at += 8 + size + size % 2;
        }

        if (format.Length < 16 || BinaryPrimitives.ReadInt16LittleEndian(format[2..]) != 2
            || BinaryPrimitives.ReadInt32LittleEndian(format[4..]) != SampleRate
            || BinaryPrimitives.ReadInt16LittleEndian(format[14..]) != 16 || data.Length < 4)
        {
            throw new InvalidDataException($"{path} holds no 16-bit stereo sound at 44.1 kHz.");
        }

        var samples = new short[data.Length / 4 * 2];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(2 * i)..]);
        return new SoundMeter(samples, loops);
    }

    /// <summary>The A-weighted level of the loudest stretch of <see cref="WindowSeconds"/>.</summary>
    /// <param name="volume">The volume at which the game plays the sound.</param>
    public double LoudestLevel(double volume = 1) => Level(0, Seconds, volume);

    /// <summary>The A-weighted level of the loudest stretch that starts between two times.</summary>
    public double Level(double from, double to, double volume = 1)
    {
        var window = (int)(WindowSeconds * SampleRate);
        var (first, last) = ((int)(from * SampleRate), Math.Min((int)(to * SampleRate), _weighted.Length));
        var sum = 0.0;
        for (var i = first; i < first + window; i++)
            sum += At(i);

        var loudest = sum;
        for (var i = first + 1; i + (Loops ? 0 : window) <= last; i++)
        {
            sum += At(i + window - 1) - At(i - 1);
            loudest = Math.Max(loudest, sum);
        }

        return PowerDecibels(loudest / window) + Decibels(volume);

        double At(int i) => Loops ? _weighted[i % _weighted.Length] : i < _weighted.Length ? _weighted[i] : 0;
    }

    /// <summary>The A-weighted level of the whole stretch between two times, as an average.</summary>
    public double MeanLevel(double from, double to, double volume = 1)
    {
        var (first, last) = ((int)(from * SampleRate), Math.Min((int)(to * SampleRate), _weighted.Length));
        return PowerDecibels(_weighted.AsSpan(first, last - first).ToArray().Average()) + Decibels(volume);
    }

    /// <summary>The energy between two frequencies, in decibels against the energy of the whole sound.</summary>
    public double BandShare(double low, double high)
    {
        var spectrum = Spectrum();
        var bin = (double)SampleRate / SpectrumSize;
        var band = 0.0;
        for (var k = 0; k < spectrum.Length; k++)
        {
            if (k * bin >= low && k * bin < high)
                band += spectrum[k];
        }

        return 10 * Math.Log10(Math.Max(band / spectrum.Sum(), 1e-20));
    }

    /// <summary>The energy in each frequency bin, summed over half-overlapping Hann windows of both channels.</summary>
    private double[] Spectrum()
    {
        if (_spectrum is not null)
            return _spectrum;

        var sum = new double[SpectrumSize / 2];
        var frame = new Complex[SpectrumSize];
        var hop = SpectrumSize / 2;
        var last = Math.Max(Left.Length - SpectrumSize, 0);
        foreach (var channel in (double[][])[Left, Right])
        {
            for (var start = 0; start <= last; start += hop)
            {
                for (var i = 0; i < SpectrumSize; i++)
                {
                    var hann = 0.5 - 0.5 * Math.Cos(Math.Tau * i / SpectrumSize);
                    frame[i] = start + i < channel.Length ? channel[start + i] * hann : 0;
                }

                Transform(frame);
                for (var k = 0; k < sum.Length; k++)
                    sum[k] += frame[k].Magnitude * frame[k].Magnitude;
            }
        }

        return _spectrum = sum;
    }

    /// <summary>An in-place radix-2 Fourier transform.</summary>
    private static void Transform(Complex[] x)
    {
        for (int i = 1, j = 0; i < x.Length; i++)
        {
            var bit = x.Length >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
                (x[i], x[j]) = (x[j], x[i]);
        }

        for (var length = 2; length <= x.Length; length <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -Math.Tau / length);
            for (var start = 0; start < x.Length; start += length)
            {
                var turn = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    var (even, odd) = (x[start + k], x[start + k + length / 2] * turn);
                    (x[start + k], x[start + k + length / 2]) = (even + odd, even - odd);
                    turn *= step;
                }
            }
        }
    }

    /// <summary>
    /// The standard A-weighting curve as six first-order sections, mapped to samples by the bilinear transform and
    /// scaled to pass 1 kHz unchanged: within 0.7 dB of the curve up to 8 kHz, and falling a little early above.
    /// A loop is filtered twice round, so that its start hears its end.
    /// </summary>
    private double[] AWeighted(double[] input)
    {
        (double Hertz, bool HighPass)[] sections =
            [(20.6, true), (20.6, true), (107.7, true), (737.9, true), (12194, false), (12194, false)];
        var twice = 2 * SampleRate;
        var output = (double[])input.Clone();
        var gain = 1.0;
        foreach (var (hertz, highPass) in sections)
        {
            var corner = Math.Tau * hertz;
            var (b0, b1) = highPass ? (twice, -twice) : (corner, corner);
            var (a0, a1) = (twice + corner, corner - twice);
            var z = Complex.FromPolarCoordinates(1, -Math.Tau * 1000 / SampleRate);
            gain *= ((b0 + b1 * z) / (a0 + a1 * z)).Magnitude;

            var (before, previous) = (0.0, 0.0);
            for (var round = Loops ? 0 : 1; round < 2; round++)
            {
                for (var i = 0; i < output.Length; i++)
                {
                    var x = output[i];
                    previous = (b0 * x + b1 * before - a1 * previous) / a0;
                    before = x;
                    if (round == 1)
                        output[i] = previous;
                }
            }
        }

        for (var i = 0; i < output.Length; i++)
            output[i] /= gain;
        return output;
    }

    private static double[] Power(double[] left, double[] right)
    {
        var power = new double[left.Length];
        for (var i = 0; i < power.Length; i++)
            power[i] = (left[i] * left[i] + right[i] * right[i]) / 2;
        return power;
    }

    // A full-scale sine has a mean power of one half.
    private static double PowerDecibels(double power) => 10 * Math.Log10(Math.Max(power, 1e-20) * 2);

    private static double Decibels(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-10));
}
