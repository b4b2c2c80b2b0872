/*
 * Holds the player's saved state in plain fields, whose initial values are those of a new player,
 * such as 10 gold. Repair mends a record in place, so that the managers can walk its lists and
 * look up its slots without null checks. It leaves skin_UIID alone, which the player manager
 * matches to a known atlas at each read.
 */
namespace PlayerSaveManager;

/// <summary>What the player owns and has achieved.</summary>
public sealed class PlayerSave_PlayerData
{
    /// <summary>The id of the chosen interface atlas.</summary>
    public int skin_UIID;

    /// <summary>The rating window has been offered.</summary>
    public bool isScoreFiltering;

    public int gameRounds;
    public int gold_TodayADGold_Remaining = 5;
    public int gold = 10;
    public List<PombixSkinSave_Group> pombixSkinDatas = [];
    public EmojiSave emojiSave = new();
    public int matchCount;
    public int matchWin;
    public bool isPVP = true;
    public List<PvpResultSendCached> mPvpResultSendCachedList = [];
    public bool isNeedPVPInstruction = true;
    public int winStreak;
    public bool isShowAdmobAds;

    internal void Repair()
    {
        var tables = LubanConfigController.Instance;
        var slots = tables.luban_PombixSkinConfig.DataMap_SkinType;

        gameRounds = Math.Max(gameRounds, 0);
        gold = Math.Max(gold, 0);
        gold_TodayADGold_Remaining = Math.Max(gold_TodayADGold_Remaining, 0);
        mPvpResultSendCachedList = SavedList.WithoutNulls(mPvpResultSendCachedList);
        (emojiSave ??= new EmojiSave()).Repair(tables.lubanPXEmojiConfig);

        // Unknown slots must go before the loop below, where looking them up would throw. Of two
        // groups for one slot the first stays.
        var groups = SavedList.WithoutNulls(pombixSkinDatas).Where(group => slots.ContainsKey(group.SkinType));
        pombixSkinDatas = [.. groups.DistinctBy(group => group.SkinType)];
        foreach (var group in pombixSkinDatas)
            group.Repair(slots[group.SkinType]);
    }
}
