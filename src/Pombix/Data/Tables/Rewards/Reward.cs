namespace cfg;

/// <summary>What a check-in day grants.</summary>
public sealed class Reward : TableRecord
{
    internal Reward(JsonRow row)
    {
        Currency = new Currency(row.Row("Currency"));
        IdSkins = row.Ints("id_Skins");
        IdEmojis = row.Ints("id_Emojis");
    }

    public Currency Currency { get; }
    public IReadOnlyList<int> IdSkins { get; }
    public IReadOnlyList<int> IdEmojis { get; }

    /// <summary>The rows of <see cref="IdSkins"/>, with null for an unknown id.</summary>
    public IReadOnlyList<SkinData?> IdSkins_Ref { get; private set; } = [];

    /// <summary>The rows of <see cref="IdEmojis"/>, with null for an unknown id.</summary>
    public IReadOnlyList<PXEmojiData?> IdEmojis_Ref { get; private set; } = [];

    internal override void Resolve(Tables tables)
    {
        IdSkins_Ref = [.. IdSkins.Select(tables.Luban_PombixSkinConfig.GetOrDefault)];
        IdEmojis_Ref = [.. IdEmojis.Select(tables.LubanPXEmojiConfig.GetOrDefault)];
    }
}
