namespace Game;

/// <summary>The service that traces installs and app opens back to campaigns.</summary>
public interface IAttribution
{
    /// <summary>The same client for the same key, every time.</summary>
    IAttributionClient GetClient(string apiKey);
}
