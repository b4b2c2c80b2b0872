namespace cfg;

/// <summary>One battle emoji.</summary>
public sealed class PXEmojiData : TableRecord
{
    internal PXEmojiData(JsonRow row)
    {
        ID = row.Int("ID");
        SkinLoadMethod = (Skin_LoadMethod)row.Int("Skin_LoadMethod");
        Name = row.Text("name");
        AnimationName = row.Text("animationName");
        Language = row.Text("language");
        IsFree = row.Bool("isFree");
        IsDefault = row.Bool("isDefault");
        Currency = new Currency(row.Row("Currency"));
        IsBlocked = row.Bool("isBlocked");
        IsReadPoint = row.Bool("isReadPoint");
    }

    public int ID { get; }
    public Skin_LoadMethod SkinLoadMethod { get; }

    /// <summary>The name of its object template in <see cref="LubanPXPathConfig.PathEmoji"/>.</summary>
    public string Name { get; }

    public string AnimationName { get; }
    public string Language { get; }
    public bool IsFree { get; }
    public bool IsDefault { get; }

    /// <summary>The price, which is also refunded when an owned emoji is granted again.</summary>
    public Currency Currency { get; }

    public bool IsBlocked { get; }
    public bool IsReadPoint { get; }
}
