namespace Game;

/// <summary>The victory-points tab of the leaderboard window.</summary>
public sealed class Rank_PVPRank : Component
{
    private RankList parent_Texts_PVPRankCyc = null!;
    private RankData? rankDatas_PVPRank;

    public static SceneObject Build() => Group<Rank_PVPRank>(tab =>
        [RankList.Build(RankText_Cyc.Build).Fill().Bind(out tab.parent_Texts_PVPRankCyc)]);

    /// <summary>This tab has no sub-tabs to set up.</summary>
    public void Init() { }

    public void SetData(RankData? page)
    {
        rankDatas_PVPRank = page;
        parent_Texts_PVPRankCyc.Show(rankDatas_PVPRank);
    }

    /// <summary>This tab shows no neighbours.</summary>
    public void RegainThreeRank() { }
}
