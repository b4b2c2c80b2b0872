/*
 * Tests the emoji shop and the list of equipped emojis in the save. Most tests tap a cell, let its
 * Shop_EmojiDrager fly for some frames and then compare Equipped with the expected order. The
 * default list is 1 to 9, and an emoji equipped by a tap takes the first place. OpenShop prepares
 * a world that owns Cool, while tests about buying or loading set up the save themselves.
 */
using Game.UI;
using PlayerSaveManager;
using Pombix.Engine;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class EmojiShopTests
{
    private const int Cool = 10;

    private static PlayerSave_PlayerDataManager Saved => PlayerSave_PlayerDataManager.Instance;
    private static List<int> Equipped => Saved.GetEmojiSave().emojiDatas_Equipped;

    [Fact]
    public void TwoFlightsOfOneEmojiEquipItOnce()
    {
        using var world = OpenShop();

        world.Tap("emoji_Cool");
        world.Frames(15);
        // Starts a second flight while the first is still under way.
        world.Tap("emoji_Cool");
        // Stops at the first landing, so that the slot is tapped while the second flight is in the
        // air, as the next assertion confirms.
        for (var frame = 0; frame < 60 && !Saved.IsEquipEmoji(Cool); frame++)
            world.Frames();
        world.Tap("slot_2");
        Assert.NotNull(Scene.Find<Shop_EmojiDrager>());
        world.Frames(60);

        Assert.Equal([Cool, 2, 3, 4, 5, 6, 7, 8, 9], Equipped);
        Assert.Null(Scene.Find<Shop_EmojiDrager>());
    }

    [Fact]
    public void ARefillEndsTheFlights()
    {
        using var world = OpenShop();

        world.Tap("emoji_Cool");
        Assert.NotNull(Scene.Find<Shop_EmojiDrager>());
        // Refills the shop in mid-flight; a flight that survived would equip Cool within the next
        // 60 frames.
        UIManager.Instance.GetWindow<Panel_Shop_Emoji>()!.Refresh();
        world.Frames(60);

        Assert.DoesNotContain(Cool, Equipped);
    }

    /// <summary>
    /// The numbers are the slots in the shop and the emojis in the picker. In the second row 99 is
    /// unknown and gets neither; in the third all 11 get a slot but the picker stops at 9.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, 0)]
    [InlineData(new[] { 1, 99, 3 }, 2, 2)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 11, 12 }, 11, 9)]
    public void AnOddEquippedListBreaksNeitherTheShopNorThePicker(int[] equipped, int slots, int picks)
    {
        using var world = OpenShop(equipped);

        world.Tap("emoji_Cool");
        world.Frames(60);
        var picker = UIManager.Instance.ShowWindow<Panel_PXEmoji>()!;

        Assert.Equal(slots, Scene.FindAll<Shop_Emoji_Equipped>().Count());
        Assert.Equal(picks, picker.SceneObject.GetAllInChildren<PXEmoji>().Count);
        // Neither the tap nor opening the windows may rewrite the odd list.
        Assert.Equal(equipped, Equipped);
    }

    [Fact]
    public void TheClickThatBuysEndsItsDoubleClick()
    {
        using var world = new GameWorld().Launch();
        Saved.gold = 1000;
        UIManager.Instance.ShowWindow<Panel_Shop_Emoji>();
        world.Frames(30);
        var price = Scene.Find("btn_Buy")!;
        // Keeps the position instead of the object, so the later taps hit the same spot whatever
        // the purchase does to the button.
        var point = Screen.FromWorld(price.Transform.ToWorld(price.Transform.Rect.Center));

        world.Tap(point);
        world.Frames(10);
        // Ten frames after the buying click, this one must not equip the emoji just bought.
        world.Tap(point);
        world.Frames(150);
        Assert.True(Saved.IsContainsEmoji(Cool));
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9], Equipped);

        world.Tap(point);
        world.Frames(150);
        Assert.Equal([Cool, 2, 3, 4, 5, 6, 7, 8, 9], Equipped);
    }

    /// <summary>
    /// A short list is filled to nine when loaded, first from the owned emojis and then from the
    /// defaults. In the first row 3, 1 becomes 3, 1, 2, 4 to 9, and the tap replaces the 3 with
    /// Cool. In the second 11 becomes 11, Cool, 1 to 7, and the tapped emoji, 9, replaces the 11.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, Cool }, new[] { 3, 1 }, "Cool",
        new[] { Cool, 1, 2, 4, 5, 6, 7, 8, 9 })]
    [InlineData(new[] { Cool, 11 }, new[] { 11 }, "Sweat", new[] { 9, Cool, 1, 2, 3, 4, 5, 6, 7 })]
    public void AShortSavedListIsMadeWholeAndCanBeEdited(int[] owned, int[] equipped, string tapped, int[] edited)
    {
        using var world = new GameWorld().Launch();
        (Saved.GetEmojiSave().emojiDatas, Saved.GetEmojiSave().emojiDatas_Equipped) = ([.. owned], [.. equipped]);
        // Relaunch carries over just the store and the clock, so the lists must be saved to be
        // read back.
        Saved.Save();
        world.Relaunch();
        UIManager.Instance.ShowWindow<Panel_Shop_Emoji>();
        world.Frames(30);

        world.Tap($"emoji_{tapped}");
        world.Frames(150);

        Assert.Equal(edited, Equipped);
    }

    private static GameWorld OpenShop(int[]? equipped = null)
    {
        var world = new GameWorld().Launch();
        Saved.AddEmoji(Cool);
        // Set after the launch, so the filling up at load does not touch it and the shop meets the
        // list as given.
        if (equipped is not null)
            Saved.GetEmojiSave().emojiDatas_Equipped = [.. equipped];
        UIManager.Instance.ShowWindow<Panel_Shop_Emoji>();
        world.Frames(30);
        return world;
    }
}
