/*
 * Checks the helper functions: chance and shuffling, coloured logging, fitting sizes, geometry and
 * finding scene nodes by name. Each test calls the helpers directly and compares results worked
 * out by hand. Those that draw random numbers, log or search the scene open a GameWorld first; the
 * purely arithmetic ones do without.
 */
using System.Numerics;
using Pombix.Engine;
using Utility;
using static Pombix.Engine.TreeBuilding;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class UtilityTests
{
    /// <summary>
    /// At 1 percent, 10000 draws win 100 times on average with a standard deviation of about 10, so
    /// 60 to 140 allows four deviations. Below 0 and at 100 the result is certain, so those ranges
    /// have no width.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, 0)]
    [InlineData(1, 60, 140)]
    [InlineData(99, 9860, 9940)]
    [InlineData(100, 10000, 10000)]
    public void ALuckDrawWinsItsPercentage(int percent, int fewest, int most)
    {
        using var world = new GameWorld();
        Assert.InRange(Enumerable.Range(0, 10000).Count(_ => Utils.LuckDraw(percent)), fewest, most);
    }

    [Fact]
    public void EveryRoundWithoutRepeatsDrawsEveryNumber()
    {
        using var world = new GameWorld();
        UnityUtility.Instance.InitRandomList(3, 7);
        // Both bounds can be drawn, which makes five numbers, and 20 draws make four full rounds.
        // The query is lazy: the drawing happens while Assert.All walks through the chunks.
        var draws = Enumerable.Range(0, 20).Select(_ => UnityUtility.Instance.RandomNoRepeat());

        Assert.All(draws.Chunk(5), round => Assert.Equal([3, 4, 5, 6, 7], round.Order()));
    }

    [Fact]
    public void PlainMessagesAreLoggedInAClampedColourTagWithTheirBraces()
    {
        using var world = new GameWorld();
        using var log = new LogRecorder();

        VorelDebug.Log("{1}");
        VorelDebug.Log("a", VorelDebug.Yellow);
        // The components are clamped, 2 to FF and -1 to 00. The fourth number leaves no trace in
        // the six-digit tag, and a null message becomes empty text.
        VorelDebug.Log(null, 2, -1, 1, 0);

        Assert.Equal(
            ["<color=#808080>{1}</color>", "<color=#FFEB04>a</color>", "<color=#FF00FF></color>"], log.Messages);
    }

    [Fact]
    public void SizesKeepTheirShape()
    {
        var (wide, rect) = (new Vector2(100, 50), new SceneObject().Transform);
        Assert.Equal(wide, Utils.WHSizelimit(wide, new Vector2(200)));
        // The width is twice the limit of 50, so both sides are halved to (50, 25).
        Assert.Equal(wide / 2, Utils.WHSizelimit(wide, new Vector2(50)));

        Utils.MaxTiled(rect, wide, new Vector2(200));
        // The size (100, 50) needs a factor of 2 to fill 200 in width and 4 in height. MaxTiled
        // takes the larger and covers the area, MinTiled the smaller and stays within it. A zero
        // size has no factor and stays zero.
        Assert.Equal(wide * 4, rect.Size);
        Utils.MinTiled(rect, wide, new Vector2(200));
        Assert.Equal(wide * 2, rect.Size);
        Utils.MinTiled(rect, Vector2.Zero, new Vector2(200));
        Assert.Equal(Vector2.Zero, rect.Size);
    }

    [Theory]
    [InlineData(907, new[] { 9, 0, 7 })]
    [InlineData(0, new int[0])]
    [InlineData(-3, new int[0])]
    public void ANumberSplitsIntoDigits(int number, int[] digits) => Assert.Equal(digits, Utils.SplitNumber(number));

    [Fact]
    public void GeometryCopesWithNotchesAxesAndTurnedRectangles()
    {
        // The corner at (2, 1) cuts a notch into the top edge, so (2, 3) lies within the outer
        // bounds but outside the shape.
        Vector2[] notched = [new(0, 0), new(4, 0), new(4, 4), new(2, 1), new(0, 4)];
        Assert.True(Utils.IsPointInPolygon(new Vector2(1, 1), notched));
        Assert.False(Utils.IsPointInPolygon(new Vector2(2, 3), notched));

        Assert.Equal(new Vector2(50, 200), Utils.CalculateIntersectionBetter(new Vector2(50, 900), 100, 200));
        // The line runs from the centre (50, 100) of a 100 by 200 rectangle to (-50, 150) and
        // crosses x = 0 halfway, at y = 125. The case above it is a vertical line, which has no
        // slope to divide by.
        Assert.Equal(new Vector2(0, 125), Utils.CalculateIntersectionBetter(new Vector2(-50, 150), 100, 200));
        Assert.Equal(Vector2.One, Utils.GetBetweenPointInLength(Vector2.One, Vector2.One, 5));

        var (bar, dot) = (Group().Sized(10, 1), Group().Sized(1).At(0, 4));
        Assert.False(Utils.RectOverlaps(bar.Transform, dot.Transform));
        Assert.Equal(90, Utils.CheckTargetDirForMe(dot.Transform, bar.Transform), 0.01f);
        // Lying flat, the bar is too thin to reach the dot at y = 4; upright, its length of 10
        // does.
        Assert.True(Utils.RectOverlaps(bar.Rotated(90).Transform, dot.Transform));
    }

    [Fact]
    public void TheFinderPrefersItsIndexAndSearchesBeyondIt()
    {
        using var world = new GameWorld();
        using var log = new LogRecorder();
        var (deep, shallow, leaf) = (new SceneObject("twin"), new SceneObject("twin"), new SceneObject("leaf"));
        var root = Group(Group(deep, leaf), shallow).Named("root").Transform;

        Assert.Null(Finder.Find(root, "twin"));
        // A depth of 1 indexes the direct children alone, so "twin" is the shallow one. The leaf
        // lies deeper and is found by a search that logs nothing.
        Finder.PreloadCache(root, maxDeep: 1);
        Assert.Same(shallow, Finder.Find(root, "twin"));
        Assert.Same(leaf, Finder.Find(root, "leaf"));
        Assert.Null(Finder.Find(root, "x"));
        Assert.Equal(["root未进行PreloadCache！", "预载root...", "root未找到x！"], log.Messages);

        Finder.ReleaseCache(root);
        // With -1 the index goes all the way down, and the deep twin wins because its branch comes
        // first.
        Finder.PreloadCache(root, maxDeep: -1);
        Assert.Same(deep, Finder.Find(root, "twin"));
    }
}
