namespace Pombix.Engine;

/// <summary>One clip on its way through the mixer.</summary>
/// <remarks>The game writes the settings; the position and the gains in force belong to the mixing thread.</remarks>
internal sealed class Playback(AudioClip clip, bool loop, Vector2 gains)
{
    private const int ReadSamples = 1024 * AudioMixer.Channels;

    /// <summary>The most that a gain moves in one sample. A jump would be heard as a click; this takes 5 ms.</summary>
    private static readonly Vector2 MaxGainStep = new(200f / AudioMixer.SampleRate);

    private Vector2 _currentGains = gains;
    private int _position;

    public bool Loop { get; set; } = loop;

    /// <summary>Left and right.</summary>
    public Vector2 Gains { get; set; } = gains;

    public bool IsStopped { get; set; }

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
        for (var i = 0; i + 1 < buffer.Length; i += AudioMixer.Channels)
        {
            if (next == samples.Length)
            {
                if (_position == clip.SampleCount)
                {
                    if (!Loop)
                        return false;
                    _position = 0;
                }

                samples = clip.Read(_position, scratch);
                next = 0;
                if (samples.IsEmpty)
                    return false;
            }

            _currentGains = Vector2.Clamp(target, _currentGains - MaxGainStep, _currentGains + MaxGainStep);
            buffer[i] += samples[next++] * _currentGains.X / 32768;
            buffer[i + 1] += samples[next++] * _currentGains.Y / 32768;
            _position += AudioMixer.Channels;
        }

        return !IsStopped || _currentGains != Vector2.Zero;
    }
}
