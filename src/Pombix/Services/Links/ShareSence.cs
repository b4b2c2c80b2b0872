namespace Game;

/// <summary>Where sharing was offered. The numbers reach the analytics service.</summary>
public enum ShareSence
{
    Setting = 1,
    RankUp = 2,
    MatchRoomNum = 3,
    MergePX = 4,
    WinStreak = 5,
}
