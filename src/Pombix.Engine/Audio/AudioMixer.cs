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

    private readonly List<Playback> _playbacks = new(MaxPlaybacks);
    private readonly Stack<Playback> _finished = new(MaxPlaybacks);
    private readonly Lock _lock = new();
    private long _tickets;

    // All the playbacks that can sound at once are made with the mixer, so that the first effects of play make none.
    public AudioMixer()
    {
        for (var i = 0; i < MaxPlaybacks; i++)
            _finished.Push(new Playback());
    }

    /// <summary>Fills the buffer with the next samples, left and right in turn, between -1 and 1.</summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        lock (_lock)
        {
            for (var i = _playbacks.Count - 1; i >= 0; i--)
            {
                if (!_playbacks[i].MixInto(buffer))
                    Finish(i);
            }
        }

        // Most of the time nothing reaches the knee, which a few samples at once tell.
        var knee = new Vector<float>(Knee);
        for (var i = 0; i < buffer.Length; i += Vector<float>.Count)
        {
            var part = buffer[i..Math.Min(i + Vector<float>.Count, buffer.Length)];
            var isQuiet = part.Length == Vector<float>.Count
                && Vector.LessThanOrEqualAll(Vector.Abs(new Vector<float>(part)), knee);
            if (isQuiet)
                continue;
            foreach (ref var sample in part)
                sample = Limit(sample);
        }
    }

    /// <summary>
    /// Starts a clip, on a playback that has finished if there is one. When too many sound at once, the oldest effect
    /// makes way, never the music.
    /// </summary>
    internal Playback Play(AudioClip clip, bool loop, Vector2 gains)
    {
        lock (_lock)
        {
            if (_playbacks.Count == MaxPlaybacks)
                Finish(FirstToGive());
            var playback = _finished.TryPop(out var spare) ? spare : new Playback();
            playback.Start(clip, loop, gains, ++_tickets);
            _playbacks.Add(playback);
            return playback;
        }
    }

    // The first that has stopped or does not loop, else the oldest; by a loop, which makes no delegate at its first
    // use.
    private int FirstToGive()
    {
        for (var index = 0; index < _playbacks.Count; index++)
        {
            if (_playbacks[index].IsStopped || !_playbacks[index].Loop)
                return index;
        }

        return 0;
    }

    private void Finish(int index)
    {
        _finished.Push(_playbacks[index]);
        _playbacks.RemoveAt(index);
    }

    /// <summary>Rounds off the peaks of a pile of effects, where cutting them would crackle.</summary>
    private static float Limit(float sample)
    {
        var excess = Math.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }
}
