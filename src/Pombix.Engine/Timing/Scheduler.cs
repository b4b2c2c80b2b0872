namespace Pombix.Engine;

/// <summary>Resumes routines and async code when their waits end.</summary>
internal sealed class Scheduler
{
    private readonly List<Routine> _routines = [];
    private readonly List<Sleeper> _sleepers = [];

    public MainThreadContext Context { get; } = new();

    public void Start(Routine routine)
    {
        routine.Begin();
        if (!routine.IsDone)
        {
            routine.IsListed = true;
            _routines.Add(routine);
        }
    }

    public Task Add(Wait? wait, CancellationToken cancel)
    {
        var sleeper = new Sleeper(new Deadline(wait), cancel, new TaskCompletionSource());
        _sleepers.Add(sleeper);
        return sleeper.Source.Task;
    }

    public void Step()
    {
        ResumeRoutines(endOfFrame: false);

        for (int i = 0, count = _sleepers.Count; i < count; i++)
            _sleepers[i].TryWake();
        _sleepers.RemoveAll(static sleeper => sleeper.Source.Task.IsCompleted);

        Context.RunPosted();
    }

    public void EndFrame() => ResumeRoutines(endOfFrame: true);

    private void ResumeRoutines(bool endOfFrame)
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
            _routines[i].Resume(endOfFrame);
        _routines.RemoveAll(static routine => Unlist(routine));
    }

    private static bool Unlist(Routine routine)
    {
        if (!routine.IsDone)
            return false;

        routine.IsListed = false;
        return true;
    }

    private readonly record struct Sleeper(Deadline Deadline, CancellationToken Cancel, TaskCompletionSource Source)
    {
        public void TryWake()
        {
            try
            {
                if (Cancel.IsCancellationRequested)
                    Source.SetCanceled(Cancel);
                else if (Deadline.HasPassed)
                    Source.SetResult();
            }
            catch (Exception exception)
            {
                Source.TrySetException(exception);
            }
        }
    }
}
