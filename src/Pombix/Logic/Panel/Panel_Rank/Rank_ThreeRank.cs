/*
 * Shows three neighbouring entries of one list above a count of players. SetData remembers the
 * list type, takes the last reply from RankManager, selects the part for that type and fills the
 * rows from top to bottom. Regain repeats this with the remembered type once a new reply is there.
 * One reply covers all six lists, so changing the period needs no new request.
 */
namespace Game;

/// <summary>The player between the two neighbours on one list, with the number of players of its period.</summary>
public sealed class Rank_ThreeRank : Component
{
    /// <summary>
    /// Three rows of 84, each with a gap of 8 after it, and the count of 52: 3 * 92 + 52 = 328. The
    /// leaderboard pages reserve this height for their footers.
    /// </summary>
    public const float Height = 3 * (RowHeight + Spacing) + CountHeight;

    private const float RowHeight = 84;
    private const float CountHeight = 52;
    private const float Spacing = 8;

    public RankType_Time nowType;

    /// <summary>Above the player, the player, below the player.</summary>
    public List<RankText> rankTexts = [];

    public bool isUseTxt_TodayPlayerCount = true;
    public Label? txt_TodayPlayerCount;

    public static SceneObject Build(float width) => Group<Rank_ThreeRank>(strip =>
    {
        SceneObject[] rows = [Line("above", Theme.Lilac), Line("own", Theme.Cream), Line("below", Theme.Lilac)];
        // The rows are matched to the entries by position, so this order must stay that of the
        // reply.
        strip.rankTexts = [.. rows.Select(row => row.Require<RankText>())];
        var count = Text(Theme.Caption).Sized(width, CountHeight).Bind(out strip.txt_TodayPlayerCount);
        return [Column(Spacing, [.. rows, count])];

        SceneObject Line(string name, Color tile) => RankText.Build(tile, width, RowHeight).Named(name);
    }).Sized(width, Height);

    /// <summary>Draws the neighbours last read. Without any, the rows keep what they show.</summary>
    public void SetData(RankType_Time rankType)
    {
        // Stored before the checks, so that Regain draws the right list even if no reply had
        // arrived at this call.
        nowType = rankType;
        if (RankManager.Instance.GetPersonalNeighborRankData() is not { } reply)
        {
            VorelDebug.LogWarning("mPersonalNeighborData中无数据");
            return;
        }

        // Null comes back just for a type outside the six that Select lists.
        if (Select(reply, rankType) is not { } neighbours)
        {
            VorelDebug.LogError("意外错误！");
            return;
        }

        txt_TodayPlayerCount?.Text = PlayerCount(reply, rankType);
        // Relies on the order of the enum: the three Integral types must come after Day, Mon and
        // His. Their scores are times in seconds and are worded as such.
        var isSpeed = rankType >= RankType_Time.Integral_Day;
        // Zip stops at the shorter side: with two entries the third row is left as it was.
        foreach (var (row, entry) in rankTexts.Zip(neighbours.datas))
        {
            // A rank of "0" or null marks a position without a player, which gets the dashes.
            if (entry.Rank is "0" or null)
                row.SetDefault();
            else
                row.SetData(entry.Rank, entry.Username, isSpeed ? MergeTimeText.Of(entry.Score) : entry.Score);
        }

        if (neighbours.datas.Count >= rankTexts.Count)
            VorelDebug.Log("设置玩家附近排行成功");
    }

    public void Regain() => SetData(nowType);

    private static RankData_UserNeighbor? Select(PersonalNeighborRankData reply, RankType_Time type) => type switch
    {
        RankType_Time.Day => new(reply.RankDay, type),
        RankType_Time.Mon => new(reply.RankMonth, type),
        RankType_Time.His => new(reply.RankHis, type),
        RankType_Time.Integral_Day => new(reply.RankSpeedDay, type),
        RankType_Time.Integral_Mon => new(reply.RankSpeedMonth, type),
        RankType_Time.Integral_His => new(reply.RankSpeedHis, type),
        _ => null,
    };

    /// <summary>
    /// A speed list shares the count of its period, and both all-time types fall to the last case.
    /// </summary>
    private static string PlayerCount(PersonalNeighborRankData reply, RankType_Time type) => type switch
    {
        RankType_Time.Day or RankType_Time.Integral_Day => Tr("Number of players Today:") + reply.RankDayNumber,
        RankType_Time.Mon or RankType_Time.Integral_Mon => Tr("Number of players this month:") + reply.RankMonthNumber,
        _ => Tr("Number of players Total:") + reply.RankHisNumber,
    };
}
