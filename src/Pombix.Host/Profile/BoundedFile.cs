using System.Text;

namespace Pombix.Host;

/// <summary>A text file of lines, bounded in size: when it is full it replaces its one predecessor.</summary>
internal sealed class BoundedFile(string path, int maxBytes)
{
    /// <summary>What ends each line, in UTF-8.</summary>
    public static readonly byte[] LineEnd = Encoding.UTF8.GetBytes(Environment.NewLine);

    public bool Exists => File.Exists(path);

    /// <summary>False if the line could not be written, as on a full disk.</summary>
    public bool TryAppend(string line) => TryAppend(Encoding.UTF8.GetBytes(line + Environment.NewLine));

    /// <summary>Appends these bytes, a whole line in UTF-8 with its end, as they are.</summary>
    public bool TryAppend(ReadOnlySpan<byte> line)
    {
        try
        {
            var file = File.OpenHandle(path, FileMode.Append, FileAccess.Write);
            try
            {
                if (RandomAccess.GetLength(file) >= maxBytes)
                {
                    file.Dispose();
                    File.Move(path, path + ".old", overwrite: true);
                    file = File.OpenHandle(path, FileMode.Append, FileAccess.Write);
                }

                RandomAccess.Write(file, line, RandomAccess.GetLength(file));
            }
            finally
            {
                file.Dispose();
            }

            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }
}
