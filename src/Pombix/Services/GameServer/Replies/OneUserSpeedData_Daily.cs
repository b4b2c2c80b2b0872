namespace Game;

/// <summary>An entry of today's list of title-piece times, in seconds.</summary>
public sealed class OneUserSpeedData_Daily : UserCommonRankData
{
    public string? Day_Speed;
}
