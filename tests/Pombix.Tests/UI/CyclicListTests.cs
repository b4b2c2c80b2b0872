/*
 * Checks a vertical list that shows many entries with few cells, and the tip that appears near the
 * top of a long list. Spawn builds a view of 400 by 500 with cells of 200 by 100, and its callback
 * writes the entry's index into the cell. The tests scroll by moving the content, run a frame so
 * that the list can react, and read the entries back by position on screen.
 */
using System.Numerics;
using General;
using Pombix.Engine;
using static Pombix.Engine.TreeBuilding;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class CyclicListTests
{
    [Fact]
    public void ARowThatLeavesAtTheTopComesBackAtTheBottom()
    {
        using var world = new GameWorld();
        var (list, view) = Spawn(entries: 25);
        // Two columns of six rows, one row more than the view's height holds, make 12 cells. The
        // content's height is 100 for each row down to the last one filled, plus 200: here 800.
        Assert.Equal(Enumerable.Range(0, 12), Shown(view));
        Assert.Equal(800, view.Content.Height);

        ScrollTo(world, view, 99);
        Assert.Equal(0, list.headIndex);

        ScrollTo(world, view, 101);
        Assert.Equal(Enumerable.Range(2, 12), Shown(view));
        // Entry 13 is the right cell of the seventh row: 100 right of the middle, and 6 * 100 + 50
        // down to its centre.
        Assert.Equal(new Vector2(100, -650), Cells(view).Single(cell => cell.Entry == 13).Transform.AnchoredPosition);
        Assert.Equal(900, view.Content.Height);
    }

    [Fact]
    public void AJumpOfManyRowsLeavesNoGap()
    {
        using var world = new GameWorld();
        var (list, view) = Spawn(entries: 25);

        // The content grows as rows are filled, which moves the bottom further away, so one jump
        // does not reach the last entry.
        for (var i = 0; i < 4; i++)
        {
            view.VerticalPosition = 0;
            world.Frames();
        }

        // The last row holds only entry 24, so 11 cells are visible while the twelfth waits for
        // reuse.
        Assert.Equal(Enumerable.Range(14, 11), Shown(view));
        Assert.Equal((24, 1500f), (list.endIndex, view.Content.Height));

        ScrollTo(world, view, 150);
        Assert.Equal(Enumerable.Range(2, 12), Shown(view));
        Assert.Equal(12, view.Content.Children.Count);
    }

    [Fact]
    public void RefreshStartsAgainFromTheTopWithTheNewCount()
    {
        using var world = new GameWorld();
        var (list, view) = Spawn(entries: 100);
        ScrollTo(world, view, 250);

        // A second build must be ignored, both callback and count; the Refresh calls below would
        // run into the failing callback otherwise.
        list.InstantiateItem(null, (_, _) => Assert.Fail("A built list took new callbacks."), 50);
        list.Refresh(3);
        Assert.Equal([0, 1, 2], Shown(view));
        Assert.Equal((Vector2.Zero, 400f), (view.Content.AnchoredPosition, view.Content.Height));

        list.Refresh(0);
        Assert.Empty(Shown(view));

        list.Refresh(100);
        // A count of -1 keeps the entries as they are, unlike 0, which empties the list.
        list.Refresh(-1);
        Assert.Equal(Enumerable.Range(0, 12), Shown(view));
        Assert.Equal(800, view.Content.Height);
    }

    [Theory]
    [InlineData(1500, 0.91f, true)]
    [InlineData(1500, 0.89f, false)]
    [InlineData(400, 1, false)]
    public void TheTipShowsNearTheTopOfALongList(float height, float position, bool shown)
    {
        using var world = new GameWorld();
        var view = View();
        var tip = view.SceneObject.Add(new ScrollDragTip { obj_Tip = Group() });
        // Starts from the opposite state, so a tip that never reacts fails each case. At a height
        // of 400 the content fits into the view, so even the very top shows none.
        tip.obj_Tip.SetActive(!shown);
        view.Content.Height = height;

        view.VerticalPosition = position;
        world.Frames(3);

        Assert.Equal(shown, tip.obj_Tip.Active);
    }

    private static ScrollView View()
    {
        var view = new ScrollView { Content = Group().Sized(400, 0).Docked(Anchor.Top).Transform };
        Group(view.Content.SceneObject).With(view).Sized(400, 500).Spawn();
        return view;
    }

    private static (GUICyclicList_V List, ScrollView View) Spawn(int entries)
    {
        var view = View();
        var list = view.SceneObject.Add(new GUICyclicList_V
        {
            prefab_Item = Template.Of(() => Group().With(new Cell())).Inactive(),
            itemSize = new Vector2(200, 100),
        });
        list.InstantiateItem(null, (cell, index) => ((Cell)cell).Entry = index, entries);
        // Building only hands over the callback and count; the tests take the list as it stands
        // after this first Refresh.
        list.Refresh(entries);
        return (list, view);
    }

    private static void ScrollTo(GameWorld world, ScrollView view, float y)
    {
        view.Content.AnchoredPosition = new Vector2(0, y);
        world.Frames();
    }

    private static List<Cell> Cells(ScrollView view) => view.SceneObject.GetAllInChildren<Cell>();

    /// <summary>The entries of the visible cells, in reading order.</summary>
    private static int[] Shown(ScrollView view) =>
        [.. Cells(view).OrderBy(c => (-c.Transform.Position.Y, c.Transform.Position.X)).Select(c => c.Entry)];

    private sealed class Cell : Component, ICyclicItem
    {
        public int Entry { get; set; }

        public void InitSet(float _width, float _height) { }

        public void SetIndex(int index) { }

        /// <summary>
        /// Wipes the entry, so a cell refreshed but not filled again by the callback shows up as
        /// -1.
        /// </summary>
        public void Refresh() => Entry = -1;

        public Transform GetRectTransform() => Transform;
    }
}
