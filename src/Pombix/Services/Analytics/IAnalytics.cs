namespace Game;

/// <summary>The service that takes analytics events.</summary>
public interface IAnalytics
{
    /// <summary>Makes the service ready if it can. Nothing is logged before this has ended well.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    void LogEvent(string name, params IReadOnlyList<EventParameter> parameters);
}
