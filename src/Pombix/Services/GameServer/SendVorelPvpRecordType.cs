namespace Game;

/// <summary>The step of matching that a statistics record reports.</summary>
public enum SendVorelPvpRecordType
{
    Matching = 1,
    EndMatching,
    CreateRoom,
    JoinRoom,
    EndRoom,
}
