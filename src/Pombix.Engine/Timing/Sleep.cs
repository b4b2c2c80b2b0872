using System.Runtime.CompilerServices;

namespace Pombix.Engine;

/// <summary>
/// What <see cref="Delay.NextFrame"/> and <see cref="Delay.For"/> give: awaited, it resumes where a task of the
/// scheduler's would, in the first later frame in which its wait has passed, and allocates nothing, so that code which
/// waits as it plays makes no garbage. Its continuation can also be handed to it directly.
/// </summary>
/// <remarks>
/// It takes the scheduler when it is made, inside the awaiting method, so that a wait with no runtime fails that method
/// as a task's did; thrown while it is awaited, the failure would go to the thread pool, where nothing catches it.
/// </remarks>
public readonly struct Sleep : ICriticalNotifyCompletion
{
    private readonly Scheduler _scheduler;
    private readonly Wait? _wait;

    internal Sleep(Scheduler scheduler, Wait? wait) => (_scheduler, _wait) = (scheduler, wait);

    public bool IsCompleted => false;

    public Sleep GetAwaiter() => this;

    public void GetResult()
    {
    }

    public void OnCompleted(Action continuation) => _scheduler.Add(_wait, continuation);

    public void UnsafeOnCompleted(Action continuation) => _scheduler.Add(_wait, continuation);
}
