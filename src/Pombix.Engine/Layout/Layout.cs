namespace Pombix.Engine;

/// <summary>Runs layout controllers. The frame does so before drawing; call it to read the results sooner.</summary>
public static class Layout
{
    public static void RebuildAll()
    {
        var roots = Runtime.Current.Scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].Active)
                Rebuild(roots[i].Transform);
        }
    }

    /// <summary>Lays out this object, active or not, and its active descendants.</summary>
    public static void Rebuild(Transform root)
    {
        var components = root.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutController controller && components[i].Enabled)
                Log.Guard(controller, static item => item.ApplyLayout());
        }

        for (var i = 0; i < root.ChildList.Count; i++)
        {
            if (root.ChildList[i].SceneObject.Active)
                Rebuild(root.ChildList[i]);
        }
    }
}
