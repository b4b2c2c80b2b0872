namespace Pombix.Engine;

/// <summary>Sums everything that is playing into one stream, which a sound device pulls from any thread.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Also bounds the list when no device drains it.</summary>
    private const int MaxPlaybacks = 32;

    /// <summary>The level up to which the sum passes unchanged.</summary>
    private const float Knee = 0.75f;

    private readonly List<Playback> _playbacks = [];
    private readonly Lock _lock = new();

    /// <summary>Fills the buffer with the next samples, left and right in turn, between -1 and 1.</summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        lock (_lock)
        {
            for (var i = _playbacks.Count - 1; i >= 0; i--)
            {
                if (!_playbacks[i].MixInto(buffer))
                    _playbacks.RemoveAt(i);
            }
        }

        foreach (ref var sample in buffer)
            sample = Limit(sample);
    }

    /// <summary>Starts a playback. When too many sound at once, the oldest effect makes way, never the music.</summary>
    internal void Add(Playback playback)
    {
        lock (_lock)
        {
            if (_playbacks.Count == MaxPlaybacks)
                _playbacks.RemoveAt(Math.Max(_playbacks.FindIndex(old => old.IsStopped || !old.Loop), 0));
            _playbacks.Add(playback);
        }
    }

    /// <summary>Rounds off the peaks of a pile of effects, where cutting them would crackle.</summary>
    private static float Limit(float sample)
    {
        var excess = Math.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }
}
