namespace PlayerSaveManager;

public sealed partial class PlayerSave_PlayerDataManager
{
    private HashSet<int> _ownedEmojis = [];
    private HashSet<int> _equippedEmojis = [];

    private static int EmojiSlots => ConfigController.Instance.gameSettingConfig.maxCarryEmojiCount;

    public EmojiSave GetEmojiSave() => Data.emojiSave;

    public bool IsContainsEmoji(int id) => _ownedEmojis.Contains(id);

    public bool IsEquipEmoji(int id) => _equippedEmojis.Contains(id);

    /// <summary>False when the emoji is owned already.</summary>
    public bool AddEmoji(int id)
    {
        if (!_ownedEmojis.Add(id))
            return false;

        Data.emojiSave.emojiDatas.Add(id);
        Save();
        return true;
    }

    /// <summary>Takes these emojis into battle; false unless they fill the slots exactly.</summary>
    public bool EmojiEquip(List<int> emojis)
    {
        if (emojis.Count != EmojiSlots)
        {
            VorelDebug.LogError("可携带表情数量异常！保存失败");
            return false;
        }

        Data.emojiSave.emojiDatas_Equipped = emojis;
        IndexEmojis();
        Save();
        return true;
    }

    private void FixEmojis()
    {
        var (owned, equipped) = (Data.emojiSave.emojiDatas, Data.emojiSave.emojiDatas_Equipped);

        // Too few to fill the slots, as in an older save or a build with more slots: the free ones are everyone's.
        if (owned.Distinct().Count() < EmojiSlots)
        {
            var catalogue = LubanConfigController.Instance.lubanPXEmojiConfig.DataList;
            var missing = catalogue.Where(emoji => emoji.IsFree && !owned.Contains(emoji.ID));
            owned.AddRange([.. missing.Select(emoji => emoji.ID)]);
        }

        if (equipped.Count > EmojiSlots)
        {
            equipped.Clear();
            VorelDebug.LogWarning("emojiDatas_Choose数量异常！进行自动修复");
        }

        // A short list is made whole, the carried emojis staying in their slots, since only a whole one can be edited.
        equipped.AddRange(owned.Except(equipped).Take(EmojiSlots - equipped.Count));
        IndexEmojis();
    }

    private void IndexEmojis()
    {
        _ownedEmojis = [.. Data.emojiSave.emojiDatas];
        _equippedEmojis = [.. Data.emojiSave.emojiDatas_Equipped];
    }
}
