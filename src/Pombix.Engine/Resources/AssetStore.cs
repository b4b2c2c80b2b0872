using System.Text.Json;

namespace Pombix.Engine;

/// <summary>The state behind <see cref="Resources"/>: an index of the content folder, and what has been loaded.</summary>
internal sealed class AssetStore
{
    private readonly Dictionary<string, string> _files = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _folders = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, List<object>> _loaded = new(StringComparer.OrdinalIgnoreCase);

    public AssetStore(string directory)
    {
        if (!Directory.Exists(directory))
            return;

        foreach (var file in Directory.EnumerateFiles(directory, "*", SearchOption.AllDirectories))
        {
            var path = Path.ChangeExtension(Path.GetRelativePath(directory, file), null).Replace('\\', '/');
            _files[path] = file;
            _folders.Add(path[..Math.Max(0, path.LastIndexOf('/'))]);
        }
    }

    public TemplateRegistry Templates { get; } = new();

    public void Add(string path, object asset)
    {
        if (!_loaded.TryGetValue(path, out var assets))
            _loaded[path] = assets = [];
        assets.Insert(0, asset);
    }

    public object? Load(string path, Type type)
    {
        if (type.IsAssignableTo(typeof(Component)))
            return (Load(path, typeof(SceneObject)) as SceneObject)?.Components.Find(type.IsInstanceOfType);

        if (_loaded.TryGetValue(path, out var assets))
        {
            foreach (var known in assets)
            {
                if (type.IsInstanceOfType(known) && known is not IDestroyable { IsDestroyed: true })
                    return known;
            }
        }

        var asset = Read(path, type);
        if (!type.IsInstanceOfType(asset))
            return null;

        Add(path, asset!);
        return asset;
    }

    private object? Read(string path, Type type)
    {
        if (type.IsAssignableFrom(typeof(SceneObject)) && Templates.Build(path) is { } prototype)
            return prototype;
        if (type == typeof(SpriteAtlas) || !_files.TryGetValue(path, out var file))
            return _folders.Contains(path) ? new SpriteAtlas(path) : null;
        if (type == typeof(TextAsset))
            return new TextAsset(File.ReadAllBytes(file));

        return Path.GetExtension(file) switch
        {
            ".svg" => Sprite.FromSvg(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file)),
            ".json" when type != typeof(object) => ReadJson(path, file, type),
            _ => new TextAsset(File.ReadAllBytes(file)),
        };
    }

    private static object? ReadJson(string path, string file, Type type)
    {
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllBytes(file), type, AssetJson.Options);
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException)
        {
            throw new InvalidDataException($"\"{path}\" is not a valid {type.Name}: {exception.Message}", exception);
        }
    }
}
