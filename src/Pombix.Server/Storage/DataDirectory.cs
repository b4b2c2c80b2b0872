namespace Pombix.Server;

/// <summary>The folder that holds the server's files.</summary>
/// <param name="replacesDamagedFiles">
/// True for an embedded server, which has no operator to restore a backup and no other players who hold its key.
/// </param>
internal sealed class DataDirectory(string path, bool replacesDamagedFiles)
{
    public string FullPath { get; } = Directory.CreateDirectory(path).FullName;

    public string PathOf(string fileName) => Path.Combine(FullPath, fileName);

    /// <param name="open">Makes the file when missing; throws <see cref="InvalidDataException"/> for damage.</param>
    public T Open<T>(string fileName, Func<string, T> open)
    {
        var file = PathOf(fileName);
        try
        {
            return open(file);
        }
        catch (InvalidDataException) when (replacesDamagedFiles)
        {
            File.Move(file, file + ".damaged", overwrite: true);
            return open(file);
        }
        catch (InvalidDataException error)
        {
            throw new InvalidDataException($"{file} is damaged. Restore it, or delete it to start afresh.", error);
        }
    }
}
