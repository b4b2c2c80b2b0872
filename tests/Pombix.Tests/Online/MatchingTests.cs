/*
 * Checks what the online match window does when matching fails, is cancelled or gets a late reply,
 * and how the mode choice and the instruction book lead into it. Tests that need a network start a
 * TappedServer first and give its address to an OnlineWorld. The server's Forge sees a request
 * body and either returns a reply of its own or null, which leaves the answer to the server. Until
 * lets network work proceed with game time nearly frozen, while Run advances game time, so a test
 * picks one according to what it waits for.
 */
using Game.UI;
using Microsoft.Extensions.DependencyInjection;
using Pombix.Engine;
using Pombix.Rooms;
using Pombix.Server;
using static Game.Tests.OnlineWorld;

namespace Game.Tests;

/// <summary>
/// The game lives in static instances such as Manager and UIManager. Sharing one xUnit collection
/// keeps these tests from running in parallel with others that use the same state.
/// </summary>
[Collection(GameWorld.Collection)]
public sealed class MatchingTests
{
    private const string ReconnectFailed = "Could not reconnect. Click to return to the home screen.";
    /// <summary>
    /// This and RoomRequest are matched as plain text in request bodies, so they depend on the JSON
    /// having no space after the colon.
    /// </summary>
    private const string NumberRequest = "\"PvpState\":0";
    private const string RoomRequest = "\"PvpState\":3";

    private static OnlineMatch_JoinRoom JoinView => UIManager.Instance.GetWindow<Panel_OnlineMatch>()!.matchJoinObj;

    /// <summary>
    /// The forged reply, an entry without a number, is the same in all rows, so the room limit
    /// separates the two CreateRoom messages. With 0 rooms the room itself fails; with 9 it can be
    /// made, and the missing number is reported instead.
    /// </summary>
    [Theory]
    [InlineData(VorelCreateRoomType.Rand, 0, "The server is busy. Please try again later.")]
    [InlineData(VorelCreateRoomType.CreateRoom, 0, "Could not create the room. Please try again later.")]
    [InlineData(VorelCreateRoomType.CreateRoom, 9, "All rooms are taken. Please try again later.")]
    public async Task AFullServerIsReportedAndLeadsHome(VorelCreateRoomType mode, int rooms, string message)
    {
        await using var server = await TappedServer.StartAsync(
            services => services.AddSingleton(new RelayLimits { Rooms = rooms }));
        server.Forge = body => body.Contains(NumberRequest) ? (200, "[{}]") : null;
        using var game = new OnlineWorld(server.Address);

        Open(mode);
        game.Confirm(message);

        AssertIdleAtHome();
    }

    [Theory]
    [InlineData("")]
    [InlineData("http://127.0.0.1:1")]
    public void WithoutAServerEveryModeGivesUpAndLeadsHome(string url)
    {
        using var game = new OnlineWorld(ServerAddress.None with { Url = url });
        // One world serves all modes in turn, so a mode that left a connection or window behind
        // would also disturb the next one.
        foreach (var mode in Enum.GetValues<VorelCreateRoomType>())
        {
            Open(mode);
            // Joining needs a room number before it tries to connect; the other modes start
            // searching once the window opens.
            if (mode == VorelCreateRoomType.JoinRoom)
                JoinView.JoinRoomWithExternal("123456");
            game.Confirm(ReconnectFailed);

            AssertIdleAtHome();
        }
    }

    [Fact]
    public async Task FiveReconnectsAreSharedByAllDisconnects()
    {
        await using var server = await TappedServer.StartAsync();
        using var game = new OnlineWorld(server.Address);
        Open(VorelCreateRoomType.Rand);

        // Being in a room again is required before the next disconnect. The first five losses
        // therefore each use up one successful reconnect, and the sixth finds none left, which
        // shows that success does not reset the count.
        for (var lost = 0; lost < 6; lost++)
        {
            game.Until(() => Manager.InRoom);
            Manager.Client.Disconnect();
        }

        game.Confirm(ReconnectFailed);
        AssertIdleAtHome();
    }

    [Fact]
    public async Task EveryFailedJoinLeavesTheEntryReadyForTheNextTry()
    {
        await using var server = await TappedServer.StartAsync();
        using var game = new OnlineWorld(server.Address);
        game.PeerEnters(peer => peer.CreateRoom());
        Open(VorelCreateRoomType.JoinRoom);
        (string Typed, string? Room, string Message)[] attempts =
        [
            ("", null, "Incorrect room number."),
            ("12a", null, "Incorrect room number."),
            ("12345678901", null, "Incorrect room number."),
            (" +123 ", null, "Network problem: the room could not be found."),
            ("123", "gone", "Could not join the room. Please try again."),
        ];

        // The first three texts are refused as numbers; the third has more digits than a 32-bit
        // integer can hold. " +123 " is accepted despite its spaces and sign, but the server knows
        // no such room. In the last attempt the forged reply names a room, "gone", that does not
        // exist.
        foreach (var (typed, room, message) in attempts)
        {
            Join(typed, room);
            game.Confirm(message);
            Assert.Equal((ClientState.Disconnected, null), (Manager.Client.State, Manager.VorelRoomID));
        }

        // The peer created its room directly through its client, without asking for a number, so
        // the forged reply has to connect "123" with the room's real name.
        Join("123", game.Peer.Client.Room!.Name);
        game.Until(() => Manager.PvpState == VorelPvpState.AlreadyMatch);
        Assert.Equal(["Ann", "Peer"], ServiceWorld.Texts<Panel_OnlineMatch>("txt_name"));
        Assert.Equal(PvpPlayerRoomIdentity.Join, Manager.PlayerRoomIdentity);

        // The host leaves: the guest goes home without freeing the host's number, and finds the entry whole again.
        game.Peer.Client.Disconnect();
        game.Until(() => !Manager.IsInCycle);
        // Until barely moves the game clock, so the timed return to the home screen needs this
        // Run.
        game.Run(6);
        AssertIdleAtHome();
        // A release still on its way would escape the next check, so outstanding replies are
        // awaited first.
        game.Until(() => !game.Runtime.IsReplyDue);
        Assert.DoesNotContain(server.Bodies, IsRelease);
        Open(VorelCreateRoomType.JoinRoom);
        Assert.Equal("Joining a room", Text<Panel_OnlineMatch>("roomStateText"));

        // Replaces Forge for this attempt and enters the text through the clipboard. A null room
        // leaves the lookup to the server. In the $$ string, doubled braces insert the room and
        // single ones are plain JSON.
        void Join(string typed, string? room)
        {
            server.Forge = body =>
                room is not null && body.Contains(RoomRequest) ? (200, $$"""[{"GUID":"{{room}}"}]""") : null;
            Application.Clipboard.Text = typed;
            game.Tap("btn_Paste");
            game.Tap("btn_join");
        }
    }

    /// <summary>
    /// A number granted after cancelling must be given back, hence one release for CreateRoom. A
    /// joining player holds no number, hence none for JoinRoom.
    /// </summary>
    [Theory]
    [InlineData(VorelCreateRoomType.CreateRoom, NumberRequest, 1)]
    [InlineData(VorelCreateRoomType.JoinRoom, RoomRequest, 0)]
    public async Task AReplyThatComesAfterCancellingIsDropped(VorelCreateRoomType mode, string request, int releases)
    {
        await using var server = await TappedServer.StartAsync();
        using var cancelled = new ManualResetEventSlim();
        // Holds the matching request inside the server until the test has cancelled, then returns
        // null so that the genuine reply arrives late. If the signal does not come within a
        // minute, the request ends with status 500 instead of hanging.
        server.Forge = body => body.Contains(request) && !cancelled.Wait(TimeSpan.FromMinutes(1)) ? (500, "") : null;
        using var game = new OnlineWorld(server.Address);
        Open(mode);
        if (mode == VorelCreateRoomType.JoinRoom)
            JoinView.JoinRoomWithExternal("123456");
        game.Until(() => server.Bodies.Any(body => body.Contains(request)));

        game.Tap("btn_canel");
        cancelled.Set();
        game.Until(() => !game.Runtime.IsReplyDue && server.Bodies.Count(IsRelease) == releases);
        // Gives the game a second of frames in which a wrongly kept reply could still show a
        // message or set the room.
        game.Run(1);

        Assert.Null(Message);
        Assert.Equal((ClientState.Disconnected, null), (Manager.Client.State, Manager.VorelRoomID));
    }

    [Fact]
    public async Task CancellingBeforeTheSearchHasBegunConnectsToNothing()
    {
        await using var server = await TappedServer.StartAsync();
        using var game = new OnlineWorld(server.Address);

        Open(VorelCreateRoomType.Rand);
        // Neither Run nor Until stands between opening and cancelling, so the search gets no game
        // time to begin.
        ServiceWorld.Click<Panel_OnlineMatch>("btn_canel");
        game.Run(1);

        AssertIdleAtHome();
        Assert.Null(Manager.boxCamera);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task TheComputerStepsInAfterAWaitIfThereIsANetwork(bool hasNetwork)
    {
        await using var server = await TappedServer.StartAsync();
        using var game = new OnlineWorld(server.Address, () => hasNetwork);
        var settings = ConfigController.Instance.gameSettingConfig;
        // Equal bounds fix the wait at 4. The check after 3.5 therefore falls before the
        // computer's entry, and the one after 12 in total falls well behind it.
        settings.AIMatchTimeMin = settings.AIMatchTimeMax = 4;
        Open(VorelCreateRoomType.Rand);
        game.Until(() => Manager.InRoom);

        game.Run(3.5);
        Assert.True(Manager.InRoom);
        game.Run(8.5);

        Assert.False(Manager.InRoom);
        Assert.Equal(hasNetwork, GameMediation.m_GameOnlineState == GameOnlineState.playing);
        Assert.Equal(hasNetwork ? null : ReconnectFailed, Message);
    }

    [Fact]
    public async Task ALinkNeverBreaksIntoAMatch()
    {
        await using var server = await TappedServer.StartAsync();
        using var game = new OnlineWorld(server.Address);
        UIManager.Instance.ShowWindow<Panel_PVPInstruction>();

        OnlineMatchHelper.JoinRoomWithNumber("111111");
        // The first link has closed the instruction window and opened matching. The second arrives
        // during that search, so its number is merely copied, and the request that reaches the
        // server still carries 111111.
        Assert.Equal(["Panel_Welcome", "Panel_OnlineMatch"], Shown);
        OnlineMatchHelper.JoinRoomWithNumber("222222");

        Assert.Equal("222222", Application.Clipboard.Text);
        Assert.StartsWith("The room number has been copied.", Message);
        game.Until(() => server.Bodies.Any(body => body.Contains(RoomRequest) && body.Contains("111111")));
    }

    [Fact]
    public void TheModeChoiceTakesOneAnswerAndTheBookEndsInThatMode()
    {
        using var game = new OnlineWorld(ServerAddress.None);
        List<string> chosen = [];
        // Callbacks passed as null leave their choice out, which is why btn_createRoom cannot be
        // found below.
        GameModeChooseCtr.OpenWithPvp(() => chosen.Add("random"), null, () => chosen.Add("join"), null);
        game.Run(0.5);
        Assert.Null(Scene.Find("btn_createRoom"));

        game.Tap("btn_findRoom");
        // The second tap comes after an answer was given and must not run its callback, so the
        // list holds "join" alone.
        game.Tap("btn_Rand");
        game.Run(0.5);
        Assert.Equal(["join"], chosen);

        OpenBook();
        game.Tap("btn_Back");
        Assert.Equal(["Panel_Welcome"], Shown);

        OpenBook();
        // Two turns lead from the first page to the third, whose text is checked. One more turn
        // closes the book and opens matching with the join view active.
        for (var page = 1; page < 3; page++)
        {
            game.Tap("btn_Next");
            game.Run(0.5);
        }

        Assert.Equal("+20S", Text<Panel_PVPInstruction>("txt_Add10"));
        game.Tap("btn_Next");
        Assert.Equal(["Panel_OnlineMatch"], Shown);
        Assert.True(JoinView.SceneObject.Active);

        void OpenBook()
        {
            game.Run(0.5);
            game.Tap("btn_Online");
            game.Run(0.5);
            game.Tap("btn_PVPInstruction");
            game.Run(0.5);
        }
    }

    [Fact]
    public void TheModeChoiceIsTitledWithWhatItAsks()
    {
        using var game = new OnlineWorld(ServerAddress.None);
        List<string> titles = [];
        // The third pass returns to the single-player question after the PvP one, so a title left
        // over from the previous showing would be noticed.
        foreach (var single in (bool[])[true, false, true])
        {
            if (single)
                GameModeChooseCtr.OpenWithSingle(() => { }, () => { });
            else
                GameModeChooseCtr.OpenWithPvp(() => { }, () => { }, () => { }, () => { });
            game.Run(0.5);
            titles.Add(Text<Panel_OnlineModeChoose>("txt_title") ?? "");
            UIManager.Instance.HideWindow<Panel_OnlineModeChoose>();
        }

        Assert.Equal(["Continue your game?", "Choose a Mode", "Continue your game?"], titles);
    }

    /// <summary>
    /// A room request is excluded explicitly because it may mention "RoomID" too; what remains is
    /// the message that gives a number back.
    /// </summary>
    private static bool IsRelease(string body) => body.Contains("\"RoomID\"") && !body.Contains(RoomRequest);

    private static void AssertIdleAtHome()
    {
        Assert.Equal(["Panel_Welcome"], Shown);
        Assert.Equal((ClientState.Disconnected, false), (Manager.Client.State, Manager.IsInCycle));
    }
}
