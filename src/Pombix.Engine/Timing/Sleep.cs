using System.Runtime.CompilerServices;

namespace Pombix.Engine;

/// <summary>
/// What <see cref="Delay.NextFrame"/> and <see cref="Delay.For"/> give: awaited, it resumes where a task of the
/// scheduler's would, in the first later frame in which its wait has passed, and allocates nothing, so that code which
/// waits as it plays makes no garbage. Its continuation can also be handed to it directly.
/// </summary>
public readonly struct Sleep : ICriticalNotifyCompletion
{
    private readonly Wait? _wait;

    internal Sleep(Wait? wait) => _wait = wait;

    public bool IsCompleted => false;

    public Sleep GetAwaiter() => this;

    public void GetResult()
    {
    }

    public void OnCompleted(Action continuation) => Runtime.Current.Scheduler.Add(_wait, continuation);

    public void UnsafeOnCompleted(Action continuation) => Runtime.Current.Scheduler.Add(_wait, continuation);
}
