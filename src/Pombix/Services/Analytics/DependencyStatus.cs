namespace Game;

/// <summary>Whether the analytics service has what it needs to run.</summary>
public enum DependencyStatus
{
    Available,
    Unavailable,
}
