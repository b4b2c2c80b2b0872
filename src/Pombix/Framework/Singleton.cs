namespace Game;

/// <summary>A manager that is a plain object, made on first use from any thread and set up once.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static readonly Lock _lock = new();
    private static volatile T? _instance;

    private bool _IsSingletonInit;

    public static T Instance
    {
        get
        {
            if (_instance is { } existing)
                return existing;

            lock (_lock)
            {
                _instance ??= new T();
                _instance.Init();
                return _instance;
            }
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

    protected virtual void OnInit() { }
}
