/*
 * Tests how pieces merge, land and sound on a real GameTable. Pieces are put at chosen places,
 * time runs, and then their levels, flags and sounds are checked. Timing matters here: BeginMerge
 * stops as soon as the score rises, while the merge is still under way.
 */
using System.Numerics;
using PlayerSaveManager;
using static Game.Tests.GameTable;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class PieceTests
{
    private static SoundManager Sound => SoundManager.Instance;

    [Theory]
    [InlineData(3, 6, new[] { 4 })]
    [InlineData(10, 55, new[] { 11 })]
    [InlineData(11, 66, new int[0])]
    public void EqualPiecesMergeOnceIntoTheNextLevel(int level, int score, int[] result)
    {
        using var table = new GameTable();
        table.BeginMerge(level);
        // In the middle of a merge a single piece is left, still at its old level.
        Assert.Equal([level], table.Levels);

        table.Run(2);

        Assert.Equal(result, table.Levels);
        Assert.Equal((score, 1), (Globals.score, LevelManger.Instance.mergeCount));
        Assert.All(table.Pieces, piece => Assert.True(piece.HasLanded && piece.Transform.LocalScale.X == 1));
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(11, true)]
    public void AMergePopsAndOnlyTheTopLevelsAddAFanfare(int level, bool fanfare)
    {
        using var table = new GameTable();
        table.BeginMerge(level);
        Assert.True(Sound.IsSoundPlaying(SoundDefine.merge));

        table.Run(0.3f);

        Assert.Equal(fanfare, Sound.IsSoundPlaying(SoundDefine.biggest_px));
    }

    [Fact]
    public void OnlyAPiecesFirstTouchOfTheFloorThuds()
    {
        using var table = new GameTable();
        var piece = table.Put(4, 450, 300);
        table.RunUntil(() => piece.HasLanded);
        Assert.True(Sound.IsSoundPlaying(SoundDefine.drop));
        table.Run(2);

        // Lifts the landed piece to let it fall again. The sound is checked after each frame, as a
        // short one could be over by the end.
        piece.Transform.LocalPosition += new Vector2(0, 400);
        for (var frame = 0; frame < 120; frame++)
        {
            table.Run(1 / 60f);
            Assert.False(Sound.IsSoundPlaying(SoundDefine.drop));
        }
    }

    [Fact]
    public void OfThreeEqualPiecesAtOneHeightOnlyTwoMerge()
    {
        using var table = new GameTable();
        // The middle piece touches both neighbours at once, but may be used up by one merge only.
        foreach (var x in (int[])[400, 460, 520])
            table.Put(1, x, 32);

        table.Run(2);

        Assert.Equal([1, 2], table.Levels);
    }

    [Fact]
    public void ContactsMadeDuringAPauseCountOnResume()
    {
        using var table = new GameTable();
        table.Click("btn_pause");
        table.Put(5, 100, 80);
        table.Put(5, 100, 300);
        var loner = table.Put(2, 800, 200);
        table.Run(3);
        Assert.Equal([2, 5, 5], table.Levels);
        // Landing, like merging, is held back during the pause and made up for after it.
        Assert.False(loner.HasLanded);

        table.Click("btn_close");
        table.Run(1);

        Assert.Equal([2, 6], table.Levels);
        Assert.True(loner.HasLanded);
    }

    [Fact]
    public void PiecesThatTouchInTheAirLandTogether()
    {
        using var table = new GameTable();
        table.Put(5, 450, 120);
        var upper = table.Put(4, 450, 258);

        // Stops at the first frame with a landed piece, so the upper one must count as landed in
        // that same frame.
        table.RunUntil(() => table.Pieces.Exists(piece => piece.HasLanded));

        Assert.True(upper.HasLanded);
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.25f)]
    public void ARestartDuringAMergeOrItsPopLeavesNothingBehind(float seconds)
    {
        using var table = new GameTable();
        table.BeginMerge(6);
        table.Run(seconds);

        // As the restart button does: the running game has been kept as it went, and is not to be resumed.
        PlayerSave_LevelManager.Instance.CleanChallengeLevelData();
        table.Panel.RestartGame();
        // Takes a piece from the pool after the restart. An abandoned merge must neither change
        // its scale later nor add another piece.
        var reused = table.Put(2, 450, 100);
        table.Run(1);

        Assert.Equal([2], table.Levels);
        Assert.Equal(1, reused.Transform.LocalScale.X, 0.001f);
    }
}
