namespace Game;

/// <summary>The way of finding an opponent that the player chose.</summary>
public enum VorelCreateRoomType
{
    Rand,
    CreateRoom,
    JoinRoom,
}
