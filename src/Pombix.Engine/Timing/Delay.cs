namespace Pombix.Engine;

/// <summary>Frame-clock waits for async code, which resume on the main thread and outlive deactivation.</summary>
public static class Delay
{
    public static Task Milliseconds(int milliseconds, CancellationToken cancel = default) =>
        For(Wait.Seconds(milliseconds / 1000f), cancel);

    public static Sleep NextFrame() => new(Runtime.Current.Scheduler, null);

    /// <summary>A wait that a caller keeps, so that waiting makes nothing, as a routine's yield does.</summary>
    public static Sleep For(Wait wait) => new(Runtime.Current.Scheduler, wait);

    /// <summary>Ends at once if the condition holds already.</summary>
    public static Task Until(Func<bool> condition, CancellationToken cancel = default) =>
        !cancel.IsCancellationRequested && condition() ? Task.CompletedTask : For(Wait.Until(condition), cancel);

    /// <summary>Lets a task run unawaited. Its failure is reported; its cancellation is not.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            Log.Crash(exception);
        }
    }

    private static Task For(Wait? wait, CancellationToken cancel) => Runtime.Current.Scheduler.Add(wait, cancel);
}
