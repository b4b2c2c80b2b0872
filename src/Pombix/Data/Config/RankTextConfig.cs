namespace Game;

/// <summary>Styles for leaderboard rows.</summary>
public sealed class RankTextConfig
{
    public List<RankTextDetial> rankTextDetials = [];
}
