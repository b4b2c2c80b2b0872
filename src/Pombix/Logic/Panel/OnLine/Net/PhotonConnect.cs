namespace Game;

/// <summary>What <see cref="PXPunMgr"/> announces about its connection, each after it has dealt with it.</summary>
public static class PhotonConnect
{
    public static Action? OnConnectedToMaster { get; set; }
    public static Action? OnDisconnected { get; set; }

    /// <summary>The reconnect attempts are used up.</summary>
    public static Action? OnDisconnectedByMaxTry { get; set; }
}
