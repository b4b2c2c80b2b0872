/*
 * Checks what travels between two players in a room: events, objects, calls on objects, streams
 * and malformed payloads. What one client sends goes through the relay to the other and turns into
 * callbacks when that client is pumped, so the tests compare the lists of callbacks in their exact
 * order. Objects and calls meant for the other player act locally or not at all on the sender's
 * side, while a call to all reaches its sender only by way of the relay. Some tests send Request
 * or PeerMessage values directly, to get past the checks of the usual methods.
 */
using Pombix.Rooms;
using Pombix.Rooms.Protocol;

namespace Pombix.Server.Tests;

public class RoomMessageTests
{
    [Fact]
    public async Task MessagesKeepTheirOrderAndTypesAndStayInTheirRoom()
    {
        await using var relay = await TestRelay.StartAsync();
        var (ann, bob) = await relay.PairAsync();
        // A second pair shares the relay, so that a message sent to the wrong room would have
        // somebody to reach.
        var (_, stranger) = await relay.PairAsync();

        var board = ann.Client.CreateObject("Board")!;
        ann.Client.RaiseEvent(1);
        // An enum travels as its number, so Tuesday arrives as the int 2.
        board.Call("Mix", CallTarget.Other, true, 5, 0.5f, "text", new byte[] { 1, 2 }, DayOfWeek.Tuesday);
        ann.Client.RaiseEvent(2, new Dictionary<string, object?> { ["start"] = -7 });
        board.Destroy();
        Assert.False(board.Call("Late", CallTarget.Other));
        // Ann hears of making and destroying her own object without the relay, and nothing of the
        // call, which was for the other player.
        ann.Expect("Ann made Board", "destroyed");

        await bob.ExpectAsync(
            "Ann made Board",
            "Ann raised 1",
            "Ann called Mix Boolean:True Int32:5 Single:0.5 String:text Byte[]:0102 Int32:2",
            "Ann raised 2 Int32:-7",
            "destroyed");
        stranger.Client.LeaveRoom();
        // Anything that had strayed from the first room would have come before these two.
        await stranger.ExpectAsync("left", "connected");
    }

    [Fact]
    public async Task ABurstOfMessagesArrivesWholeThoughTheirBuffersAreUsedAgain()
    {
        await using var relay = await TestRelay.StartAsync();
        var (ann, bob) = await relay.PairAsync();
        var board = ann.Client.CreateObject("Board")!;
        await bob.ExpectAsync("Ann made Board");

        // Each message of a different length, so that one written over another's buffer would show.
        var expected = new List<string>();
        for (var i = 0; i < 200; i++)
        {
            board.Call("N", CallTarget.Other, i, new string('x', i % 37));
            expected.Add($"Ann called N Int32:{i} String:{new string('x', i % 37)}");
            // A pause after every 50 messages gives buffers time to be handed back, so that the
            // next burst can use them again.
            if (i % 50 == 49)
                await Task.Delay(20);
        }

        await bob.ExpectAsync([.. expected]);
    }

    [Fact]
    public async Task MessagesThatWaitPastWhatIsReadAheadOfThePumpArriveWholeAndInOrder()
    {
        await using var relay = await TestRelay.StartAsync();
        var (ann, bob) = await relay.PairAsync();
        var board = ann.Client.CreateObject("Board")!;
        await bob.ExpectAsync("Ann made Board");

        // About 100 KB waits for a client that is not pumped: more than its connection reads ahead.
        var expected = new List<string>();
        for (var i = 0; i < 28; i++)
        {
            // Each message is filled with a character of its own, so a piece of another message
            // would stand out.
            var load = new string((char)('a' + i), 3500);
            board.Call("N", CallTarget.Other, i, load);
            expected.Add($"Ann called N Int32:{i} String:{load}");
            // A payload that cannot be read goes in after the 9th, 18th and 27th message; its
            // "dropped" must keep its place among the others.
            if (i % 9 == 8)
            {
                ann.Client.Send(new Request.Forward(new byte[] { 1 }, Echo: false));
                expected.Add("dropped");
            }
        }

        // Bob is not pumped for this second, which lets his connection read as far ahead as it
        // will before he takes anything.
        await Task.Delay(1000);
        await bob.ExpectAsync([.. expected]);
    }

    [Fact]
    public async Task ACallToAllComesBackThroughTheRelayEvenOnTheObjectOfAPlayerWhoLeft()
    {
        await using var relay = await TestRelay.StartAsync();
        var (ann, bob) = await relay.PairAsync();
        bob.Client.CreateObject("Board");
        await ann.ExpectAsync("Bob made Board");

        ann.Objects[0].Call("Verdict", CallTarget.All);
        // A call to all leaves a reply due until it has come back, so this waits for the relay's
        // echo without pumping.
        await TestPlayer.UntilAsync(() => !ann.Client.IsReplyDue);
        ann.Expect("Ann called Verdict");

        // Bob's stream is due by his next pump, with nothing to send: nothing must reach Ann.
        await Task.Delay(TimeSpan.FromSeconds(1.0 / bob.Client.StreamRate));
        await bob.ExpectAsync("Bob made Board", "Ann called Verdict");

        // Bob's object stays in the room after he has left, and Ann can still call on it.
        bob.Client.Disconnect();
        await ann.ExpectAsync("Bob left");
        ann.Objects[0].Call("Again", CallTarget.All);
        await ann.ExpectAsync("Ann called Again");
    }

    [Fact]
    public async Task OnlyTheOwnerStreamsAndNoFasterThanItsRate()
    {
        await using var relay = await TestRelay.StartAsync();
        var (ann, bob) = await relay.PairAsync();
        ann.Client.StreamRate = 20;
        for (byte i = 1; i <= 5; i++)
            ann.StreamItems.Enqueue([i]);
        // Bob does not own the Board, so this item must still be in his queue at the end.
        bob.StreamItems.Enqueue([9]);
        var startedAt = TimeProvider.System.GetTimestamp();

        ann.Client.CreateObject("Board");
        await TestPlayer.UntilAsync(() =>
        {
            // Streams go out only from the pump, so it has to be called again and again for the
            // items to leave the queue.
            ann.Client.Pump(ann);
            return ann.StreamItems.Count == 0;
        });

        // At 20 a second, five items lie four gaps of 50 ms apart, 200 ms in all. The check asks
        // for 150, which leaves one gap to spare.
        Assert.True(TimeProvider.System.GetElapsedTime(startedAt) >= TimeSpan.FromSeconds(3 / 20.0));

        // Streams that come due while the handler has nothing to write send nothing.
        var emptiedAt = TimeProvider.System.GetTimestamp();
        await TestPlayer.UntilAsync(() =>
        {
            ann.Client.Pump(ann);
            return TimeProvider.System.GetElapsedTime(emptiedAt) >= TimeSpan.FromSeconds(3 / 20.0);
        });
        // The event marks the end of the quiet time: an empty stream sent during it would show up
        // between "stream 05" and this.
        ann.Client.RaiseEvent(1);
        await bob.ExpectAsync(
            "Ann made Board", "stream 01", "stream 02", "stream 03", "stream 04", "stream 05", "Ann raised 1");
        Assert.Single(bob.StreamItems);
    }

    [Fact]
    public async Task BadMessagesAreDroppedAndTheRoomGoesOn()
    {
        await using var relay = await TestRelay.StartAsync();
        var (ann, bob) = await relay.PairAsync();
        var board = ann.Client.CreateObject("Board")!;
        // The argument alone is as large as a whole request may be, so with the call around it the
        // message is too long and never leaves Ann's client.
        Assert.False(board.Call("Huge", CallTarget.Other, new byte[Wire.MaxRequestBytes]));
        ann.Expect("Ann made Board", "dropped");
        await bob.ExpectAsync("Ann made Board");
        // The first two give the serial of Ann's Board, but Bob is the sender and owns no such
        // object. The last two lack a name.
        PeerMessage[] forged =
        [
            new PeerMessage.DestroyObject(board.Id.Serial),
            new PeerMessage.StreamItem(board.Id.Serial, new byte[] { 1 }),
            new PeerMessage.Call(board.Id, null, null),
            new PeerMessage.CreateObject(1, null),
        ];
        // Before the forged messages come an empty payload, a byte MessagePack never uses, and an
        // array header that promises 2,147,483,647 elements with none behind it, which must not
        // lead to an allocation of that size.
        byte[][] payloads = [[], [0xC1], [0xDD, 0x7F, 0xFF, 0xFF, 0xFF], .. forged.Select(Wire.Encode)];

        foreach (var payload in payloads)
            bob.Client.Send(new Request.Forward(payload, Echo: false));
        // Ann accepts 16 objects from Bob and drops the 17th. Serial 1 was in a forged message
        // too, so a dropped creation must not use up its serial.
        for (var serial = 1; serial <= 17; serial++)
            bob.Client.Room!.Send(new PeerMessage.CreateObject(serial, "More"));
        bob.Client.RaiseEvent(1);

        await ann.ExpectAsync(
        [
            .. payloads.Select(_ => "dropped"), .. Enumerable.Repeat("Bob made More", 16), "dropped", "Bob raised 1",
        ]);
    }

    [Fact]
    public async Task TheRelayHangsUpOnAFloodAndOnARequestOutOfPlace()
    {
        // One byte a second refills next to nothing, so Bob's three loads of 4000 bytes soon pass
        // the burst of 5000.
        await using var relay = await TestRelay.StartAsync(new RelayLimits { BurstBytes = 5000, BytesPerSecond = 1 });
        var (ann, bob) = await relay.PairAsync();
        var outsider = await relay.ConnectAsync("Outsider");

        for (var i = 0; i < 3; i++)
            bob.Client.RaiseEvent(1, new Dictionary<string, object?> { ["load"] = new byte[4000] });
        bob.Client.RaiseEvent(2);
        // The outsider is connected but in no room, so there is nobody to forward to, and the
        // relay ends the connection.
        outsider.Client.Send(new Request.Forward(new byte[] { 1 }, Echo: false));

        await ann.ExpectAsync("Bob left");
        await bob.ExpectAsync("left", "disconnected ConnectionLost");
        // No "left" comes before this one, since the outsider had no room to leave.
        await outsider.ExpectAsync("disconnected ConnectionLost");
    }
}
