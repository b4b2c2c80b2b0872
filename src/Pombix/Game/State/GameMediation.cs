namespace Game;

/// <summary>The state of the current game, single or battle.</summary>
public static class GameMediation
{
    /// <summary>The first level with the big piece material.</summary>
    public const int bigLevel = 6;

    /// <summary>The first level with the middle piece material.</summary>
    public const int midLevel = 3;

    /// <summary>Raised whenever <see cref="m_GameState"/> is set, even to the value that it has.</summary>
    public static event Action<GameState>? GameStateChange;

    public static GameState m_GameState
    {
        get;
        set
        {
            field = value;
            GameStateChange?.Invoke(value);
        }
    }

    /// <summary>Setting an outcome counts a battle in the player record, so set it once per battle.</summary>
    public static GameOnlineState m_GameOnlineState
    {
        get;
        set
        {
            field = value;
            if (value is GameOnlineState.onlinewin or GameOnlineState.onlinelose)
                PlayerSave_PlayerDataManager.Instance.matchCount++;
            if (value is GameOnlineState.onlinewin)
                PlayerSave_PlayerDataManager.Instance.matchWin++;
        }
    }

    public static GameWinType m_GameWinType { get; set; }

    /// <summary>The gold for a finished battle.</summary>
    public static int GetRewardsOnline(bool isWin) => isWin ? 5 : 1;
}
