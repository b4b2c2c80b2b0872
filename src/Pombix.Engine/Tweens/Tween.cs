namespace Pombix.Engine;

/// <summary>
/// A change over time that plays from the moment it is made, ends quietly with its target, and can be kept and
/// replayed.
/// </summary>
public abstract class Tween
{
    /// <summary>The number of loops of a tween that never ends.</summary>
    public const int Forever = -1;

    // Frame times add up with rounding errors; without this, 0.2 s would sometimes take a thirteenth frame.
    private protected const float Tolerance = 1e-4f;

    private readonly TweenRunner _runner = Runtime.Current.Tweens;
    private Ease _ease;
    private float _delay;
    private int _loops = 1;
    private LoopMode _loopMode;
    private Action? _onComplete;
    private float _elapsed;
    private int _round;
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

    /// <summary>Seconds from start to end, with the delay and all loops.</summary>
    internal float TotalSeconds => _loops == Forever ? float.PositiveInfinity : _delay + RoundSeconds * _loops;

    /// <summary>Changes whenever the tween is stopped or restarted, which its own callbacks may do.</summary>
    private protected int Run { get; private set; }

    private protected abstract float RoundSeconds { get; }

    /// <summary>Hands <paramref name="setter"/> a number that moves from one value to another.</summary>
    public static Tween Value(IDestroyable target, float from, float to, float seconds, Action<float> setter) =>
        new PropertyTween<IDestroyable>(target, seconds, new(to), _ => new(from), (_, value) => setter(value.X));

    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        _delay = seconds;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> rounds in all, or <see cref="Forever"/>.</summary>
    public Tween SetLoops(int count, LoopMode mode = LoopMode.Restart)
    {
        if (count != Forever)
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        if (mode == LoopMode.PingPong && this is Sequence)
            throw new ArgumentException("A sequence only plays forwards; append the way back instead.", nameof(mode));
        (_loops, _loopMode) = (count, mode);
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

    /// <summary>Jumps to the end and calls back. A tween that loops forever has no end and just stops.</summary>
    public void Complete()
    {
        if (_loops == Forever)
            Kill();
        else
            Seek(TotalSeconds);
    }

    /// <summary>Plays again from the start values of the first play, whether playing, killed or completed.</summary>
    public void Restart()
    {
        Kill();
        IsPlaying = true;
        _elapsed = 0;
        _round = 0;
        Rewind();
        if (!_isNested)
            _runner.Add(this);
    }

    /// <summary>Hands the tween over to a sequence, which drives it from now on.</summary>
    internal void Nest()
    {
        if (_isNested || _loops == Forever)
            throw new InvalidOperationException("A sequence takes only tweens that end and are in no other sequence.");
        _isNested = true;
        _runner.Remove(this);
    }

    internal void Advance(float seconds) => Seek(_elapsed + seconds);

    internal void Seek(float elapsed)
    {
        if (Target.IsDestroyed)
            Kill();
        _elapsed = elapsed;
        if (!IsPlaying || elapsed < _delay - Tolerance)
            return;

        var run = Run;
        var ends = elapsed >= TotalSeconds - Tolerance;
        var rounds = RoundSeconds > 0 ? Math.Max(elapsed - _delay, 0) / RoundSeconds : 0;
        var round = ends ? _loops - 1 : (int)rounds;
        if (round > _round)
        {
            // A sequence must run the callbacks that remain in the round that it leaves.
            Apply(Progress(_round, 1));
            if (run != Run)
                return;
            _round = round;
            Rewind();
        }

        Apply(Progress(round, ends ? 1 : rounds - round));
        if (ends && run == Run)
        {
            Kill();
            Log.Guard(_onComplete);
        }
    }

    /// <summary>Shows the state at a share of one round, which a back ease takes beyond 0 to 1.</summary>
    private protected abstract void Apply(float progress);

    private protected virtual void Rewind()
    {
    }

    private float Progress(int round, float t) =>
        _ease.Apply(_loopMode == LoopMode.PingPong && int.IsOddInteger(round) ? 1 - t : t);
}
