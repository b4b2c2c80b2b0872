/*
 * Pulls an open sheet down with one drag, holds it for some frames, lets go, and checks that
 * sheet, page and backdrop all stay or all leave together.
 */
using System.Numerics;
using Pombix.Engine;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class ChildPanelTests
{
    [Theory]
    [InlineData(-100, 5, false)]
    [InlineData(-100, 40, true)]
    [InlineData(-300, 40, false)]
    public void APulledPageLeavesAfterASwipeOrPastHalfWay(float distance, int frames, bool stays)
    {
        // Shown at 0 and hidden at -500, the sheet has its half-way mark at -250. A pull of 100
        // leaves if released after 5 frames but not after 40; one of 300 leaves even then.
        using var world = new GameWorld();
        var sheet = SceneObject.Create("Sheet");
        var driver = sheet.Add<UIFollowMouse>();
        var backdrop = SceneObject.Create("Backdrop").Add<GRadioButton>();
        var page = sheet.Add(new ChildPanel_Demo { uIFollowMouse = driver, deChooseBG_Button = backdrop });
        driver.SetData(sheet.Transform, DirEnum.UPDOWN, new Vector2(0, -500), Vector2.Zero, Screen.Size);
        page.Init();
        page.SetActive(true);

        var drag = new PointerEvent { Position = new Vector2(50, distance), Delta = new Vector2(50, distance) };
        driver.OnBeginDrag(drag);
        driver.OnDrag(drag);
        world.Frames(frames);
        driver.OnEndDrag(drag);
        world.Frames(30);

        Assert.Equal(new Vector2(0, stays ? 0 : -500), sheet.Transform.AnchoredPosition);
        Assert.Equal((stays, stays, stays), (page.isShow, sheet.Active, backdrop.SceneObject.Active));
    }
}
