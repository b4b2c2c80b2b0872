namespace Game;

/// <summary>Keeps one pool for each emoji, made when the battle or the shop first needs it.</summary>
public sealed class PXEmojiHelper : UnitySingleton<PXEmojiHelper>
{
    private readonly Dictionary<string, GObjPool_WithPopList<PXEmoji>> pXEmojis = [];
    private LubanPXEmojiConfig lubanPXEmojiConfig = null!;

    public static string EmojiLoadPath => LubanConfigController.Instance.lubanPXPathConfig.PathEmoji;

    /// <summary>Null for an id that the catalogue lacks, such as a newer opponent might send.</summary>
    public PXEmoji? GetAPXEmoji(int id)
    {
        if (lubanPXEmojiConfig.GetOrDefault(id) is { } data)
            return GetAPXEmoji(data);

        VorelDebug.LogWarning($"There is no emoji {id}.");
        return null;
    }

    /// <summary>An active emoji for the caller to place; null when it has no template.</summary>
    public PXEmoji? GetAPXEmoji(PXEmojiData? data)
    {
        if (data is null || PoolOf(data.Name) is not { } pool)
            return null;

        var emoji = pool.GetObj();
        if (!emoji.isInit)
            emoji.InitSet(data.Name);

        // The shop fits emojis to its cells, and they come back in that size.
        emoji.rectTransform.Size = new Vector2(PXEmoji.NaturalSize);
        return emoji;
    }

    public void RecyclePXEmoji(PXEmoji pXEmoji)
    {
        if (pXEmojis.TryGetValue(pXEmoji.emojiName, out var pool))
            pool.RecycleObj(pXEmoji);
        else
            VorelDebug.LogError($"The emoji \"{pXEmoji.Name}\" has no pool to go back to.");
    }

    public void RecycleAll()
    {
        foreach (var pool in pXEmojis.Values)
            pool.RecycleOutlist();
    }

    public PXEmoji? RecycleAndGetNowEmoji(IEmojiShow? needRecycle, PXEmojiData? data)
    {
        if (needRecycle is PXEmoji old)
            RecyclePXEmoji(old);
        return GetAPXEmoji(data);
    }

    /// <summary>Trades a holder's old picture for a frozen one of this emoji.</summary>
    public PXEmoji? SwapIcon(IEmojiShow? old, PXEmojiData data)
    {
        var icon = RecycleAndGetNowEmoji(old, data);
        icon?.DisplayAsIcon();
        return icon;
    }

    protected override void OnInit() => lubanPXEmojiConfig = LubanConfigController.Instance.lubanPXEmojiConfig;

    private GObjPool_WithPopList<PXEmoji>? PoolOf(string name)
    {
        if (pXEmojis.TryGetValue(name, out var pool))
            return pool;

        if (Resources.Load<PXEmoji>($"{EmojiLoadPath}/{name}") is { } template)
            return pXEmojis[name] = new(SceneObject.Create(name, Transform).Transform, template, 0);

        VorelDebug.LogWarning($"The emoji \"{name}\" has no template.");
        return null;
    }
}
