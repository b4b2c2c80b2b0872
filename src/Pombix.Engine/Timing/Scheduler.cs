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
        var source = new TaskCompletionSource();
        _sleepers.Add(new Sleeper(new Deadline(wait), cancel, source, Continuation: null));
        return source.Task;
    }

    /// <summary>Runs a continuation once the wait has passed, where a task's would resume, without a task.</summary>
    public void Add(Wait? wait, Action continuation) =>
        _sleepers.Add(new Sleeper(new Deadline(wait), CancellationToken.None, Source: null, continuation));

    public void MakeRoom(int sleepers) => _sleepers.EnsureCapacity(sleepers);

    public void Step()
    {
        ResumeRoutines(endOfFrame: false);

        for (int i = 0, count = _sleepers.Count; i < count; i++)
        {
            // What the wake runs may add sleepers, after this one.
            if (_sleepers[i].TryWake())
                _sleepers[i] = _sleepers[i] with { Continuation = null };
        }

        _sleepers.RemoveAll(static sleeper => sleeper.IsDone);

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

    /// <summary>A task to complete, or a continuation to run, once its deadline has passed.</summary>
    private readonly record struct Sleeper(
        Deadline Deadline, CancellationToken Cancel, TaskCompletionSource? Source, Action? Continuation)
    {
        public bool IsDone => Source is { } source ? source.Task.IsCompleted : Continuation is null;

        /// <summary>Returns true once it has run its continuation.</summary>
        public bool TryWake()
        {
            if (Source is null)
            {
                if (Continuation is null || !Deadline.HasPassed)
                    return false;

                Log.Guard(Continuation);
                return true;
            }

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

            return false;
        }
    }
}
