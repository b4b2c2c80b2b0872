namespace Game;

/// <summary>
/// Finds where a toast can stand without covering a title or a button of the windows that are shown: the free place
/// nearest to where toasts usually stand, near the top and in the middle. A toast that fits nowhere keeps that place.
/// </summary>
internal sealed class ToastPlace
{
    /// <summary>Where a toast stands when nothing is in its way: its centre, from the screen's bottom left.</summary>
    public static readonly Vector2 Usual = new(Screen.Width / 2f, Screen.Height - 300);

    private const float Step = 10;

    /// <summary>A control at least this much of the screen is a backdrop or a list, not a button.</summary>
    private const float LargestButtonShare = 0.4f;

    private const string TitleName = "txt_title";

    // Kept between looks, so that a toast shown during play allocates nothing when it looks again.
    private readonly List<Rect> _obstacles = [];
    private readonly List<Component> _components = [];
    private readonly List<Graphic> _graphics = [];
    private readonly List<BaseWindow> _windows = [];

    /// <summary>The centre for a toast of this size, the bubble around it included.</summary>
    public Vector2 Find(Vector2 size, BaseWindow toast)
    {
        // Titles and buttons left in the dim behind a pop-up are spared too, while there is room.
        foreach (var beneathToo in (ReadOnlySpan<bool>)[true, false])
        {
            Gather(toast, beneathToo);
            if (Nearest(size) is { } free)
                return free;
        }

        return Usual;
    }

    /// <summary>Whether a toast of this size at this centre covers a title or a button.</summary>
    public bool IsInTheWay(Vector2 centre, Vector2 size, BaseWindow toast)
    {
        Gather(toast, beneathToo: false);
        return !IsFree(centre, size);
    }

    /// <summary>The free centre nearest to the usual one. A toast keeps to the middle; aside, it looks lost.</summary>
    private Vector2? Nearest(Vector2 size)
    {
        Vector2? best = null;
        for (var y = size.Y / 2; y <= Screen.Height - size.Y / 2; y += Step)
        {
            var centre = new Vector2(Usual.X, y);
            if (IsFree(centre, size) && (best is not { } found || Math.Abs(y - Usual.Y) < Math.Abs(found.Y - Usual.Y)))
                best = centre;
        }

        return best;
    }

    private bool IsFree(Vector2 centre, Vector2 size)
    {
        var box = new Rect(centre - size / 2, size);
        foreach (var obstacle in _obstacles)
        {
            if (Overlaps(box, obstacle))
                return false;
        }

        return true;
    }

    private static bool Overlaps(Rect a, Rect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>Collects the titles and buttons of the windows under the toast, topmost first.</summary>
    private void Gather(BaseWindow toast, bool beneathToo)
    {
        _obstacles.Clear();
        _windows.Clear();
        UIManager.InstanceNotAutoCreate?.CollectShownWindows(_windows);
        SortTopmostFirst(_windows);
        foreach (var window in _windows)
        {
            if (window == toast || IsOverlay(window))
                continue;

            _components.Clear();
            foreach (var component in window.SceneObject.GetAllInChildren(results: _components))
            {
                if (component is Control or IClickHandler && IsButtonSized(component.Transform)
                    && BoundsOf(component.Transform) is { Width: > 1, Height: > 1 })
                    _obstacles.Add(BoundsOf(component.Transform));
                else if (component is Label { Name: TitleName } title)
                    _obstacles.Add(BoundsOf(title.SceneObject.GetInParents<Plate>()?.Transform ?? title.Transform));
            }

            if (!beneathToo && Dims(window))
                break;
        }
    }

    /// <summary>Deepest first; windows at one depth keep the order of their showing.</summary>
    private static void SortTopmostFirst(List<BaseWindow> windows)
    {
        for (var i = 1; i < windows.Count; i++)
        {
            var (window, at) = (windows[i], i);
            for (; at > 0 && windows[at - 1].MinPanelDepth < window.MinPanelDepth; at--)
                windows[at] = windows[at - 1];
            windows[at] = window;
        }
    }

    private static bool IsOverlay(BaseWindow window) =>
        window is Panel_Loading or Panel_Waiting or Panel_FPS or Panel_EditorConsole;

    /// <summary>Whether the window lays a backdrop over those beneath it.</summary>
    private bool Dims(BaseWindow window)
    {
        _graphics.Clear();
        foreach (var graphic in window.SceneObject.GetAllInChildren(results: _graphics))
        {
            if (graphic.TakesPointer && !IsButtonSized(graphic.Transform))
                return true;
        }

        return false;
    }

    private static bool IsButtonSized(Transform item)
    {
        var bounds = BoundsOf(item);
        return bounds.Width * bounds.Height < LargestButtonShare * Screen.Width * Screen.Height;
    }

    /// <summary>The upright rectangle on the screen that the object covers.</summary>
    public static Rect BoundsOf(Transform item)
    {
        var (rect, min, max) = (item.Rect, new Vector2(float.MaxValue), new Vector2(float.MinValue));
        ReadOnlySpan<Vector2> corners = [rect.Min, rect.Max, new(rect.Min.X, rect.Max.Y), new(rect.Max.X, rect.Min.Y)];
        foreach (var corner in corners)
        {
            var point = Screen.FromWorld(item.ToWorld(corner));
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return new Rect(min, max - min);
    }
}
