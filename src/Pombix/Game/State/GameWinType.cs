namespace Game;

/// <summary>How a battle ended.</summary>
public enum GameWinType
{
    TimeOut,
    CrossLine,
    MergePombix,
    Leave,
}
