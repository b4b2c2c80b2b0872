/*
 * Drives a book of two 600-wide pages by button, swipe and reopening, and a row of page dots by
 * its setters. Open wires the book's callbacks to the list that the pages also write to, so one
 * list shows the order of calls across book and pages. Tests then advance the world by frames,
 * because a page turn is a slide over time, and AssertRestsOn checks the state after it.
 */
using System.Numerics;
using Pombix.Engine;
using static Pombix.Engine.TreeBuilding;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class BookTests
{
    /// <summary>
    /// Long enough for a slide to end: after this many frames the new page must lie at zero with
    /// the mask off.
    /// </summary>
    private const int SlideFrames = 20;

    private readonly List<string> _events = [];

    [Fact]
    public void ButtonsTurnThePagesBehindAMaskAndEndTheBook()
    {
        using var world = new GameWorld();
        var book = Open();
        var (first, second) = (book.gBookUIPages[0], book.gBookUIPages[1]);

        // The buttons belong to no scene object, so the test calls their handlers directly. The
        // next page must already stand one page width to the right, at 600, before any frame has
        // run.
        first.btn_Next!.Clicked!();
        Assert.Equal((true, 600f), (book.mask.Active, second.Transform.AnchoredPosition.X));
        world.Frames(SlideFrames);
        AssertRestsOn(book, 1);

        second.btn_Back!.Clicked!();
        world.Frames(SlideFrames);
        AssertRestsOn(book, 0);

        // With no page before the first, Back leaves the book: the page hides at once and the head
        // callback gets the data given to Refresh.
        first.btn_Back!.Clicked!();
        Assert.False(first.SceneObject.Active);
        Assert.Equal(
            [
                "turning 1", "show 1 data", "hide 0", "turned 1",
                "turning 0", "show 0 data", "hide 1", "turned 0", "recycle 1",
                "hide 0", "head data",
            ],
            _events);
    }

    [Theory]
    [InlineData(-40, 0)]
    [InlineData(-41, 1)]
    [InlineData(-5000, 1)]
    [InlineData(300, 0)]
    public void ASwipeTurnsThePageOnlyWhenLongEnoughAndTowardsAPage(float distance, int expectedPage)
    {
        // The limit lies between 40 and 41 units to the left. A swipe of 300 to the right is long
        // enough, but has no page to go to.
        using var world = new GameWorld();
        var book = Open();
        var (page, swipe) = (book.gBookUIPages[0], new PointerEvent { Delta = new Vector2(distance, 30) });

        page.OnBeginDrag(swipe);
        page.OnDrag(swipe);
        // The page follows the finger only sideways, so the 30 upwards are dropped, and only
        // between its place and one width to the left: -5000 stops at -600, and 300 stays at 0.
        Assert.Equal(new Vector2(Math.Clamp(distance, -600, 0), 0), page.Transform.AnchoredPosition);
        page.OnEndDrag(swipe);
        world.Frames(SlideFrames);

        AssertRestsOn(book, expectedPage);
    }

    [Fact]
    public void ReopeningInTheMiddleOfASlideShowsTheFirstPage()
    {
        using var world = new GameWorld();
        var book = Open();
        book.gBookUIPages[0].DoNext(true);
        world.Frames(5);

        book.Refresh(null);
        // A slide that outlived the reopening would have time to move or hide a page here.
        world.Frames(SlideFrames);

        AssertRestsOn(book, 0);
    }

    [Fact]
    public void TheIndicatorMovesItsHighlightAmongReusedDots()
    {
        using var world = new GameWorld();
        var row = SceneObject.Create("Dots").Transform;
        var dots = new PageIndicator
        {
            trans_pointParent = row,
            prefab_PageIndicator_HightLight = Dot("*"),
            prefab_PageIndicator_Normal = Dot("o"),
        };

        dots.Init();
        dots.SetData(6);
        dots.SetPage(5);
        // The highlight stood on the sixth dot, which four dots no longer have, so it must go back
        // to the first.
        dots.SetData(4);
        Assert.Equal("*ooo", Shown());

        dots.SetPage(2);
        Assert.Equal("oo*o", Shown());

        Image Dot(string name) => Template.Of(() => Group().With(new Image())).Named(name).Inactive().Require<Image>();

        // Inactive dots are skipped, since dots left over from the longer row may remain as
        // children.
        string Shown() => string.Concat(row.Children.Where(dot => dot.SceneObject.Active).Select(dot => dot.Name[0]));
    }

    private static void AssertRestsOn(GBookUIContainer book, int order)
    {
        // Fails as well when both pages are active, as they would be in the middle of a slide.
        var page = Assert.Single(book.gBookUIPages, page => page.SceneObject.Active);
        Assert.Equal((order, Vector2.Zero, false), (page.order, page.Transform.AnchoredPosition, book.mask.Active));
    }

    private GBookUIContainer Open()
    {
        var book = new GBookUIContainer { mask = Group(), gBookUIPages = [new Page(_events), new Page(_events)] };
        Group([.. book.gBookUIPages.Select(page => Group().With(page).Sized(600))]).With(book).Spawn();
        book.InitSet(
            data => _events.Add($"head {data}"),
            data => _events.Add($"end {data}"),
            order => _events.Add($"turning {order}"),
            order => _events.Add($"turned {order}"));
        book.Refresh("data");
        // Opening already shows the first page; its events are dropped so that a test sees only
        // what it causes.
        _events.Clear();
        return book;
    }

    private sealed class Page : GBookUIPage
    {
        private readonly List<string> _events;

        public Page(List<string> events) => (_events, btn_Back, btn_Next) = (events, new Button(), new Button());

        protected override void OnInit() { }

        protected override void OnShow(object? data_In) => _events.Add($"show {order} {data_In}");

        protected override void OnHide() => _events.Add($"hide {order}");

        protected override void OnRecycle() => _events.Add($"recycle {order}");
    }
}
