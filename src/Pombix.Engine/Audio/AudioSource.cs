namespace Pombix.Engine;

/// <summary>Plays one clip at a time while its object is active.</summary>
/// <remarks>Whether it is playing follows the frames, not the device, so it needs no sound card.</remarks>
public sealed class AudioSource : Component
{
    private Playback? _playback;
    private long _ticket;
    private double _endTime;
    private float _volumeScale;

    /// <summary>Another clip ends the one that is playing.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (value != field)
                Stop();
            field = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public bool Loop { get; set; }

    /// <summary>Whether the sound comes from the side of the screen that the object is on.</summary>
    public bool IsPositional { get; set; }

    public bool IsPlaying => _playback is not null;

    private Vector2 Gains
    {
        get
        {
            var across = IsPositional ? Screen.FromWorld(Transform.Position).X / Screen.Width : 0.5f;
            var pan = Math.Clamp(2 * across - 1, -1, 1);
            return Vector2.Min(new Vector2(1 - pan, 1 + pan), Vector2.One) * Volume * _volumeScale;
        }
    }

    /// <summary>Starts the clip over. The scale applies on top of the volume, to this play alone.</summary>
    public void Play(float volumeScale = 1)
    {
        Stop();
        if (Clip is null || !IsRunning)
            return;

        _volumeScale = volumeScale;
        _endTime = Time.RealElapsed + Clip.Length;
        _playback = Runtime.Current.Mixer.Play(Clip, Loop, Gains);
        _ticket = _playback.Ticket;
    }

    public void Stop()
    {
        if (Owned is { } playback)
            playback.IsStopped = true;
        _playback = null;
    }

    protected override void LateUpdate()
    {
        if (_playback is null)
            return;

        if (Owned is { } playback)
            (playback.Gains, playback.Loop) = (Gains, Loop);
        if (Time.RealElapsed < _endTime)
            return;

        // The device lags the frames a little, so a clip that has run its time is left to ring out, not stopped.
        if (Loop)
            _endTime += Clip!.Length;
        else
            _playback = null;
    }

    protected override void OnDisable() => Stop();

    // The playback while it plays this source's clip: once finished, the mixer may start another source's on it.
    private Playback? Owned => _playback?.Ticket == _ticket ? _playback : null;
}
