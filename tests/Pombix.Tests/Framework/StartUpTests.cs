using Game.UI;
using Pombix.Engine;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class StartUpTests
{
    [Fact]
    public void TheHomeScreenComesAfterThePreloadsAndTheLoadEndsOnlyAfterIt()
    {
        using var world = new GameWorld();
        GameScene.Load(new Outside());
        var cover = Scene.Find(nameof(LoadingCover))!;

        var frames = 0;
        for (; frames < 600 && !GameWorld.IsShown<Panel_Welcome>(); frames++)
            world.Frames();

        // The home screen is up, but the loading has one more frame to go, behind the cover.
        Assert.True(frames / 60.0 >= 7 * 0.2, $"The home screen came after {frames} frames.");
        Assert.Equal((false, true), (AppInit.IsLoadFinished, cover.Active));
        BaseWindow?[] preloaded =
        [
            Windows.GetWindow<Panel_RankUp>(), Windows.GetWindow<Panel_Lose>(), Windows.GetWindow<Panel_Waiting>(),
            Windows.GetWindow<Panel_OnlineOver>(), Windows.GetWindow<Panel_OnlineMergePX>(),
            Windows.GetWindow<Panel_OnlineMatch>(), Windows.GetWindow<Panel_PXEmoji>(),
        ];
        Assert.All(preloaded, window => Assert.False(window is null || window.IsShown || window.SceneObject.Active));

        world.Frames(2);
        Assert.Equal((true, false), (AppInit.IsLoadFinished, cover.Active));
        Assert.True(SoundManager.Instance.IsBGMPlayingWith(SoundDefine.bgm_Game));
        Assert.Matches("^[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}$", AppInit.AppOpenID);
    }

    [Fact]
    public void ALaunchWithTheMusicOffStartsNoneAndHasItsOwnIdentifier()
    {
        using var world = new GameWorld();
        world.Restart();
        var firstLaunch = AppInit.AppOpenID;
        SoundPreferences.SetMusic(false);

        world.Restart();

        Assert.NotEqual(firstLaunch, AppInit.AppOpenID);
        Assert.False(SoundManager.Instance.IsBGMPlaying());

        // Only a source that kept its clip could start again here.
        SoundManager.Instance.EnableBGM();
        Assert.False(SoundManager.Instance.IsBGMPlaying());
    }

    private static UIManager Windows => UIManager.Instance;
}
