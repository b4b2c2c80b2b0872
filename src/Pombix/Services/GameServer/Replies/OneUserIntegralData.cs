namespace Game;

/// <summary>An entry of the victory-points list.</summary>
public sealed class OneUserIntegralData : UserCommonRankData
{
    public string? Integral;
}
