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
        world.Tap("emoji_Cool");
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
        UIManager.Instance.GetWindow<Panel_Shop_Emoji>()!.Refresh();
        world.Frames(60);

        Assert.DoesNotContain(Cool, Equipped);
    }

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
        Assert.Equal(equipped, Equipped);
    }

    private static GameWorld OpenShop(int[]? equipped = null)
    {
        var world = new GameWorld().Launch();
        Saved.AddEmoji(Cool);
        if (equipped is not null)
            Saved.GetEmojiSave().emojiDatas_Equipped = [.. equipped];
        UIManager.Instance.ShowWindow<Panel_Shop_Emoji>();
        world.Frames(30);
        return world;
    }
}
