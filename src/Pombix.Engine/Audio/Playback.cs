namespace Pombix.Engine;

/// <summary>One clip on its way through the mixer.</summary>
/// <remarks>The game writes the settings; the position and the gains in force belong to the mixing thread.</remarks>
internal sealed class Playback(AudioClip clip, bool loop, Vector2 gains)
{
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

        var samples = clip.Samples;
        var target = IsStopped ? Vector2.Zero : Gains;
        for (var i = 0; i + 1 < buffer.Length; i += AudioMixer.Channels)
        {
            if (_position == samples.Length)
            {
                if (!Loop)
                    return false;
                _position = 0;
            }

            _currentGains = Vector2.Clamp(target, _currentGains - MaxGainStep, _currentGains + MaxGainStep);
            buffer[i] += samples[_position++] * _currentGains.X / 32768;
            buffer[i + 1] += samples[_position++] * _currentGains.Y / 32768;
        }

        return !IsStopped || _currentGains != Vector2.Zero;
    }
}
