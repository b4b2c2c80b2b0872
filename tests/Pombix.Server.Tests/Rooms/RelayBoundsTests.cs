/*
 * Checks the relay's limits on queued bytes, silence, unread notices, connections and rooms. The
 * first test drives RelayPeer and RelayBacklog directly, with no network, so its byte counts are
 * exact at every step. The others start a TestRelay with limits small enough to reach and push
 * against them with RawRelayClient, which reads only when told to. Where well-behaved players or a
 * second address take part, they show that a limit strikes the client that passed it and nobody
 * else.
 */
using System.Net;
using Pombix.Rooms;
using Pombix.Rooms.Protocol;

namespace Pombix.Server.Tests;

public class RelayBoundsTests
{
    private static readonly IPAddress Neighbour = IPAddress.Parse("127.0.0.2");

    [Fact]
    public void AClientIsDroppedWhenItsQueueOrTheWholeIsFullAndGivesItsBytesBack()
    {
        // Both bounds are 1000, so one peer can pass its own bound alone, and several together can
        // pass the shared one while each is still below its own.
        var limits = new RelayLimits { QueuedBytes = 1000, AllQueuedBytes = 1000 };
        var backlog = new RelayBacklog(limits);
        var hangUps = new List<string>();
        RelayPeer Peer(string name) => new(limits, backlog, "", TimeProvider.System, () => hangUps.Add(name));
        var notice = new Notice.Forwarded(1, new byte[300]);
        using RelayPeer slow = Peer("slow"), greedy = Peer("greedy"), reader = Peer("reader");
        var reading = reader.Listen()!;

        // Three payloads make only 900 bytes, so the drop at 1000 shows that a queued notice is
        // counted at more than its payload.
        for (var i = 0; i < 3; i++)
            slow.Tell(notice);
        Assert.Equal(["slow"], hangUps);
        // A dropped peer must give its bytes back to the shared count, or the peers that follow
        // would be charged for a client that is gone.
        Assert.Equal((0, 0), (slow.QueuedBytes, backlog.Bytes));

        // Past the whole's bound, one that has read everything still gets its notice, and one behind does not.
        greedy.Tell(notice);
        greedy.Tell(notice);
        // Greedy's two notices and this one pass the shared 1000, yet the reader had nothing
        // queued and so is let through.
        reader.Tell(notice);
        Assert.True(reading.TryRead(out _));
        // The read just before took the reader's count back to zero, which is what lets this
        // notice in as well.
        reader.Tell(notice);
        greedy.Tell(notice);
        Assert.Equal(["slow", "greedy"], hangUps);
        // Greedy's bytes went back when it was dropped, so the shared count is down to the
        // reader's one unread notice.
        Assert.Equal(reader.QueuedBytes, backlog.Bytes);
        Assert.True(reading.TryRead(out _));
        Assert.Equal(0, backlog.Bytes);
    }

    [Fact]
    public async Task AClientThatSendsNothingIsHungUpOnFromItsFirstMomentAndAPingingOneIsNot()
    {
        var patience = TimeSpan.FromSeconds(1);
        await using var relay = await TestRelay.StartAsync(new RelayLimits { SilencePatience = patience });
        using var silent = await RawRelayClient.ConnectAsync(relay.Url);
        using var pinging = await RawRelayClient.ConnectAsync(relay.Url);

        var pings = Task.Run(async () =>
        {
            // Twelve pings, each followed by 250 ms, cover about 3 seconds: three times the
            // patience, with no gap near the full second.
            for (var i = 0; i < 12; i++, await Task.Delay(patience / 4))
                await pinging.PingAsync();
        });

        Assert.True(await silent.IsClosedWithinAsync(4 * patience));
        // Waiting for the task also brings up any ping that could not be sent.
        await pings;
        Assert.True(pinging.IsOpen);
    }

    [Fact]
    public async Task ClientsThatNeverReadAreDroppedWhileAnHonestBattleLosesNothing()
    {
        // The per-address limits leave room for 20 hogs and two players on one loopback address,
        // so that only the queue and the unread time can drop anyone.
        var limits = new RelayLimits
        {
            QueuedBytes = 32 * 1024,
            UnreadPatience = TimeSpan.FromSeconds(1),
            ConnectionsPerAddress = 50,
            RoomsPerAddress = 50,
        };
        await using var relay = await TestRelay.StartAsync(limits);
        var (ann, bob) = await relay.PairAsync();
        var echo = new Request.Forward(new byte[4000], Echo: true);

        // Half flood their own room past their queue; the rest send a little and then just sit there.
        var hogs = await Task.WhenAll(Enumerable.Range(0, 20).Select(async index =>
        {
            var hog = await RawRelayClient.ConnectAsync(relay.Url);
            await hog.SendAsync(new Request.Create("1", [1]));
            // Sixteen echoes of 4000 bytes make 64,000, past the queue's 32,768, while two make
            // 8000 and stay below it, so those hogs can only fall to the one second of
            // UnreadPatience. No hog calls ListenAsync, so nothing takes the echoes off the
            // relay's queue.
            for (var i = 0; i < (index % 2 == 0 ? 16 : 2); i++)
                await hog.SendAsync(echo);
            return hog;
        }));
        for (var round = 1; round <= 20; round++)
            bob.Client.RaiseEvent((byte)round);

        await ann.ExpectAsync([.. Enumerable.Range(1, 20).Select(round => $"Bob raised {round}")]);
        foreach (var hog in hogs)
            Assert.True(await hog.IsClosedWithinAsync(TimeSpan.FromSeconds(10)));
        // The one room left is Ann and Bob's: dropping a hog must also end its room and return its
        // queued bytes.
        await TestPlayer.UntilAsync(() => relay.RoomCount == 1 && relay.QueuedBytes == 0);
        Array.ForEach(hogs, hog => hog.Dispose());
    }

    [Fact]
    public async Task OneAddressHoldsABoundedShareOfConnectionsRoomsAndWaitingRoomsAndLeavesTheRestToOthers()
    {
        var limits = new RelayLimits { ConnectionsPerAddress = 4, RoomsPerAddress = 2, WaitingRoomsPerAddress = 1 };
        await using var relay = await TestRelay.StartAsync(limits);
        var clients = new List<RawRelayClient>();
        for (var i = 0; i < 4; i++)
        {
            var client = await RawRelayClient.ConnectAsync(relay.Url);
            await client.ListenAsync();
            clients.Add(client);
        }

        // Admitted in the order they came, so that the fifth is the one turned away.
        await TestPlayer.UntilAsync(() => relay.ConnectionCount == 4);
        using (var fifth = await RawRelayClient.ConnectAsync(relay.Url))
            Assert.True(await fifth.IsClosedWithinAsync(TimeSpan.FromSeconds(10)));
        // Each answer is read before the next request goes out, because requests on different
        // connections could otherwise reach the relay in another order.
        var answers = new List<string>();
        foreach (var (client, request) in new (int, Request)[]
        {
            (0, new Request.JoinRandom("a", [1], Guid.NewGuid())),
            (1, new Request.JoinRandom("b", [1], Guid.NewGuid())),
            (1, new Request.Create("b", [1])),
            (2, new Request.Create("c", [1])),
            (3, new Request.Join("a", [1], "")),
        })
        {
            await clients[client].SendAsync(request);
            answers.Add((await clients[client].ReadNoticeAsync())!.GetType().Name);
        }

        // Client 0 takes the address's one waiting room. Client 1 is refused a second waiting room
        // but may still create one that is not open to random players, which makes two rooms, so
        // client 2's Create is refused.
        Assert.Equal(["Joined", "Refused", "Joined", "Refused", "Refused"], answers);
        Assert.Equal(2, relay.RoomCount);

        // Another address still gets in, waits, and is found; and a room given back frees its place.
        using var neighbour = await RawRelayClient.ConnectAsync(relay.Url, Neighbour);
        await neighbour.ListenAsync();
        await neighbour.SendAsync(new Request.JoinRandom("n", [1], Guid.NewGuid()));
        Assert.IsType<Notice.Joined>(await neighbour.ReadNoticeAsync());
        // Client 0 held the waiting room, so leaving it frees both a room and the waiting place,
        // and client 2 needs both for its JoinRandom.
        await clients[0].SendAsync(new Request.Leave());
        Assert.IsType<Notice.Left>(await clients[0].ReadNoticeAsync());
        await clients[2].SendAsync(new Request.JoinRandom("c", [1], Guid.NewGuid()));
        Assert.IsType<Notice.Joined>(await clients[2].ReadNoticeAsync());
        clients.ForEach(client => client.Dispose());
    }
}
