/*
 * Checks how players find each other: by random matching, by a private room's name, and through
 * the room's life from creation to its end. WaitingAsync gives a player alone in a room open to
 * random matching, ConnectAsync one who is connected but in no room, and PairAsync two who share a
 * room. Most steps ask for something on the client, which answers at once whether the request may
 * go out, and then wait for the callback that carries the relay's verdict.
 */
using Pombix.Rooms;

namespace Pombix.Server.Tests;

public class RoomMatchingTests
{
    [Fact]
    public async Task RandomPlayersMeetAndReadEachOthersTypedProperties()
    {
        await using var relay = await TestRelay.StartAsync();
        var ann = await relay.WaitingAsync("Ann");
        // The line break and the direction override are dropped and the rest is cut to 32
        // characters: "Bob" and 29 exclamation marks.
        var bob = await relay.ConnectAsync("B\nob\u202e" + new string('!', 40));
        var self = bob.Client.LocalPlayer;
        Assert.True(self.SetProperties(
            new Dictionary<string, object?> { ["count"] = 3, ["rate"] = 1f, ["skins"] = new byte[] { 7 } }));
        // A set that is too large is refused whole, so "count" must still be 3 when Ann reads it
        // below.
        Assert.False(self.SetProperties(new Dictionary<string, object?> { ["count"] = new byte[3000] }));

        bob.Client.JoinRandomOrCreateRoom();

        await bob.ExpectAsync("joined Ann");
        await ann.ExpectAsync($"Bob{new string('!', 29)} entered");
        var seen = ann.Client.Room!.OtherPlayer!;
        Assert.True(seen.TryGet("count", out int count) && count == 3);
        Assert.True(seen.TryGet("rate", out float rate) && rate == 1f);
        Assert.True(seen.TryGet<byte[]>("skins", out var skins) && skins is [7]);
        // A value is given out only as the type it was set with; a float is not converted to int.
        Assert.False(seen.TryGet("rate", out int _));
        Assert.True(ann.Client.LocalPlayer.IsMaster && bob.Client.Room!.OtherPlayer!.IsMaster);
        Assert.False(self.IsMaster || seen.IsMaster);
    }

    [Fact]
    public async Task RandomMatchingPassesOverRoomsThatAreNotWaitingForThisPlayer()
    {
        await using var relay = await TestRelay.StartAsync();
        var (ann, bob) = await relay.PairAsync();
        // Ann is alone again, but her room has already had its guest, and random matching must not
        // fill it a second time.
        bob.Client.Disconnect();
        await ann.ExpectAsync("Bob left");
        var host = await relay.ConnectAsync("Private");
        host.Client.CreateRoom();
        await host.ExpectAsync("created", "joined");
        await relay.WaitingAsync("Newer", version: "2");
        var closed = await relay.WaitingAsync("Closed");
        // This must be done before Returning arrives, or he would be matched into this room and
        // not wait in his own.
        await CloseRoomAsync(closed);

        using var cable = new Cable(relay.Url);
        var returning = await relay.WaitingAsync("Returning", url: cable.Url);
        // The relay hears nothing of the disconnect and still holds his old room, so the new
        // connection could be matched with his own abandoned one.
        cable.Pull();
        returning.Client.Disconnect();
        returning.Expect("left", "disconnected Requested");
        returning.Client.ServerUrl = relay.Url;
        returning.Client.Connect();
        await returning.ExpectAsync("connected");
        returning.Client.JoinRandomOrCreateRoom();

        // "created" shows that all five rooms were passed over: Ann's, the private one, the other
        // version's, the closed one and his own.
        await returning.ExpectAsync("created", "joined");
    }

    [Fact]
    public async Task APrivateRoomAdmitsOneGuestByNameUntilItIsClosed()
    {
        await using var relay = await TestRelay.StartAsync();
        var (ann, bob, cat) =
            (await relay.ConnectAsync("Ann"), await relay.ConnectAsync("Bob"), await relay.ConnectAsync("Cat"));
        var newer = await relay.ConnectAsync("Newer", version: "2");
        ann.Client.CreateRoom();
        await ann.ExpectAsync("created", "joined");
        var name = ann.Client.Room!.Name;

        // The name is right but the version differs, and the answer does not reveal that the room
        // exists.
        await JoinAsync(newer, name, "join failed RoomNotFound");
        await JoinAsync(bob, "elsewhere", "join failed RoomNotFound");
        await JoinAsync(bob, name, "joined Ann");
        await JoinAsync(cat, name, "join failed RoomFull");
        await ann.ExpectAsync("Bob entered");
        await CloseRoomAsync(ann);
        // Bob has to go first, because a room with two players answers RoomFull and the closing
        // would not show.
        bob.Client.Disconnect();
        await ann.ExpectAsync("Bob left");
        await JoinAsync(cat, name, "join failed RoomClosed");
        ann.Client.LeaveRoom();
        await ann.ExpectAsync("destroyed", "left", "connected");
        await JoinAsync(cat, name, "join failed RoomNotFound");
    }

    [Fact]
    public async Task LeavingHandsOverTheMasterAndTheLastOneOutEndsTheRoom()
    {
        await using var relay = await TestRelay.StartAsync();
        var (ann, bob) = await relay.PairAsync();

        Assert.True(ann.Client.LeaveRoom());
        // Ann's leave has not been answered yet, and until it is she can neither join another room
        // nor send to the old one.
        Assert.False(ann.Client.JoinRandomOrCreateRoom() || ann.Client.RaiseEvent(1));
        bob.Client.RaiseEvent(1);

        await ann.ExpectAsync("left", "connected");
        await bob.ExpectAsync("Ann left");
        // The master's role passes to the player who stays, and Ann gives it up on her own side
        // too.
        Assert.True(bob.Client.LocalPlayer.IsMaster && !ann.Client.LocalPlayer.IsMaster);
        bob.Client.Disconnect();
        await TestPlayer.UntilAsync(() => relay.RoomCount == 0);
        Assert.True(ann.Client.JoinRandomOrCreateRoom());
        await ann.ExpectAsync("created", "joined");
    }

    [Fact]
    public async Task AFullRelayRefusesRoomsAndConnections()
    {
        // With no rooms allowed, each attempt to get one fails, and Ann's connection takes the
        // only place, so Bob is turned away.
        await using var relay = await TestRelay.StartAsync(new RelayLimits { Rooms = 0, Connections = 1 });
        var ann = await relay.ConnectAsync("Ann");
        var bob = relay.NewPlayer("Bob");
        ann.Reaction = callback =>
        {
            // Only the failed random match sets this off; the failed create that follows would
            // otherwise start it again.
            if (callback.StartsWith("random", StringComparison.Ordinal))
            {
                // Inside this callback another random match is refused by the client itself, while
                // creating a room is still allowed.
                Assert.False(ann.Client.JoinRandomOrCreateRoom());
                Assert.True(ann.Client.CreateRoom());
            }
        };

        ann.Client.JoinRandomOrCreateRoom();
        bob.Client.Connect();

        await ann.ExpectAsync("random failed RelayFull", "create failed RelayFull");
        await bob.ExpectAsync("disconnected ConnectFailed");
    }

    private static Task JoinAsync(TestPlayer player, string name, string outcome)
    {
        // True means only that the request was sent; whether the player gets in is told by the
        // outcome.
        Assert.True(player.Client.JoinRoom(name));
        return player.ExpectAsync(outcome);
    }

    // Closing has no answer of its own; the echo of a later call shows that the relay has dealt with it.
    private static Task CloseRoomAsync(TestPlayer player)
    {
        Assert.True(player.Client.CloseRoom());
        player.Client.CreateObject("Probe")!.Call("Echo", CallTarget.All);
        var name = player.Client.LocalPlayer.Nickname;
        return player.ExpectAsync($"{name} made Probe", $"{name} called Echo");
    }
}
