using System.Text.Json;

namespace cfg;

/// <summary>The skin catalogue.</summary>
public sealed class Luban_PombixSkinConfig(JsonElement json)
    : MapTable<SkinData>(json, row => new SkinData(row), skin => skin.SkinID)
{
    /// <summary>The skins of each slot that has any, in file order.</summary>
    public IReadOnlyDictionary<SkinType, IReadOnlyList<SkinData>> DataMap_SkinType =>
        field ??= GroupBy(skin => skin.SkinType);

    /// <summary>The skins of each shop tab that has any, in file order.</summary>
    public IReadOnlyDictionary<SkinType_Shop, IReadOnlyList<SkinData>> DataMap_SkinType_Shop =>
        field ??= GroupBy(skin => skin.SkinTypeShop);

    private Dictionary<TKey, IReadOnlyList<SkinData>> GroupBy<TKey>(Func<SkinData, TKey> keyOf) where TKey : notnull =>
        DataList.GroupBy(keyOf).ToDictionary(group => group.Key, IReadOnlyList<SkinData> (group) => group.ToList());
}
