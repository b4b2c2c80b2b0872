namespace Pombix.Host;

/// <summary>The folder that holds everything of one player, owned by one process at a time.</summary>
public sealed class Profile : IDisposable
{
    private readonly FileStream _ownership;

    private Profile(string folder, FileStream ownership)
    {
        Folder = folder;
        _ownership = ownership;
    }

    /// <summary>The profile under the user's local application data.</summary>
    public static string DefaultFolder => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Pombix");

    public string Folder { get; }

    public string SavePath => Path.Combine(Folder, "save.db");

    public string SettingsPath => Path.Combine(Folder, "settings.json");

    public string CrashLogPath => Path.Combine(Folder, "crash.log");

    public string AnalyticsPath => Path.Combine(Folder, "analytics.jsonl");

    public string AttributionPath => Path.Combine(Folder, "attribution.jsonl");

    public string ServerFolder => Path.Combine(Folder, "server");

    /// <summary>Takes a profile, creating it if need be. Gives null if another game has it.</summary>
    /// <exception cref="IOException">The folder cannot be used at all.</exception>
    public static Profile? TryOwn(string folder)
    {
        folder = Path.GetFullPath(folder);
        var path = Path.Combine(folder, "owner.lock");
        try
        {
            Directory.CreateDirectory(folder);

            // The system drops the lock with the process, so a kill leaves nothing stale behind.
            return new Profile(folder, File.Open(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The profile folder {folder} cannot be used: {error.Message}", error);
        }
    }

    public void Dispose() => _ownership.Dispose();
}
