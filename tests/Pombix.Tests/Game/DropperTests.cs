/*
 * Checks the dropper at the top of the board: its cooldown, the draw of the next level, and how
 * drags and taps move it. GameTable sets up a running game and turns gestures and button clicks
 * into input. Pointer positions are screen coordinates whose middle, 540, is the board's 0, so a
 * tap at 300 means x = -240. Pieces then shows what was dropped and where.
 */
using PlayerSaveManager;
using static Game.Tests.GameTable;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class DropperTests
{
    [Fact]
    public void ThePreviewedPieceComesUpAfterHalfTheCooldownAndDropsAfterAllOfIt()
    {
        using var table = new GameTable();
        // The previewed level is read before the drop, since it is the one due to come up next.
        var (dropper, next) = (table.Dropper, table.Dropper._bubbleNextLvl);

        Assert.True(dropper.DropPX());
        table.Run(0.15f);
        Assert.Null(dropper._tempPombix);
        table.Run(0.15f);
        Assert.Equal(next, dropper._tempPombix?.cur_level);
        // At 0.3 s the piece is up but the cooldown still runs, so the drop is refused and not
        // counted; at 0.45 s it is allowed.
        Assert.False(dropper.DropPX());
        table.Run(0.15f);
        Assert.True(dropper.DropPX());
        Assert.Equal(2, LevelManger.Instance.DropCount);
    }

    [Fact]
    public void LevelsAreDrawnByTheFirstFiveWeights()
    {
        using var table = new GameTable();
        // The sixth weight is by far the largest and must be ignored. Weights 3 and 1 give level 5
        // a quarter of 2000 draws, about 500, and the range allows 70 either way.
        Globals.EvaluateRand = [3, 0, 0, 0, 1, 50];

        var levels = Enumerable.Range(0, 2000).Select(_ =>
        {
            table.Dropper.RefreshNextPX();
            return table.Dropper._bubbleNextLvl;
        }).ToArray();

        Assert.Equal([1, 5], levels.Distinct().Order());
        Assert.InRange(levels.Count(level => level == 5), 430, 570);
    }

    [Fact]
    public void APauseRightAfterADropDoesNotLeaveTheDropperEmpty()
    {
        using var table = new GameTable();
        table.Dropper.DropPX();
        table.Click("btn_pause");
        table.Run(1);

        table.Click("btn_close");
        // Only 0.1 s of play follows the pause, less than the cooldown, so the wait must not start
        // anew when the game goes on.
        table.Run(0.1f);

        Assert.True(table.Dropper.DropPX());
    }

    /// <summary>
    /// Without following, the dropper moves by the length of the drag: 800 to 700 is -100. With
    /// following, it goes to the hand: 700 - 540 = 160. Both modes stop at DropReach.
    /// </summary>
    [Theory]
    [InlineData(false, 800, 700, -100)]
    [InlineData(false, 100, 1000, Board.DropReach)]
    [InlineData(true, 800, 700, 160)]
    [InlineData(true, 500, 5, -Board.DropReach)]
    public void ADragMovesTheDropperWithinItsRangeAndDrops(bool followHand, float from, float to, float expectedX)
    {
        using var table = new GameTable();
        PlayerSave_SettingManager.Instance.isClouldFollowHand = followHand;

        table.Drag(from, to);

        Assert.Equal(expectedX, Assert.Single(table.Pieces).Transform.AnchoredPosition.X, 1f);
    }

    [Fact]
    public void AHandThatRestsOutsideTheWallsDoesNotTakeTheDropperThere()
    {
        using var table = new GameTable();
        PlayerSave_SettingManager.Instance.isClouldFollowHand = true;

        table.Input.PressPointer(new(5, 1000));
        table.Run(1);

        Assert.Equal(-Board.DropReach, table.Dropper.Transform.LocalPosition.X, 0.1f);
    }

    [Fact]
    public void ATapDropsAboveItUnlessTheGameIsPaused()
    {
        using var table = new GameTable();
        table.Tap(300);
        table.Run(0.5f);
        table.Click("btn_pause");
        // This tap falls into the pause, so it must neither move the dropper nor add a second
        // piece.
        table.Tap(1060);
        table.Run(0.5f);

        Assert.Equal(-240, Assert.Single(table.Pieces).Transform.AnchoredPosition.X, 1f);
        Assert.Equal(-240, table.Dropper.Transform.LocalPosition.X, 0.1f);
    }

    // The slide to a tap is one tween played again: a tap in mid-slide, or the next one, starts from where it stands.
    [Fact]
    public void ATapInMidSlideTakesTheDropperOnAndEachLaterTapDropsAboveItself()
    {
        using var table = new GameTable();
        table.Tap(300);
        table.Run(0.05f);
        table.Tap(800);
        table.Run(0.7f);
        // The second tap takes over the slide before the first has dropped, so one piece falls, at
        // 800 - 540 = 260, and none at -240.
        Assert.Equal(260, Assert.Single(table.Pieces).Transform.AnchoredPosition.X, 1f);

        table.Tap(300);
        table.Run(0.05f);
        // On its way from 260, and not from where the first slide began.
        Assert.InRange(table.Dropper.Transform.LocalPosition.X, -200, -100);
        table.Run(0.65f);

        Assert.Equal(
            [-240, 260], table.Pieces.Select(piece => MathF.Round(piece.Transform.AnchoredPosition.X)).Order());
        Assert.Equal(-240, table.Dropper.Transform.LocalPosition.X, 0.1f);
    }

    // What a game's start makes ahead for taps is made once: a slide under way as a game starts, as in a quick
    // restart, ends where it was going.
    [Fact]
    public void AGameThatStartsWhileTheDropperSlidesLetsTheSlideEnd()
    {
        using var table = new GameTable();
        table.Tap(300);
        table.Run(0.05f);
        // The restart comes 0.05 s into the slide, while the dropper is still on its way to -240.
        table.Panel.RestartGame();
        table.Run(0.7f);

        Assert.Equal(-240, table.Dropper.Transform.LocalPosition.X, 0.1f);
    }
}
