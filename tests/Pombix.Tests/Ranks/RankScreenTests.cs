/*
 * Tests the leaderboard window, the small rank strips in the game and lose windows, and the
 * message for a better place. RankWorld supplies the game with its player, Ann, and helpers that
 * post scores as others and read rows as "place name score". Server lists reach the screen through
 * a refresh, so tests post first, await it and then read the rows. Personal lists come from the
 * local score manager instead and work without a server.
 */
using System.Numerics;
using Game.UI;
using GameRank;
using JsonUtil;
using PlayerSaveManager;
using Pombix.Engine;
using static Game.Tests.RankWorld;

namespace Game.Tests;

/// <summary>
/// Windows, scores and ranks are static instances shared with other game tests, so the collection
/// keeps them from running at the same time.
/// </summary>
[Collection(GameWorld.Collection)]
public sealed class RankScreenTests
{
    /// <summary>
    /// What the row helper reads from a row without a player: dashes for place, name and score.
    /// </summary>
    private const string Nobody = "-- --------- --";

    private static UIManager Windows => UIManager.Instance;
    private static PlayerSave_ScoreManager Scores => PlayerSave_ScoreManager.Instance;

    /// <summary>
    /// 83.4567 seconds are 1 minute and 23.4567 seconds, with the thousandths rounded to 457. 3725
    /// seconds are 62 minutes and 5 seconds; whole hours are dropped, which leaves 02'05. Values
    /// that give no usable time become "--".
    /// </summary>
    [Theory]
    [InlineData("83.4567", "01'23''457")]
    [InlineData("3725", "02'05''000")]
    [InlineData("", "--")]
    [InlineData(null, "--")]
    [InlineData("NaN", "--")]
    [InlineData("1e300", "--")]
    public void MergeTimesAreWordedAndNonsenseIsNot(string? value, string text) =>
        Assert.Equal(text, MergeTimeText.Of(value));

    /// <summary>
    /// Dropping the null row would move Bo up a place. It becomes a row with an empty score and no
    /// name instead, so indexes into scores and data still agree.
    /// </summary>
    [Fact]
    public void ANullRowOfAListKeepsItsPlaceEmpty()
    {
        var page = new RankData("day", [Day("Ann", "90"), null!, Day("Bo", "70")]);

        Assert.Equal(3, page.Count);
        Assert.Equal(["90", "", "70"], page.scores);
        Assert.Equal(["Ann", null, "Bo"], page.data.Select(row => row.Username));

        static OneUserScoreData_Daily Day(string name, string score) => new() { Username = name, Day_Score = score };
    }

    [Fact]
    public async Task TheWindowShowsEveryListAndKeepsItsTabsThroughARefresh()
    {
        await using var server = await TappedServer.StartAsync();
        using var world = new RankWorld(server.Address);
        world.PostAs("<color=red>B", 900, seconds: 61.5f);
        world.PostAs("Ann", 500);
        Scores.AddScore(500);
        Scores.AddScore(70);
        // The remaining 3:5:9 added to 11:54:51 gives 15:00:00, so the daily list ends at 15:00
        // UTC. The parts of the countdown are not padded with zeros.
        world.Clock.UtcNow = new DateTime(2024, 3, 10, 11, 54, 51);
        world.AwaitRefresh();

        Windows.ShowWindow<Panel_Rank>();
        world.Run(1);
        Assert.Equal(["1 <color=red>B 900", "2 Ann 500"], Rows("parent_Texts_ServerCyc"));
        // A player's name may contain tags; with markup off, the labels show them as plain text
        // instead of colouring the row.
        Assert.DoesNotContain(Find("bg_Server").GetAllInChildren<Label>(), label => label.Markup);
        Assert.Equal(["1 <color=red>B 900", "2 Ann 500", Nobody], Rows("rank_ThreeRank"));
        Assert.Equal("Players today: 2", Text("txt_TodayPlayerCount"));
        Assert.Equal("Time remaining 3:5:9", Text("txt_RemainingTime_Day_1"));

        world.Tap("btn_GRadioButton_Personal");
        Assert.Equal(["1 Ann 500", "2 Ann 70"], Rows("parent_Texts_PersonalCyc"));
        world.Tap("btn_GRadioButton_PVPRank");
        Assert.Equal("No records yet", Text("rank_PVPRank/txt_NoData"));
        world.Tap("btn_GRadioButton_All");
        world.Tap("btn_GRadioButton_PXSpeed");
        // Ann's post gave no merge time, so she has no place in the speed list and no neighbours
        // to show.
        Assert.Equal([Nobody, Nobody, Nobody], Rows("rank_ThreeRank_PXSpeed"));

        // Cy's 59 seconds beat 61.5, as a shorter time ranks higher. Reading the speed rows and
        // the "in total" wording without another tap shows that both tab choices outlived the
        // refresh.
        world.PostAs("Cy", 1, seconds: 59);
        RankManager.Instance.Reacquire_MainRank(null);
        world.AwaitRefresh();
        Assert.Equal(["1 Cy 00'59''000", "2 <color=red>B 01'01''500"], Rows("parent_Texts_PXSpeedCyc"));
        Assert.Equal("Players in total: 2", Text("txt_TodayPlayerCount"));
    }

    [Fact]
    public async Task AnOddNeighbourReplyKeepsThePlayerInTheMiddle()
    {
        await using var server = await TappedServer.StartAsync();
        using var world = new RankWorld(server.Address);
        // In the first list, a null row and a row with place 0 surround Ann; both must turn into
        // empty rows without moving her. In the second, a blank or unreadable time becomes "--", a
        // missing name stays blank, and the absent third row is filled up.
        const string reply = """
            {"RankDay":[null,{"Username":"Ann","RankDay":"7","Day_Score":"90","RankDay_User":"9"},{"RankDay":"0"}],
            "RankSpeedDay":[{"RankSpeedDay":"1","Username":"Bo","Day_Speed":""},{"RankSpeedDay":"2","Day_Speed":"x"}]}
            """;
        server.Forge = body => body.Contains("\"RankID\":7") ? (200, reply) : null;

        Windows.ShowWindow<Panel_Rank>();
        world.Run(1);

        Assert.Equal([Nobody, "7 Ann 90", Nobody], Rows("rank_ThreeRank"));
        world.Tap("btn_GRadioButton_PXSpeed");
        Assert.Equal(["1 Bo --", "2  --", Nobody], Rows("rank_ThreeRank_PXSpeed"));
    }

    [Fact]
    public async Task ALongListScrollsToItsLastRow()
    {
        await using var server = await TappedServer.StartAsync();
        using var world = new RankWorld(server.Address);
        // Scores fall from 99 to 70 as places rise, so a row such as "28 P28 72" proves that
        // place, name and score still belong together after scrolling.
        for (var place = 1; place <= 30; place++)
            world.PostAs($"P{place}", 100 - place);
        world.AwaitRefresh();
        Windows.ShowWindow<Panel_Rank>();
        world.Run(1);

        for (var swipe = 0; swipe < 12; swipe++)
            world.Drag("parent_Texts_ServerCyc", new Vector2(0, 400));
        world.Run(2);

        Assert.Equal(["28 P28 72", "29 P29 71", "30 P30 70"], Rows("parent_Texts_ServerCyc")[^3..]);
    }

    [Fact]
    public void TheStripTurnsOnePageAtATimeAndSurvivesARefillInMidTurn()
    {
        using var world = new RankWorld(ServerAddress.None);
        Scores.AddScore(40);
        var screen = Windows.ShowWindow<Panel_MainGame>()!;
        var strip = Find("rank").Require<Rank_DragModel>();
        world.Run(1);

        // Neither drag may turn the page: the first goes back from page 0, and the second is
        // mainly vertical.
        world.Drag("rank", new Vector2(60, 0));
        world.Drag("rank", new Vector2(-10, 60));
        world.Run(1);
        Assert.Equal(0, strip.nowIndex);

        // The second drag comes while the first page turn is still running and must be ignored, so
        // the index ends at 1 and not 2.
        world.Drag("rank", new Vector2(-60, 0));
        world.Drag("rank", new Vector2(-60, 0));
        world.Run(1);
        Assert.Equal(1, strip.nowIndex);

        // Four taps lead from page 1 to page 5, the last one, where btn_Right is gone. The run
        // between taps lets a turn finish, as a tap during it could be lost.
        for (var page = 2; page <= 5; page++)
        {
            world.Tap("btn_Right");
            world.Run(0.6);
        }

        Assert.Equal(["1 Ann 40", "2 --------- 0", "3 --------- 0"], Rows("rank"));
        Assert.Equal(["btn_Left"], Find("rank").GetAllInChildren<Button>().Select(button => button.Name));

        // The refill interrupts a running page turn. It must return to page 0 with full opacity,
        // not leave the strip half faded. The last check also demands that none of the drags and
        // taps made a Pombix in the game.
        world.Tap("btn_Left");
        screen.RefreshRank();
        world.Run(1);
        Assert.Equal((0, 1f), (strip.nowIndex, Find("rank").GetInChildren<CanvasGroup>()!.Alpha));
        Assert.Empty(screen.GetAllPXFromPXCreater<Pombix>());
    }

    [Fact]
    public void APersonalPageFollowsThePlayersScoresAndName()
    {
        using var world = new RankWorld(ServerAddress.None);
        var ranks = RankManager.Instance;
        Scores.AddScore(40);
        Assert.Equal(["Ann 40"], Page(ranks.GetRankData_Daily_Personal()));
        // Asking again without a change must give the same page, not a second copy of the row.
        Assert.Equal(["Ann 40"], Page(ranks.GetRankData_Daily_Personal()));

        Scores.AddScore(60);
        Assert.Equal(["Ann 60", "Ann 40"], Page(ranks.GetRankData_Daily_Personal()));
        // Stored scores take the current player's name and ID, so changing the player relabels the
        // older rows too.
        world.Become("Bo");
        Assert.Equal(["Bo 60", "Bo 40"], Page(ranks.GetRankData_Daily_Personal()));
        Assert.Equal("id-Bo", ranks.GetRankData_All_Personal().data[1].UserID);

        static string[] Page(RankData page) =>
            [.. Enumerable.Range(0, page.Count).Select(row => $"{page.data[row].Username} {page.scores[row]}")];
    }

    /// <summary>
    /// Places are daily, monthly and all-time, and known is the earlier place in all three, with -1
    /// for none. The widest list with a better place is named: from 40, the reply "3 20 40"
    /// improves the daily and monthly places but not the all-time one, so "monthly" is expected. An
    /// equal or worse place and a 0 count as no improvement, and one unreadable place rejects the
    /// whole reply.
    /// </summary>
    [Theory]
    [InlineData(-1, "3 20 40", "all-time")]
    [InlineData(40, "3 20 40", "monthly")]
    [InlineData(-1, "3 0 0", "daily")]
    [InlineData(20, "20 20 21", null)]
    [InlineData(-1, "0 0 0", null)]
    [InlineData(-1, "1 1 first", null)]
    public async Task OnlyABetterPlaceIsCelebratedAndGameOverAlwaysFollows(int known, string places, string? list)
    {
        await using var server = await TappedServer.StartAsync();
        using var world = new RankWorld(server.Address);
        var place = places.Split(' ');
        var reply = JsonHelper.ToJson(new Parent_ServerPostScoreResult
        {
            Rank = new() { RankDay = place[0], RankMonth = place[1], RankHis = place[2] },
        })!;
        server.Forge = body => body.Contains("\"Score\"") ? (200, reply) : null;
        Scores.SetRankNum(known, known, known);

        Lose(world, score: 100);

        Assert.Equal(list is not null, IsShown<Panel_RankUp>());
        if (list is not null)
        {
            Assert.Contains(list, Text("txt_Detial"));
            Assert.Equal(3, Scores.GetRankNum().Daily);
            world.Tap("btn_Close");
            world.Run(1);
        }

        // Closing the rank message must bring up the lose window, and without a message that
        // window must appear directly; both paths end with the same two windows.
        Assert.Equal(["Panel_MainGame", "Panel_Lose"], Windows.GetAllShownWindows()!.Select(w => w.GetType().Name));
    }

    [Fact]
    public async Task AScoreBelowTodaysBestIsNotPostedButTheStripsAreRefreshed()
    {
        await using var server = await TappedServer.StartAsync();
        using var world = new RankWorld(server.Address);
        Scores.AddScore(101);
        world.AwaitRefresh();
        // Bob's score is posted after the awaited refresh, so his row can reach the strips only
        // through a later one. If Ann's 100 were posted as well, she would stand above him, yet it
        // must still appear as the last score.
        world.PostAs("Bob", 7);

        Lose(world, score: 100);
        world.Run(1);

        foreach (var strip in (string[])["Panel_MainGame/rank", "Panel_Lose/rank"])
        {
            Assert.Equal(["1 Bob 7", "2 --------- 0", "3 --------- 0"], Rows(strip));
            Assert.Equal("100", Text($"{strip}/txt_LastScore"));
        }
    }

    [Fact]
    public async Task AGameBegunBeforeTheServerIsKnownShowsTheListsOnceTheyCome()
    {
        await using var server = await TappedServer.StartAsync();
        server.Forge = body => body.Contains("\"RankID\":3")
            ? (200, """{"Rank":[{"Username":"Bob","Day_Score":"7"}]}""")
            : null;
        // The address stays pending while the game window opens, so the strip first shows
        // placeholder rows. Completing the task afterwards must fill the window already on screen,
        // without reopening it.
        var starting = new TaskCompletionSource<ServerAddress>();
        using var world = new RankWorld(starting.Task);
        Windows.ShowWindow<Panel_MainGame>();
        world.Frames(2);
        Assert.Equal(["1 --------- 0", "2 --------- 0", "3 --------- 0"], Rows("Panel_MainGame/rank"));

        starting.SetResult(server.Address);
        world.AwaitRefresh();
        world.Run();

        Assert.Equal(["1 Bob 7", "2 --------- 0", "3 --------- 0"], Rows("Panel_MainGame/rank"));
    }

    /// <summary>
    /// Sets the score directly instead of playing, then ends the game through the screen. The final
    /// 1.5 seconds give the reply and the windows that follow time to appear.
    /// </summary>
    private static void Lose(RankWorld world, int score)
    {
        var screen = Windows.ShowWindow<Panel_MainGame>()!;
        world.Run();
        Me.score = score;
        screen.LoseAction();
        world.Run(1.5);
    }
}
