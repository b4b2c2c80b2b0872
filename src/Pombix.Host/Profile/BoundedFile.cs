namespace Pombix.Host;

/// <summary>A text file of lines, bounded in size: when it is full it replaces its one predecessor.</summary>
internal sealed class BoundedFile(string path, int maxBytes)
{
    public bool Exists => File.Exists(path);

    /// <summary>False if the line could not be written, as on a full disk.</summary>
    public bool TryAppend(string line)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true } file && file.Length >= maxBytes)
                file.MoveTo(path + ".old", overwrite: true);
            File.AppendAllText(path, line + Environment.NewLine);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }
}
