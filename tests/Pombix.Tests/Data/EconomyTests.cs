/*
 * Checks the gold economy through ItemManager: paying, earning, buying an emoji and granting a
 * reward bundle. Each test launches its own GameWorld before it touches the singletons behind the
 * static properties, then reads the outcome from the player's record. A new player starts with 10
 * gold, and the expected balances build on that.
 */
using cfg;
using PlayerSaveManager;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class EconomyTests
{
    private static PlayerSave_PlayerDataManager Player => PlayerSave_PlayerDataManager.Instance;
    private static ItemManager Items => ItemManager.Instance;
    private static LubanConfigController Tables => LubanConfigController.Instance;

    /// <summary>
    /// The whole balance of 10 may be spent, but 11 may not. A negative price and a currency other
    /// than gold are refused too, and a refusal leaves the 10 untouched.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.Gold, 10, true, 0)]
    [InlineData(CurrencyType.Gold, 11, false, 10)]
    [InlineData(CurrencyType.Gold, -1, false, 10)]
    [InlineData((CurrencyType)1, 1, false, 10)]
    public void OnlyGoldThatIsThereCanBePaid(CurrencyType type, int price, bool paid, int left)
    {
        using var world = new GameWorld().Launch();

        Assert.Equal((paid, left), (Items.SubCurrency(type, price), Player.gold));
    }

    [Fact]
    public void EarningNeverLowersTheBalance()
    {
        using var world = new GameWorld().Launch();

        // The negative amount is refused with null. Adding int.MaxValue to the opening 10 would
        // overflow, so the balance has to stop at the largest int.
        Assert.Null(Items.AddCurrency(CurrencyType.Gold, -1));
        Items.AddCurrency(CurrencyType.Gold, int.MaxValue);

        Assert.Equal(int.MaxValue, Player.gold);
    }

    [Fact]
    public void AnEmojiIsPaidForOnceHoweverOftenItIsBought()
    {
        using var world = new GameWorld().Launch();
        var emoji = Tables.lubanPXEmojiConfig.DataList.First(emoji => !emoji.IsFree);
        var price = emoji.Currency.Need;

        Player.gold = price - 1;
        Assert.Equal((false, null), Items.BuyEmoji(emoji));
        // With twice the price in hand the first purchase leaves one price over. The second
        // reports that price as a refund, so the balance ends where it stood.
        Player.gold = 2 * price;
        Assert.Equal((true, null), Items.BuyEmoji(emoji));
        Assert.Equal(price, Items.BuyEmoji(emoji).Refund?.singleRewardsDatas["Gold"].num);

        Assert.Equal(price, Player.gold);
        Assert.True(Player.IsContainsEmoji(emoji.ID));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void ARewardGrantsEachSkinOnceAndRefundsTheRepeats(int rounds)
    {
        using var world = new GameWorld().Launch();
        var reward = Tables.lubanDailyCheckInConfig[7].Reward;
        var skins = reward.IdSkins_Ref.OfType<SkinData>().ToList();
        // The currency is paid in every round, but a skin is new only in the first: with 5 rounds,
        // 4 of them turn its price into gold.
        var gold = rounds * reward.Currency.Need + (rounds - 1) * skins.Sum(skin => skin.Currency.Need);

        var bundle = Items.Grant(reward, rounds);

        var lines = bundle.singleRewardsDatas.Values.Select(line => (line.name, line.num)).ToList();
        Assert.Equal([.. skins.Select(skin => (skin.Name, 1))], lines.Where(line => line.name != "Gold"));
        Assert.Contains(("Gold", gold), lines);
        Assert.Equal((10 + gold, rounds > 1), (Player.gold, bundle.isRewardTransformed));
        Assert.All(skins, skin => Assert.True(Player.HaveSkin(skin) && !Player.IsChoose(skin)));
    }
}
