namespace PlayerSaveManager;

/// <summary>A battle result that has yet to reach the server.</summary>
public sealed class PvpResultSendCached
{
    /// <summary>True when posting failed, false when the game went to the background during the battle.</summary>
    public bool isFailMsgByNet;

    public bool isWin;

    /// <summary>The launch that made the entry.</summary>
    public string? currentAppOpenID;
}
