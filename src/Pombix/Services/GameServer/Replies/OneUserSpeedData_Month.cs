namespace Game;

/// <summary>An entry of this month's list of title-piece times, in seconds.</summary>
public sealed class OneUserSpeedData_Month : UserCommonRankData
{
    public string? Mon_Speed;
}
