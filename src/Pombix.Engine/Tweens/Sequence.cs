namespace Pombix.Engine;

/// <summary>Tweens, pauses and callbacks on one time line. Set a tween's delay and loops before adding it.</summary>
public sealed class Sequence(IDestroyable target) : Tween(target, Ease.Linear)
{
    // In order of start, so that each step reads its start values after the steps before it have ended.
    private readonly List<(float Start, Tween Tween)> _steps = [];
    private float _seconds;
    private float _lastAppendedAt;

    private protected override float RoundSeconds => _seconds;

    /// <summary>Plays a tween after everything added so far.</summary>
    public Sequence Append(Tween tween)
    {
        _lastAppendedAt = _seconds;
        return Join(tween);
    }

    /// <summary>Plays a tween together with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppendedAt, tween);

    /// <summary>Plays a tween <paramref name="at"/> seconds from the start.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        tween.Nest();
        var index = _steps.Count;
        while (index > 0 && _steps[index - 1].Start > at)
            index--;
        _steps.Insert(index, (at, tween));
        _seconds = Math.Max(_seconds, at + tween.TotalSeconds);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastAppendedAt = _seconds;
        _seconds += seconds;
        return this;
    }

    public Sequence AppendCallback(Action action) => Append(new Sequence(Target).OnComplete(action));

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
