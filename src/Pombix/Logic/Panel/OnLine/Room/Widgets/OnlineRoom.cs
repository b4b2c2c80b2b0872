/*
 * Holds a lobby's rows, buttons and player records for other code to fill and use; mine is null
 * until it is set.
 */
using Pombix.Rooms;

namespace Game;

/// <summary>The rows and buttons of a room's lobby.</summary>
public sealed class OnlineRoom : Component
{
    public List<PlayerInRoom> playerEntities { get; init; } = [];
    public required Button btn_leaveRoom { get; init; }
    public required GSwitchButon btn_ready { get; init; }
    public required Button btn_startGame { get; init; }
    public List<RoomPlayer> datas { get; } = [];
    public PlayerInRoom? mine { get; set; }
}
