/*
 * Offers typed calls over the base class's window operations, which go by a window's class, and
 * supplies what those operations need from the scene: the root, its canvas and camera, and a
 * parent transform for each layer. OnInit finds or builds the root first, because the camera and
 * the windows to adopt are looked up beneath it, and fills the layer table before it adopts them.
 * Layer transforms are made later, when GetTargetWindowRoot is first asked for one.
 */
namespace Game.UI;

/// <summary>The window manager: opens and closes windows by class, each on its layer of the one root canvas.</summary>
public sealed partial class UIManager : BaseUIManager<UIManager>
{
    private const string RootName = "UI Root";
    private const string CameraName = "UICamera";

    /// <summary>
    /// Holds an entry for each UIWindowType once InitWindowRoot has run, and is emptied again in
    /// OnDestroy.
    /// </summary>
    private readonly Dictionary<UIWindowType, WindowRootInfo> m_WindowRootDic = [];
    private Transform uiRootTrans = null!;
    private Canvas m_uiRootCanvas = null!;
    private Camera m_uiCamera = null!;

    public Canvas Root => m_uiRootCanvas;
    public Camera uiCamera => m_uiCamera;
    /// <summary>
    /// Looked up at first use and then kept, so a main camera that turns up later is not noticed.
    /// Without a main camera the interface camera serves for both.
    /// </summary>
    public Camera GameCamera => field ??= Camera.Main ?? m_uiCamera;

    public T? ShowWindow<T>(UIWindowContextData? showData = null) where T : BaseWindow => ShowWindow<T>(true, showData);

    public T? ShowWindow<T>(bool animate, UIWindowContextData? showData = null) where T : BaseWindow =>
        Base_ShowWindow(typeof(T), animate, null, showData) as T;

    public T? ShowWindow<T>(Action<BaseWindow> onComplete, UIWindowContextData? showData) where T : BaseWindow =>
        Base_ShowWindow(typeof(T), true, onComplete, showData) as T;

    public BaseWindow? ShowWindow(Type? type) => type is null ? null : Base_ShowWindow(type, true, null, null);

    /// <summary>
    /// A negative delay counts as zero. Even then the window is shown from a coroutine after its
    /// yield, which is why there is no window to return.
    /// </summary>
    public void ShowWindowDelay<T>(float delay, UIWindowContextData? showData = null) where T : BaseWindow =>
        StartRoutine(After(Wait.Seconds(Math.Max(0, delay)), () => ShowWindow<T>(showData)));

    public void HideWindow<T>(bool animate = true, UIWindowContextData? hideData = null) where T : BaseWindow =>
        Base_HideWindow(typeof(T), animate, null, hideData);

    public void HideWindow<T>(Action onComplete, UIWindowContextData? hideData = null) where T : BaseWindow =>
        Base_HideWindow(typeof(T), true, onComplete, hideData);

    /// <summary>
    /// The window is hidden by its class. One that is null or no longer alive is ignored.
    /// </summary>
    public void HideWindow(BaseWindow? window, bool animate = true, UIWindowContextData? hideData = null)
    {
        if (window.IsAlive())
            Base_HideWindow(window.GetType(), animate, null, hideData);
    }

    /// <summary>
    /// When the window is null or no longer alive, onComplete is not called either, so a caller
    /// cannot count on it for its own cleanup.
    /// </summary>
    public void HideWindow(BaseWindow? window, Action onComplete, UIWindowContextData? hideData = null)
    {
        if (window.IsAlive())
            Base_HideWindow(window.GetType(), true, onComplete, hideData);
    }

    /// <summary>Destroys the window a frame after hiding it. One that is not shown is left as it is.</summary>
    public void HideWindowAndDestroy<T>() where T : BaseWindow =>
        HideWindow<T>(() => StartRoutine(After(null, DestroyWindow<T>)));

    public void DestroyWindow<T>() where T : BaseWindow => Base_DestroyWindow(typeof(T));

    public void DestroyWindow(BaseWindow? window)
    {
        if (window.IsAlive())
            Base_DestroyWindow(window.GetType());
    }

    /// <summary>Builds the window and keeps it hidden.</summary>
    public T? PreLoadWindow<T>() where T : BaseWindow => Base_PreLoadWindow(typeof(T)) as T;

    /// <summary>The built window, shown or not. A window that has to be created for this is also shown.</summary>
    public T? GetWindow<T>(bool autoCreateIfNotExist = false, bool autoShowIfNotShown = false) where T : BaseWindow
    {
        var window = Base_GetWindow(typeof(T)) as T;
        // Each flag governs one case: autoCreateIfNotExist a missing window, autoShowIfNotShown a
        // built but hidden one. GetWindow<T>(true) therefore returns a hidden window still hidden.
        var show = window is null ? autoCreateIfNotExist : autoShowIfNotShown && !window.IsShown;
        return show ? ShowWindow<T>() : window;
    }

    public bool IsWindowShown<T>() where T : BaseWindow => _IsWindowShown(typeof(T));

    public void ResetWindow<T>() where T : BaseWindow => Base_ResetWindow(typeof(T));

    public void HideAllWindow(bool includeFixed) => Base_HideAllWindow(includeFixed);

    public void DestroyAllWindow() => Base_DestroyAllWindow();

    /// <summary>In the order of their showing; null when there are none.</summary>
    public BaseWindow[]? GetAllShownWindows() => Base_GetAllShownWindows();

    /// <summary>The same windows as <see cref="GetAllShownWindows"/>, into a list that the caller keeps.</summary>
    public void CollectShownWindows(List<BaseWindow> results) => Base_CollectShownWindows(results);

    public BaseWindow? GetCurrentTopWindow() => Base_GetCurrentTopWindow();

    public void RefreshAllWindowsLanguage()
    {
        // The test is for being alive, not shown, so hidden windows change language too and are
        // right at their next show.
        foreach (var window in AllWindowsDic.Values.Where(window => window.IsAlive()))
            window.OnRefreshLanguage();
    }

    /// <summary>
    /// The middle itself counts as right: on a screen 1081 wide the border is 540.5, so x = 540 is
    /// left and 541 is not.
    /// </summary>
    public bool IsLeft(Vector2 worldPoint) => GameCamera.WorldToScreen(worldPoint).X < Screen.Width / 2f;

    /// <summary>Where a point of the game camera's world lies in the interface camera's.</summary>
    public Vector2 TranslatePoint(Vector2 worldPoint) => m_uiCamera.ScreenToWorld(GameCamera.WorldToScreen(worldPoint));

    /// <inheritdoc cref="TranslatePoint"/>
    public static Vector2 ConvertWorldPosToUIPos(Vector2 worldPosition) => Instance.TranslatePoint(worldPosition);

    /// <summary>
    /// Gives null when the table has no entry for the type, as before InitWindowRoot or after
    /// OnDestroy.
    /// </summary>
    public override Transform? GetTargetWindowRoot(UIWindowType type)
    {
        if (!m_WindowRootDic.TryGetValue(type, out var layer))
            return null;

        if (layer.root is null)
        {
            // Made on the first request and kept in the entry, so that later windows of this layer
            // share the same parent.
            layer.root = new SceneObject($"{type}Root").Transform;
            UITools.AddChildToTarget(Root.Transform, layer.root, resetPosition: true, setLayerFromParent: true);
            UITools.FillInCanvas(layer.root);
        }

        return layer.root;
    }

    /// <summary>
    /// The layer's enum value, such as 300 for Popup. A layer without an entry gets 1, which is
    /// below the lowest layer, Bottom at 2.
    /// </summary>
    public override int GetTargetWindowBaseDepth(UIWindowType type) =>
        m_WindowRootDic.GetValueOrDefault(type)?.startDepth ?? 1;

    protected override void OnInit()
    {
        InitUIRoot();
        InitUICamera();
        InitWindowRoot();
        InitExistWindows();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_WindowRootDic.Clear();
    }

    private static IEnumerator After(Wait? wait, Action action)
    {
        // The action runs when the coroutine resumes after this yield. HideWindowAndDestroy passes
        // null to wait a frame, so the window is not destroyed from within its own hide callback.
        yield return wait;
        action();
    }

    private void InitUIRoot()
    {
        // Tries an object with the root's name, then the parent of the first suitable root canvas,
        // then a clone of the template. The parent is taken because FirstUnderRoot expects the
        // canvas to be a child of the root; a canvas without a parent falls through to the
        // template. The clone gets the root's name, so the first lookup can find it another time.
        uiRootTrans = Scene.Find(RootName)?.Transform
            ?? Scene.FindAll<Canvas>().FirstOrDefault(IsInterfaceCanvas)?.Transform.Parent
            ?? LoadPrefab(UIResourceDefine.uiRootPrefabPath)?.Clone().Named(RootName).Transform
            ?? throw new InvalidOperationException("UIManager : Can not find UIRoot!");
        m_uiRootCanvas = FirstUnderRoot<Canvas>()
            ?? throw new InvalidOperationException("UIManager : Can not find Canvas Root!");

        static bool IsInterfaceCanvas(Canvas canvas) =>
            canvas.IsRoot && !UIResourceDefine.excludeTagsForUIRoot.Contains(canvas.SceneObject.Tag);
    }

    /// <summary>
    /// The camera with the agreed name wins over others that stand directly under the root.
    /// </summary>
    private void InitUICamera() =>
        m_uiCamera = uiRootTrans.Find(CameraName)?.SceneObject.Get<Camera>() ?? FirstUnderRoot<Camera>()!;

    private void InitWindowRoot()
    {
        // The enum's number doubles as the layer's base sorting order, so renumbering UIWindowType
        // moves layers in front of or behind each other.
        foreach (var type in Enum.GetValues<UIWindowType>())
            m_WindowRootDic[type] = new WindowRootInfo { startDepth = (int)type };
    }

    /// <summary>Adopts windows that stand under the root already. They do not count as shown.</summary>
    private void InitExistWindows()
    {
        // The list is borrowed from a pool and handed back after the loop, so nothing may hold on
        // to it. Inactive objects are included so that windows placed in the scene hidden are
        // adopted too.
        var windows = uiRootTrans.SceneObject.GetAllInChildren(includeInactive: true, ListPool<BaseWindow>.Pop());
        foreach (var window in windows)
        {
            BeginInitWindow(window);
            EndInitWindow(window, isExistOnInit: true);
            // An active window is on screen without having passed through ShowWindow, so its show
            // properties are applied here.
            if (window.SceneObject.Active)
                ApplyWindowShowProperty(window);
        }

        ListPool<BaseWindow>.Push(windows);
    }

    /// <summary>
    /// Searches the root's direct children and goes no deeper, so a canvas or camera inside a
    /// window is not mistaken for the interface's own.
    /// </summary>
    private TComponent? FirstUnderRoot<TComponent>() where TComponent : Component =>
        uiRootTrans.Children.Select(child => child.SceneObject.Get<TComponent>())
            .FirstOrDefault(item => item is not null);

    private sealed class WindowRootInfo
    {
        public Transform? root;
        public int startDepth;
    }
}
