namespace Game.Sound;

/// <summary>A source of the effect pool that one user keeps, under a name, until it is released.</summary>
public sealed class SoundPlayer
{
    private readonly SoundSource _pool;
    private SoundSource.AudioSourceInfo? _held;

    internal SoundPlayer(string name, SoundSource pool, SoundSource.AudioSourceInfo info)
    {
        (Name, _pool, _held) = (name, pool, info);
        info.IsHeld = true;
        Volume = 1;
        Is2D = true;
    }

    public string Name { get; }

    public bool IsPlaying => _held?.source.IsPlaying ?? false;

    public bool Is2D
    {
        get => !Source.IsPositional;
        set => Source.IsPositional = !value;
    }

    public float Volume
    {
        get => Source.Volume;
        set => Source.Volume = value;
    }

    public bool Loop
    {
        get => Source.Loop;
        set => Source.Loop = value;
    }

    // Once released, the source may be sounding somebody else's effect.
    private AudioSource Source => _held?.source ?? throw new InvalidOperationException($"\"{Name}\" was released.");

    public void Play(string soundName) => Play(SoundManager.Instance.GetAudioClip(soundName));

    public void Play(AudioClip? clip)
    {
        Source.Clip = clip;
        Source.Play();
    }

    public void Stop() => _held?.source.Stop();

    internal void Release()
    {
        if (_held is null)
            return;

        _held.IsHeld = false;
        _pool.Stop(_held);
        _held = null;
    }
}
