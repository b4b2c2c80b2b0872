/*
 * Checks how a RoomClient's connection begins, ends and fails, and when the player hears of it.
 * Network work goes on in the background, but callbacks come out only when the client is pumped.
 * The tests therefore use UntilAsync to wait for an answer without pumping, and Expect or
 * ExpectAsync to pump and compare the callbacks. A Cable stands in for a link that goes silent,
 * and a bare listener for a server that never answers.
 */
using System.Net;
using System.Net.Sockets;
using Pombix.Rooms;

namespace Pombix.Server.Tests;

public class RoomConnectionTests
{
    [Fact]
    public async Task ARequestedDisconnectIsReportedByTheNextPumpAndLosesNothingSent()
    {
        await using var relay = await TestRelay.StartAsync();
        var (ann, bob) = await relay.PairAsync();
        var codes = Enumerable.Range(0, 200).Select(code => (byte)code).ToArray();
        // Ann never pumps between this event and her disconnect, and her expected callbacks below
        // do not include it.
        bob.Client.RaiseEvent(1);

        foreach (var code in codes)
            ann.Client.RaiseEvent(code);
        ann.Client.Disconnect();
        // A second call while disconnecting must not lead to a second report.
        ann.Client.Disconnect();

        Assert.Equal(ClientState.Disconnecting, ann.Client.State);
        ann.Expect("left", "disconnected Requested");
        // All 200 events come before the leaving, so Disconnect has to send what is queued before
        // it closes the connection.
        await bob.ExpectAsync([.. codes.Select(code => $"Ann raised {code}"), "Ann left"]);
        Assert.True(ann.Client.Reconnect());
        await ann.ExpectAsync("connected");
    }

    [Fact]
    public void AFullQueueOfSmallRequestsHoldsAboutTheirBytesAndOneMoreOverflows()
    {
        // A server that takes the connection and never answers it keeps every request waiting.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var connection = new RelayConnection(new Uri($"http://{silent.LocalEndpoint}"));
        var request = new byte[24];

        // The count covers this thread alone, so what the connection allocates in the background
        // does not blur it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 4096; i++)
            connection.Send(request, expectsReply: false);
        var queued = GC.GetAllocatedBytesForCurrentThread() - before;
        connection.Send(request, expectsReply: false);
        connection.Close();

        // Each waits in a buffer of about its size, and not of the largest request's.
        Assert.InRange(queued, 0, 4096 * 128);
        // Close came after the overflow, so this also shows that the first cause is the one kept.
        Assert.Equal(DisconnectCause.Overflow, Assert.IsType<RelayConnection.Ended>(connection.Take()).Cause);
    }

    [Fact]
    public async Task AnswersWaitForThePumpAndAreVoidAfterADisconnect()
    {
        await using var relay = await TestRelay.StartAsync();
        var ann = relay.NewPlayer("Ann");

        ann.Client.Connect();
        await TestPlayer.UntilAsync(() => !ann.Client.IsReplyDue);
        // The answer has arrived, but the state moves on only with the pump inside Expect.
        Assert.Equal(ClientState.Connecting, ann.Client.State);
        ann.Expect("connected");

        ann.Client.CreateRoom();
        await TestPlayer.UntilAsync(() => !ann.Client.IsReplyDue);
        ann.Client.Disconnect();
        // The relay had already made the room, yet neither its creation nor a leaving is reported,
        // because the answer was never pumped before Disconnect.
        ann.Expect("disconnected Requested");
        await TestPlayer.UntilAsync(() => relay.RoomCount == 0);
    }

    [Fact]
    public async Task ACallbackMayDisconnectOrThrow()
    {
        await using var relay = await TestRelay.StartAsync();
        var ann = await relay.ConnectAsync("Ann");
        ann.Reaction = _ =>
        {
            // Cleared first, or the callbacks that follow would disconnect and throw again.
            ann.Reaction = null;
            ann.Client.Disconnect();
            throw new InvalidOperationException();
        };

        ann.Client.CreateRoom();

        await Assert.ThrowsAsync<InvalidOperationException>(() => ann.ExpectAsync("created"));
        // The throw passes out through the pump, and the next pump carries on from there: the
        // disconnect is reported and "joined" never comes.
        ann.Expect("created", "left", "disconnected Requested");
    }

    [Fact]
    public async Task AStoppedRelayDisconnectsAndEachFailedConnectAllowsAnother()
    {
        await using var relay = await TestRelay.StartAsync();
        var (ann, _) = await relay.PairAsync();
        using var unconfigured = new RoomClient();
        // Without a server there is nothing to connect to, and Ann is still connected, so all
        // three calls must return false.
        Assert.False(unconfigured.Connect() || unconfigured.Reconnect() || ann.Client.Reconnect());

        await relay.StopAsync();

        var retries = 2;
        ann.Reaction = _ =>
        {
            // The lost connection takes retries from 2 to 1 and the first failed connect from 1 to
            // 0; the second failure finds 0 and stops, which gives three disconnects in all.
            if (ann.Client.State == ClientState.Disconnected && retries-- > 0)
                Assert.True(ann.Client.Reconnect());
        };
        await ann.ExpectAsync(
            "left", "disconnected ConnectionLost", "disconnected ConnectFailed", "disconnected ConnectFailed");
        Assert.False(ann.Client.IsReplyDue);
    }

    [Fact]
    public async Task ASilentLinkIsNoticedAtBothEndsButAnIdleOneIsKept()
    {
        await using var relay = await TestRelay.StartAsync();
        using var cable = new Cable(relay.Url);
        // Only Bob goes through the cable. Ann's direct link is the idle one that must outlast the
        // wait.
        var (ann, bob) = await relay.PairAsync(bobsUrl: cable.Url);

        cable.Pull();
        // The request cannot get through, so its reply stays due until Bob's side gives up on the
        // silence.
        bob.Client.LeaveRoom();

        Assert.True(bob.Client.IsReplyDue);
        await bob.ExpectAsync("left", "disconnected ConnectionLost");
        await ann.ExpectAsync("Bob left");
        Assert.Equal(ClientState.InRoom, ann.Client.State);
    }

    [Fact]
    public async Task TheClockFollowsTheRelaysAcrossTheWrap()
    {
        // The relay's millisecond clock starts 100 ms short of the largest int, so it turns
        // negative soon after the start.
        const int start = int.MaxValue - 100;
        var time = new StartingAt(DateTimeOffset.FromUnixTimeMilliseconds(start));
        var before = new SharedClock(time);
        await using var relay = await TestRelay.StartAsync(time: time);
        var ann = await relay.ConnectAsync("Ann");

        await TestPlayer.UntilAsync(() => ann.Client.ServerTime < 0);

        // Unchecked subtraction gives the true distance even across the wrap: int.MinValue + 20
        // less int.MaxValue - 10 is 31.
        Assert.InRange(unchecked(before.Now - ann.Client.ServerTime), -5000, 30_000);
    }

    private sealed class StartingAt(DateTimeOffset start) : TimeProvider
    {
        /// <summary>
        /// Only the date is fixed. The inherited timestamps still advance, and they alone can carry
        /// the clock past the wrap.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => start;
    }
}
