/*
 * Checks where the computer drops its pieces, how it loses, that it can be stopped, and the names
 * it goes by. The aiming tests lay out a pile, let it settle, and then have Drop force a single
 * move, since BattleTable starts with the computer's controller disabled. Places are positions on
 * the board, with x growing to the right.
 */
using static Game.Tests.BattleTable;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class ComputerPlayerTests
{
    /// <summary>The pile is triples of level, x and y.</summary>
    [Theory]
    [InlineData("onto its like", 3, new[] { 3, 300, 52 }, true, 300, 300)]
    [InlineData("onto the like farthest from the small side", 3, new[] { 3, 300, 52, 3, 600, 52 }, true, 600, 600)]
    [InlineData("the same, with the sides swapped", 3, new[] { 3, 300, 52, 3, 600, 52 }, false, 300, 300)]
    [InlineData("onto the next level before its like", 3, new[] { 3, 600, 52, 4, 300, 65 }, true, 300, 300)]
    [InlineData("into a chain before that", 3, new[] { 4, 300, 64, 3, 300, 178, 4, 700, 64 }, true, 300, 300)]
    [InlineData("past a cover, but not into the wall", 5, new[] { 5, 79, 79, 1, 79, 188 }, true, 82, 82)]
    [InlineData("the smallest to the left edge", 1, new[] { 5, 450, 80 }, true, 82, 97)]
    [InlineData("the smallest to the right edge", 1, new int[0], false, 803, 818)]
    [InlineData("level 2 aside when the left is taken", 2, new[] { 5, 82, 80 }, false, 818, 818)]
    public void ItAims(string where, int held, int[] pile, bool isSmallSideLeft, float from, float to)
    {
        using var table = new BattleTable();
        // Each chunk is one piece: 3, 600, 52 puts a level 3 piece at x 600 and y 52.
        foreach (var piece in pile.Chunk(3))
            Put(Computer.cloud, piece[0], piece[1], piece[2]);
        table.Run(0.5);

        var x = Drop(table, held, isSmallSideLeft);

        // One unit of slack at both ends, so an expected 300 accepts 299 to 301.
        Assert.True(x >= from - 1 && x <= to + 1, $"It should drop {where}, but dropped at {x}.");
    }

    [Fact]
    public void ItPassesOverAMergeOnTopOfAHighPile()
    {
        using var table = new BattleTable();
        // The matching level 5 lies on top of the tower at x 450, so a drop close to 450 would
        // mean that the computer went for that merge.
        foreach (var (level, y) in ((int, int)[])[(11, 232), (10, 660), (5, 936)])
            Put(Computer.cloud, level, 450, y);
        table.Run(0.5);

        Assert.NotInRange(Drop(table, held: 5, isSmallSideLeft: true), 449, 451);
    }

    [Theory]
    [InlineData(GameWinType.TimeOut)]
    [InlineData(GameWinType.CrossLine)]
    public void ItLosesLikeAPerson(GameWinType how)
    {
        using var table = new BattleTable();
        // Only the player gets more time, so the computer's clock is the one that runs out first.
        Network.mergeTime = 600;
        // Merging two level 11 pieces earns no seconds and does not win, so the computer's time
        // still ends at 60.
        table.Merge(Computer.cloud, 11);
        if (how == GameWinType.CrossLine)
        {
            foreach (var (level, y) in ((int, int)[])[(11, 232), (10, 660), (9, 1025)])
                Put(Computer.cloud, level, 450, y);
        }

        table.RunUntil(() => GameMediation.m_GameOnlineState == GameOnlineState.onlinewin);

        Assert.Equal(how, GameMediation.m_GameWinType);
        Assert.Equal(how == GameWinType.TimeOut, Network.GameTime() / 1000 == 60);
    }

    [Fact]
    public void StoppedDuringItsFirstWaitItStaysStopped()
    {
        using var table = new BattleTable();
        // Begin disabled the controller before this, and five seconds give any wait still pending
        // a chance to start it again.
        table.Run(5);

        Assert.Equal(Cloud_AICtrState.Stop, Computer.cloud_Controller.GetGeneralFSM().nowState.State);
        Assert.Empty(Mirror.Pieces);
    }

    [Fact]
    public void ItsNamesAreVariedAndLookLikeNames()
    {
        using var world = new GameWorld();
        var names = Enumerable.Range(0, 2000).Select(_ => AIManager.GetEnglishName()).ToArray();

        Assert.All(names, name => Assert.Matches("^(Mc)?[A-Z][a-z]{3,}$", name));
        // Repeats are allowed, but at most 300 among the 2000 names.
        Assert.InRange(names.Distinct().Count(), 1700, 2000);
    }

    /// <summary>Lets the computer make one drop, and gives its place on the board.</summary>
    private static float Drop(BattleTable table, int held, bool isSmallSideLeft)
    {
        float? x = null;
        Computer.cloud.Reload(held, 1);
        // Attached before the state changes, so the drop cannot be missed. The ??= keeps the first
        // place if more pieces follow.
        Computer.cloud.onDropPombix += piece => x ??= piece.Transform.LocalPosition.X;
        Computer.cloud_Controller.smallPXTrendISLeft = isSmallSideLeft;
        Computer.cloud_Controller.GetGeneralFSM().ChangeState(Cloud_AICtrState.MergeDrop);
        table.RunUntil(() => x is not null);
        return x!.Value;
    }
}
