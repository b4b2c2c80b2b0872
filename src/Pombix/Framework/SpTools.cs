namespace Game;

/// <summary>Hands out sprites by name and atlas. Whatever is missing gives null.</summary>
public static class SpTools
{
    public const string Skin_Pombix_All = "Skin_Pombix_All";
    public const string Item = "Item";

    private static readonly Dictionary<string, SpriteAtlas> m_AtlasDic = [];

    public static Sprite? GetSprite(string? spriteName, string? atlasName)
    {
        if (string.IsNullOrEmpty(spriteName) || string.IsNullOrEmpty(atlasName))
            return null;

        if (!m_AtlasDic.TryGetValue(atlasName, out var atlas))
        {
            atlas = ResourceManager.Instance.Load<SpriteAtlas>($"Atlas/{atlasName}");
            if (atlas is not null)
                m_AtlasDic[atlasName] = atlas;
        }

        return atlas?.GetSprite(spriteName);
    }

    public static Sprite? GetSkinSprite(string? spriteName) => GetSprite(spriteName, Skin_Pombix_All);

    /// <summary>The coin, which is the same for every amount.</summary>
    public static Sprite? GetGoldSprite(int num) => GetSprite("金币1", Item);

    public static Sprite? GetUnlockSprite(Currency price) =>
        price.CurrencyType == CurrencyType.Gold ? GetGoldSprite(price.Need) : null;

    /// <summary>Pieces are dressed skin by skin, so no atlas is ever the current one.</summary>
    public static SpriteAtlas? GetNowPombixSpriteAtlas() => null;

    /// <inheritdoc cref="GetNowPombixSpriteAtlas"/>
    public static SpriteAtlas? GetNowUISkinAltas() => null;
}
