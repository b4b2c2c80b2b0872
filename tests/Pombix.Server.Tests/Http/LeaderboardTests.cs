/*
 * Checks the ranking lists over HTTP: best scores, fastest times, victory points, the turn of day
 * and month, and the limits on places and names. Tests post through Client and compare rows
 * flattened to text such as bob:50, so order and content are checked together. The two tests of
 * place limits first fill the boards straight through Database and Leaderboards, then look at them
 * over HTTP.
 */
using Microsoft.Extensions.DependencyInjection;

namespace Pombix.Server.Tests;

public sealed class LeaderboardTests : ServerTest
{
    private const int Personal = 0, Day = 3, Month = 4, AllTime = 5, Neighbours = 7, VictoryPoints = 8;

    [Fact]
    public async Task ListsKeepEachPlayersBestScoreAndTiesGoToTheEarlierEntry()
    {
        // Bob reaches 50 before Ann and then posts it again. The repeat must not count as a newer
        // entry, or Ann would move ahead of him.
        foreach (var (user, score) in new[] { ("ann", 10), ("bob", 50), ("cat", 70), ("ann", 50), ("bob", 50) })
            await Client.PostScoreAsync(user, score);
        var reply = await Client.PostScoreAsync("cat", 5);

        // The reply repeats the 5 just posted but places Cat by her best of 70: first of three
        // players in each period.
        Assert.Equal("5:1:1:1:3", Values(reply["Rank"], "Score", "RankDay", "RankMonth", "RankHis", "RankDay_User"));
        foreach (var (list, key) in new[] { (Day, "Day_Score"), (Month, "Month_Score"), (AllTime, "History_Score") })
            Assert.Equal(["cat:70", "bob:50", "ann:50"], await ListAsync(list, "Rank", key));

        var own = (await Client.ReadAsync(Personal, "ann"))["Rank"];
        Assert.Equal("Name of ann:English:3:50", Values(own, "Username", "Country", "RankHistory", "Day_Score"));
    }

    [Fact]
    public async Task SpeedListsKeepEachPlayersFastestTimeWhicheverDecimalMarkIsSent()
    {
        // The comma in 75,250 is also the separator between fields of the sealed text, so the
        // server has to tell the two uses apart.
        var posts = new[] { ("ann", "100.500"), ("bob", "75,250"), ("ann", "55.000"), ("bob", "80.0") };
        foreach (var (user, time) in posts)
            await Client.PostSpeedAsync(user, time);

        foreach (var (list, key) in new[] { (Day, "Day_Speed"), (Month, "Mon_Speed"), (AllTime, "His_Speed") })
            Assert.Equal(["ann:55.000", "bob:75.250"], await ListAsync(list, "RankTime", key));

        var near = await Client.ReadAsync(Neighbours, "bob");
        // The rows are the place before, the player and the place after. Nobody follows Bob, so
        // the last one is zeros.
        string[] expected = ["1:55.000", "2:75.250", "0:0"];
        Assert.Equal(expected, Columns(near["RankSpeedDay"], "RankSpeedDay", "Day_Speed"));
        Assert.Equal(expected, Columns(near["RankSpeedMonth"], "RankSpeedMon", "Mon_Speed"));
        Assert.Equal(expected, Columns(near["RankSpeedHis"], "RankSpeedHis", "His_Speed"));
    }

    [Fact]
    public async Task EveryWinIsOneVictoryPointEvenWhenPostedAtOnce()
    {
        await Client.PostBattleAsync("ann", won: true);
        // The even numbers from 0 to 39 give 20 wins; a lost update among the concurrent posts
        // would leave fewer points.
        await Task.WhenAll(Enumerable.Range(0, 40).Select(i => Client.PostBattleAsync("bob", won: i % 2 == 0)));
        await Client.PostBattleAsync("cat", won: false);

        Assert.Equal(["bob:20", "ann:1"], await ListAsync(VictoryPoints, "Rank", "Integral"));
    }

    [Theory]
    [InlineData(30, false)]
    [InlineData(31, true)]
    public async Task DaysAndMonthsTurnAtThreeInTheAfternoonUtc(int dayOfJanuary, bool monthTurns)
    {
        // One second before 15:00 UTC, which is midnight at UTC+9. Crossing it on 30 January
        // starts a new day in the same month; on 31 January it starts February too.
        Now = new DateTimeOffset(2030, 1, dayOfJanuary, 14, 59, 59, TimeSpan.Zero);
        await Client.PostScoreAsync("ann", 90);
        await Client.PostScoreAsync("bob", 80);

        Now += TimeSpan.FromSeconds(1);
        Assert.Empty(await ListAsync(Day, "Rank", "Day_Score"));
        await Client.PostScoreAsync("bob", 10);

        Assert.Equal(["bob:10"], await ListAsync(Day, "Rank", "Day_Score"));
        Assert.Equal(monthTurns ? ["bob:10"] : ["ann:90", "bob:80"], await ListAsync(Month, "Rank", "Month_Score"));
        Assert.Equal(["ann:90", "bob:80"], await ListAsync(AllTime, "Rank", "History_Score"));

        var near = await Client.ReadAsync(Neighbours, "ann");
        // Ann has no score in the new day, so her rows are blank, yet the count of players still
        // includes Bob.
        Assert.Equal(["0", "0", "0"], Columns(near["RankDay"], "RankDay"));
        Assert.Equal("1", Values(near["RankDay"]![0], "RankDay_User"));
        Assert.Equal(monthTurns ? "1" : "2", Values(near["RankMonth"]![0], "RankMon_User"));
        Assert.Equal("2", Values(near["RankHis"]![0], "RankHis_User"));
    }

    [Fact]
    public async Task ListsEndAtAHundredAndPlacesAtFiveHundred()
    {
        // Place p gets 1000 - p points, so u1 has 999 and u600 has 400.
        await Server.Services.GetRequiredService<Database>().WriteAsync(sql =>
        {
            var boards = new Leaderboards(sql, Now);
            for (var place = 1; place <= 600; place++)
                boards.PostScore(new Player($"u{place}", $"n{place}", null), 1000 - place);
            return true;
        });

        var top = await ListAsync(AllTime, "Rank", "History_Score");
        Assert.Equal((100, "u1:999", "u100:900"), (top.Length, top[0], top[^1]));
        // Posting 1 leaves u501 with its best of 499 and so at place 501, which is reported as 0.
        Assert.Equal("0", Values((await Client.PostScoreAsync("u501", 1))["Rank"], "RankHis"));

        (string User, string[] Rows)[] cases =
        [
            ("u1", ["0::0", "1:n1:999", "2:n2:998"]),
            ("u250", ["249:n249:751", "250:n250:750", "251:n251:749"]),
            ("u500", ["499:n499:501", "500:n500:500", "0::0"]),
            ("u501", ["0::0", "0::0", "0::0"]),
            ("stranger", ["0::0", "0::0", "0::0"]),
        ];
        // u500 sees no follower, since place 501 is beyond the limit, and u501 does not even see
        // its own row.
        foreach (var (user, rows) in cases)
        {
            var near = (await Client.ReadAsync(Neighbours, user))["RankHis"];
            Assert.Equal(rows, Columns(near, "RankHis", "Username", "History_Score"));
            Assert.Equal("600", Values(near![0], "RankHis_User"));
        }
    }

    [Fact]
    public async Task PlacesFollowThePlayersWhoRiseIntoAndFallOutOfTheRankedOnes()
    {
        await Server.Services.GetRequiredService<Database>().WriteAsync(sql =>
        {
            var boards = new Leaderboards(sql, Now);
            for (var place = 1; place <= 600; place++)
                boards.PostScore(new Player($"u{place}", null, null), 1000 - place);
            return true;
        });
        async Task<string> PlaceAfterPostAsync(string user, int score) =>
            Values((await Client.PostScoreAsync(user, score))["Rank"], "RankHis");

        // A post of 1 improves no score here, so it just asks for the player's current place.
        Assert.Equal("0", await PlaceAfterPostAsync("u550", 1));
        Assert.Equal("500", await PlaceAfterPostAsync("u500", 1));
        // u550 rises to first and moves everyone it passes down by one: u500 falls to 501 and
        // reads 0, while u499 takes place 500.
        Assert.Equal("1", await PlaceAfterPostAsync("u550", 2000));
        Assert.Equal("0", await PlaceAfterPostAsync("u500", 1));
        Assert.Equal("500", await PlaceAfterPostAsync("u499", 1));
        // 502 ties with u498, who had it earlier and holds place 499. So u560 comes next at 500
        // and pushes u499 out.
        Assert.Equal("500", await PlaceAfterPostAsync("u560", 502));
        Assert.Equal("0", await PlaceAfterPostAsync("u499", 1));
    }

    [Fact]
    public async Task NamesAreBoundedData()
    {
        (string? Sent, string Listed)[] cases =
        [
            (null, ""),
            ("'); DROP TABLE players;--", "'); DROP TABLE players;--"),
            ("<b>ねこ</b>\n\0", "<b>ねこ</b>"),
            (string.Concat(Enumerable.Repeat("🐱", 200)), string.Concat(Enumerable.Repeat("🐱", 32))),
        ];
        // The score stays at 1 throughout, so the name must change even when a post brings no
        // better score.
        foreach (var (sent, listed) in cases)
        {
            var body = ProtocolClient.Score("ann", 1);
            body["Username"] = sent;
            await Client.PostAsync(ProtocolClient.UserPath, Client.Sealed(body, ",s=1"));
            Assert.Equal([listed], Columns((await Client.ReadAsync(Day))["Rank"], "Username"));
        }

        // The lone surrogate goes in as a JSON escape after sealing, which works because the
        // encrypted text does not contain the name. Bob's 2 beats Ann's 1, so place 1 shows that
        // the post counted.
        var halfAnEmoji = Client.Sealed(ProtocolClient.Score("bob", 2), ",s=2").Replace("Name of bob", @"\uD83D");
        Assert.Equal("1", Values((await Client.PostAsync(ProtocolClient.UserPath, halfAnEmoji))["Rank"], "RankDay"));
    }

    private async Task<string[]> ListAsync(int rankId, string listKey, string valueKey) =>
        Columns((await Client.ReadAsync(rankId))[listKey], "UserID", valueKey);
}
