/*
 * Keeps two tables keyed by the window class's type handle: one of built windows, hidden ones
 * included, and one of those now shown, in the order of their showing. Showing a window builds it
 * if needed, sets its depth and mask, runs its hooks and records it. Hiding drops only the shown
 * record, so the next showing reuses the window, while Discard drops both records and destroys the
 * object. The top window is searched for on demand and then cached, so code that changes the shown
 * table or a shown window's depth has to call MarkTopWindowDirty.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game.UI.Core;

/// <summary>Builds, stacks, shows, hides and destroys windows. There is at most one window of each class.</summary>
public abstract class BaseUIManager<T> : UnitySingleton<T> where T : BaseUIManager<T>, new()
{
    private readonly OrderedDictionary<nint, BaseWindow> m_AllWindowsDic = [];
    private readonly OrderedDictionary<nint, BaseWindow> m_ShownWindowsDic = [];
    private bool m_CheckTopWindowFlag = true;
    private BaseWindow? m_TopWindowCache;

    public event Action<BaseWindow>? onWindowShowImmediate;
    public event Action<BaseWindow>? onWindowHideImmediate;
    public event Action<BaseWindow>? onWindowDestroyImmediate;

    /// <summary>
    /// A live view that includes hidden windows, and may still hold one that was destroyed
    /// elsewhere, so check IsAlive before using an entry.
    /// </summary>
    public IReadOnlyDictionary<nint, BaseWindow> AllWindowsDic => m_AllWindowsDic;

    /// <summary>The type's handle, which unlike its hash code no other class can share.</summary>
    public static nint GenerateWindowId(Type type) => type.TypeHandle.Value;

    public abstract Transform? GetTargetWindowRoot(UIWindowType type);

    public abstract int GetTargetWindowBaseDepth(UIWindowType type);

    protected virtual SceneObject? LoadPrefab(string? path) => ResourceManager.Instance.Load<SceneObject>(path);

    protected override void Update() => Base_GetCurrentTopWindow()?.InputKeyUpdate();

    /// <summary>
    /// Only the records go; no window is destroyed or hidden here, and no event is raised.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_AllWindowsDic.Clear();
        m_ShownWindowsDic.Clear();
    }

    /// <summary>A window that was destroyed behind the manager's back counts as never built.</summary>
    protected BaseWindow? Base_GetWindow(Type type) =>
        m_AllWindowsDic.TryGetValue(GenerateWindowId(type), out var window) && window.IsAlive() ? window : null;

    protected bool _IsWindowShown(Type type) => _IsWindowShown(GenerateWindowId(type));

    protected bool _IsWindowShown(nint id) => m_ShownWindowsDic.TryGetValue(id, out var window) && window.IsAlive();

    /// <summary>
    /// Returns the window, or null if it could not be built. If it is already shown or locked, it
    /// comes back untouched, and neither onComplete nor the event is called.
    /// </summary>
    protected BaseWindow? Base_ShowWindow(
        Type type, bool animate, Action<BaseWindow>? onComplete, UIWindowContextData? showData)
    {
        if (!PrepareToShowWindow(type, out var window))
            return window;

        window.BeforeShow(showData);
        window.SceneObject.SetActive(true);
        window._Internal_OnShow(showData);

        // An entrance is played only if it is asked for and the window implements
        // IWindowAnimation; otherwise the showing is completed at once.
        var animation = animate ? window as IWindowAnimation : null;
        if (animation is null)
        {
            window.AfterShow(showData);
        }
        else
        {
            animation.EnterAnimation(showData, () =>
            {
                window.AfterShow(showData);
                onComplete?.Invoke(window);
            });
        }

        // Recorded without waiting for the entrance to end, so a second request during the
        // animation finds the window shown and is refused. Without an animation, onComplete runs
        // after this and already sees the window as shown.
        m_ShownWindowsDic[GenerateWindowId(type)] = window;
        MarkTopWindowDirty();
        if (animation is null)
            onComplete?.Invoke(window);
        onWindowShowImmediate?.Invoke(window);
        return window;
    }

    protected void Base_HideWindow(Type type, bool animate, Action? onComplete, UIWindowContextData? hideData)
    {
        if (!PrepareToHideWindow(type, out var window))
            return;

        window.BeforeHide(hideData);

        var animation = animate ? window as IWindowAnimation : null;
        if (animation is null)
            FinishHide(window, hideData);
        else
            PlayExit(animation, window, onComplete, hideData);

        // The record goes at once, even while an exit still plays. The object itself stays active
        // until FinishHide runs from the exit's callback.
        m_ShownWindowsDic.Remove(GenerateWindowId(type));
        MarkTopWindowDirty();
        if (animation is null)
            onComplete?.Invoke();
        onWindowHideImmediate?.Invoke(window);
    }

    // Apart, so that what its callback holds is made only for a window that plays its exit, not for every hiding.
    private void PlayExit(
        IWindowAnimation animation, BaseWindow window, Action? onComplete, UIWindowContextData? hideData) =>
        animation.ExitAnimation(hideData, () =>
        {
            FinishHide(window, hideData);
            onComplete?.Invoke();
        });

    /// <summary>
    /// Builds the window and leaves it inactive, without show hooks or a shown record. One that is
    /// already shown or locked is returned as it is.
    /// </summary>
    protected BaseWindow? Base_PreLoadWindow(Type type)
    {
        if (PrepareToShowWindow(type, out var window))
            window.SceneObject.SetActive(false);
        return window;
    }

    /// <summary>Locks are not respected, exits are not played, and nobody is notified.</summary>
    protected void Base_HideAllWindow(bool includeFixed)
    {
        // Walks a copy, as the loop removes entries and the hooks may show or hide windows
        // themselves.
        foreach (var (id, window) in m_ShownWindowsDic.ToArray())
        {
            if (window.IsAlive() && !includeFixed && window.WindowProperty.windowType == UIWindowType.Fixed)
                continue;

            // Asked again for each window, because a hook of an earlier one may have hidden it; a
            // destroyed window also fails here and only loses its record.
            if (_IsWindowShown(id))
            {
                window.BeforeHide(null);
                FinishHide(window, null);
            }

            m_ShownWindowsDic.Remove(id);
            MarkTopWindowDirty();
        }
    }

    protected void Base_DestroyWindow(Type type)
    {
        if (Base_GetWindow(type) is not { } window)
            VorelDebug.Log($"the window is not exist, can't destroy it! window = {type.Name}");
        else if (window.IsShowAnimation())
            window.OnEndWithAnimation(() => Discard(window));
        else
            Discard(window);
    }

    protected void Base_DestroyAllWindow()
    {
        foreach (var window in m_AllWindowsDic.Values.ToArray())
        {
            // Destroyed windows are tested first, so their properties are not read; Discard then
            // merely clears their records.
            if (window.IsDestroyed || !window.WindowProperty.dontDestroy)
                Discard(window);
        }
    }

    protected void Base_ResetWindow(Type type)
    {
        if (Base_GetWindow(type) is { } window)
            window.ResetWindow();
        else
            VorelDebug.Log($"the window is not exist, can't reset it! window = {type.Name}");
    }

    /// <summary>
    /// Gives null, not an empty array, when nothing is shown.
    /// </summary>
    protected BaseWindow[]? Base_GetAllShownWindows() =>
        m_ShownWindowsDic.Values.Where(window => window.IsAlive()).ToArray() is [_, ..] shown ? shown : null;

    /// <summary>Fills the list with the shown windows, in the order of their showing, without allocating.</summary>
    protected void Base_CollectShownWindows(List<BaseWindow> results)
    {
        results.Clear();
        foreach (var window in m_ShownWindowsDic.Values)
        {
            if (window.IsAlive())
                results.Add(window);
        }
    }

    protected BaseWindow? Base_GetCurrentTopWindow()
    {
        // A null cache with the flag down means that nothing is shown, and is not searched again.
        // A top window destroyed elsewhere raises no flag, hence the second test. For depths 10,
        // 30 and 30 in showing order, the first 30 wins.
        if (m_CheckTopWindowFlag || m_TopWindowCache is { IsDestroyed: true })
        {
            // The deepest shown window, the first shown of equals; walked in place, as a game's first frames close the
            // windows of the last one.
            BaseWindow? top = null;
            foreach (var window in m_ShownWindowsDic.Values)
            {
                if (window.IsAlive() && (top is null || window.MinPanelDepth > top.MinPanelDepth))
                    top = window;
            }

            m_TopWindowCache = top;
            m_CheckTopWindowFlag = false;
        }

        return m_TopWindowCache;
    }

    protected BaseWindow? Base_GetCurrentFocusWindow() => Base_GetCurrentTopWindow();

    protected void MarkTopWindowDirty() => (m_TopWindowCache, m_CheckTopWindowFlag) = (null, true);

    protected void ApplyWindowShowProperty(BaseWindow window)
    {
        AdjustWindowDepth(window);
        AddColliderBgForWindow(window);
    }

    protected static void BeginInitWindow(BaseWindow? window) => window?.Init();

    protected void EndInitWindow(BaseWindow window, bool isExistOnInit)
    {
        var root = GetTargetWindowRoot(window.WindowProperty.windowType);
        UITools.AddChildToTarget(root, window.Transform, resetPosition: !isExistOnInit, setLayerFromParent: false);
        // Registered before InitEnd and the listeners run, so that they can already find the
        // window through the manager.
        m_AllWindowsDic[GenerateWindowId(window.GetType())] = window;
        window.InitEnd();

        var listeners = window.SceneObject.GetAllInChildren(includeInactive: false, ListPool<IWindowInit>.Pop());
        listeners.ForEach(listener => listener.OnWindowInitEnd());
        // The list returns to the pool here, so nothing may hold on to it afterwards.
        ListPool<IWindowInit>.Push(listeners);
    }

    private static void FinishHide(BaseWindow window, UIWindowContextData? hideData)
    {
        // This hook runs while the object is still active, AfterHide once it is inactive.
        window._Internal_OnHide(hideData);
        window.SceneObject.SetActive(false);
        window.AfterHide(hideData);
    }

    private static void AddColliderBgForWindow(BaseWindow window)
    {
        var property = window.WindowProperty;
        if (window.HasColliderBg || property.bgMaskMode == UIWindowBgMaskMode.None)
            return;

        // Normal asks for a transparent mask; other modes except None ask for a visible one.
        var isTransparent = property.bgMaskMode == UIWindowBgMaskMode.Normal;
        if (UITools.AddBgColliderToTarget(window.SceneObject, isTransparent, out _, property.bgMaskAlpha) is { } mask)
            window.AfterAddBgMask(mask);
        else
            VorelDebug.LogError($"AddColliderBgForWindow() failed! window = {window.GetType().Name}");
    }

    /// <summary>
    /// On false, the window is either the existing one, shown or locked, or null after a failed
    /// build. On true, depth and mask have been applied, which happens at each showing and not just
    /// the first.
    /// </summary>
    private bool PrepareToShowWindow(Type type, [NotNullWhen(true)] out BaseWindow? window)
    {
        window = Base_GetWindow(type);
        if (_IsWindowShown(type) || window is { IsLock: true })
            return false;

        window ??= CreateWindow(type);
        if (window is null)
        {
            VorelDebug.LogError($"CreateWindow() failed! window = {type.Name}");
            return false;
        }

        ApplyWindowShowProperty(window);
        return true;
    }

    private bool PrepareToHideWindow(Type type, [NotNullWhen(true)] out BaseWindow? window)
    {
        window = Base_GetWindow(type);
        return _IsWindowShown(type) && window is { IsLock: false };
    }

    private BaseWindow? CreateWindow(Type type)
    {
        var path = UIResourceDefine.usePathAttribute
            ? UIAttributeTools.GetResourcePathFromAttribute<UIResPathAttribute>(type)
            : null;
        if (path is null)
            VorelDebug.LogError($"can't get windowPrefabPath from Attribute! windowId = {type.Name}");

        if (LoadPrefab(path) is not { } template)
        {
            VorelDebug.LogError($"Loaded window prefab is null! window = {type.Name}, prefabPath = {path}");
            return null;
        }

        // Built on the canvas, so that the window's set-up already sees true sizes and world positions.
        var go = template.Clone(GetTargetWindowRoot(UIWindowType.Normal));
        if (UITools.GetOrAddComponent(go, type) is not BaseWindow window)
            return null;

        // A destroyed predecessor may have left its record here. Assigning to an existing key
        // would keep the old place, and the new window would not come last in the showing order.
        m_ShownWindowsDic.Remove(GenerateWindowId(type));
        BeginInitWindow(window);
        EndInitWindow(window, isExistOnInit: false);
        return window;
    }

    /// <summary>Stacks the window above those of its layer that are visible now.</summary>
    private void AdjustWindowDepth(BaseWindow window)
    {
        var layer = window.WindowProperty.windowType;
        if (GetTargetWindowRoot(layer) is not { } root)
            return;

        var highest = UITools.GetTargetMaxPanelDepth(root.SceneObject, includeInactive: false);
        // With a base depth of 100, a highest visible depth of 40 gives 100, and one of 130 gives
        // 131.
        var minDepth = Math.Max(highest + 1, GetTargetWindowBaseDepth(layer));
        if (window.MinPanelDepth == minDepth)
            return;

        UITools.SetTargetMinPanelDepth(window.SceneObject, minDepth);
        window.MinPanelDepth = minDepth;
    }

    private void Discard(BaseWindow window)
    {
        var id = GenerateWindowId(window.GetType());
        // Stops a repeated or late call, such as an animation callback that arrives after the
        // window was discarded or replaced by a new one of its class.
        if (m_AllWindowsDic.GetValueOrDefault(id) != window)
            return;

        m_AllWindowsDic.Remove(id);
        m_ShownWindowsDic.Remove(id);
        MarkTopWindowDirty();
        if (window.IsDestroyed)
            return;

        // Raised before the object is destroyed, so listeners still receive a living window.
        onWindowDestroyImmediate?.Invoke(window);
        // Once detached, it is no longer found by searches under the layer's root, such as the one
        // for the highest depth.
        window.Transform.SetParent(null);
        window.SceneObject.Destroy();
    }
}
