/*
 * Checks which requests the server turns down, and with which status. A well-formed write whose
 * sealed text is missing, wrong, out of date or already used gets 403; a body of the wrong shape
 * gets 400, and a huge one 413. The first two tests also read the lists afterwards, to see that
 * refused writes changed nothing.
 */
using System.Net;
using System.Text.Json.Nodes;
using static Pombix.Server.Tests.ProtocolClient;

namespace Pombix.Server.Tests;

public sealed class RefusalTests : ServerTest
{
    [Fact]
    public async Task AWriteThatFailsACheckIsForbiddenAndLeavesNothingBehind()
    {
        var right = Client.Plaintext("ann", ",s=7");
        var time = Now.ToUnixTimeSeconds();
        string Post(int postId, string suffix) =>
            Client.Sealed(new() { ["UserID"] = "ann", ["PostID"] = postId }, suffix);
        // Swaps one part of the correct text before sealing it, so that part is what the server
        // must object to. Replacing the time field leaves the copy of the time inside the request
        // key alone.
        string With(string from, string to) => Client.Seal(Score("ann", 7), right.Replace(from, to));
        string Image(string text) => $$$"""{"UserID":"ann","Score":7,"inputs":{"image2":"{{{text}}}"}}""";

        // A time 601 seconds old is refused, while the accepted post at the end is 600 seconds
        // old. A speed of 54.999 is refused, while LeaderboardTests gets 55.000 accepted.
        string[] forged =
        [
            Score("ann", 7).ToJsonString(),
            Image(""),
            Image("not base64!"),
            Image(Convert.ToBase64String(new byte[256])),
            Image(Convert.ToBase64String(new byte[300])),
            With(right, "hello"),
            With(Server.PassPhrase, new string('a', 20)),
            With("vv=1.0.0", "vv=1.0.1"),
            With($"time={time}", $"time={time - 601}"),
            With($"time={time}", $"time={time + 601}"),
            With($"time={time}", "time=99999999999999999999"),
            With("requestkey=ann_", "requestkey=bob_"),
            With("requestkey=ann_", "requestkey=ann_e_"),
            With(",s=7", ",s=8"),
            With(",s=7", ",t=7"),
            With(",s=7", ""),
            Post(2, ",i=5"),
            Post(3, ",t=0.000"),
            Post(3, ",t=0.001"),
            Post(3, ",t=54.999"),
            Post(3, ",t=-4.000"),
            Post(3, ",t=NaN"),
            Post(3, ",t=99999999999999999999999"),
        ];
        // Pairing the status with the body makes a failed comparison show which forgery was
        // answered differently.
        foreach (var body in forged)
            Assert.Equal((body, HttpStatusCode.Forbidden), (body, await Client.StatusOfAsync(UserPath, body)));

        Assert.Equal("""{"Rank":[],"RankTime":[]}""", (await Client.ReadAsync(5)).ToJsonString());
        Assert.Empty((await Client.ReadAsync(8))["Rank"]!.AsArray());

        // Not even the request key was used up.
        await Client.PostAsync(UserPath, With($"time={time}", $"time={time - 600}"));
    }

    [Fact]
    public async Task ARequestCountsOnceHoweverItIsReplayed()
    {
        var win = Client.Sealed(new JsonObject { ["UserID"] = "ann", ["PostID"] = 2 }, ",i=1");

        var statuses = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Client.StatusOfAsync(UserPath, win)));
        // Sorting puts the one OK, 200, before the seven Forbidden, 403, whichever request came
        // first.
        Assert.Equal([HttpStatusCode.OK, .. Enumerable.Repeat(HttpStatusCode.Forbidden, 7)], statuses.Order());

        await RestartAsync();
        // A text 600 seconds old still passes the time check, so it must be the remembered request
        // key that refuses the replay, even after a restart.
        Now += TimeSpan.FromMinutes(10);
        await Client.PostScoreAsync("bob", 1);
        Assert.Equal(HttpStatusCode.Forbidden, await Client.StatusOfAsync(UserPath, win));
        Assert.Equal(["1"], Columns((await Client.ReadAsync(8))["Rank"], "Integral"));
    }

    [Fact]
    public async Task MalformedAndOversizedBodiesAreClientErrors()
    {
        // None of these has a valid seal, yet the answer is 400 and not 403, so the shape has to
        // be checked before the seal.
        string[] malformed =
        [
            "", "null", "[]", "{", "{}", new string('[', 4000),
            """{"RankID":"3"}""", """{"RankID":6}""", """{"RankID":3.5}""", """{"RankID":3,"RankID":4}""",
            """{"RankID":3,"Score":1}""", """{"RankID":7,"UserID":"\uD83D"}""", """{"\uD83D":1,"\uD83D":2}""",
            """{"Score":1}""", """{"UserID":"","Score":1}""", """{"UserID":"a","Score":-1}""",
            """{"UserID":"a","Score":99999999999}""", """{"UserID":"a","Score":1,"inputs":"x"}""",
            """{"UserID":"a","PostID":4}""", """{"UserID":"a","PvpState":1}""", """{"UserID":"a","PvpState":0}""",
            """{"UserID":"a","RoomID":123456}""", """{"UserID":"a","RoomState":9}""",
            $$"""{"UserID":"{{new string('a', 200)}}","Score":1}""",
        ];
        // A body of over a million characters must give 413, not the 400 of a malformed one.
        var oversized = $$"""{"RankID":3,"Padding":"{{new string('a', 1_000_000)}}"}""";

        foreach (var path in new[] { UserPath, BattlePath, "/links" })
        {
            foreach (var body in malformed)
                Assert.Equal((body, HttpStatusCode.BadRequest), (body, await Client.StatusOfAsync(path, body)));
            Assert.Equal(HttpStatusCode.RequestEntityTooLarge, await Client.StatusOfAsync(path, oversized));
        }
    }
}
