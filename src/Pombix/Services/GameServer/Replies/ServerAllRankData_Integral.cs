namespace Game;

/// <summary>The victory-points list, first place first.</summary>
public sealed class ServerAllRankData_Integral : ServerRankData
{
    public List<OneUserIntegralData>? Rank;
}
