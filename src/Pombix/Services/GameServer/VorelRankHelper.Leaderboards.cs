using static System.FormattableString;

namespace Game;

public static partial class VorelRankHelper
{
    private const int PersonalRankId = 0;
    private const int NeighbourRankId = 7;

    /// <summary>Posts the score of a single game and gives the player's places.</summary>
    public static async Task<ServerPostScoreResult?> PostRankDataWithResult(
        string userid, string? username, int score, string country)
    {
        var body = From(userid, username).Add("Score", score).Add("Country", country);
        var text = await SendAsync(rankUrl, body, Invariant($",s={score}"), "请求发送分数接口");
        return Read(text, (Parent_ServerPostScoreResult reply) => reply.Rank);
    }

    /// <summary>
    /// Does ahead what the first post of a score and the replies that follow it would do for the first time: makes the
    /// key's holder, reads the key and works out what the replies hold. For the frame that starts a game.
    /// </summary>
    public static void PrepareToPost()
    {
        if (Outside.Current.KnownServer is not { Url: not "" } server)
            return;

        var keys = VorelRSAHelper.Instance;
        if (server.PublicKey != "")
            keys.publickey_str_2_requestai = server.PublicKey;
        VorelRSAHelper.ReadAhead(keys.publickey_str_2_requestai);
        JsonHelper.Prepare<Parent_ServerPostScoreResult>();
        JsonHelper.Prepare<PersonalNeighborRankData>();
    }

    /// <summary>Reads a list. The lists are the same in every country.</summary>
    public static async Task<ServerRankData?> GetRankData(RankRequestType requestType, string country)
    {
        return requestType switch
        {
            RankRequestType.PersonalRank => await ReadList<PersonalAllRankData>(PersonalRankId),
            RankRequestType.DailyWithAllServer => await ReadList<ServerAllRankData_Daily>(3),
            RankRequestType.MonthWithAllServer => await ReadList<ServerAllRankData_Month>(4),
            RankRequestType.HistoryBestWithAllServer => await ReadList<ServerAllRankData_HistoryBest>(5),
            RankRequestType.IntegralWithAllServer => await ReadList<ServerAllRankData_Integral>(8),
            _ => throw new ArgumentOutOfRangeException(nameof(requestType)),
        };

        async Task<T?> ReadList<T>(int rankId) where T : ServerRankData
        {
            var name = $"请求排行榜类型:{requestType}";
            var text = await SendAsync(rankUrl, new RequestJson().Add("RankID", rankId), seal: null, name + "-->接口");
            return Read(text, (T reply) => reply, name + "结果成功：");
        }
    }

    public static Task<PersonalAllRankData?> GetUserRankData(string UserID) =>
        ReadAbout<PersonalAllRankData>(UserID, PersonalRankId, "请求个人分数接口");

    public static async Task<PersonalNeighborRankData?> GetUserNeighborRankData(string UserID)
    {
        var neighbours = await ReadAbout<PersonalNeighborRankData>(UserID, NeighbourRankId, "请求邻居排名接口");
        neighbours?.ProcessTotalNumber();
        return neighbours;
    }

    private static async Task<T?> ReadAbout<T>(string userId, int rankId, string name) where T : ServerRankData
    {
        var body = new RequestJson().Add("UserID", userId).Add("RankID", rankId);
        return Read(await SendAsync(rankUrl, body, seal: null, name), (T reply) => reply, name + "结果成功：");
    }
}
