namespace Game;

/// <summary>How the current battle was found. Only random ones count on the ladder.</summary>
public enum PvpPlayerRoomIdentity
{
    None,
    Rand,
    Create,
    Join,
}
