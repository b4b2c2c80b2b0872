using System.IO.Compression;

namespace Pombix.Engine;

/// <summary>Assets that ship outside the content folder, in one zip archive. It is read whole when opened.</summary>
public sealed class AssetBundle
{
    private const string Scheme = "file://";

    private readonly Dictionary<string, (string FileName, byte[] Bytes)> _files = new(StringComparer.OrdinalIgnoreCase);

    private AssetBundle(ZipArchive archive)
    {
        foreach (var entry in archive.Entries)
        {
            using var source = entry.Open();
            using var copy = new MemoryStream();
            source.CopyTo(copy);
            var file = (entry.Name, copy.ToArray());
            _files.TryAdd(entry.Name, file);
            _files.TryAdd(Path.GetFileNameWithoutExtension(entry.Name), file);
        }
    }

    /// <summary>Null unless the URL names an archive on this machine that can be read.</summary>
    public static AssetBundle? Open(string url)
    {
        if (!url.StartsWith(Scheme, StringComparison.Ordinal))
            return null;

        try
        {
            using var archive = ZipFile.OpenRead(url[Scheme.Length..]);
            return new AssetBundle(archive);
        }
        catch (Exception exception)
            when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"The bundle \"{url}\" cannot be read: {exception.Message}");
            return null;
        }
    }

    /// <summary>Loads by file name, extension or not, as <see cref="Resources.Load"/> does by path.</summary>
    public T? Load<T>(string name) where T : class => _files.TryGetValue(name, out var file)
        ? AssetStore.Decode(name, file.FileName, file.Bytes, typeof(T)) as T
        : null;
}
