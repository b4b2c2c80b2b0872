/*
 * Tests the skin chooser in process, without the pointer journeys of ShopJourney. Skins are given
 * directly through the managers, then Open shows Panel_SkinMulChoose_PX for one slot and the tests
 * read the cells and the strip of set members. The last test goes through Panel_Welcome and its
 * tabs instead, because it is about a tab that was left open. Skins are looked up by their number
 * in the configuration.
 */
using cfg;
using Game.UI;
using PlayerSaveManager;
using Pombix.Engine;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class SkinShopTests
{
    private static Luban_PombixSkinConfig Skins => LubanConfigController.Instance.luban_PombixSkinConfig;

    [Fact]
    public void TheStripShowsTheSelectedSkinsSetWithOnlyTheWornMembersInColour()
    {
        using var world = new GameWorld().Launch();
        // The skin must be owned before the window opens, so that tapping its cell can put it on.
        PlayerSave_PlayerDataManager.Instance.AddPombixSkinSaveData(Skins[303]);
        Open(SkinType.Pombix_3);
        world.Frames(30);
        var strip = Scene.Find<SkinSetLoader_PX>()!;
        // With the default skins worn, all 11 members of the classic set are in colour.
        Assert.Equal(11, InColour().Length);

        world.Tap("skin_Cosmo_03");
        // Selecting a skin of another set switches the strip to that set, of which this is the
        // single member worn.
        Assert.Equal(["Cosmo_03"], InColour());

        // An unknown set number must leave the strip as it was, with 11 images; NoSet empties it.
        strip.SetData(99);
        Assert.Equal(11, Members().Count);
        strip.SetData(SkinSetLoader_PX.NoSet);
        Assert.Empty(Members());

        List<Image> Members() => strip.SceneObject.GetAllInChildren<Image>();
        string[] InColour() =>
            [.. Members().Where(image => image.Color == Color.White).Select(image => image.Sprite!.Name)];
    }

    [Fact]
    public void AReusedWindowSelectsTheWornSkinOfEachSlot()
    {
        using var world = new GameWorld().Launch();
        ItemManager.Instance.AddSkin(Skins[201]);
        PlayerSave_PlayerDataManager.Instance.SetChoose(Skins[201]);
        (SkinType, string)[] slots =
        [
            (SkinType.Pombix_1, "skin_Sweet_01"),
            (SkinType.Pombix_2, "skin_Classic_02"),
            (SkinType.Pombix_3, "skin_Classic_03"),
        ];

        // The same kind of window is hidden and shown again for the next slot, so a selection left
        // from the previous one would appear as a wrong or second selected cell.
        foreach (var (slot, worn) in slots)
        {
            var window = Open(slot);
            var cells = window.SceneObject.GetAllInChildren<GRadioButton>();

            Assert.Equal(worn, Assert.Single(cells, cell => cell.isSelected).Name);
            // The first slot has its classic skin and the one given above; the other two have just
            // their classic one.
            Assert.Equal(slot == SkinType.Pombix_1 ? 2 : 1, cells.Count(cell => cell.interactable));
            window.Hide();
        }
    }

    [Fact]
    public void ABackgroundThatWasGivenWhileTheShopWasLeftOnItsTabCanBeWorn()
    {
        using var world = new ServiceWorld();
        var meadow = Skins[402];
        UIManager.Instance.ShowWindow<Panel_Welcome>();
        // Opens the background tab once and goes home, so the shop is left with that tab selected.
        foreach (var tab in (string[])["btn_Shop", "btn_Bg", "btn_Welcome"])
            Radio(tab).Click();

        ItemManager.Instance.AddSkin(meadow);
        // The background tab is not clicked again, so coming back to the shop must itself refresh
        // the cells for the new skin to be selectable.
        Radio("btn_Shop").Click();

        Assert.True(Radio($"skin_{meadow.Name}").interactable);

        static GRadioButton Radio(string name) => Scene.Find(name)!.Require<GRadioButton>();
    }

    /// <summary>
    /// The window learns its slot from the list of skins passed as data, not from a separate
    /// argument.
    /// </summary>
    private static Panel_SkinMulChoose_PX Open(SkinType slot) =>
        UIManager.Instance.ShowWindow<Panel_SkinMulChoose_PX>(new(data: Skins.DataMap_SkinType[slot]))!;
}
