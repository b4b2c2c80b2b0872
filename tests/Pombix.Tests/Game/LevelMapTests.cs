/*
 * Tests the level map, a scrolling window of 300 numbered buttons. Open sets the highest level
 * reached, shows the window and lets it settle for a few frames. The tests then scroll or tap by
 * button name and check which level is in view, which arrows are active and which window follows.
 */
using Game.UI;
using Pombix.Engine;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class LevelMapTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(28)]
    [InlineData(170)]
    [InlineData(300)]
    public void TheMapOpensOnTheReachedLevel(int reached)
    {
        using var world = new GameWorld().Launch();
        var map = Open(world, reached);

        // The hand hangs on the button of the reached level, and that button is named after its
        // number.
        var current = Scene.Find("img_hand")!.Transform.Parent!;
        Assert.Equal($"{reached}", current.Name);
        Assert.InRange(Screen.FromWorld(current.Position).Y, 300, 1600);
        Assert.Equal(300, map.GetAllInChildren<Button>().Count(button => char.IsDigit(button.Name[0])));
        // The search skips inactive labels, so this counts the levels that show their number: the
        // reached ones.
        Assert.Equal(reached, map.GetAllInChildren<Label>().Count(label => label.Name == "txt_lvl"));
    }

    [Theory]
    [InlineData(0, "btn_top")]
    [InlineData(1, "btn_buttom")]
    public void AnArrowLeadsBackToTheReachedLevel(float scrolledTo, string arrow)
    {
        using var world = new GameWorld().Launch();
        var map = Open(world, reached: 100);
        map.GetInChildren<ScrollView>()!.VerticalPosition = scrolledTo;
        world.Frames(2);

        world.Tap(arrow);
        world.Frames(2);

        Assert.DoesNotContain(map.GetAllInChildren<Button>(), button => button.Name is "btn_top" or "btn_buttom");
    }

    [Fact]
    public void OnlyAReachedLevelStarts()
    {
        using var world = new GameWorld().Launch();
        var map = Open(world, reached: 7);

        // Level 8 lies one beyond the reached 7 and must do nothing. Replaying 6 starts it without
        // lowering passCP.
        world.Tap("8");
        world.Frames(10);
        Assert.False(map.IsDestroyed);

        world.Tap("6");
        world.Frames(2);
        Assert.True(map.IsDestroyed);
        Assert.True(UIManager.Instance.IsWindowShown<Panel_MainGame>());
        Assert.Equal((6, 7), (GlobalDataManager.Instance.curCheckPoint, GlobalDataManager.Instance.passCP));
    }

    [Fact]
    public void ALevelStartedFromTheMapLeavesNoHomeScreenShownBeneathTheGame()
    {
        using var world = new GameWorld();
        world.Restart();
        Open(world, reached: 3);
        // Without the home screen shown at this point, the last assertion would hold for nothing.
        Assert.True(UIManager.Instance.IsWindowShown<Panel_Welcome>());

        world.Tap("2");
        world.Frames(60);

        Assert.True(UIManager.Instance.IsWindowShown<Panel_MainGame>());
        Assert.False(UIManager.Instance.IsWindowShown<Panel_Welcome>());
    }

    private static SceneObject Open(GameWorld world, int reached)
    {
        // Must come before the window is shown, for the map to open on this level.
        GlobalDataManager.Instance.passCP = reached;
        var map = UIManager.Instance.ShowWindow<Panel_MapCheckPoint>()!;
        world.Frames(3);
        return map.SceneObject;
    }
}
