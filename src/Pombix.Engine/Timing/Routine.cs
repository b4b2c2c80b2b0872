using System.Collections;

namespace Pombix.Engine;

/// <summary>
/// An iterator that runs across frames. It may yield a <see cref="Wait"/>, an <see cref="IPending"/>, or another
/// iterator to run inside it; anything else waits for the next frame.
/// </summary>
public sealed class Routine : IPending
{
    private readonly Stack<IEnumerator> _calls = [];
    private object? _awaited;
    private Deadline _deadline;

    internal Routine(IEnumerator steps) => _calls.Push(steps);

    /// <summary>Raised when an exception ends the routine, after it has been reported as a crash.</summary>
    public event Action<Exception>? Failed;

    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    /// <summary>Whether the scheduler still lists it, as it does until the end of the frame's pass that finds it done.
    /// </summary>
    internal bool IsListed { get; set; }

    /// <summary>Takes new steps, for a routine that has ended and is no longer listed.</summary>
    internal void Restart(IEnumerator steps)
    {
        _calls.Clear();
        _calls.Push(steps);
        (_awaited, _deadline, IsDone) = (null, default, false);
    }

    internal void Resume(bool endOfFrame)
    {
        try
        {
            if (!IsDone && IsDue(endOfFrame))
                RunToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Crash(exception);
            Log.Guard(exception, error => Failed?.Invoke(error));
        }
    }

    internal void Begin()
    {
        _awaited = Wait.EndOfFrame;
        Resume(endOfFrame: true);
    }

    private bool IsDue(bool endOfFrame) => _awaited == Wait.EndOfFrame
        ? endOfFrame
        : !endOfFrame && _deadline.HasPassed && _awaited is not IPending { IsDone: false };

    private void RunToNextWait()
    {
        while (!IsDone && _calls.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                _calls.Pop();
            }
            else if (steps.Current is IEnumerator inner)
            {
                _calls.Push(inner);
            }
            else
            {
                _awaited = steps.Current;
                _deadline = new Deadline(_awaited as Wait);
                return;
            }
        }

        Stop();
    }
}
