namespace PlayerSaveManager;

/// <summary>The ids of the emojis that the player owns, and of those taken into battle.</summary>
public sealed class EmojiSave(List<int> emojiDatas, List<int> emojiDatas_Equipped)
{
    public List<int> emojiDatas = emojiDatas;
    public List<int> emojiDatas_Equipped = emojiDatas_Equipped;

    public EmojiSave() : this([], [])
    {
    }

    /// <summary>Drops unknown ids. A carried list with such an id is emptied, so that start-up fills it anew.</summary>
    internal void Repair(LubanPXEmojiConfig emojis)
    {
        emojiDatas = [.. (emojiDatas ?? []).Where(emojis.DataMap.ContainsKey).Distinct()];
        if (emojiDatas_Equipped?.TrueForAll(emojis.DataMap.ContainsKey) != true)
            emojiDatas_Equipped = [];
    }
}
