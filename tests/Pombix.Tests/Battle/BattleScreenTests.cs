/*
 * Checks what a battle shows and reports while it runs: the idle count-down, merge events, time
 * bars, bonus texts, emojis, notices and a lost network. The tests share the static Network, Panel
 * and Computer of the BattleTable that each opens, so a table must exist before any of them is
 * touched. They move game time with Run and read labels by name. Where a case depends on the
 * clock, the start of the battle is shifted instead of waiting.
 */
using PlayerSaveManager;
using Pombix.Engine;
using static Game.Tests.BattleTable;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class BattleScreenTests
{
    [Fact]
    public void AnIdlePlayersPieceDropsAfterACountDownAndOnlyLandedPiecesAreStreamed()
    {
        using var table = new BattleTable();
        table.Run(3.5);
        Assert.Empty(Texts("txt_TimeOutLose"));
        table.Run(1);
        Assert.Equal(["3"], Texts("txt_TimeOutLose"));

        // This makes 8.2 seconds since the first Run. The piece has been let go but is still
        // falling, so it counts as a drop and is not yet streamed.
        table.Run(3.7);
        Assert.Equal(1, LevelManger.Instance.DropCount);
        Assert.Empty(Texts("txt_TimeOutLose"));
        Assert.Empty(Streamed());
        table.Run(2);
        Assert.Equal(["1"], Streamed());

        static IEnumerable<string> Streamed()
        {
            // A fresh dictionary for each call, so the keys are just the ids of the pieces that
            // are streamed now.
            var positions = new Dictionary<string, PXLocal>();
            Panel.SyncPombixData(positions);
            return positions.Keys;
        }
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 3)]
    [InlineData(11, 0)]
    public void AMergeIsReportedInOrderWithTheSecondsOfItsResult(int level, int bonus)
    {
        using var table = new BattleTable();
        List<string> events = [];
        Network.pXEvent.PombixGenerate += (piece, _) => events.Add($"make {piece.id}");
        Network.pXEvent.PombixDestroy += id => events.Add($"remove {id}");
        Network.pXEvent.PombixMerge += (other, self, seconds) => events.Add($"merge {other} {self} +{seconds}");

        table.Merge(Panel.cloud, level);
        table.Run(0.2);

        // Two level 11 pieces vanish without a successor, so no fourth piece is made in that case.
        string[] result = level < 11 ? ["make 4"] : [];
        // The order matters to whoever follows these events: one piece goes, the result appears,
        // and the merge comes last with both ids. Piece 3 gets no remove event of its own and is
        // named only by the merge.
        Assert.Equal(["make 2", "make 3", "remove 2", .. result, $"merge 2 3 +{bonus}"], events);
        Assert.Equal(bonus > 0 ? [$"+{bonus}s"] : [], Texts("txt_addTime"));
    }

    [Fact]
    public void LosingABattleLeavesTheSavedSingleGameAlone()
    {
        using var table = new BattleTable();
        // The level 7 piece marks the single game, so that the last assertion would notice if the
        // battle's end overwrote or cleared it.
        PlayerSave_LevelManager.Instance.SaveChallengeLevelData(40, 2, 3, [new() { fruitLevel = 7 }], default, 6);

        Panel.LoseAction();
        table.Await<Panel_OnlineOver>();

        Assert.Equal(7, Assert.Single(GameTable.Saved.fruitDatas).fruitLevel);
    }

    [Fact]
    public void TheBarsFollowEachSidesTimeAndCrownTheLeader()
    {
        using var table = new BattleTable();
        // Of 60 seconds 14.3 are gone, and 14.5 after the run, which leaves 45.5 and shows as
        // 00:45. The odd fraction keeps the reading away from a change of second.
        Network.OnServerTimeInit(Network.RealServerTimestamp - 14_300);
        table.Run(0.2);
        Assert.Equal(["00:45", "00:45"], Texts("txt_Time"));
        Assert.Null(Scene.Find("winTag"));

        table.Merge(Computer.cloud, 9);
        // Set after the merge, so the time that the merge took does not count. At 49.5 seconds the
        // player has 10.5 left, and the computer 20 more from its merge.
        Network.OnServerTimeInit(Network.RealServerTimestamp - 49_300);
        table.Run(0.2);
        Assert.Equal(["00:10", "00:30"], Texts("txt_Time"));
        Assert.Equal(TimeBarColorType.Warning, Panel.OwnBar.mBarColorType);
        Assert.Equal(TimeBarColorType.Careful, Panel.OtherBar.mBarColorType);
        Assert.True(Scene.Find("winTag")!.Transform.IsWithin(Panel.OtherBar.Transform));
    }

    [Fact]
    public void BonusTextsQueueUpOnEachSideAndThenGo()
    {
        using var table = new BattleTable();
        VFXManager.Instance.ShowAddTimeFromLocal(3);
        VFXManager.Instance.ShowAddTimeFromLocal(5);
        VFXManager.Instance.ShowAddTimeFromServer(8);

        // The two sides do not wait for each other, but the second local text waits for the first.
        // By 1.9 seconds all three have gone.
        table.Run(0.2);
        Assert.Equal(["+3s", "+8s"], Texts("txt_addTime"));
        table.Run(0.3);
        Assert.Equal(["+3s", "+5s", "+8s"], Texts("txt_addTime"));
        table.Run(1.4);
        Assert.Empty(Texts("txt_addTime"));
    }

    [Fact]
    public void EmojisGoBothWaysAndAnUnknownOneIsDropped()
    {
        using var table = new BattleTable();
        var id = LubanConfigController.Instance.lubanPXEmojiConfig.DataList[0].ID;
        List<int> sent = [];
        Network.pXEvent.EmojiShow += sent.Add;

        GameResponse.OnClickEmoji_PanelPXEmoji!(id);
        Opponent.EmojiShow!(id);
        Opponent.EmojiShow!(-7);

        // Only the player's own emoji is raised for sending. The two on the screen are that one
        // and the opponent's known one, as -7 adds nothing.
        Assert.Equal([id], sent);
        Assert.Equal(2, Panel.SceneObject.GetAllInChildren<PXEmoji>().Count);
    }

    [Fact]
    public void ANoticeCountsDownFromItsLengthAndTheLatestOneWins()
    {
        using var table = new BattleTable();
        List<string> ended = [], shown = [];
        CountDownPanelHelper.StartCountDown(() => ended.Add("first"), "Soon", 1);
        // Replaces the first notice, whose action must then never run. A null text and a length of
        // 0 give the standard message and three seconds.
        CountDownPanelHelper.StartCountDown(() => ended.Add("second"), null, 0);
        Assert.Contains("you win in 3 seconds", Texts("txt_message").Single(), StringComparison.Ordinal);

        table.RunUntil(() =>
        {
            // Read at every check of the condition, so the same number is collected many times and
            // Distinct reduces it to the changes.
            shown.AddRange(Texts("txt_time"));
            return !ServiceWorld.IsShown<Panel_OtherLeaveNotice>();
        });

        Assert.Equal(["3", "2", "1"], shown.Distinct());
        Assert.Equal(["second"], ended);
    }

    [Fact]
    public void TimeDoesNotRunOutBehindTheNoticeThatTheOpponentHasLeft()
    {
        using var table = new BattleTable();
        // One second is left, so the ending would be TimeOut if the clock could still decide the
        // battle behind the notice.
        Network.OnServerTimeInit(Network.RealServerTimestamp - 59_000);

        RoomEvent.OnTriggerOtherPlayerLeave!();
        table.Await<Panel_OnlineOver>();

        Assert.Equal(GameWinType.Leave, GameMediation.m_GameWinType);
    }

    [Fact]
    public void LosingTheNetworkEndsAComputerBattleWithoutAResult()
    {
        using var table = new BattleTable();
        Outside.Current = new Outside { HasNetwork = () => false };

        table.Click<Panel_Messagebox>("btn_Yes");

        Assert.Equal(GameOnlineState.none, GameMediation.m_GameOnlineState);
        Assert.False(ServiceWorld.IsShown<Panel_MainGameOnline>());
        // The search includes inactive objects because the panel is no longer shown by now.
        Assert.False(Panel.SceneObject.GetInChildren<MainGame_AI_PVP>(includeInactive: true)!.isAble);
    }
}
