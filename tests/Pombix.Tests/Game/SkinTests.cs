/*
 * Tests the loading and pooling of skins for pieces, cloud, background and the ring of next
 * pieces. Loaders are built and put under the UI root by OnScreen, given a skin, and then judged
 * by the object they hold in tempObj or by the counts of PXPoolManager. Because OnScreen needs the
 * UI root, a GameWorld has to be launched before it is called.
 */
using System.Numerics;
using cfg;
using Game.ObjPool;
using Game.UI;
using PlayerSaveManager;
using Pombix.Engine;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class SkinTests
{
    private static Luban_PombixSkinConfig Skins => LubanConfigController.Instance.luban_PombixSkinConfig;

    [Fact]
    public void EverySkinOfTheTableCanBeShown()
    {
        using var world = new GameWorld().Launch();
        var loader = OnScreen<SkinLoader>(SkinLoader.Build());
        var preview = OnScreen<SkinBGPreviewLoader>(SkinBGPreviewLoader.Build());

        foreach (var skin in Skins.DataList)
        {
            loader.SetData(skin.SkinID, skin.SkinType);
            preview.SetData(skin);
            world.Frames(2);

            Assert.StartsWith(skin.Name, loader.tempObj!.Name);
            // The loader is reused for the whole table, so the previous skin must have left it.
            Assert.Single(loader.Transform.Children);
            // Skin types ordered before BG are those of pieces, and these carry a Skin_Pombix
            // component.
            Assert.Equal(skin.SkinType < SkinType.BG, loader.tempObj.Get<Skin_Pombix>() is not null);
            if (skin.SkinType == SkinType.BG)
                Assert.StartsWith($"{skin.Name}_PV", preview.tempObj!.Name);
        }

        Assert.Equal(SkinType.BG, preview.pombixSkin!.SkinType);
    }

    [Theory]
    [InlineData(9999)]
    [InlineData(402)]
    public void AnIdThatTheSlotLacksShowsItsDefault(int id)
    {
        using var world = new GameWorld().Launch();
        var loader = OnScreen<SkinLoader>(SkinLoader.Build());

        // Neither id belongs to this slot, so the loader must fall back to the slot's classic skin
        // and not show nothing.
        loader.SetData(id, SkinType.Pombix_3);

        Assert.StartsWith("Classic_03", loader.tempObj!.Name);
    }

    [Fact]
    public void InstancesDestroyedWithTheirLoadersDoNotPileUpInThePool()
    {
        using var world = new GameWorld().Launch();
        for (var i = 0; i < 5; i++)
        {
            var loader = OnScreen<SkinLoader>(SkinLoader.Build());
            loader.SetData(SkinType.Cloud);
            // The skin goes down with its loader without being returned. If the pool went on
            // counting such instances, five rounds would give 5.
            loader.SceneObject.DestroyNow();
        }

        Assert.Equal(1, PXPoolManager.Instance.GetPool("Cloud_Puff")!.Count);
    }

    [Fact]
    public void AFaceWincesOnlyAfterItsRestAndRestsAgain()
    {
        using var world = new GameWorld().Launch();
        var skin = OnScreen<SkinLoader>(SkinLoader.Build()).Dress(level: 4, new Vector2(130))!;
        var wince = skin.Transform.Find("Obj_Face_Collision")!;
        Assert.Equal(new Vector2(130), wince.Size);

        // Lets time pass, then reports a collision and tells whether the wincing face came up.
        bool WincesAfter(int frames)
        {
            world.Frames(frames);
            skin.ChangeToOnCollision();
            return wince.SceneObject.Active;
        }

        // Waiting is not enough before EnableFaceUpdate. After it, 50 frames are too few, and 260
        // more, 310 in all, are enough.
        Assert.False(WincesAfter(310));
        skin.EnableFaceUpdate();
        Assert.False(WincesAfter(50));
        Assert.True(WincesAfter(260));
        world.Frames(310);
        Assert.False(wince.SceneObject.Active);
    }

    [Fact]
    public void SkinsMadeAheadStartWhenFirstTakenAndDrawWhatNewOnesWould()
    {
        const int level = 6;
        (float Lot, float[] Faces, int Made) Dress(bool ahead)
        {
            // Each run has a world of its own, so both begin with the same random numbers, as the
            // comparison of the lots confirms.
            using var world = new GameWorld().Launch();
            var skin = PlayerSave_PlayerDataManager.Instance.GetPombixNowSkinSave(level);
            var template = SkinLoadHelper.Instance.LoadSkinPrefab(skin)!;
            if (ahead)
                PXPoolManager.Instance.KeepAhead(template, 3);

            // A draw between the making and the taking tells apart clones that drew when made.
            var lot = Rng.Value;
            // Takes three skins, as many as were made ahead. ToArray makes this happen here,
            // before anything else can draw a random number.
            var faces = Enumerable.Range(0, 3)
                .Select(_ => OnScreen<SkinLoader>(SkinLoader.Build()).Dress(level, new Vector2(196))!)
                .Select(face => (face.IsRunning, face.FaceSecondsLeft))
                .ToArray();
            Assert.All(faces, face => Assert.True(face.IsRunning));
            return (lot, [.. faces.Select(face => face.FaceSecondsLeft)],
                PXPoolManager.Instance.GetPool(template.Name)!.MadeCount);
        }

        var (grown, filled) = (Dress(ahead: false), Dress(ahead: true));
        Assert.Equal(grown.Lot, filled.Lot);
        Assert.Equal(grown.Faces, filled.Faces);
        // A count of 3 in the filled pool shows that the skins made ahead were used and no others
        // were made.
        Assert.Equal((3, 3), (grown.Made, filled.Made));
    }

    [Fact]
    public void TheBackgroundKeepsOneFrontPartWhenLoadsOverlap()
    {
        using var world = new GameWorld().Launch();
        var background = OnScreen<MainGameBG>(MainGameBG.Build()).SceneObject;

        // A zero switches the background off and on again with no frame in between, so a new load
        // starts while the last may be unfinished. Two frames let it finish.
        foreach (var frames in (int[])[0, 2, 0, 0, 2, 2])
        {
            world.Frames(frames);
            background.SetActive(false);
            background.SetActive(true);
        }

        world.Frames(2);
        var front = Assert.Single(background.Transform.Find("trans_FG")!.Children);
        Assert.Equal((Vector2.Zero, Screen.Size), (front.Position, front.Size));
    }

    [Fact]
    public void TheRingShowsANewChoiceAtItsIconsWidthWhenEnabledAgain()
    {
        using var world = new GameWorld().Launch();
        var ring = OnScreen<MainGame_NextCircle>(MainGame_NextCircle.Build()).SceneObject;
        PlayerSave_PlayerDataManager.Instance.AddPombixSkinSaveData(Skins[207]);
        // The choice is made while the ring is enabled, and switching it off and on is what must
        // bring the new skin in.
        PlayerSave_PlayerDataManager.Instance.SetChoose(Skins[207]);

        ring.SetActive(false);
        ring.SetActive(true);

        // Index 6 is the seventh icon, which belongs to level 7.
        var icon = ring.GetAllInChildren<SkinLoader_UI>()[6];
        var shown = icon.tempObj!.Transform;
        Assert.StartsWith("Sweet_07", shown.Name);
        // The skin is fitted by scaling, so its width must be multiplied by its scale before it is
        // compared.
        Assert.Equal(icon.Transform.Width, shown.Width * shown.LocalScale.X, tolerance: 0.01);
    }

    private static T OnScreen<T>(SceneObject item) where T : Component =>
        item.Spawn(UIManager.Instance.Root.Transform).Require<T>();
}
