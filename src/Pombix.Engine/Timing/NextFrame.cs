using System.Runtime.CompilerServices;

namespace Pombix.Engine;

/// <summary>
/// What <see cref="Delay.NextFrame"/> gives: awaited, it resumes in the next frame where a task of the scheduler's
/// would, and allocates nothing, so that code which waits a frame at a time makes no garbage as it plays.
/// </summary>
public readonly struct NextFrame : ICriticalNotifyCompletion
{
    public bool IsCompleted => false;

    public NextFrame GetAwaiter() => this;

    public void GetResult()
    {
    }

    public void OnCompleted(Action continuation) => Runtime.Current.Scheduler.Add(continuation);

    public void UnsafeOnCompleted(Action continuation) => Runtime.Current.Scheduler.Add(continuation);
}
