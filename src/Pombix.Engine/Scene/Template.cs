namespace Pombix.Engine;

/// <summary>Builds object trees that can be cloned.</summary>
public static class Template
{
    /// <summary>Runs <paramref name="recipe"/> and has the tree keep it for <see cref="SceneObject.Clone"/>.</summary>
    public static SceneObject Of(Func<SceneObject> recipe)
    {
        var tree = recipe();
        tree.Recipe = recipe;
        return tree;
    }

    /// <summary>Clones the component's object and gives the clone's counterpart.</summary>
    public static T Clone<T>(this T prototype, Transform? parent = null) where T : Component =>
        prototype.SceneObject.Clone(parent).Require<T>();
}
