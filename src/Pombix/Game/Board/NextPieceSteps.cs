using System.Collections;

namespace PanelMain;

/// <summary>
/// The steps of a routine that brings up the next piece half a cooldown after a drop. Unlike an iterator method's, they
/// can be reset and run again, with the wait kept while the cooldown stays the same.
/// </summary>
internal sealed class NextPieceSteps(Cloud cloud) : IEnumerator
{
    private bool _hasWaited;
    private float _waitedSeconds = float.NaN;
    private Wait? _wait;

    public object? Current { get; private set; }

    public bool MoveNext()
    {
        if (!_hasWaited)
        {
            _hasWaited = true;
            Current = WaitFor(Cloud.Cooldown / 2);
            return true;
        }

        Current = null;
        if (Cloud.IsPlaying)
            cloud.MakePendingPiece();
        return false;
    }

    public void Reset() => (_hasWaited, Current) = (false, null);

    /// <summary>Makes the wait that the steps begin with, which they would otherwise make at their first run.</summary>
    public void Prepare() => WaitFor(Cloud.Cooldown / 2);

    private Wait WaitFor(float seconds)
    {
        if (_wait is null || seconds != _waitedSeconds)
            (_wait, _waitedSeconds) = (Wait.Seconds(seconds), seconds);
        return _wait;
    }
}
