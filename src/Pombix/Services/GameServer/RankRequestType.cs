namespace Game;

/// <summary>Which leaderboard a read asks for.</summary>
public enum RankRequestType
{
    PersonalRank,
    DailyWithAllServer,
    MonthWithAllServer,
    HistoryBestWithAllServer,
    IntegralWithAllServer,
}
