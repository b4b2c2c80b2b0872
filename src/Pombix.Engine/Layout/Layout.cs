namespace Pombix.Engine;

/// <summary>Runs layout controllers. The frame does so before drawing; call it to read the results sooner.</summary>
public static class Layout
{
    public static void RebuildAll()
    {
        var roots = Runtime.Current.Scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].Active && roots[i].Transform.LayoutControllers > 0)
                Rebuild(roots[i].Transform);
        }
    }

    /// <summary>Lays out this object, active or not, and its active descendants.</summary>
    public static void Rebuild(Transform root)
    {
        var children = root.ChildList;

        // Most objects on the way to a controller have none of their own, which the counts below them tell.
        var below = 0;
        for (var i = 0; i < children.Count; i++)
            below += children[i].LayoutControllers;
        if (root.LayoutControllers > below)
        {
            var components = root.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is ILayoutController controller && components[i].Enabled)
                    Log.Guard(controller, static item => item.ApplyLayout());
            }
        }

        for (var i = 0; i < children.Count; i++)
        {
            // Most of a tree has nothing to lay out.
            if (children[i] is { LayoutControllers: > 0 } child && child.SceneObject.Active)
                Rebuild(child);
        }
    }
}
