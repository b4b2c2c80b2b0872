namespace Game;

/// <summary>How far the search for an opponent, and the battle after it, have come.</summary>
public enum VorelPvpState
{
    None,
    WantMatch,
    CanelMatch,
    AlreadyMatch,
    Gaming,
    Over,
}
