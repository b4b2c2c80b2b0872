namespace Pombix.Engine;

/// <summary>The scene's roots and its running components, in the order in which they were enabled.</summary>
internal sealed class SceneGraph
{
    private readonly List<Component?> _running = [];
    private readonly Queue<Component> _newcomers = [];
    private readonly Queue<SceneObject> _doomed = [];

    /// <summary>The lowest slot left empty since the gaps were last closed.</summary>
    private int _firstGap = int.MaxValue;

    public List<SceneObject> Roots { get; } = [];

    public void AddRoot(SceneObject root)
    {
        root.IsSceneRoot = true;
        Roots.Add(root);
        SceneShape.Change();
    }

    public void RemoveRoot(SceneObject root)
    {
        root.IsSceneRoot = false;
        Roots.Remove(root);
        SceneShape.Change();
    }

    public void Add(Component component)
    {
        component.Slot = _running.Count;
        _running.Add(component);
        SceneShape.Change();
        if (!component.HadFirstFrame)
            _newcomers.Enqueue(component);
    }

    /// <summary>Leaves a gap, since a pass over the list may be under way.</summary>
    public void Remove(Component component)
    {
        _running[component.Slot] = null;
        _firstGap = Math.Min(_firstGap, component.Slot);
        component.Slot = -1;
        SceneShape.Change();
    }

    public void RunFirstFrameHooks()
    {
        while (_newcomers.TryDequeue(out var component))
        {
            if (component.IsRunning && !component.HadFirstFrame)
                component.RunFirstFrame();
        }
    }

    public void Update()
    {
        CloseGaps();
        for (int i = 0, count = _running.Count; i < count; i++)
        {
            if (_running[i] is { HadFirstFrame: true, Hooks.Update: true } component)
                component.RunUpdate();
        }
    }

    public void LateUpdate()
    {
        for (int i = 0, count = _running.Count; i < count; i++)
        {
            if (_running[i] is { Hooks.LateUpdate: true } component)
                component.RunLateUpdate();
        }
    }

    public void ReportBackground(bool inBackground)
    {
        for (int i = 0, count = _running.Count; i < count; i++)
            _running[i]?.RunBackground(inBackground);
    }

    public void Doom(SceneObject item) => _doomed.Enqueue(item);

    public void DestroyDoomed()
    {
        while (_doomed.TryDequeue(out var item))
            item.DestroyNow();
    }

    /// <summary>Stops all, newest first, before destroying any, so that hooks find their managers alive.</summary>
    public void DestroyAll()
    {
        foreach (var root in Roots.ToArray().Reverse())
            root.SetActive(false);
        while (Roots.Count > 0)
            Roots[^1].DestroyNow();
    }

    private void CloseGaps()
    {
        // Most frames remove nothing, and the slots before the first gap stay as they are.
        var kept = _firstGap;
        _firstGap = int.MaxValue;
        if (kept >= _running.Count)
            return;

        for (var i = kept; i < _running.Count; i++)
        {
            if (_running[i] is not { } component)
                continue;

            component.Slot = kept;
            _running[kept++] = component;
        }

        _running.RemoveRange(kept, _running.Count - kept);
    }
}
