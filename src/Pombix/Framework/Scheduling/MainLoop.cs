namespace Game.Loop;

/// <summary>A queue that any thread may add to and that the main thread runs once a frame.</summary>
public sealed class MainLoop : Component
{
    private static readonly Lock m_AsyncLock_Instance = new();
    private static readonly Lock m_AsyncLock_FuncList = new();
    private static MainLoop? m_Instance;

    private readonly List<Action> m_FuncList = [];

    /// <summary>The first access must come from the main thread, since it touches the scene.</summary>
    public static MainLoop instance
    {
        get
        {
            lock (m_AsyncLock_Instance)
            {
                return m_Instance.IsAlive() ? m_Instance : m_Instance = Scene.Find<MainLoop>()
                    ?? new SceneObject("[MainLoop]") { Unlisted = true }.Spawn().Add<MainLoop>();
            }
        }
    }

    public static void DispatchMainQueue(Action? action) => instance.Enqueue(action);

    public void Enqueue(Action? action)
    {
        if (action is null)
            return;

        lock (m_AsyncLock_FuncList)
            m_FuncList.Add(action);
    }

    protected override void OnCreate() => m_Instance = this;

    protected override void Update()
    {
        lock (m_AsyncLock_FuncList)
        {
            // By index: what the actions add runs in the same pass.
            for (var i = 0; i < m_FuncList.Count; i++)
                Log.Guard(m_FuncList[i]);
            m_FuncList.Clear();
        }
    }
}
