/*
 * Finds, decodes and keeps assets by path. The constructor indexes the content folder once, so
 * files that appear later are not found. Load first looks among the assets kept for a path, then
 * has Read try templates, files and folders, and keeps what fits the type asked for. Templates
 * must be scanned into the registry before their paths can load.
 */
using System.Text;
using System.Text.Json;

namespace Pombix.Engine;

/// <summary>The state behind <see cref="Resources"/>: the content folder's index, and what is loaded.</summary>
internal sealed class AssetStore
{
    /// <summary>A sound longer than a few seconds plays from its file, rather than lie in memory whole.</summary>
    private const int StreamedSound = 1 << 20;

    private readonly Dictionary<string, string> _files = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _folders = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// One path can hold several assets, such as a sprite and the text of the same file, with the
    /// latest added first.
    /// </summary>
    private readonly Dictionary<string, List<object>> _loaded = new(StringComparer.OrdinalIgnoreCase);

    public AssetStore(string directory)
    {
        if (!Directory.Exists(directory))
            return;

        foreach (var file in Directory.EnumerateFiles(directory, "*", SearchOption.AllDirectories))
        {
            // The key has no extension and uses forward slashes: "ui\icon.svg" becomes "ui/icon".
            // Of files that differ only in extension, the last enumerated stays.
            var path = Path.ChangeExtension(Path.GetRelativePath(directory, file), null).Replace('\\', '/');
            _files[path] = file;
            // Only the folder that directly holds a file counts: "a/b/c.svg" adds "a/b" but not
            // "a". A file at the root adds "", as LastIndexOf gives -1.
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

    /// <summary>
    /// This is a plain prefix test, so "ui" would also match "uikit/x". Sorting keeps the order
    /// independent of the file system.
    /// </summary>
    public IEnumerable<string> PathsUnder(string folder) =>
        _files.Keys.Where(path => path.StartsWith(folder, StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal);

    public object? Load(string path, Type type)
    {
        // The prototype is loaded and kept as a SceneObject, so its components all come from one
        // shared instance.
        if (type.IsAssignableTo(typeof(Component)))
            return (Load(path, typeof(SceneObject)) as SceneObject)?.Components.Find(type.IsInstanceOfType);

        if (_loaded.TryGetValue(path, out var assets))
        {
            foreach (var known in assets)
            {
                // A destroyed asset is passed over, so the path is read again and the new asset
                // goes in front.
                if (type.IsInstanceOfType(known) && known is not IDestroyable { IsDestroyed: true })
                    return known;
            }
        }

        var asset = Read(path, type);
        // Null fails this test too. Nothing is kept on failure, so a later request tries again.
        if (!type.IsInstanceOfType(asset))
            return null;

        Add(path, asset!);
        return asset;
    }

    private object? Read(string path, Type type)
    {
        // A request for plain object also passes this test, so a template wins over a file at the
        // same path.
        if (type.IsAssignableFrom(typeof(SceneObject)) && Templates.Build(path) is { } prototype)
            return prototype;
        // An atlas request never looks for a file. For other types a folder is the fallback, and
        // Load rejects the atlas if it does not fit.
        if (type == typeof(SpriteAtlas) || FindFile(path) is not { } file)
            return _folders.Contains(path) ? new SpriteAtlas(path) : null;
        if (type != typeof(TextAsset) && Path.GetExtension(file) == ".wav" && new FileInfo(file).Length > StreamedSound)
            return AudioClip.OpenWav(Path.GetFileNameWithoutExtension(file), file);
        return Decode(path, file, File.ReadAllBytes(file), type);
    }

    private string? FindFile(string path)
    {
        if (_files.TryGetValue(path, out var file))
            return file;

        // For "ui/icon.svg" this looks up "ui/icon", then checks that the file found ends in
        // "icon.svg", so asking for "ui/icon.wav" gives null.
        file = _files.GetValueOrDefault(Path.ChangeExtension(path, null));
        return file?.EndsWith(Path.GetFileName(path), StringComparison.OrdinalIgnoreCase) == true ? file : null;
    }

    /// <summary>Makes the asset that a file stands for; the caller checks that it is of the type asked for.</summary>
    public static object? Decode(string path, string file, byte[] bytes, Type type) => Path.GetExtension(file) switch
    {
        _ when type == typeof(TextAsset) => new TextAsset(bytes),
        ".svg" => Sprite.FromSvg(Path.GetFileNameWithoutExtension(file), Encoding.UTF8.GetString(bytes)),
        ".wav" => AudioClip.FromWav(Path.GetFileNameWithoutExtension(file), bytes),
        ".json" when type != typeof(object) => ReadJson(path, bytes, type),
        _ => new TextAsset(bytes),
    };

    private static object? ReadJson(string path, byte[] bytes, Type type)
    {
        try
        {
            return JsonSerializer.Deserialize(bytes, type, AssetJson.Options);
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException)
        {
            throw new InvalidDataException($"\"{path}\" is not a valid {type.Name}: {exception.Message}", exception);
        }
    }
}
