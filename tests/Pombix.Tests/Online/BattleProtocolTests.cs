/*
 * Tests how a battle starts and ends over the network, with the player in an OnlineWorld and a
 * scripted peer on the other side of a TappedServer. One side is the master: it sets the start
 * time, hears the guest's Judge call and answers with the Verdict. Hear lets sent messages arrive,
 * Run passes game time and Until waits for a condition; a check made before Hear could pass just
 * because the message was still on its way.
 */
using System.Numerics;
using PlayerSaveManager;
using static Game.Tests.OnlineWorld;

namespace Game.Tests;

/// <summary>The start and the verdict of a battle, against a peer that is late, silent, gone or dishonest.</summary>
[Collection(GameWorld.Collection)]
public sealed class BattleProtocolTests
{
    private const string Judge = "MakeGameOverJudge";
    /// <summary>
    /// The first argument of both calls speaks for the master: true means that the master won. A
    /// guest that crosses the line therefore sends true, and a verdict of false is a win for the
    /// guest.
    /// </summary>
    private const string Verdict = "OnGameOverJudgeResult";
    private const string LadderPost = "\"PostID\":2";

    private static readonly IFormatProvider Invariant = System.Globalization.CultureInfo.InvariantCulture;

    private static GameOnlineState State => GameMediation.m_GameOnlineState;
    private static PlayerSave_PlayerDataManager Record => PlayerSave_PlayerDataManager.Instance;

    /// <summary>
    /// The peer goes at three moments of the preparation, or stays connected without answering;
    /// either way the player must come home.
    /// </summary>
    [Theory]
    [InlineData(0.5, true)]
    [InlineData(2, true)]
    [InlineData(6, true)]
    [InlineData(6, false)]
    public async Task APeerWhoLeavesOrStaysSilentBeforeTheStartSendsThePlayerHome(double after, bool leaves)
    {
        await using var server = await TappedServer.StartAsync();
        using var game = new OnlineWorld(server.Address);
        game.Match(asMaster: true);
        game.Run(after);

        if (leaves)
            game.Peer.Client.Disconnect();
        else
            game.Run(20);
        game.Until(() => !Manager.IsInCycle);
        Assert.DoesNotContain("Panel_Loading", Shown);

        // Nothing of the abandoned start wakes later, even when all that it waited for comes true.
        Manager.ownBoxModelData.isReady = Manager.otherBoxModelData.isReady = true;
        game.Run(25);
        Assert.Equal(["Panel_Welcome"], Shown);
        Assert.Equal((VorelPvpState.None, GameOnlineState.none), (Manager.PvpState, State));
    }

    [Fact]
    public async Task TheMasterAloneFixesTheStartAndGivesOneVerdict()
    {
        await using var server = await TappedServer.StartAsync();
        using var game = new OnlineWorld(server.Address);
        game.Match(asMaster: true);
        game.Peer.LoadBattle();
        // Only the master may set the start, so a time sent by the guest must be ignored.
        game.Peer.SendStartTime(1234);
        game.Hear();
        Assert.False(Manager.IsEnableServerTimeSync);

        game.Run(5.5);
        game.Until(() => Manager.PvpState == VorelPvpState.Gaming && game.Peer.Events.Count == 2);
        Assert.Equal(Manager.onlineStartTime, game.Peer.Events[1].Content!["onlineStartTime"]);

        // A guest may not give a verdict, and 99 is no reason the master accepts, so play goes on
        // after both.
        game.Peer.Call(Verdict, false, (int)GameWinType.TimeOut);
        game.Peer.Call(Judge, false, 99);
        game.Hear();
        Assert.Equal(GameOnlineState.playing, State);

        // Both sides claim a win by merging. The master's own end came first, so the verdict names
        // the master, and Single below shows that it goes out once.
        EndOwnGame(isWin: true, GameWinType.MergePombix);
        game.Peer.Call(Judge, false, (int)GameWinType.MergePombix);
        game.Hear();
        game.Until(() => State != GameOnlineState.playing && game.Peer.Calls.Exists(call => call.Method == Verdict));

        Assert.Equal([true, (int)GameWinType.MergePombix],
            game.Peer.Calls.Single(call => call.Method == Verdict).Arguments);
        Assert.Equal((GameOnlineState.onlinewin, 1, 1), (State, Record.matchCount, Record.matchWin));
    }

    [Fact]
    public async Task AGuestTakesOneStartTimeAndOneVerdictAndOnlyInTurn()
    {
        await using var server = await TappedServer.StartAsync();
        using var game = new OnlineWorld(server.Address);
        game.Match(asMaster: false);
        game.Load();
        // Before the start a verdict has no battle to end, and a text is no start time; both must
        // be dropped without a match being counted.
        game.Peer.Call(Verdict, true, (int)GameWinType.TimeOut);
        game.Peer.SendStartTime("now");
        game.Hear();
        Assert.Equal((false, 0), (Manager.IsEnableServerTimeSync, Record.matchCount));

        var start = game.Peer.Client.ServerTime;
        game.Peer.SendStartTime(start);
        // This second time is 50 seconds earlier; taking it would shift the clock that the first
        // one set.
        game.Peer.SendStartTime(start - 50_000);
        game.Hear();
        game.Until(() => State == GameOnlineState.playing);
        Assert.Equal(start, Manager.onlineStartTime);

        EndOwnGame(isWin: false, GameWinType.CrossLine);
        game.Until(() => game.Peer.Calls.Exists(call => call.Method == Judge));
        Assert.Equal([true, (int)GameWinType.CrossLine],
            game.Peer.Calls.Single(call => call.Method == Judge).Arguments);
        game.Peer.Call(Verdict, true, (int)GameWinType.CrossLine);
        game.Peer.Call(Verdict, false, (int)GameWinType.TimeOut);
        game.Hear();

        Assert.Equal((GameOnlineState.onlinelose, GameWinType.CrossLine), (State, GameMediation.m_GameWinType));
        Assert.Equal((1, 0), (Record.matchCount, Record.matchWin));

        // The wait for the verdict is over, so its time-out must not take the results away.
        game.Run(25);
        Assert.Contains("Panel_OnlineOver", Shown);
    }

    [Fact]
    public async Task AGuestWhoseJudgeLeavesWinsInsteadOfWaitingForEver()
    {
        await using var server = await TappedServer.StartAsync();
        using var game = new OnlineWorld(server.Address);
        game.StartBattle(asMaster: false);

        EndOwnGame(isWin: false, GameWinType.TimeOut);
        Assert.Contains("Panel_Waiting", Shown);
        // With the master gone no verdict can come. The guest wins although its own game ended as
        // a loss, and the waiting window has to close.
        game.Peer.Client.Disconnect();
        game.Until(() => State != GameOnlineState.playing);
        game.Run(2);

        Assert.Equal(GameOnlineState.onlinewin, State);
        Assert.DoesNotContain("Panel_Waiting", Shown);
    }

    [Fact]
    public async Task AGuestWhoseJudgeStaysSilentGoesHomeWithoutAResult()
    {
        await using var server = await TappedServer.StartAsync();
        using var game = new OnlineWorld(server.Address);
        game.StartBattle(asMaster: false);

        Manager.BeforeLocalLose!();
        EndOwnGame(isWin: true, GameWinType.MergePombix);
        // The time-out lies between 19 and 24 seconds of waiting. After it even a game won locally
        // is not counted, as no verdict confirmed it.
        game.Run(19);
        Assert.Contains("Panel_Waiting", Shown);
        game.Run(5);

        Assert.Equal(["Panel_Welcome"], Shown);
        Assert.Equal((GameOnlineState.none, false, 0), (State, Manager.IsInCycle, Record.matchCount));
    }

    [Fact]
    public async Task ALostConnectionEndsPlayWithoutAResult()
    {
        await using var server = await TappedServer.StartAsync();
        using var game = new OnlineWorld(server.Address);
        game.StartBattle(asMaster: false);

        Manager.Client.Disconnect();
        game.Run(3.5);
        game.Confirm("Could not reconnect. Click to return to the home screen.");

        Assert.Equal(["Panel_Welcome"], Shown);
        Assert.Equal((GameState.over, GameOnlineState.none), (GameMediation.m_GameState, State));
        Assert.Equal((false, 0), (Manager.IsInCycle, Record.matchCount));
    }

    [Fact]
    public async Task AnInvitationDoesNotDisplaceTheOnlyWayHome()
    {
        await using var server = await TappedServer.StartAsync();
        using var game = new OnlineWorld(server.Address);
        // Links wait until the check-in is finished, so without this flag the invitation could
        // stay away for that reason alone.
        DailyCheckInHelper.isFinish = true;
        game.StartBattle(asMaster: false);
        Manager.Client.Disconnect();
        game.Run(3.5);

        game.Runtime.OpenLink("pombix://open/?joinroom=123456");
        game.Run(2);
        // The reconnect message must still be the one to confirm; had the invitation taken its
        // place, the button that leads home would be gone.
        game.Confirm("Could not reconnect. Click to return to the home screen.");

        Assert.Contains("invited", Message);
        game.Tap("btn_No");
        game.Run(0.5);
        Assert.Equal(["Panel_Welcome"], Shown);
    }

    [Fact]
    public async Task TheLossSavedForTheBackgroundGivesWayToTheResumedBattleOrItsVerdict()
    {
        await using var server = await TappedServer.StartAsync();
        using var game = new OnlineWorld(server.Address);
        game.StartBattle(asMaster: false);

        // Hiding the game saves a loss, returning removes it, and hiding it twice in a row must
        // not save two.
        foreach (var isHidden in (bool[])[true, false, true, true])
        {
            Manager.OnApplicationPause(isHidden);
            Assert.Equal(isHidden ? 1 : 0, Record.mPvpResultSendCachedList.Count);
        }

        // False means that the master lost, so the one saved loss must turn into a win.
        game.Peer.Call(Verdict, false, (int)GameWinType.TimeOut);
        game.Hear();
        Assert.True(Assert.Single(Record.mPvpResultSendCachedList) is { isWin: true, isFailMsgByNet: true });
    }

    [Fact]
    public async Task ABattleClosedInTheBackgroundIsPostedOnceEvenIfTheNextLaunchIsCutShort()
    {
        await using var server = await TappedServer.StartAsync();
        using var restarted = new ManualResetEventSlim();
        using var game = new OnlineWorld(server.Address);
        // This win is the older result; SetBackground adds the loss of the running battle as the
        // newer one.
        Record.mPvpResultSendCachedList.Add(new PvpResultSendCached { isWin = true, isFailMsgByNet = true });
        game.StartBattle(asMaster: false);
        game.Runtime.SetBackground(true);

        // The newer result is accepted; the older one hangs until the game is closed, and fails from then on.
        server.Forge = body =>
            body.Contains(LadderPost) && Posts() > 1 && restarted.Wait(TimeSpan.FromMinutes(1)) ? (500, "") : null;
        // The first post, the newer result, gets no forged answer. The older one comes second and
        // waits on the event, so the next Restart cuts it off unanswered. The event is set only
        // after that, and from then on posts fail at once with 500.
        game.Restart();
        game.Until(() => Posts() == 2);
        game.Restart();
        restarted.Set();
        game.Until(() => !game.Runtime.IsReplyDue);

        // The newer result was posted once and the older one in both launches; having failed, it
        // stays saved.
        Assert.Equal(3, Posts());
        Assert.True(Assert.Single(Record.mPvpResultSendCachedList).isWin);

        int Posts() => server.Bodies.Count(body => body.Contains(LadderPost));
    }

    [Fact]
    public async Task TheMirrorsPointsFallWhereTheBattleScreenShowsThem()
    {
        await using var server = await TappedServer.StartAsync();
        using var game = new OnlineWorld(server.Address);
        Assert.False(Manager.ShowBoxPosToMainGamePos(Vector2.Zero).Ok);
        game.StartBattle(asMaster: false);

        var (camera, frame) = (Manager.boxCamera!, Manager.MirrorFrame!);
        // The camera's centre plus half of its view is the corner with the largest coordinates,
        // which must land on the frame's maximum within 2 units.
        var (ok, corner) = Manager.ShowBoxPosToMainGamePos(camera.Transform.Position + camera.ViewSize / 2);

        Assert.True(ok);
        Assert.InRange(Vector2.Distance(frame.ToLocal(corner), frame.Rect.Max), 0, 2);
    }

    [Fact]
    public async Task TheCallsOfPlayArriveWholeThoughTheirArraysAndNumberAreFilledAgainForEach()
    {
        await using var server = await TappedServer.StartAsync();
        using var game = new OnlineWorld(server.Address);
        game.StartBattle(asMaster: false);
        var (own, pool) = (Manager.ownBoxModelData.iPXLocalMethods!, PXClassPoolManger.Instance.PXDataPool);

        // Two new pieces whose messages have one length, another between them, and numbers of one byte and of five.
        own.PombixGenerate(pool.TakeOut().Init(300, 5, 120.9f, 700, 3, 3, true), isNew: true);
        own.PombixMerge("p1", "p2", 5);
        own.PombixGenerate(pool.TakeOut().Init(1, 1, 1, 1, 0, 0, true), isNew: false);
        own.PombixMerge("p3", "p4", 70_000);
        own.PombixGenerate(pool.TakeOut().Init(301, 4, 9, 700, 0, 0, true), isNew: false);
        own.EmojiShow(3);
        // At least six calls are awaited, and comparing the whole list then also catches an extra
        // one or a changed order. A buffer overwritten before it was sent would show the bytes of
        // a later piece.
        game.Until(() => game.Peer.Calls.Count >= 6);

        string[] expected =
        [
            "_OnPombixGenerate AC020578BC0503", "OnPombixMerge p1 p2 5", "_OnPombixGenerate 0101010102",
            "OnPombixMerge p3 p4 70000", "_OnPombixGenerate AD020409BC0502", "OnEmojiShow 3",
        ];
        Assert.Equal(expected, game.Peer.Calls.Select(call =>
            string.Join(' ', [call.Method, .. call.Arguments.Select(AsText)])));

        static string? AsText(object? argument) =>
            argument is byte[] bytes ? Convert.ToHexString(bytes) : Convert.ToString(argument, Invariant);
    }

    /// <summary>
    /// Raises the event that stands for the end of the player's own board. It sends nothing itself:
    /// the handlers react to it, so a battle has to be running, and with no handler the call fails.
    /// </summary>
    private static void EndOwnGame(bool isWin, GameWinType type) =>
        Manager.pXEvent.GameLocalOver!(new GameOverPassData { IsLocalWin = isWin, gameWinType = type });
}
