namespace Game;

/// <summary>Where <see cref="FileHelper"/> looks for a path.</summary>
public enum LoadType
{
    /// <summary>In the content that ships with the game.</summary>
    Resource,

    /// <summary>In the file system.</summary>
    IO,
}
