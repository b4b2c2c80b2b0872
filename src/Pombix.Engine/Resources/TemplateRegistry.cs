/*
 * Collects template functions from assemblies and builds prototypes from them on request. Scan
 * sorts them into exact paths and families, whose path holds one "*". Build tries the exact path
 * first, then the families in the order they were added, and gives null if none answers. It keeps
 * no prototypes; AssetStore does that.
 */
using System.Reflection;

namespace Pombix.Engine;

/// <summary>The functions marked with <see cref="TemplateAttribute"/>, by path.</summary>
internal sealed class TemplateRegistry
{
    private const StringComparison IgnoreCase = StringComparison.OrdinalIgnoreCase;

    private readonly Dictionary<string, Func<SceneObject>> _recipes = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<(string Prefix, string Suffix, Func<string, SceneObject?> Recipe)> _families = [];
    private readonly HashSet<Assembly> _scanned = [];

    public IEnumerable<string> Paths => _recipes.Keys;

    public void Scan(Assembly assembly)
    {
        // Scanning an assembly twice would add its exact paths again, and Dictionary.Add throws on
        // a duplicate.
        if (!_scanned.Add(assembly))
            return;

        const BindingFlags anyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        var functions = assembly.GetTypes()
            .SelectMany(type => type.GetMethods(anyStatic))
            .Where(method => method.ReturnType == typeof(SceneObject));

        foreach (var function in functions)
        {
            foreach (var template in function.GetCustomAttributes<TemplateAttribute>())
            {
                if (template.Path.Split('*') is [var prefix, var suffix])
                    _families.Add((prefix, suffix, function.CreateDelegate<Func<string, SceneObject?>>()));
                else
                    _recipes.Add(template.Path, function.CreateDelegate<Func<SceneObject>>());
            }
        }
    }

    /// <summary>Builds a prototype, named after the last part of its path.</summary>
    public SceneObject? Build(string path)
    {
        var prototype = _recipes.TryGetValue(path, out var recipe) ? Template.Of(recipe) : BuildFamilyMember(path);
        return prototype?.Named(Path.GetFileNameWithoutExtension(path));
    }

    private SceneObject? BuildFamilyMember(string path)
    {
        foreach (var (prefix, suffix, recipe) in _families)
        {
            // The suffix is sought only after the prefix, so the two cannot overlap: "ab*bc"
            // rejects "abc", for which the slice below would throw.
            if (!path.StartsWith(prefix, IgnoreCase) || !path.AsSpan(prefix.Length).EndsWith(suffix, IgnoreCase))
                continue;

            var name = path[prefix.Length..^suffix.Length];
            // A family may decline a name by returning null, and the next match is then tried.
            if (recipe(name) is { } prototype)
            {
                prototype.Recipe = () => recipe(name)!;
                return prototype;
            }
        }

        return null;
    }
}
