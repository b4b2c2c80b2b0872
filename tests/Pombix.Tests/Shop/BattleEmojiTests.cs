/*
 * Tests the emojis exchanged in a battle, from the picker through the flight to the return to the
 * pool. StartBattle spawns a PXEmojiGroupPage in a fresh ServiceWorld and records in _sent what
 * the page reports as sent. The tests then trigger emojis in both directions, run game time and
 * look at what is still under the bar. Emoji objects are shared with the picker through
 * PXEmojiHelper, so a flight that outlives its battle could disturb them.
 */
using System.Numerics;
using Game.UI;
using Pombix.Engine;
using static Game.Tests.ServiceWorld;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class BattleEmojiTests
{
    private readonly List<int> _sent = [];
    private PXEmojiGroupPage _bar = null!;

    /// <summary>
    /// Searches under the bar alone, so emojis in the picker or back in the pool do not count.
    /// </summary>
    private List<PXEmoji> InTheAir => _bar.SceneObject.GetAllInChildren<PXEmoji>();

    [Fact]
    public void APickIsSentOnceFliesToTheOpponentAndGoesBackToItsPool()
    {
        using var world = StartBattle();
        Scene.Find("btn_Show")!.Require<Button>().Clicked!();
        world.Run(0.5);

        Click<Panel_PXEmoji>("pick_Love");
        // The second click comes before any frame has run and must neither send again nor bring up
        // the notice.
        Click<Panel_PXEmoji>("pick_Love");
        var emoji = Assert.Single(InTheAir);
        var start = emoji.Transform.Position;
        world.Run(1.6);

        Assert.Equal([3], _sent);
        Assert.Equal((false, false), (IsShown<Panel_PXEmoji>(), IsShown<Panel_Notice>()));
        Assert.True(start.Y < -5 && emoji.Transform.Position.Y > 3);
        world.Run(0.5);
        Assert.Empty(InTheAir);
        // The pool hands out the very object that flew, which shows it was returned and not
        // destroyed.
        Assert.Same(emoji, PXEmojiHelper.Instance.GetAPXEmoji(3));
    }

    [Fact]
    public void TheCoolDownHoldsBackOnlyThePlayersOwnEmojis()
    {
        using var world = StartBattle();
        _bar.TriggerEmoji_Player_Other(1);
        world.Run(3);

        _bar.TriggerEmoji_Player_Other(2);
        _bar.TriggerEmoji_Other_Player(12);
        // The player's first emoji has landed and the second was held back, so the opponent's is
        // the one left.
        Assert.Equal("King", Assert.Single(InTheAir).emojiName);
        Assert.True(IsShown<Panel_Notice>());
        // Three of the 3.5 seconds have passed, so the fill should be 0.5 / 3.5, about 0.14.
        Assert.Equal(0.5f / 3.5f, Scene.Find("btn_EmojiColdTime")!.Require<Image>().FillAmount, 0.02f);

        world.Run(0.6);
        Assert.Null(Scene.Find("btn_EmojiColdTime"));
        _bar.TriggerEmoji_Player_Other(3);
        Assert.Equal([1, 3], _sent);
    }

    [Fact]
    public void UnknownEmojisAndThoseOutsideABattleAreDropped()
    {
        using var world = StartBattle();

        _bar.TriggerEmoji_Player_Other(99);
        _bar.TriggerEmoji_Other_Player(-1);
        UIManager.Instance.ShowWindow<Panel_PXEmoji>();
        // Ending the battle must also close the picker opened just before.
        _bar.DisAble();
        _bar.TriggerEmoji_Player_Other(1);
        _bar.TriggerEmoji_Other_Player(1);

        Assert.Equal((0, 0, false), (_sent.Count, InTheAir.Count, IsShown<Panel_PXEmoji>()));
    }

    [Fact]
    public void TheNextBattleClearsTheAirAndTheOldFlightLetsGo()
    {
        using var world = StartBattle();
        _bar.TriggerEmoji_Player_Other(1);
        var emoji = Assert.Single(InTheAir);
        world.Run(0.3);

        _bar.Refresh();
        var picker = UIManager.Instance.ShowWindow<Panel_PXEmoji>()!;
        // Long enough for the old flight to have finished, had it kept moving the emoji that the
        // picker now holds.
        world.Run(3);

        Assert.Contains(emoji, picker.SceneObject.GetAllInChildren<PXEmoji>());
        Assert.Equal((Vector2.Zero, Vector2.One), (emoji.Transform.LocalPosition, emoji.Transform.LocalScale));
        // Just 0.3 + 3 = 3.3 seconds have passed since the first emoji, less than the 3.5 of the
        // cool-down, so Refresh must have ended that too.
        _bar.TriggerEmoji_Player_Other(2);
        Assert.Equal([1, 2], _sent);
    }

    private ServiceWorld StartBattle()
    {
        var world = new ServiceWorld();
        _bar = PXEmojiGroupPage.Build().Spawn(UIManager.Instance.Root.Transform).Require<PXEmojiGroupPage>();
        _bar.onShowEmoji_Player2Other += _sent.Add;
        _bar.Init();
        _bar.Enable();
        return world;
    }
}
