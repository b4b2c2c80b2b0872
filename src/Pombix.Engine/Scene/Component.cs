using System.Collections;

namespace Pombix.Engine;

/// <summary>A scene object's behaviour. The engine calls its hooks, and an exception ends only that call.</summary>
public abstract class Component : IDestroyable
{
    // One for both callers, made with the type: a lambda of each would be made at its first call, perhaps in play.
    private static readonly Predicate<Routine> HasEnded = static routine => routine.IsDone;

    private bool _enabled = true;
    private bool _created;
    private List<Routine>? _routines;

    protected Component() => Hooks = FrameHooks.Of(GetType());

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;
    public bool IsDestroyed { get; private set; }

    /// <summary>The component's own switch. Routines run on while it is off.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (SceneObject is not null)
                Refresh();
        }
    }

    /// <summary>Whether the component is enabled and its object active in the scene.</summary>
    public bool IsRunning => Slot >= 0;

    /// <summary>The place in the scene's list of running components, or -1.</summary>
    internal int Slot { get; set; } = -1;

    internal bool HadFirstFrame { get; private set; }

    /// <summary>Which of the frame's hooks the type has, so that the frame calls only those.</summary>
    internal FrameHooks Hooks { get; }

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T? Get<T>() where T : class => SceneObject.Get<T>();

    /// <summary>Runs a routine up to its first wait. It dies when the object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator steps) => Start(new Routine(steps));

    /// <summary>
    /// Runs new steps in a routine that has ended, as <see cref="StartRoutine"/> would, so that a routine started for
    /// every move allocates nothing. A routine that still runs, or that the frame has not yet let go of, is left alone,
    /// and a new one is started. The routine keeps its <see cref="Routine.Failed"/> handlers.
    /// </summary>
    public Routine RestartRoutine(Routine? ended, IEnumerator steps)
    {
        if (ended is not { IsDone: true, IsListed: false })
            return StartRoutine(steps);

        // The list lets go of ended routines only when one starts, and this one would otherwise be listed twice.
        _routines?.RemoveAll(HasEnded);
        ended.Restart(steps);
        return Start(ended);
    }

    private Routine Start(Routine routine)
    {
        if (IsDestroyed || !SceneObject.IsActiveInScene)
        {
            Log.Warning($"No routine can start on the inactive object '{Name}'.", this);
            routine.Stop();
            return routine;
        }

        _routines ??= [];
        _routines.RemoveAll(HasEnded);
        _routines.Add(routine);
        Runtime.Current.Scheduler.Start(routine);
        return routine;
    }

    public void StopAllRoutines()
    {
        _routines?.ForEach(static routine => routine.Stop());
        _routines?.Clear();
    }

    /// <summary>Takes this component off its object at once.</summary>
    public void Remove()
    {
        Die();
        SceneObject.Forget(this);
    }

    /// <summary>Once, when the object is first active in the scene; a template's tree is complete by then.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first <see cref="Update"/>.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void Update() { }

    /// <summary>Each frame, after updates, routines, tweens and animation.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>The window was minimised or is closing (true), or is back (false).</summary>
    protected virtual void OnBackground(bool inBackground) { }

    protected virtual void OnDisable() { }

    /// <summary>Once, if <see cref="OnCreate"/> ran.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Brings the hooks in line with the flags. Any hook may change those, so they are read afresh.</summary>
    internal void Refresh()
    {
        if (!IsDestroyed && !_created && SceneObject.IsActiveInScene)
        {
            _created = true;
            Log.Guard(this, static self => self.OnCreate());
        }

        if (!SceneObject.IsActiveInScene)
            StopAllRoutines();

        var shouldRun = !IsDestroyed && _enabled && SceneObject.IsActiveInScene;
        if (shouldRun == IsRunning)
            return;

        if (shouldRun)
        {
            Runtime.Current.Scene.Add(this);
            Log.Guard(this, static self => self.OnEnable());
        }
        else
        {
            Runtime.Current.Scene.Remove(this);
            Log.Guard(this, static self => self.OnDisable());
        }
    }

    internal void RunFirstFrame()
    {
        HadFirstFrame = true;
        Log.Guard(this, static self => self.OnFirstFrame());
    }

    internal void RunUpdate() => Log.Guard(this, static self => self.Update());

    internal void RunLateUpdate() => Log.Guard(this, static self => self.LateUpdate());

    internal void RunBackground(bool inBackground) => Log.Guard(() => OnBackground(inBackground));

    internal void Die()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        Refresh();
        StopAllRoutines();
        if (_created)
            Log.Guard(this, static self => self.OnDestroy());
    }
}
