namespace Pombix.Engine;

/// <summary>Tweens on one time line, one after another or together.</summary>
public sealed class Sequence(IDestroyable target) : Tween(target, Ease.Linear)
{
    // In order of start, so that each step reads its start values after the steps before it have ended.
    private readonly List<(float Start, Tween Tween)> _steps = [];
    private float _seconds;
    private float _lastAppendedAt;

    internal override float Seconds => _seconds;

    /// <summary>Plays a tween after everything added so far.</summary>
    public Sequence Append(Tween tween)
    {
        _lastAppendedAt = _seconds;
        return Join(tween);
    }

    /// <summary>Plays a tween together with the one appended last.</summary>
    public Sequence Join(Tween tween)
    {
        tween.Nest();
        _steps.Add((_lastAppendedAt, tween));
        _seconds = Math.Max(_seconds, _lastAppendedAt + tween.Seconds);
        return this;
    }

    /// <inheritdoc cref="Tween.OnComplete"/>
    public new Sequence OnComplete(Action? action) => (Sequence)base.OnComplete(action);

    private protected override void Apply(float progress)
    {
        var run = Run;
        var time = progress * _seconds;
        for (var i = 0; i < _steps.Count && run == Run && _steps[i].Start <= time + Tolerance; i++)
            _steps[i].Tween.Seek(Math.Max(time - _steps[i].Start, 0));
    }

    private protected override void Rewind()
    {
        foreach (var (_, tween) in _steps)
            tween.Restart();
    }
}
