namespace Game;

/// <summary>Why a fetch of the remote switches failed.</summary>
public enum FetchFailure
{
    None,
    Throttled,
    Error,
}
