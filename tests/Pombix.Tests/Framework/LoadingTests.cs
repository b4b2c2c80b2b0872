/*
 * Checks how assets are found and handed out: by ResourceManager with its cache and shared loads,
 * and by AssetBundleManager with its path index and bundles. Asynchronous loads move on only as
 * the world runs frames, so the number of frames between calls is part of each test. The callbacks
 * write to one list, whose order shows who was served and when.
 */
using System.IO.Compression;
using Pombix.Engine;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class LoadingTests
{
    /// <summary>
    /// The test framework makes a new instance for each test, so the list starts empty.
    /// </summary>
    private readonly List<string> _calls = [];

    [Fact]
    public void APathIsCachedAsOneTypeUntilItsAssetDies()
    {
        using var world = new GameWorld();
        var (manager, first, second) = (ResourceManager.Instance, new SceneObject(), new SceneObject());
        Resources.Add("Thing", first);
        Assert.Same(first, manager.Load<SceneObject>("Thing"));
        Assert.Same(first, manager.Load<SceneObject>("Thing.prefab"));

        Resources.Add("Thing", second);
        Resources.Add("Thing", new TextAsset("text"));
        // The path is cached as a SceneObject, so asking for a text gives null even though one was
        // added. The second object stays hidden until the first is destroyed.
        Assert.Null(manager.Load<TextAsset>("Thing"));
        Assert.Same(first, manager.Load<SceneObject>("Thing"));

        first.DestroyNow();
        Assert.Same(second, manager.Load<SceneObject>("Thing"));
    }

    [Fact]
    public void CallersShareOneLoadAndClearCancelsIt()
    {
        using var world = new GameWorld();
        Resources.Add("a", new TextAsset("A"));
        Resources.Add("b", new TextAsset("B"));

        Ask("a", "first");
        Ask("a", "second");
        Ask("nothing", "third");
        world.Frames();
        // By now the asset is cached and is handed over within the call, ahead of Clear. The load
        // of b is still waiting for a frame, so Clear drops it and its callback is never run.
        Ask("a", "cached");
        Ask("b", "cancelled");
        ResourceManager.Instance.Clear();
        world.Frames(2);

        Assert.Equal(["first A", "second A", "third ", "cached A"], _calls);
    }

    [Fact]
    public void ADamagedAssetEndsItsLoadWithNothing()
    {
        using var content = new TempFolder();
        File.WriteAllText(content["broken.wav"], "noise");
        using var world = new GameWorld(contentDirectory: content.Path);

        ResourceManager.Instance.LoadAsync<AudioClip>("broken", clip => _calls.Add(clip?.Name ?? "nothing"));
        world.Frames();

        Assert.Equal(["nothing"], _calls);
        world.Crashes.Clear();
    }

    [Fact]
    public void ASetReportsCombinedProgressAndFinishesInsideTheCallOnceCached()
    {
        using var world = new GameWorld();
        Resources.Add("a", new TextAsset("A"));
        Resources.Add("b", new TextAsset("B"));
        Dictionary<string, Action<object?>?> set = new() { ["a"] = _ => _calls.Add("a"), ["b"] = null };
        List<float> progress = [];

        ResourceManager.Instance.LoadMultiAsync(set, () => _calls.Add("all"), progress.Add);
        world.Frames(2);
        // No frame runs after this call, so its callbacks must have come before it returned. The
        // null callback of b is allowed.
        ResourceManager.Instance.LoadMultiAsync(set, () => _calls.Add("all"));

        // Each of the two assets counts for half. A value may be reported more than once, hence
        // the Distinct.
        Assert.Equal([0, 0.5f, 1], progress.Distinct());
        Assert.Equal(["a", "all", "a", "all"], _calls);
    }

    [Theory]
    [InlineData("Sounds/drop.wav", "sounds")]
    [InlineData("Sounds/drop", "sounds")]
    [InlineData("Sounds/drop.ogg", "other")]
    [InlineData("a", "b")]
    [InlineData("sounds/drop", null)]
    [InlineData("short", null)]
    [InlineData("", null)]
    public void TheIndexNamesTheBundleOfAPath(string path, string? expected)
    {
        using var world = new GameWorld();
        // Fields are trimmed and empty ones skipped, so a.wav||b names bundle b, while short| has
        // no bundle and is ignored. Any kind of line end counts, and the first line for a path
        // wins over the later one. A path without its extension finds the first match, but upper
        // and lower case must agree.
        Resources.Add(ResourceDefine.Path_ConfigFile_InResources, new TextAsset(
            " Sounds/drop.wav | sounds | extra \r\n \nshort|\ra.wav||b\nSounds/drop.ogg|other\nSounds/drop.wav|late"));

        Assert.Equal(expected is not null, AssetBundleManager.Instance.TryGetAssetBundleName(path, out var bundle));
        Assert.Equal(expected, bundle);
    }

    [Fact]
    public void LoadedBundlesComeBeforeTheContentAndAnUnreadableOneIsLeftOut()
    {
        using var content = new TempFolder();
        Directory.CreateDirectory(content["AssetBundles"]);
        // The manifest lets texts and bad depend on each other, so loading must cope with a circle
        // as well as with a file that is no archive.
        Pack("AssetBundles", "AssetBundleManifest.json", """{ "texts": ["shared", "bad"], "bad": ["texts"] }""");
        Pack("texts", "hello.txt", "bundled");
        Pack("shared", "other.txt", "");
        File.WriteAllText(content["AssetBundles/bad"], "no archive");
        using var world = new GameWorld(contentDirectory: content.Path);
        Resources.Add(ResourceDefine.Path_ConfigFile_InResources, new TextAsset("Texts/hello.txt|texts"));
        Resources.Add("Texts/hello", new TextAsset("shipped"));
        var bundles = AssetBundleManager.Instance;

        var loading = bundles.StartRoutine(bundles.LoadAllAssetBundles());
        world.Frames(10);

        Assert.True(loading.IsDone);
        Assert.NotNull(bundles.GetAssetBundle("shared"));
        Assert.Null(bundles.GetAssetBundle("bad"));
        // The same path exists as shipped content, and the text from the bundle has to win.
        Assert.Equal("bundled", ResourceManager.Instance.Load<TextAsset>("Texts/hello")?.Text);

        void Pack(string bundle, string file, string text)
        {
            // The writer is declared last and so is closed first, which finishes the entry before
            // the archive is completed.
            using var archive = ZipFile.Open(content[$"AssetBundles/{bundle}"], ZipArchiveMode.Create);
            using var writer = new StreamWriter(archive.CreateEntry(file).Open());
            writer.Write(text);
        }
    }

    /// <summary>
    /// A load that ends with nothing still records its caller, followed by a bare space, as in the
    /// entry for third.
    /// </summary>
    private void Ask(string path, string who) =>
        ResourceManager.Instance.LoadAsync<TextAsset>(path, asset => _calls.Add($"{who} {asset?.Text}"));
}
