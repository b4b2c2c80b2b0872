using Pombix.Rooms;

namespace Game;

// A ranking of the players by score. A battle of two does without it.
public sealed partial class Panel_OnlineOver
{
    private const float RankMoveSeconds = 0.8f;

    private readonly Dictionary<string, RankText> rankDic = [];
    private readonly List<RankText> rankLists = [];
    private Transform parent = null!;
    private RankText rankText_prb = null!;
    private float HEIGHT_RANK;

    /// <summary>Makes a row for each player, in the given order, with its score still to come.</summary>
    public void InitRankText(IEnumerable<RoomPlayer> players)
    {
        rankLists.ForEach(row => row.SceneObject.Destroy());
        rankLists.Clear();
        rankDic.Clear();
        foreach (var (position, player) in players.Index())
        {
            var row = rankDic[player.GetMatchVorelUserID()] = rankText_prb.Clone(parent);
            row.SceneObject.At(0, -HEIGHT_RANK * position).SetActive(true);
            row.SetDataOnline(position + 1, player.GetMatchName(), score: -1);
            rankLists.Add(row);
        }
    }

    /// <param name="scores">By user id.</param>
    public void SyncScore(Dictionary<string, int> scores)
    {
        foreach (var (userID, score) in scores)
        {
            if (rankDic.TryGetValue(userID, out var row))
                row.score = score;
            else
                VorelDebug.LogError($"The ranking has no row for {userID}.");
        }
    }

    /// <summary>Slides the rows into the order of their scores.</summary>
    public void RankSort()
    {
        rankLists.Sort((a, b) => (b.score, a.rank).CompareTo((a.score, b.rank)));
        foreach (var (position, row) in rankLists.Index())
        {
            row.Transform.TweenAnchoredPositionY(-HEIGHT_RANK * position, RankMoveSeconds)
                .OnComplete(() => row.rank = position + 1);
        }
    }

    protected override void OnAwake() => HEIGHT_RANK = rankText_prb.Transform.Height;
}
