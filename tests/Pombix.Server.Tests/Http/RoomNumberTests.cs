/*
 * Checks how players share a room through a six-digit number: AssignAsync gets one for a room,
 * FindAsync turns it back into the room, and FreeAsync gives it up. All three post sealed bodies
 * to BattlePath and differ in their fields: PvpState 0, PvpState 3, or a RoomID without PvpState.
 * Matching records, which carry a RoomState, go to the same path.
 */
using System.Net;
using static Pombix.Server.Tests.ProtocolClient;

namespace Pombix.Server.Tests;

public sealed class RoomNumberTests : ServerTest
{
    [Fact]
    public async Task ANumberLeadsToItsRoomAsTypedUntilItExpires()
    {
        var number = await AssignAsync("ann", "room-a");
        var other = await AssignAsync("bob", "room-b");

        Assert.Matches("^[1-9][0-9]{5}$", number);
        // Spaces around the digits and a plus sign before them must not matter.
        Assert.Equal("room-a", await FindAsync($" +{number} "));
        Assert.Equal("room-b", await FindAsync(other));
        Assert.Null(await FindAsync("12"));
        Assert.Null(await FindAsync("no number"));

        // The clock moves by exactly one hour, so a number must be gone at the hour itself.
        Now += TimeSpan.FromHours(1);
        Assert.Null(await FindAsync(number));
    }

    [Fact]
    public async Task OnlyItsOwnerFreesANumber()
    {
        var number = await AssignAsync("ann", "room-a");

        // A refused attempt must leave the number working, which the next line checks before Ann
        // frees it.
        Assert.Equal(HttpStatusCode.Forbidden, await FreeAsync("bob", number));
        Assert.Equal("room-a", await FindAsync(number));
        Assert.Equal(HttpStatusCode.OK, await FreeAsync("ann", number));
        Assert.Null(await FindAsync(number));
    }

    [Fact]
    public async Task MatchingRecordsAreAcceptedOnce()
    {
        string[] records =
        [
            Client.Sealed(new() { ["UserID"] = "ann", ["Username"] = null, ["RoomState"] = 1, ["MatchType"] = 1 }),
            Client.Sealed(new() { ["GUID"] = "room-a", ["UserID"] = "ann", ["RoomState"] = 3 }),
            Client.Sealed(new() { ["GUID"] = null, ["UserID"] = "ann", ["RoomState"] = 5 }),
        ];
        foreach (var record in records)
        {
            // Posting the same text again repeats its request key, so the second answer is 403.
            Assert.Equal(HttpStatusCode.OK, await Client.StatusOfAsync(BattlePath, record));
            Assert.Equal(HttpStatusCode.Forbidden, await Client.StatusOfAsync(BattlePath, record));
        }
    }

    private async Task<string> AssignAsync(string user, string room)
    {
        var body = Client.Sealed(new() { ["UserID"] = user, ["PvpState"] = 0, ["GUID"] = room });
        return Values((await Client.PostAsync(BattlePath, body))[0], "RoomID");
    }

    private async Task<string?> FindAsync(string number)
    {
        var body = Client.Sealed(new() { ["UserID"] = "guest", ["PvpState"] = 3, ["RoomID"] = number });
        // A number that leads nowhere still gets a successful reply, with a null GUID.
        return (string?)(await Client.PostAsync(BattlePath, body))[0]!["GUID"];
    }

    private Task<HttpStatusCode> FreeAsync(string user, string number) =>
        Client.StatusOfAsync(BattlePath, Client.Sealed(new() { ["UserID"] = user, ["RoomID"] = number }));
}
