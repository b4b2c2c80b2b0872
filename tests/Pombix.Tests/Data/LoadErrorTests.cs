/*
 * Plants faulty assets under one config path, loads the opening scene and expects start-up to halt
 * there, with the path quoted on the loading cover and a single ConfigLoadException among the
 * world's crashes.
 */
using Pombix.Engine;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class LoadErrorTests
{
    [Theory]
    [InlineData("Config/PombixSizeConfig")]
    [InlineData("Config/output_json/lubanpombix_skin_level_relationshipconfig")]
    [InlineData("Config")]
    public void StartUpStopsAtAFaultyFileAndNamesIt(string path)
    {
        using var world = new GameWorld();
        Resources.Add(path, new TextAsset("?"));
        // The path holds both a text that is no JSON and a size table with two blank entries, so a
        // loader asking for either type meets a fault.
        Resources.Add(path, new PombixSizeConfig { pombixSizeDatas = [new(), new()] });

        GameScene.Load(new Outside());
        world.Frames(300);

        Assert.False(AppInit.IsLoadFinished);
        Assert.Contains($"\"{path}\"", Scene.Find<LoadingCover>()!.SceneObject.GetInChildren<Label>()!.Text);
        Assert.IsType<ConfigLoadException>(Assert.Single(world.Crashes));
        world.Crashes.Clear();
    }
}
