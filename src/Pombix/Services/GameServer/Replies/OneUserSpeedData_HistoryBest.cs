namespace Game;

/// <summary>An entry of the all-time list of title-piece times, in seconds.</summary>
public sealed class OneUserSpeedData_HistoryBest : UserCommonRankData
{
    public string? His_Speed;
}
