namespace Pombix.Engine;

/// <summary>While it lasts, awaits on this thread resume in the frame loop.</summary>
public readonly struct MainThreadScope : IDisposable
{
    private readonly SynchronizationContext? _outer;

    internal MainThreadScope(SynchronizationContext context)
    {
        _outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(context);
    }

    public void Dispose() => SynchronizationContext.SetSynchronizationContext(_outer);
}
