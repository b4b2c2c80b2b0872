using System.Runtime.CompilerServices;
using static System.FormattableString;

namespace Game;

public static partial class VorelRankHelper
{
    private const int PersonalRankId = 0;
    private const int NeighbourRankId = 7;

    private static readonly Dictionary<RankRequestType, (string Failed, string Read)> ListLogTexts = [];

    // What the replies hold is worked out once a process: the options keep it.
    private static bool _areRepliesPrepared;

    /// <summary>Posts the score of a single game and gives the player's places.</summary>
    public static async Task<ServerPostScoreResult?> PostRankDataWithResult(
        string userid, string? username, int score, string country)
    {
        var body = From(userid, username).Add("Score", score).Add("Country", country);
        var text = await SendAsync(rankUrl, body, Invariant($",s={score}"), "请求发送分数接口").ConfigureAwait(false);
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
        if (_areRepliesPrepared)
            return;

        JsonHelper.Prepare<Parent_ServerPostScoreResult>();
        JsonHelper.Prepare<PersonalNeighborRankData>();
        _areRepliesPrepared = true;
    }

    /// <summary>Reads a list. The lists are the same in every country.</summary>
    public static async Task<ServerRankData?> GetRankData(RankRequestType requestType, string country) =>
        await ReadListAsync(requestType).ConfigureAwait(false);

    /// <summary>Reads a list, for a caller that awaits it once, at once and without the main thread's queue.</summary>
    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder<>))]
    internal static async ValueTask<ServerRankData?> ReadListAsync(RankRequestType requestType)
    {
        return requestType switch
        {
            RankRequestType.PersonalRank => await ReadList<PersonalAllRankData>(PersonalRankId).ConfigureAwait(false),
            RankRequestType.DailyWithAllServer => await ReadList<ServerAllRankData_Daily>(3).ConfigureAwait(false),
            RankRequestType.MonthWithAllServer => await ReadList<ServerAllRankData_Month>(4).ConfigureAwait(false),
            RankRequestType.HistoryBestWithAllServer =>
                await ReadList<ServerAllRankData_HistoryBest>(5).ConfigureAwait(false),
            RankRequestType.IntegralWithAllServer =>
                await ReadList<ServerAllRankData_Integral>(8).ConfigureAwait(false),
            _ => throw new ArgumentOutOfRangeException(nameof(requestType)),
        };

        [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder<>))]
        async ValueTask<T?> ReadList<T>(int rankId) where T : ServerRankData
        {
            var (failed, read) = ListLogs(requestType);
            var text = await SendAsync(rankUrl, new RequestJson().Add("RankID", rankId), seal: null, failed)
                .ConfigureAwait(false);
            return Read(text, (T reply) => reply, read);
        }
    }

    public static async Task<PersonalAllRankData?> GetUserRankData(string UserID) =>
        await ReadAbout<PersonalAllRankData>(UserID, PersonalRankId, "请求个人分数接口", "请求个人分数接口结果成功：")
            .ConfigureAwait(false);

    public static async Task<PersonalNeighborRankData?> GetUserNeighborRankData(string UserID)
    {
        var neighbours = await ReadAbout<PersonalNeighborRankData>(
            UserID, NeighbourRankId, "请求邻居排名接口", "请求邻居排名接口结果成功：").ConfigureAwait(false);
        neighbours?.ProcessTotalNumber();
        return neighbours;
    }

    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder<>))]
    private static async ValueTask<T?> ReadAbout<T>(string userId, int rankId, string name, string successLog)
        where T : ServerRankData
    {
        var body = new RequestJson().Add("UserID", userId).Add("RankID", rankId);
        return Read(await SendAsync(rankUrl, body, seal: null, name).ConfigureAwait(false), (T reply) => reply,
            successLog);
    }

    // The logs of a list's read, made once for each list rather than for every read, with the log mostly off.
    private static (string Failed, string Read) ListLogs(RankRequestType list)
    {
        if (!ListLogTexts.TryGetValue(list, out var texts))
        {
            var name = $"请求排行榜类型:{list}";
            ListLogTexts[list] = texts = (name + "-->接口", name + "结果成功：");
        }

        return texts;
    }
}
