namespace Game;

/// <summary>How far a fetch of the remote switches has come.</summary>
public enum FetchStatus
{
    Success,
    Failure,
    Pending,
}
