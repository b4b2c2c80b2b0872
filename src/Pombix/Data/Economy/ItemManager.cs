namespace Game;

/// <summary>The rules by which gold is earned and spent and skins and emojis are granted.</summary>
public sealed class ItemManager : UnitySingleton<ItemManager>
{
    private static PlayerSave_PlayerDataManager Player => PlayerSave_PlayerDataManager.Instance;

    /// <summary>Null, with nothing changed, for a negative amount or an unknown currency.</summary>
    public RewardsData? AddCurrency(CurrencyType type, int num)
    {
        if (type != CurrencyType.Gold || num < 0)
            return null;

        Player.EarnGold(num);
        var bundle = new RewardsData();
        bundle.Add(new SingleRewardsData(SpTools.GetGoldSprite(num), num, type.ToString(), null));
        return bundle;
    }

    public RewardsData? AddCurrency(Currency c) => AddCurrency(c.CurrencyType, c.Need);

    /// <summary>False, with nothing changed, unless the player can pay.</summary>
    public bool SubCurrency(CurrencyType type, int num)
    {
        if (type != CurrencyType.Gold || num < 0 || num > Player.gold)
            return false;

        Player.gold -= num;
        return true;
    }

    public bool SubCurrency(Currency c) => SubCurrency(c.CurrencyType, c.Need);

    /// <summary>Grants a skin without choosing it, or refunds its price when it is owned.</summary>
    public (SingleRewardsData Line, bool AlreadyOwned) AddSkin(SkinData skin)
    {
        if (Player.HaveSkin(skin))
        {
            var price = skin.Currency;
            Player.GetReturnUnlock(price);
            return (new(SpTools.GetUnlockSprite(price), price.Need, price.CurrencyType.ToString(), null), true);
        }

        Player.AddPombixSkinSaveData(skin);
        return (new(SpTools.GetSkinSprite(skin.Name), 1, skin.Name, skin), false);
    }

    public RewardsData AddSkins(IEnumerable<SkinData?> skins)
    {
        var bundle = new RewardsData();
        foreach (var skin in skins.OfType<SkinData>())
        {
            var (line, alreadyOwned) = AddSkin(skin);
            bundle.Add(line);
            bundle.isRewardTransformed |= alreadyOwned;
        }

        return bundle;
    }

    /// <summary>Grants an emoji and gives null, or gives the refund of its price when it is owned.</summary>
    public RewardsData? AddEmoji(PXEmojiData emoji) => Player.AddEmoji(emoji.ID) ? null : AddCurrency(emoji.Currency);

    public RewardsData AddEmojis(IEnumerable<PXEmojiData?> emojis) =>
        emojis.OfType<PXEmojiData>().Aggregate(new RewardsData(), (bundle, emoji) => bundle + AddEmoji(emoji));

    public (bool Bought, RewardsData? Refund) BuyEmoji(PXEmojiData emoji) =>
        SubCurrency(emoji.Currency) ? (true, AddEmoji(emoji)) : (false, null);

    /// <summary>Grants a reward a number of times and shows what it gave.</summary>
    public void GetReward(Reward reward, int round) =>
        UIManager.Instance.ShowWindow<Panel_GetRewards>(new UIWindowContextData(data: Grant(reward, round)));

    /// <summary>After the first round the skins and emojis are owned, so they come back as gold.</summary>
    internal RewardsData Grant(Reward reward, int rounds)
    {
        var total = new RewardsData();
        for (var i = 0; i < rounds; i++)
        {
            total += AddCurrency(reward.Currency);
            total += AddSkins(reward.IdSkins_Ref);
            total += AddEmojis(reward.IdEmojis_Ref);
        }

        return total;
    }

    protected override void OnInit()
    {
    }
}
