namespace Game;

/// <summary>What the player did on the share sheet.</summary>
public enum ShareResult
{
    Unknown,
    Shared,
    NotShared,
}
