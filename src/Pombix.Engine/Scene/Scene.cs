namespace Pombix.Engine;

/// <summary>Searches the one scene, which lasts as long as the runtime.</summary>
public static class Scene
{
    public static IEnumerable<SceneObject> Roots => Runtime.Current.Scene.Roots.Where(root => !root.Unlisted);

    /// <summary>The first active object of this name.</summary>
    public static SceneObject? Find(string name) => ActiveObjects().FirstOrDefault(item => item.Name == name);

    /// <summary>The first such component on an active object.</summary>
    public static T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    /// <summary>Every such component on an active object.</summary>
    public static IEnumerable<T> FindAll<T>() where T : class =>
        ActiveObjects().SelectMany(item => item.Components.OfType<T>());

    /// <summary>Every active object, depth first.</summary>
    public static IEnumerable<SceneObject> ActiveObjects()
    {
        var pending = new Stack<SceneObject>(Runtime.Current.Scene.Roots.AsEnumerable().Reverse());
        while (pending.TryPop(out var item))
        {
            if (!item.Active)
                continue;

            yield return item;
            for (var i = item.Transform.Children.Count - 1; i >= 0; i--)
                pending.Push(item.Transform.Children[i].SceneObject);
        }
    }
}
