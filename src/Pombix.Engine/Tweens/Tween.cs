namespace Pombix.Engine;

/// <summary>
/// A change over time that plays from the moment it is made, ends quietly with its target, and can be kept and
/// replayed.
/// </summary>
public abstract class Tween
{
    // Frame times add up with rounding errors; without this, 0.2 s would sometimes take a thirteenth frame.
    private protected const float Tolerance = 1e-4f;

    private readonly TweenRunner _runner = Runtime.Current.Tweens;
    private Ease _ease;
    private Action? _onComplete;
    private float _elapsed;
    private bool _isNested;

    private protected Tween(IDestroyable target, Ease ease)
    {
        Target = target;
        _ease = ease;
        Restart();
    }

    public bool IsPlaying { get; private set; }

    internal IDestroyable Target { get; }

    /// <summary>Whether the runner's list holds this tween, as it may for a frame after it stopped.</summary>
    internal bool IsListed { get; set; }

    internal abstract float Seconds { get; }

    /// <summary>Changes whenever the tween is stopped or restarted, which its own callbacks may do.</summary>
    private protected int Run { get; private set; }

    /// <summary>Hands <paramref name="setter"/> a number that moves from one value to another.</summary>
    public static Tween Value(IDestroyable target, float from, float to, float seconds, Action<float> setter) =>
        new PropertyTween<IDestroyable>(target, seconds, new(to), _ => new(from), (_, value) => setter(value.X));

    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Sets what runs at the end of every play, in place of what was set before.</summary>
    public Tween OnComplete(Action? action)
    {
        _onComplete = action;
        return this;
    }

    /// <summary>Stops where it is, without calling back.</summary>
    public void Kill()
    {
        IsPlaying = false;
        Run++;
    }

    /// <summary>Jumps to the end and calls back.</summary>
    public void Complete() => Seek(Seconds);

    /// <summary>Plays again from the start values of the first play, whether playing, killed or completed.</summary>
    public void Restart()
    {
        Kill();
        IsPlaying = true;
        _elapsed = 0;
        Rewind();
        if (!_isNested)
            _runner.Add(this);
    }

    /// <summary>Plays again from the start as a tween made now would: after every tween that is playing.</summary>
    /// <remarks>A kept tween can stand for a new one each time, so that nothing is made for the collector.</remarks>
    public void Renew()
    {
        if (!_isNested)
            _runner.Remove(this);
        Restart();
    }

    /// <summary>Hands the tween over to a sequence, which drives it from now on.</summary>
    internal void Nest()
    {
        if (_isNested)
            throw new InvalidOperationException("The tween is in another sequence already.");
        _isNested = true;
        _runner.Remove(this);
    }

    internal void Advance(float seconds) => Seek(_elapsed + seconds);

    internal void Seek(float elapsed)
    {
        if (Target.IsDestroyed)
            Kill();
        _elapsed = elapsed;
        if (!IsPlaying)
            return;

        var run = Run;
        var ends = elapsed >= Seconds - Tolerance;
        Apply(_ease.Apply(ends ? 1 : elapsed / Seconds));
        if (ends && run == Run)
        {
            Kill();
            Log.Guard(_onComplete);
        }
    }

    /// <summary>Shows the state at a share of the way, which a back ease takes beyond 0 to 1.</summary>
    private protected abstract void Apply(float progress);

    private protected virtual void Rewind()
    {
    }
}
