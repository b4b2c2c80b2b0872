namespace Game;

/// <summary>A shipped configuration file is missing or faulty, so the game cannot start.</summary>
public sealed class ConfigLoadException(string path, Exception? cause = null)
    : Exception($"The game file \"{path}\" could not be loaded.", cause)
{
    /// <summary>The file's resource path.</summary>
    public string Path { get; } = path;
}
