/*
 * Drives the game's rank, room and battle requests against a real server on loopback and checks
 * both what is sent and what the caller gets back. Each test starts a TappedServer, then a
 * RankWorld that points the game at its address; the world is disposed before the server. Replies
 * are taken up only while the world serves them, which Await and AwaitRefresh do until their task
 * or refresh ends. Failures are staged through Forge, Hangs or a changed address, and show as null
 * or false, not as exceptions.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using PlayerSaveManager;
using static Game.Tests.RankWorld;
using static Game.VorelRankHelper;

namespace Game.Tests;

/// <summary>
/// A world sets static state such as Outside.Current, so its tests share one collection, which
/// xUnit runs one test at a time.
/// </summary>
[Collection(GameWorld.Collection)]
public sealed class ServerClientTests
{
    [Fact]
    public async Task EveryWriteIsAcceptedAndSentInTheAgreedShapeWhateverTheLocale()
    {
        await using var server = await TappedServer.StartAsync();
        using var world = new RankWorld(server.Address);
        // With this separator, a write that formatted 75.25 by the current culture would no longer
        // send a valid JSON number.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "٫" } };
        var (id, name) = (Me.UserID, "é\"/\\\n字");

        var places = world.Await(PostRankDataWithResult(id, name, 1200, "German"));
        var number = world.Await(RequestRoomID(id, null, "room"))!;
        Assert.Equal("room", world.Await(RequestRoomGUID(id, "A", number)));
        Assert.True(world.Await(KillRoomID(id, number)));
        foreach (var step in new[] { SendVorelPvpRecordType.Matching, SendVorelPvpRecordType.EndMatching })
            Assert.True(world.Await(SendVorelPvpRecordMatchState(id, "A", step, SendVorelMatchType.Join)));
        Assert.True(world.Await(SendVorelPvpRecordRoomType("room", id, "A", SendVorelPvpRecordType.EndRoom)));
        // A plain name takes a shorter way through the writer than one with other letters; it escapes the same.
        Assert.True(world.Await(PostPvpResultData(id, "A\"\\", isWin: true, "German")));
        Assert.True(world.Await(PostPvpPXBigTimeData(id, "A", 75.25f, "German")));
        var month = (ServerAllRankData_Month)world.Await(GetRankData(RankRequestType.MonthWithAllServer, "German"))!;

        // Each call was awaited before the next, so the bodies stand in call order. SEAL replaces
        // the inputs object, whose image2 text is not compared; the read at the end has none.
        Assert.Equal(
        [
            """{"UserID":"id-Ann","Username":"\u00E9\"/\\\n\u5B57","Score":1200,"Country":"German",SEAL}""",
            """{"UserID":"id-Ann","Username":null,"PvpState":0,"GUID":"room",SEAL}""",
            $$"""{"UserID":"id-Ann","Username":"A","PvpState":3,"RoomID":"{{number}}",SEAL}""",
            $$"""{"UserID":"id-Ann","RoomID":"{{number}}",SEAL}""",
            """{"UserID":"id-Ann","Username":"A","RoomState":1,"MatchType":3,SEAL}""",
            """{"UserID":"id-Ann","Username":"A","RoomState":2,SEAL}""",
            """{"GUID":"room","UserID":"id-Ann","Username":"A","RoomState":5,SEAL}""",
            """{"UserID":"id-Ann","Username":"A\"\\","Country":"German","PostID":2,SEAL}""",
            """{"UserID":"id-Ann","Username":"A","PostID":3,"Country":"German",SEAL}""",
            """{"RankID":4}""",
        ], server.Bodies.Select(body => Regex.Replace(body, "\"inputs\":{\"image2\":\"[^\"]+\"}", "SEAL")));
        // The server starts on an empty folder and Ann is the only one to post a score, so she is
        // first in all three rankings.
        Assert.Equal(("1", "1", "1"), (places?.RankDay, places?.RankMonth, places?.RankHis));
        // Parsed with the invariant culture because the current one no longer takes a point as the
        // decimal separator.
        Assert.Equal(75.25, double.Parse(month.RankTime![0].Mon_Speed!, CultureInfo.InvariantCulture));
        Assert.Equal("1200", world.Await(GetUserRankData(id))?.Rank?.History_Score);
        // The room was killed above, so the number that first led to "room" now finds nothing.
        Assert.Null(world.Await(RequestRoomGUID(id, "A", number)));
    }

    [Fact]
    public async Task AReplyThatCannotBeUsedGivesTheFailureValue()
    {
        await using var server = await TappedServer.StartAsync();
        using var world = new RankWorld(server.Address);
        (int, string)[] replies =
        [
            (500, """{"Rank":{"RankDay":"1"}}"""), (200, ""), (200, "<html>"), (200, "null"), (200, "{}"), (200, "[]"),
            (200, "[null]"), (200, """{"Rank":{"RankDay":12}}"""), (200, """[{"RoomID":4821}]"""),
            (302, "pombix://open/"),
        ];

        // The first reply has a usable body and fails by its status alone. RankDay 12 and RoomID
        // 4821 are bare numbers instead of text, and the 302 leads to an address that is not HTTP.
        foreach (var reply in replies)
        {
            server.Forge = _ => reply;
            Assert.Null(world.Await(PostRankDataWithResult(Me.UserID, "A", 1, "English")));
            Assert.Null(world.Await(RequestRoomID(Me.UserID, "A", "room")));
        }
    }

    [Fact]
    public async Task WrongSettingsFailTheWritesAndLeaveTheReadsAlone()
    {
        await using var server = await TappedServer.StartAsync();
        using var world = new RankWorld(server.Address);
        // An empty, a malformed and a damaged public key, then a short and a very long wrong pass
        // phrase. Each entry changes one setting, so nothing else can account for the failure.
        ServerAddress[] settings =
        [
            server.Address with { PublicKey = "" },
            server.Address with { PublicKey = "scribble" },
            server.Address with { PublicKey = server.Address.PublicKey.Replace("<Modulus>", "<Modulus>!") },
            server.Address with { PassPhrase = "wrong" },
            server.Address with { PassPhrase = new string('x', 999) },
        ];

        foreach (var address in settings)
        {
            // Swaps the address under the running world, so the next request has to pick it up
            // without a relaunch.
            Connect(address);
            Assert.False(world.Await(PostPvpResultData(Me.UserID, "A", isWin: true, "English")));
            Assert.NotNull(world.Await(GetUserNeighborRankData(Me.UserID)));
        }
    }

    [Fact]
    public async Task AServerThatNeverAnswersIsGivenUpOn()
    {
        await using var server = await TappedServer.StartAsync();
        using var world = new RankWorld(server.Address);
        server.Hangs = true;

        // This ends only if the client itself stops waiting, because the server holds the request
        // until the connection is aborted.
        Assert.Null(world.Await(PostRankDataWithResult(Me.UserID, "A", 1, "English")));
    }

    [Fact]
    public async Task RequestsInFlightTogetherEachGetTheirOwnReplyWhichIsDueUntilTheGameTakesItUp()
    {
        await using var server = await TappedServer.StartAsync();
        using var world = new RankWorld(server.Address);
        world.PostAs("Bob", 10);

        // The second round goes out on what the first leaves, in another order.
        foreach (var reversed in (bool[])[false, true])
        {
            // Bodies still holds earlier requests, so arrivals are counted from here: three more
            // mean that this whole round has reached the server.
            var before = server.Bodies.Count;
            Task<ServerRankData?> day, month;
            Task<PersonalAllRankData?> own;
            using (world.Runtime.Enter())
            {
                // The personal request goes out first in the reversed round and last in the other;
                // the null is replaced before anything reads it.
                own = reversed ? GetUserRankData(Me.UserID) : null!;
                (day, month) = (GetRankData(RankRequestType.DailyWithAllServer, "English"),
                    GetRankData(RankRequestType.MonthWithAllServer, "English"));
                own = reversed ? own : GetUserRankData(Me.UserID);
            }

            while (server.Bodies.Count < before + 3)
                Thread.Sleep(1);
            // A noted body proves only that the request arrived. The pause gives the replies time
            // to come back while nothing serves them, so they must be due and yet complete no
            // task.
            Thread.Sleep(200);
            Assert.True(world.Runtime.IsReplyDue);
            Assert.False(day.IsCompleted || month.IsCompleted || own.IsCompleted);

            Assert.Equal("10", ((ServerAllRankData_Daily)world.Await(day)!).Rank![0].Day_Score);
            Assert.Equal("10", ((ServerAllRankData_Month)world.Await(month)!).Rank![0].Month_Score);
            Assert.NotNull(world.Await(own)?.Rank);
            Assert.False(world.Runtime.IsReplyDue);
        }
    }

    /// <summary>
    /// A random room earns one point, a created room earns none, and a random room whose result is
    /// refused earns none but leaves one entry in the cached list.
    /// </summary>
    [Theory]
    [InlineData(PvpPlayerRoomIdentity.Rand, true, 1, 0)]
    [InlineData(PvpPlayerRoomIdentity.Create, true, 0, 0)]
    [InlineData(PvpPlayerRoomIdentity.Rand, false, 0, 1)]
    public async Task AWonBattleCountsIfItWasRandomAndIsKeptIfItCannotBePosted(
        PvpPlayerRoomIdentity room, bool reachable, int points, int kept)
    {
        await using var server = await TappedServer.StartAsync();
        using var world = new RankWorld(server.Address);
        // Only the battle result, the post with PostID 2, is refused. The title-piece time still
        // goes through, so the speed below is expected in all three cases.
        server.Forge = body => reachable || !body.Contains("\"PostID\":2") ? null : (503, "");
        var ranks = RankManager.Instance;
        // The refresh already under way has to end first, or the second wait below could end with
        // it and not with the one that follows the battle.
        world.AwaitRefresh();
        (PXPunMgr.Instance.PlayerRoomIdentity, PXPunMgr.Instance.mergePXTime) = (room, 75250);
        GameMediation.m_GameOnlineState = GameOnlineState.onlinewin;

        SendPvpResult2Server(isSendIntrgral: true, isSendBigPXTime: true);
        // The battle's state is cleared before any reply is served, so the call above must already
        // have taken the values it needs.
        GameMediation.m_GameOnlineState = GameOnlineState.none;
        PXPunMgr.Instance.ResetMergeTime();
        world.AwaitRefresh();

        Assert.Equal(points, ranks.GetServerAllRankData_Integral().Points!.Count);
        // 75250 milliseconds are 1 minute, 15 seconds and 250 milliseconds.
        Assert.Equal("01'15''250", MergeTimeText.Of(ranks.GetServerAllRankData_Daily().Speeds!.scores.Single()));
        Assert.Equal(kept, PlayerSave_PlayerDataManager.Instance.mPvpResultSendCachedList
            .Count(entry => entry is { isWin: true, isFailMsgByNet: true }));
    }

    [Fact]
    public async Task AFailedReadKeepsItsPagesAndLetsTheOthersThrough()
    {
        await using var server = await TappedServer.StartAsync();
        using var world = new RankWorld(server.Address);
        world.PostAs("Bob", 10);
        var ranks = RankManager.Instance;
        world.AwaitRefresh();
        world.PostAs("Cy", 20);
        // RankID 4 is the month's list, so that read alone fails in the next refresh.
        server.Forge = body => body == """{"RankID":4}""" ? (500, "") : null;

        ranks.Reacquire_MainRank(null);
        world.AwaitRefresh();

        // The month keeps Bob's 10 from the first refresh and lacks Cy's 20, while the history
        // list, read in the same refresh, shows both.
        Assert.Null(ranks.GetServerAllRankData_Month().Record);
        Assert.Equal(["10"], ranks.GetServerAllRankData_Month().Scores!.scores);
        Assert.Equal(["20", "10"], ranks.GetServerAllRankData_HistoryBest().Scores!.scores);
    }
}
