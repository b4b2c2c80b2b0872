/*
 * Runs the game's start from loading the Outside scene to AppInit.IsLoadFinished, and checks what
 * is shown on the way. The loop steps frame by frame and catches the moment when the welcome panel
 * first appears.
 */
using Game.UI;
using Pombix.Engine;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class StartUpTests
{
    private static UIManager Windows => UIManager.Instance;

    [Fact]
    public void TheHomeScreenOpensBehindTheCoverAndTheStartEndsAfterItsWaits()
    {
        using var world = new GameWorld();
        GameScene.Load(new Outside());
        var (seconds, isCovered, preloaded) = (0.0, false, (Panel_Waiting?)null);
        // The ten-second limit keeps a start that never finishes from hanging the test.
        for (; !AppInit.IsLoadFinished && seconds < 10; seconds += 1 / 60.0)
        {
            // Asked without creating the window manager, which the start must be the first to do.
            if (preloaded is null && UIManager.InstanceNotAutoCreate?.IsWindowShown<Panel_Welcome>() == true)
            {
                isCovered = Scene.Find(nameof(LoadingCover)) is not null;
                // Fetched but not shown: the waiting panel must exist by now and still be hidden
                // at the end.
                preloaded = Windows.GetWindow<Panel_Waiting>();
            }

            world.Frames();
        }

        Assert.True(isCovered);
        Assert.False(preloaded is null || Windows.IsWindowShown<Panel_Waiting>());
        Assert.InRange(seconds, 1.4, 1.4 + 0.5);
        Assert.Null(Scene.Find(nameof(LoadingCover)));

        var first = AppInit.AppOpenID;
        Assert.Matches("^[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}$", first);
        // The ID belongs to one run of the app, so a restart must give another.
        world.Restart();
        Assert.NotEqual(first, AppInit.AppOpenID);
    }
}
