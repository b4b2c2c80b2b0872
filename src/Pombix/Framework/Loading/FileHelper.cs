/*
 * Reads text or bytes from the shipped content or the file system, and writes text to the file
 * system only. Both readers pass their two ways of getting the value to one generic method, which
 * picks by load type and turns expected failures into null. Writing reports the same failures as
 * false.
 */
namespace Game;

/// <summary>Reads and writes whole files, answering a failure with a warning instead of an exception.</summary>
public static class FileHelper
{
    public static byte[]? ReadBytes(string? filePath, LoadType loadType) =>
        Read(nameof(ReadBytes), filePath, loadType, asset => asset.Bytes, File.ReadAllBytes);

    public static string? ReadText(string? filePath, LoadType loadType) =>
        Read(nameof(ReadText), filePath, loadType, asset => asset.Text, File.ReadAllText);

    public static bool WriteText(string? text, string? path)
    {
        // Empty text is refused before the file is touched, so this cannot be used to empty a
        // file.
        if (string.IsNullOrEmpty(text) || string.IsNullOrEmpty(path))
            return false;

        try
        {
            File.WriteAllText(path, text);
            return true;
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            VorelDebug.LogWarning($"FileLoader : WriteText() failed! filePath = {path}");
            return false;
        }
    }

    private static T? Read<T>(
        string operation, string? filePath, LoadType loadType, Func<TextAsset, T> fromAsset, Func<string, T> fromFile)
        where T : class
    {
        if (string.IsNullOrEmpty(filePath))
            return null;

        try
        {
            if (loadType == LoadType.IO)
                return fromFile(filePath);
            // A path that yields no asset gives null without a warning; only an exception is
            // logged.
            return Resources.Load<TextAsset>(filePath) is { } asset ? fromAsset(asset) : null;
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            VorelDebug.LogWarning($"FileLoader : {operation}() failed! filePath = {filePath}, loadType = {loadType}");
            return null;
        }
    }

    /// <summary>
    /// A missing file counts, being an IOException. Other exception types pass through to the
    /// caller.
    /// </summary>
    private static bool IsFileFailure(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or ArgumentException;
}
