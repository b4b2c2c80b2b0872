using static System.FormattableString;

namespace Game;

public static partial class VorelRankHelper
{
    private const int AssignRoomNumber = 0;
    private const int FindRoom = 3;
    private const int BattleResultPost = 2;
    private const int TitlePieceTimePost = 3;

    /// <summary>The name of the room that has this number.</summary>
    public static async Task<string?> RequestRoomGUID(string userid, string? username, string roomID)
    {
        var body = From(userid, username).Add("PvpState", FindRoom).Add("RoomID", roomID);
        var text = await SendAsync(vorelRoomURL, body, seal: "", "请求房间号GUID", "开始请求房间号GUID").ConfigureAwait(false);
        return ReadRoom(text, "GUID", "请求房间号返回值GUID:");
    }

    /// <summary>A number for the room of this name, short enough to tell a friend.</summary>
    public static async Task<string?> RequestRoomID(string userid, string? username, string roomGUID)
    {
        var body = From(userid, username).Add("PvpState", AssignRoomNumber).Add("GUID", roomGUID);
        var text = await SendAsync(vorelRoomURL, body, seal: "", "请求房间号", "开始请求房间号").ConfigureAwait(false);
        return ReadRoom(text, "RoomID", "请求房间号返回值:");
    }

    /// <summary>Frees a room number.</summary>
    public static async Task<bool> KillRoomID(string userid, string roomid)
    {
        var body = new RequestJson().Add("UserID", userid).Add("RoomID", roomid);
        return await SendAsync(vorelRoomURL, body, seal: "", "删除房间号").ConfigureAwait(false) is not null;
    }

    /// <summary>Records, for statistics, that matching began or ended.</summary>
    public static Task<bool> SendVorelPvpRecordMatchState(
        string userid, string? username, SendVorelPvpRecordType type, SendVorelMatchType matchType)
    {
        var body = From(userid, username).Add("RoomState", (int)type);
        if (type == SendVorelPvpRecordType.Matching)
            body.Add("MatchType", (int)matchType);
        return SendRecord(body, type, $"开始发送Pvp状态:{type};");
    }

    /// <summary>Records, for statistics, that the room of this name was made, joined or left.</summary>
    public static Task<bool> SendVorelPvpRecordRoomType(string? roomid, string userid, string? username,
        SendVorelPvpRecordType type, SendVorelMatchType matchType = SendVorelMatchType.None)
    {
        var body = new RequestJson()
            .Add("GUID", roomid).Add("UserID", userid).Add("Username", username).Add("RoomState", (int)type);
        return SendRecord(body, type, $"开始发送Pvp Room状态:{type};");
    }

    /// <summary>Posts the result of a battle to the victory-points list.</summary>
    public static async Task<bool> PostPvpResultData(string userid, string? username, bool isWin, string country)
    {
        var body = From(userid, username).Add("Country", country).Add("PostID", BattleResultPost);
        var text = await SendAsync(rankUrl, body, isWin ? ",i=1" : ",i=0", "请求发送天梯分数").ConfigureAwait(false);
        return Succeeded(text, $"天梯分数发送成功,isWin:{isWin}");
    }

    /// <summary>Posts the seconds that the title piece took to the speed lists.</summary>
    public static async Task<bool> PostPvpPXBigTimeData(string userid, string? username, float time, string country)
    {
        var seconds = Invariant($"{time:#0.000}");
        var body = From(userid, username).Add("PostID", TitlePieceTimePost).Add("Country", country);
        var text = await SendAsync(rankUrl, body, ",t=" + seconds, "请求发送合成时间").ConfigureAwait(false);
        return Succeeded(text, "合成时间发送成功,time:" + seconds);
    }

    /// <summary>Reports the battle that has just ended, and refreshes the leaderboards. Returns at once.</summary>
    /// <param name="isSendIntrgral">Whether to post the result, which counts for random battles only.</param>
    /// <param name="isSendBigPXTime">Whether to post the time of the player's title piece.</param>
    public static void SendPvpResult2Server(bool isSendIntrgral, bool isSendBigPXTime) =>
        ReportBattleAsync(isSendIntrgral, isSendBigPXTime).Forget();

    private static async Task ReportBattleAsync(bool postResult, bool postTime)
    {
        // All is read before the first wait, during which the next battle may begin.
        var (player, battle) = (GlobalDataManager.Instance, PXPunMgr.Instance);
        var kept = battle.TakeUnpostedResult();
        var seconds = battle.mergePXTime / 1000f;

        if (postResult && battle.PlayerRoomIdentity == PvpPlayerRoomIdentity.Rand)
        {
            kept ??= KeepUntilPosted(GameMediation.m_GameOnlineState == GameOnlineState.onlinewin);
            if (await PostPvpResultData(player.UserID, player.UserName, kept.isWin, player.Country))
                Forget(kept);
            else
                VorelDebug.Log("触发PvpResultSendCached add 在正常结算的时候发送失败,我们等下次打开游戏的时候再发送", VorelDebug.Yellow);
        }

        if (postTime)
            await PostPvpPXBigTimeData(player.UserID, player.UserName, seconds, player.Country);
        RankManager.Instance.Reacquire_MainRank(null);
    }

    /// <summary>Keeps a result that no verdict has kept, as on giving up, so that it outlives a failed post.</summary>
    private static PvpResultSendCached KeepUntilPosted(bool isWin)
    {
        var record = PlayerSave_PlayerDataManager.Instance;
        var result = new PvpResultSendCached
        {
            isFailMsgByNet = true,
            isWin = isWin,
            currentAppOpenID = AppInit.AppOpenID,
        };
        record.mPvpResultSendCachedList.Add(result);
        record.Save();
        return result;
    }

    private static void Forget(PvpResultSendCached posted)
    {
        var record = PlayerSave_PlayerDataManager.Instance;
        if (record.mPvpResultSendCachedList.Remove(posted))
            record.Save();
    }

    private static async Task<bool> SendRecord(RequestJson body, SendVorelPvpRecordType type, string startLog) =>
        Succeeded(
            await SendAsync(vorelRoomURL, body, seal: "", $"发送Pvp状态{type}", startLog).ConfigureAwait(false),
            $"发送Pvp状态成功:{type}");

    private static string? ReadRoom(string? text, string key, string successLog) =>
        Read(text, (List<Dictionary<string, string>> rooms) => rooms.FirstOrDefault(), successLog)
            ?.GetValueOrDefault(key);

    private static bool Succeeded(string? text, string successLog)
    {
        if (text is not null)
            VorelDebug.Log(successLog);
        return text is not null;
    }
}
