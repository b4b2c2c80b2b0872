namespace Game;

/// <summary>A manager that is a scene component, made on first use and set up once. Main thread only.</summary>
public abstract class UnitySingleton<T> : Component where T : UnitySingleton<T>, new()
{
    private static T? _instance;

    /// <summary>Marks a manager that outlives its scene. The game has one scene, so every manager does.</summary>
    public bool DontDes;

    private bool _IsSingletonInit;

    public static T Instance
    {
        get
        {
            if (_instance is not null)
                return _instance;

            var manager = _instance = Scene.Find<T>() ?? new T();

            // A new manager is set up here rather than in a hook, so that a failure reaches the caller.
            if (manager.SceneObject is null)
            {
                manager.Enabled = false;
                SceneObject.Create($"[{typeof(T).Name}]").Add(manager);
            }

            // A failed set-up is not tried again, but the manager still ticks: one that stopped for good would
            // never again free what it holds, such as the sound manager's sources.
            try
            {
                manager.Init();
            }
            finally
            {
                manager.Enabled = true;
            }

            return manager;
        }
    }

    public static T? InstanceNotAutoCreate => _instance;

    public void Init()
    {
        if (_IsSingletonInit)
            return;

        _IsSingletonInit = true;
        OnInit();
    }

    protected abstract void OnInit();

    protected override void OnCreate()
    {
        if (_instance is not null)
            return;

        _instance = (T)this;
        Init();
    }

    protected override void OnDestroy()
    {
        _IsSingletonInit = false;
        if (_instance == this)
            _instance = null;
    }
}
