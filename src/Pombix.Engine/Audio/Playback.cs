namespace Pombix.Engine;

/// <summary>One clip on its way through the mixer.</summary>
/// <remarks>
/// The game writes the settings; the position and the gains in force belong to the mixing thread. The mixer hands a
/// finished one out again, with a new <see cref="Ticket"/>, so that a source can tell whether it is still its own.
/// </remarks>
internal sealed class Playback
{
    private const int ReadSamples = 1024 * AudioMixer.Channels;

    /// <summary>The most that a gain moves in one sample. A jump would be heard as a click; this takes 5 ms.</summary>
    private static readonly Vector2 MaxGainStep = new(200f / AudioMixer.SampleRate);

    private AudioClip _clip = null!;
    private Vector2 _currentGains;
    private int _position;

    public bool Loop { get; set; }

    /// <summary>Left and right.</summary>
    public Vector2 Gains { get; set; }

    public bool IsStopped { get; set; }

    /// <summary>Changes each time that the playback starts a clip.</summary>
    public long Ticket { get; private set; }

    /// <summary>Starts a clip from its beginning.</summary>
    public void Start(AudioClip clip, bool loop, Vector2 gains, long ticket)
    {
        (_clip, Loop, Gains, _currentGains, _position, IsStopped) = (clip, loop, gains, gains, 0, false);
        Ticket = ticket;
    }

    /// <summary>Adds the next samples to the buffer; false once there is nothing more to come.</summary>
    public bool MixInto(Span<float> buffer)
    {
        if (IsStopped && _position == 0)
            return false;

        // A clip that plays from its file is read into this, a device's buffer or so at a time.
        Span<short> scratch = stackalloc short[ReadSamples];
        scoped ReadOnlySpan<short> samples = [];
        var next = 0;
        var target = IsStopped ? Vector2.Zero : Gains;
        for (var i = 0; i + 1 < buffer.Length;)
        {
            if (next == samples.Length)
            {
                if (_position == _clip.SampleCount)
                {
                    if (!Loop)
                        return false;
                    _position = 0;
                }

                samples = _clip.Read(_position, scratch);
                next = 0;
                if (samples.IsEmpty)
                    return false;
            }

            // Gains that have reached their target stay there, and the samples up to the next read are summed at once.
            var steady = _currentGains == target ? Math.Min(buffer.Length - i, samples.Length - next) & ~1 : 0;
            if (steady > 0)
            {
                Add(buffer.Slice(i, steady), samples.Slice(next, steady), _currentGains);
                (i, next, _position) = (i + steady, next + steady, _position + steady);
                continue;
            }

            _currentGains = Vector2.Clamp(target, _currentGains - MaxGainStep, _currentGains + MaxGainStep);
            buffer[i] += samples[next++] * _currentGains.X / 32768;
            buffer[i + 1] += samples[next++] * _currentGains.Y / 32768;
            _position += AudioMixer.Channels;
            i += AudioMixer.Channels;
        }

        return !IsStopped || _currentGains != Vector2.Zero;
    }

    /// <summary>Adds left and right samples at fixed gains, as the sample at a time does, to the same bits.</summary>
    private static void Add(Span<float> buffer, ReadOnlySpan<short> samples, Vector2 gains)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated && Vector<float>.Count % AudioMixer.Channels == 0)
        {
            Span<float> pattern = stackalloc float[Vector<float>.Count];
            for (var j = 0; j < pattern.Length; j += AudioMixer.Channels)
                (pattern[j], pattern[j + 1]) = (gains.X, gains.Y);
            var (scale, full) = (new Vector<float>(pattern), new Vector<float>(32768));
            for (; i + Vector<short>.Count <= buffer.Length; i += Vector<short>.Count)
            {
                Vector.Widen(new Vector<short>(samples[i..]), out var low, out var high);
                var first = buffer.Slice(i, Vector<float>.Count);
                var second = buffer.Slice(i + Vector<float>.Count, Vector<float>.Count);
                (new Vector<float>(first) + Vector.ConvertToSingle(low) * scale / full).CopyTo(first);
                (new Vector<float>(second) + Vector.ConvertToSingle(high) * scale / full).CopyTo(second);
            }
        }

        for (; i + 1 < buffer.Length; i += AudioMixer.Channels)
        {
            buffer[i] += samples[i] * gains.X / 32768;
            buffer[i + 1] += samples[i + 1] * gains.Y / 32768;
        }
    }
}
