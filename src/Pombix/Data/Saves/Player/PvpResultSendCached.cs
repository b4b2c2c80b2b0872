namespace PlayerSaveManager;

/// <summary>A battle result that has yet to reach the server.</summary>
public sealed class PvpResultSendCached
{
    /// <summary>
    /// True for the result of a decided battle, kept from the verdict until a post of it succeeds; false for the
    /// loss kept while the game is in the background during a battle.
    /// </summary>
    public bool isFailMsgByNet;

    public bool isWin;

    /// <summary>The launch that made the entry.</summary>
    public string? currentAppOpenID;
}
