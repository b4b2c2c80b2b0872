/*
 * Tests the main game screen around its saves, pause panel, loss and result window. Most tests
 * build a GameTable, which shows the real Panel_MainGame, then place pieces, click buttons by name
 * and run game time. Results are read from the live pieces, from the Globals and Saved singletons,
 * and from the text in Application.Store, which is what a new process would find. BeginMerge(7)
 * recurs because it gives a known score: a merge of two pieces of level n adds 1 + 2 + ... + n,
 * here 28.
 */
using Game.UI;
using GameData;
using JsonUtil;
using PlayerSaveManager;
using Pombix.Engine;
using static Game.Tests.GameTable;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class GameScreenTests
{
    private static UIManager Windows => UIManager.Instance;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASaveHoldsTheResultOfAMergeUnderWayButNoPieceInItsFirstFall(bool isScreenHidden)
    {
        using var table = new GameTable();
        table.BeginMerge(7);
        // Read before the drop, because the piece that was next is the one the save must name as
        // now in hand.
        var next = table.Dropper._bubbleNextLvl;
        table.Dropper.DropPX();

        if (isScreenHidden)
            Windows.HideWindow(table.Panel);
        else
            table.Minimise();

        Assert.Equal(8, Assert.Single(Saved.fruitDatas).fruitLevel);
        Assert.Equal((28, 1, next), (Saved.lastScore, Saved.lastGameMergeCount, Saved.nowPombixLevel));
    }

    [Fact]
    public void ARunningGameIsKeptWhenItStandsStillAtMostOnceASecondWithoutHurryingAMerge()
    {
        // Watch steps one frame at a time and notes each change of the stored text. The calls to
        // it follow the board from empty, to one landed piece, to the merged 8 beside it, to a
        // third piece of level 3. BeginMerge runs frames of its own, so a write made during those
        // is noted at the next Watch.
        using var table = new GameTable();
        var writes = new List<(double Time, string Text, PlayerSave_LevelData Board)>();
        Watch(until: board => board.fruitDatas.Count == 0);

        table.Dropper.DropPX();
        Watch(until: board => board.fruitDatas.Count == 1);
        table.BeginMerge(7);
        Watch(until: board => board.fruitDatas.Any(piece => piece.fruitLevel == 8));
        Assert.Equal((28, 2), (writes[^1].Board.lastScore, writes[^1].Board.fruitDatas.Count));

        // Two pieces that touch merge at once, and well within a second of the last save.
        table.Put(2, 850, 60);
        table.Put(2, 850, 150);
        Watch(until: board => board.fruitDatas.Any(piece => piece.fruitLevel == 3));
        Assert.Equal((Globals.score, 3), (writes[^1].Board.lastScore, writes[^1].Board.fruitDatas.Count));
        // Pairs each write with the one after it, leaving out the first, which is the save of the
        // empty board. Gaps must be at least a second, and at most nine.
        Assert.All(writes.Skip(1).Zip(writes.Skip(2)), pair =>
            Assert.InRange(pair.Second.Time - pair.First.Time, 1, 9));

        // What the store holds after a frame is what a kill after that frame would leave.
        void Watch(Func<PlayerSave_LevelData, bool> until)
        {
            // Goes on until a write satisfies the condition. The 600 frames of a sixtieth of a
            // second allow ten seconds for it.
            for (var frame = 0; writes.Count == 0 || !until(writes[^1].Board); frame++)
            {
                Assert.True(frame < 600, "The board was not kept.");
                table.Run(1 / 60f);
                var written = Application.Store.GetString(PlayerSave_LevelManager.Key);
                // A save that writes the same text again can't be seen here and doesn't count as a
                // write.
                if (writes.Count > 0 && written == writes[^1].Text)
                    continue;

                // Only a board at rest is kept. A merge that the save had hurried would still be growing its piece.
                // A piece on its way down waits for a still moment, for two seconds at most.
                if (writes.Count > 0)
                {
                    Assert.DoesNotContain(table.Pieces, piece => piece.IsMerging);
                    // Measured from the last write noted. Once two seconds have passed, a board
                    // with a falling piece may be kept as well.
                    if (Time.RealElapsed - writes[^1].Time < 2)
                        Assert.DoesNotContain(table.Pieces, piece => piece.IsInFirstFall);
                }
                writes.Add((Time.RealElapsed, written, JsonHelper.ToObject<PlayerSave_LevelData>(written)!));
            }
        }
    }

    [Fact]
    public void QuickDropsThatLeaveAPieceFallingAtEveryMomentAreKeptWithoutWhatFalls()
    {
        using var table = new GameTable();
        var sawFallingAtEveryDrop = true;
        // Taps move across the board in nine columns, from 200 to 840, so that the pieces don't
        // all stack in one place.
        for (var drop = 0; drop < 16; drop++)
        {
            table.Tap(200 + 80 * (drop % 9));
            table.Run(0.6f);
            sawFallingAtEveryDrop &= table.Pieces.Any(piece => piece.IsInFirstFall);
        }

        var kept = JsonHelper.ToObject<PlayerSave_LevelData>(Application.Store.GetString(PlayerSave_LevelManager.Key))!;
        // Checks the premise first: had there been a moment with nothing falling, the test would
        // not show that a busy board is kept.
        Assert.True(sawFallingAtEveryDrop, "The drops came too slowly to leave a piece falling at every moment.");
        // The stored board may lag behind the live one by up to four landed pieces. There is no
        // upper bound, since merges after the save can leave fewer pieces on the board than it
        // holds.
        Assert.InRange(kept.fruitDatas.Count, table.Pieces.Count(piece => !piece.IsInFirstFall) - 4, int.MaxValue);
    }

    [Fact]
    public void ASaveLeavesOutAPieceFlungBeyondAnyNumber()
    {
        using var table = new GameTable();
        table.Put(3, 300, 100);
        table.Put(5, 700, 100);
        table.Run(1);
        // NaN gets through ordinary range checks written as "too small or too large", because
        // every ordered comparison with it is false.
        table.Pieces.Single(piece => piece.cur_level == 5).Transform.Position = new(float.NaN, 1);

        table.Minimise();

        Assert.Equal(3, Assert.Single(Saved.fruitDatas).fruitLevel);
        // Looks at the stored text as well as the data in memory, so the rest of the board must
        // also survive being written and parsed.
        var written = Application.Store.GetString(PlayerSave_LevelManager.Key);
        Assert.Equal(3, Assert.Single(JsonHelper.ToObject<PlayerSave_LevelData>(written)!.fruitDatas).fruitLevel);
    }

    [Fact]
    public void GoingHomeKeepsTheGameWhateverFollowsAndTheNextShowingResumesIt()
    {
        using var table = new GameTable();
        table.BeginMerge(7);
        table.Run(1);
        table.Dropper.DropPX();
        table.Click("btn_pause");
        table.Run(2);
        // The hand may still be empty so soon after a drop. In that case the resumed game must
        // hand out the next piece, hence "held ?? next" below.
        var (levels, held, next) = (table.Levels, table.Dropper._tempPombix?.cur_level, table.Dropper._bubbleNextLvl);

        table.Click("btn_main");
        // The first click has already kept the game. The second click, the restart and the
        // minimising come too late and must not overwrite or clear what was kept.
        table.Click("btn_main");
        table.Click("btn_restart");
        table.Minimise();
        table.Run(1);
        Windows.ShowWindow<Panel_MainGame>();

        Assert.Equal(levels, table.Levels);
        Assert.Equal((28, held ?? next), (Globals.score, table.Dropper._tempPombix?.cur_level));
        // Resuming uses up the kept board, so it can't be resumed twice.
        Assert.Empty(Saved.fruitDatas);
    }

    [Fact]
    public void WhatIsSoundInADamagedSaveIsResumed()
    {
        // One piece of the seven is sound, the 5 at (700, 100). The others have a level outside 1
        // to 11, a place off the board, or a coordinate that is no finite number. The score of 120
        // is kept, while the levels 99 and -1 for the hand and the next piece are replaced by ones
        // from 1 to 5.
        using var table = new GameTable();
        List<FruitData> pieces =
        [
            table.Data(0, 200, 100), table.Data(12, 400, 100), table.Data(1, -300, 100), table.Data(2, 450, -200),
            table.Data(3, float.NaN, 100), table.Data(4, 450, float.PositiveInfinity), table.Data(5, 700, 100),
        ];
        (Saved.lastScore, Saved.nowPombixLevel, Saved.nextPombixLevel, Saved.fruitDatas) = (120, 99, -1, pieces);

        // RestartGame resumes whatever board Saved holds, so the damaged data has to be in place
        // before the call.
        table.Panel.RestartGame();
        table.Run(1);

        Assert.Equal([5], table.Levels);
        Assert.Equal(120, Globals.score);
        Assert.InRange(table.Dropper._tempPombix!.cur_level, 1, 5);
        Assert.InRange(table.Dropper._bubbleNextLvl, 1, 5);
    }

    [Fact]
    public void ThePausePanelFollowsTheLastOfTwoQuickClicks()
    {
        using var table = new GameTable();
        string[] clicks = ["btn_pause", "btn_close", "btn_pause"];
        foreach (var button in clicks)
        {
            // The clicks come 0.15 seconds apart, so opening and closing overlap. A late end of
            // the closing must not undo the last pause.
            table.Click(button);
            table.Run(0.15f);
        }

        table.Run(1);

        Assert.Equal(GameState.pause, GameMediation.m_GameState);
        Assert.Equal(1, Scene.Find("tra_animation")?.Transform.LocalScale.X);
    }

    [Fact]
    public void AGameTakenAwayWhilePausedIsKeptAndComesBackUnpaused()
    {
        using var table = new GameTable();
        table.BeginMerge(7);
        table.Click("btn_pause");
        table.Run(1);
        var levels = table.Levels;

        // As an invitation that the player accepts does.
        Windows.HideWindow(table.Panel);
        table.Run(1);
        Assert.NotEmpty(Saved.fruitDatas);
        Windows.ShowWindow<Panel_MainGame>();
        table.Run(1);

        Assert.Equal(levels, table.Levels);
        Assert.Equal(GameState.playing, GameMediation.m_GameState);
        // The pause panel must have gone with the screen, or it would cover a game that is running
        // again.
        Assert.Null(Scene.Find("tra_animation"));
    }

    [Fact]
    public void ThePauseSwitchesKeepThePreferencesAndOnlyTheFirstPauseStartsTheMusic()
    {
        using var table = new GameTable();
        var sound = SoundManager.Instance;
        var music = table.Panel.SceneObject.GetAllInChildren<GSwitchButon>(includeInactive: true)
            .Single(control => control.Name == "switcher_Music");
        void Pause()
        {
            // Silences the music first, so that whatever plays afterwards was started by this
            // pause.
            sound.StopBGM(true);
            table.Click("btn_pause");
            table.Run(0.5f);
        }

        // With music switched on, the silence after the second pause can't be put down to the
        // preference.
        Globals.bgMusic = true;
        Pause();
        Assert.True(sound.IsBGMPlayingWith(SoundDefine.bgm_Game));
        table.Click("btn_close");
        Pause();
        Assert.False(sound.IsBGMPlayingWith(SoundDefine.bgm_Game));

        music.Trigger();
        Assert.False(Globals.bgMusic);
        // Changes the preference behind the switch's back. The next pause must read it again, or
        // the switch would still show off.
        Globals.bgMusic = true;
        table.Click("btn_close");
        table.Run(0.5f);
        Pause();
        Assert.True(music.obj_TurnOn.Active);
    }

    [Fact]
    public void ALossPopsEveryPieceFromTheTopDownAndCannotBePaused()
    {
        using var table = new GameTable();
        // Lies at the floor in the left corner, below the merged 8. After one second it is the
        // sole piece left, which shows that popping starts at the top.
        table.Put(1, 60, 32);
        table.BeginMerge(7);

        table.Panel.LoseAction();
        table.Click("btn_pause");
        table.Click("btn_close");
        table.Run(1);
        Assert.Equal([1], table.Levels);
        Assert.Equal(GameState.over, GameMediation.m_GameState);

        // The final score is still the 28 of the merge, so the popped pieces add nothing.
        table.RunUntil(() => Globals.last_Score == 28);
        Assert.Empty(table.Pieces);
    }

    [Fact]
    public void QuittingDuringTheLossRecordsTheScoreOnceAndKeepsNoBoard()
    {
        using var table = new GameTable();
        table.BeginMerge(7);
        // Keeps a board before the loss, so that the empty save at the end proves it was cleared.
        table.Minimise();
        table.Panel.LoseAction();

        // Going to the background during the loss must record the score at once. The loss then
        // runs to its end and the program is minimised again, and neither may add a second rank
        // entry or round.
        table.Minimise();
        Assert.Equal((28, 28), (Globals.highest_score, Globals.last_Score));
        table.Run(4);
        table.Minimise();

        Assert.Equal(["28"], PlayerSave_ScoreManager.Instance.rankData_All_Personal);
        Assert.Equal(1, PlayerSave_PlayerDataManager.Instance.gameRounds);
        Assert.Empty(Saved.fruitDatas);
    }

    /// <summary>
    /// The highest level reached starts at 4. Winning level 4 raises it to 5, winning level 2 leads
    /// to 3 but leaves it at 4, and a loss changes neither number.
    /// </summary>
    [Theory]
    [InlineData(ResultType.Win, 4, "btn_next", 5, 5)]
    [InlineData(ResultType.Win, 2, "btn_next", 3, 4)]
    [InlineData(ResultType.Lose, 4, "btn_restart", 4, 4)]
    public void TheResultWindowAdvancesAWinAndStartsAFreshBoard(
        ResultType result, int checkpoint, string button, int nextCheckpoint, int reached)
    {
        using var table = new GameTable();
        (Globals.curCheckPoint, Globals.passCP) = (checkpoint, 4);
        table.Put(3, 450, 60);
        // Puts the piece into the save, so an empty board afterwards shows that the old one was
        // not resumed.
        table.Minimise();

        table.Panel.ShowWinOrLose(result);
        Windows.GetWindow<Panel_Result>()!._OnBoxColliderClick(Scene.Find(button)!);

        Assert.Equal((nextCheckpoint, reached), (Globals.curCheckPoint, Globals.passCP));
        Assert.Empty(table.Pieces);
    }

    [Fact]
    public void TheLoseLineLetsGoOfAPieceThatHasLeftTheBoard()
    {
        using var table = new GameTable();
        var piece = table.Put(1, 450, 40);
        table.Run(1);
        // Above the board for two seconds is longer than the lose line tolerates, so the game goes
        // on just because the recycled piece was let go.
        piece.Transform.LocalPosition = new(450, Board.Height + 100);

        piece.Recycle();
        table.Run(2);

        Assert.Equal(GameState.playing, GameMediation.m_GameState);
    }

    [Fact]
    public void ALevelThatTheTableLacksHasNoSteps()
    {
        using var world = new GameWorld().Launch();
        Globals.curCheckPoint = 9999;

        var panel = Windows.ShowWindow<Panel_MainGame>()!;
        // An impossible value, so that the 0 below must have been written by the screen and isn't
        // merely the field's default.
        panel.step = -1;
        world.Frames();

        Assert.Equal(0, panel.step);
    }

    [Fact]
    public void ADestroyedScreenHearsNothingMore()
    {
        using var table = new GameTable();
        // Taken before the window is destroyed, so that the label can still be read afterwards.
        var score = Scene.Find("txt_score")!.Require<Label>();
        Windows.DestroyWindow<Panel_MainGame>();
        table.Run(0.1f);

        Globals.score = 7;
        GameMediation.m_GameState = GameState.pause;

        Assert.Equal("0", score.Text);
        Assert.True(table.Panel.img_LoseCtr.isEnable);
    }
}
