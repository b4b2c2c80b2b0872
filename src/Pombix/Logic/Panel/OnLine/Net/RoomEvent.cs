using Pombix.Rooms;

namespace Game;

/// <summary>What <see cref="PXPunMgr"/> announces about its room.</summary>
public static class RoomEvent
{
    public static Action? JoinRoomSuc { get; set; }

    /// <summary>The room behind a number is full, closed or gone.</summary>
    public static Action? JoinRoomFailed { get; set; }

    public static Action<string>? JoinRandomRoomFail { get; set; }

    /// <summary>Whether the server gave the new private room a number, and the number.</summary>
    public static Action<bool, string?>? OnGetVorelRoomID { get; set; }

    /// <summary>Whether the room behind a number was found and is being joined, and its name.</summary>
    public static Action<bool, string?>? OnGetVorelRoomGUID { get; set; }

    public static Action? OnCreateRoomFail { get; set; }
    public static Action<RoomPlayer>? PlayerEnter { get; set; }
    public static Action<RoomPlayer>? PlayerLeave { get; set; }
    public static Action? OnLeaveRoom { get; set; }

    /// <summary>The battle has started.</summary>
    public static Action? LoadGameSuc { get; set; }

    /// <summary>The opponent left while the own game was still being played.</summary>
    public static Action? OnTriggerOtherPlayerLeave { get; set; }
}
