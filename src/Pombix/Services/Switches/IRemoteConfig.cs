namespace Game;

/// <summary>The service that holds values which can be changed without a release.</summary>
public interface IRemoteConfig
{
    /// <summary>How the last fetch went.</summary>
    FetchInfo Info { get; }

    /// <summary>Sets the values of keys that the service does not define.</summary>
    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Gets the values, unless those fetched before are younger than <paramref name="cacheAge"/>.</summary>
    Task FetchAsync(TimeSpan cacheAge);

    /// <summary>Makes the fetched values the ones that are read. False if they were so already.</summary>
    Task<bool> ActivateAsync();

    /// <summary>Throws if the value is not a boolean.</summary>
    bool GetBool(string key);

    /// <summary>Throws if the value is not an integer.</summary>
    long GetLong(string key);
}
