namespace Pombix.Engine;

/// <summary>Finds what lies under a point of the screen.</summary>
public static class Pointer
{
    private static readonly DrawList Graphics = new();

    /// <summary>Makes room for this many graphics in what a pointer is looked for among.</summary>
    internal static void MakeRoom(int graphics) => Graphics.MakeRoom(graphics);

    /// <summary>The topmost object that catches the pointer there.</summary>
    public static SceneObject? Pick(Vector2 screenPoint) => Cast(screenPoint, all: null);

    /// <summary>Fills <paramref name="results"/> with all that catches the pointer there, topmost first.</summary>
    public static void PickAll(Vector2 screenPoint, List<SceneObject> results)
    {
        results.Clear();
        Cast(screenPoint, results);
    }

    /// <summary>Whether some part of an object is there, with nothing that catches the pointer over it.</summary>
    public static bool Reaches(Transform target, Vector2 screenPoint)
    {
        if (!Screen.SafeArea.Contains(screenPoint))
            return false;

        Graphics.Collect(Runtime.Current.Scene, camera: null);
        for (var i = Graphics.Items.Length - 1; i >= 0; i--)
        {
            var item = Graphics.Items[i];
            if (!item.Graphic.Transform.ContainsScreenPoint(screenPoint) || IsClipped(item.Clip, screenPoint))
                continue;
            if (item.Graphic.Transform.IsWithin(target) && item.Alpha > 0)
                return true;
            if (item.TakesPointer)
                return false;
        }

        return false;
    }

    /// <summary>The nearest object at or above <paramref name="target"/> that hears this kind of event.</summary>
    public static SceneObject? FindHandler<THandler>(SceneObject? target) where THandler : class
    {
        for (; target is not null; target = target.Transform.Parent?.SceneObject)
        {
            foreach (var component in target.Components)
            {
                if (component is THandler && component.IsRunning)
                    return target;
            }
        }

        return null;
    }

    /// <summary>Tells every running handler of this kind on <paramref name="target"/> itself.</summary>
    public static void Send<THandler>(SceneObject? target, PointerEvent pointer, Action<THandler, PointerEvent> call)
        where THandler : class
    {
        for (var i = 0; i < target?.Components.Count; i++)
        {
            if (target.Components[i] is THandler handler && target.Components[i].IsRunning)
                Log.Guard((call, handler, pointer), static x => x.call(x.handler, x.pointer));
        }
    }

    private static SceneObject? Cast(Vector2 point, List<SceneObject>? all)
    {
        if (!Screen.SafeArea.Contains(point))
            return null;

        Graphics.Collect(Runtime.Current.Scene, camera: null);
        for (var i = Graphics.Items.Length - 1; i >= 0; i--)
        {
            var item = Graphics.Items[i];
            if (!item.TakesPointer || !item.Graphic.Transform.ContainsScreenPoint(point) || IsClipped(item.Clip, point))
                continue;
            if (all is null)
                return item.Graphic.SceneObject;
            all.Add(item.Graphic.SceneObject);
        }

        return null;
    }

    private static bool IsClipped(int clip, Vector2 point) => clip >= 0
        && (!Graphics.Clips[clip].Clip.Transform.ContainsScreenPoint(point)
            || IsClipped(Graphics.Clips[clip].Outer, point));
}
