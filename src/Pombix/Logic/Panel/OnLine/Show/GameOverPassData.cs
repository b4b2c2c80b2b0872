namespace Game;

/// <summary>How the own game ended, before any verdict.</summary>
public sealed class GameOverPassData
{
    public int Score { get; init; }
    public bool IsOtherPlayerLeave { get; init; }
    public bool IsLocalWin { get; init; }
    public GameWinType gameWinType { get; init; }
}
