/*
 * Replaces a text file by writing a draft beside it and moving that over the old one, and can
 * create the file on first use.
 */
using System.Text;

namespace Pombix.Server;

/// <summary>Writes text files that only their owner can read, and that are never seen half written.</summary>
internal static class PrivateFile
{
    public static void Write(string path, string text)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        var draft = path + ".new";
        // CreateNew fails on an existing file, so a draft left by an interrupted run has to go
        // first.
        File.Delete(draft);
        using (var file = new FileStream(draft, options))
        {
            file.Write(Encoding.UTF8.GetBytes(text + "\n"));
            // The contents must reach the disk before the move gives them the real name.
            file.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }

    public static string ReadOrCreate(string path, Func<string> create)
    {
        if (!File.Exists(path))
            Write(path, create());
        return File.ReadAllText(path).Trim();
    }
}
