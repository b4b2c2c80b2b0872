/*
 * Checks what a finished battle leaves behind: the streak and match counts, the results queued for
 * posting, the gold and the texts of the result window. Each test opens a BattleTable, brings
 * about an ending by a merge, a direct call or a button, and runs the game until the window it
 * needs is shown. Record is the live save data, while one test also reads the saved JSON, to tell
 * when a result is written from when it is shown.
 */
using Game.UI;
using PlayerSaveManager;
using Pombix.Rooms;
using static Game.Tests.BattleTable;

namespace Game.Tests;

/// <summary>With no server, every result that is posted ends up among the kept ones, where it can be counted.</summary>
[Collection(GameWorld.Collection)]
public sealed class BattleResultTests
{
    private static PlayerSave_PlayerDataManager Record => PlayerSave_PlayerDataManager.Instance;
    /// <summary>
    /// A query and not a copy, so each assertion reads the list as it stands at that moment.
    /// </summary>
    private static IEnumerable<bool> Posted => Record.mPvpResultSendCachedList.Select(result => result.isWin);

    [Fact]
    public void TheThirdWinInARowIsCelebratedAndALossEndsTheStreak()
    {
        using var table = new BattleTable();
        // Two earlier wins, so that the next one makes the three that the streak window shows.
        Record.winStreak = 2;
        table.Merge(Computer.cloud, 5);
        Computer.AILose(GameWinType.CrossLine);
        table.Await<Panel_WinStreak>();
        Assert.Equal(["3"], Texts("txt_WinStreak2"));
        Assert.Empty(Mirror.Pieces);

        table.Click<Panel_WinStreak>("btn_Hide");
        table.Await<Panel_OnlineOver>();
        // The computer's merge of two level 5 pieces accounts for the whole difference: three
        // bonus seconds turn its 01:00 into 01:03, and its count goes from 0 to 1.
        Assert.Equal(["01:00", "00:00", "0"], Texts("myText"));
        Assert.Equal(["01:03", "00:03", "1"], Texts("otherText"));
        table.Click<Panel_OnlineOver>("btn_Get");
        table.Await<Panel_Welcome>();

        table.Begin();
        // Two level 10 pieces make the biggest one, which decides the battle for the computer
        // without any call to end it.
        table.Merge(Computer.cloud, 10);
        table.Await<Panel_OnlineOver>();
        table.Run(0.5);
        Assert.Equal(["Your opponent made the biggest Pombix first.\nYou lost."], Texts("text_GameWin_2"));
        Assert.Empty(Panel.cloud.GetAllPXs());
        Assert.Equal(0, Record.winStreak);
        Assert.Equal([true, false], Posted);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALossIsSavedWhenDecidedAndCountedOnceWhenShown(bool isInBackground)
    {
        using var table = new BattleTable();
        Record.winStreak = 4;
        // Eight pieces of levels 1, 2, 3, 1, 2, 3, 1, 2, spread out so that the board still has
        // something on it shortly after the loss.
        for (var row = 0; row < 8; row++)
            Put(Panel.cloud, 1 + row % 3, 200 + row * 60, 100 + row * 120);
        Network.OnApplicationPause(isInBackground);

        Panel.TriggerLose(GameWinType.TimeOut);
        // Short enough that the pieces are still there, which shows that the save does not wait
        // for the board to be cleared or the window to open.
        table.Run(0.3);
        Assert.NotEmpty(Panel.cloud.GetAllPXs());
        var saved = SavedJson.Read<PlayerSave_PlayerData>("playerSave_PlayerData")!;
        Assert.Equal((0, 1, 0), (saved.winStreak, saved.matchCount, saved.matchWin));
        Assert.Equal([false], saved.mPvpResultSendCachedList.Select(result => result.isWin));

        table.Await<Panel_OnlineOver>();
        // The match count is still 1 once the window is up, so showing the result has not counted
        // the loss a second time.
        Assert.Equal((0, 1), (Record.winStreak, Record.matchCount));
        Assert.Equal([false], Posted);
    }

    [Theory]
    [InlineData(50, 200, false, false)]
    [InlineData(56, 139, false, false)]
    [InlineData(56, 140, true, true)]
    [InlineData(151, 140, true, false)]
    public void ATitleWinIsAlwaysShownButPostedOnlyIfBelievable(int seconds, int drops, bool isPosted, bool isFast)
    {
        using var table = new BattleTable();
        // Each side gets 600 seconds on top of its 60, so that even the case at 151 seconds is not
        // lost on time first.
        Network.mergeTime = Network.otherBoxModelData.mergeTime = 600;
        // Moves the start of the battle into the past. At 56 seconds, 139 drops are too few and
        // 140 are enough, while at 50 seconds even 200 do not get the win posted.
        Network.OnServerTimeInit(Network.RealServerTimestamp - seconds * 1000);
        LevelManger.Instance.DropCount = drops;

        table.Merge(Panel.cloud, 10);
        table.Click<Panel_OnlineMergePX>("btn_Hide");
        table.Await<Panel_OnlineOver>();

        Assert.Equal(isPosted ? [true] : [], Posted);
        Assert.Equal(isFast, table.Analytics.Any(line => line.StartsWith("s_Fast_Merge", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("btn_Get btn_Get btn_GetX2", 5)]
    [InlineData("btn_GetX2 RewardReceived Hidden btn_Get", 10)]
    [InlineData("btn_GetX2 Hidden", 5)]
    [InlineData("btn_GetX2 btn_Get RewardReceived Hidden", 5)]
    public void AWinPaysOnce(string steps, int gold)
    {
        using var table = new BattleTable();
        var before = Record.gold;
        Computer.AILose(GameWinType.TimeOut);

        foreach (var step in steps.Split(' '))
        {
            // Steps that name an AdNotice are played as the advertisement's answer, and the rest
            // are buttons. A reward before btn_Get pays 10, but one that comes after btn_Get
            // leaves it at 5.
            if (Enum.TryParse<AdNotice>(step, out var notice))
                table.Ads.Notify(notice);
            else
                table.Click<Panel_OnlineOver>(step);
        }

        table.Await<Panel_Welcome>();
        Assert.Equal(gold, Record.gold - before);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void GivingUpCountsOnlyWhileTheBattleRuns(bool isDecided)
    {
        using var table = new BattleTable();
        Record.winStreak = 1;
        Put(Computer.cloud, 1, 450, 100);
        table.Click<Panel_MainGameOnline>("btn_pauseOnline");
        table.Click<Panel_PauseOnline>("btn_Home");
        // The battle is decided while the question is already open, so the answer below comes too
        // late to give anything up.
        if (isDecided)
            Computer.AILose(GameWinType.CrossLine);

        table.Click<Panel_Messagebox>("btn_Yes");
        table.Run(1);

        // Giving up a running battle posts a loss, yet leaves the streak at 1 and the match count
        // at 0 and shows no result window. The decided battle keeps its win, with streak 2 and one
        // match.
        Assert.Equal([isDecided], Posted);
        Assert.Equal(isDecided ? (2, 1) : (1, 0), (Record.winStreak, Record.matchCount));
        Assert.Equal(isDecided, ServiceWorld.IsShown<Panel_OnlineOver>());
    }

    [Fact]
    public void TheRankingOrdersPlayersByScoreAndKeepsTiesAsTheyStood()
    {
        using var table = new BattleTable();
        var window = UIManager.Instance.ShowWindow<Panel_OnlineOver>(Panel_OnlineOver.ContextOf(true, default))!;
        window.InitRankText(((string[])["Ann", "Bob", "Cy"]).Select(Named));

        // Stranger has no row, so the highest score of all must not appear. Ann and Bob tie at 4
        // and keep the order in which they were added.
        window.SyncScore(new() { ["Ann"] = 4, ["Bob"] = 4, ["Cy"] = 9, ["Stranger"] = 99 });
        window.RankSort();
        table.Run(1);

        Assert.Equal(["1 Cy 9", "2 Ann 4", "3 Bob 4"], RankWorld.Rows($"{window.Name}/parent"));

        static RoomPlayer Named(string name)
        {
            // The client never connects. It serves to make a player with a name and match data,
            // and is disposed before the window reads that player.
            using var client = new RoomClient();
            client.LocalPlayer.Nickname = name;
            client.LocalPlayer.setMatchData(name, "", 0, 0, []);
            return client.LocalPlayer;
        }
    }
}
