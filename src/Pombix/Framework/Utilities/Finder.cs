using System.Runtime.CompilerServices;

namespace Game;

/// <summary>Finds objects by name under a root that has been indexed.</summary>
public static class Finder
{
    // Weak, so that a tree that is destroyed without being released does not stay in memory.
    private static readonly ConditionalWeakTable<Transform, Dictionary<string, SceneObject>> Indexes = [];

    /// <summary>Indexes a root, once, to that many levels; a negative depth takes the whole tree.</summary>
    public static void PreloadCache(Transform root, int maxDeep)
    {
        if (Indexes.TryGetValue(root, out _))
            return;

        Dictionary<string, SceneObject> index = [];
        foreach (var item in Walk(root, maxDeep))
            index.TryAdd(item.Name, item);
        Indexes.Add(root, index);
        VorelDebug.LogWarning($"预载{root.Name}...");
    }

    /// <summary>Falls back on a search of the whole tree for a name that the index lacks.</summary>
    public static SceneObject? Find(Transform root, string name)
    {
        if (!Indexes.TryGetValue(root, out var index))
        {
            VorelDebug.LogError($"{root.Name}未进行PreloadCache！");
            return null;
        }

        var found = index.GetValueOrDefault(name) ?? Walk(root, depth: -1).FirstOrDefault(item => item.Name == name);
        if (found is null)
            VorelDebug.LogError($"{root.Name}未找到{name}！");
        return found;
    }

    public static T? Find<T>(Transform root, string name) where T : class => Find(root, name)?.Get<T>();

    public static void ReleaseCache(Transform root)
    {
        Indexes.Remove(root);
        VorelDebug.LogWarning($"卸载{root.Name}...");
    }

    private static IEnumerable<SceneObject> Walk(Transform root, int depth) => depth == 0
        ? [root.SceneObject]
        : root.Children.SelectMany(child => Walk(child, depth - 1)).Prepend(root.SceneObject);
}
