namespace cfg;

/// <summary>One skin of the catalogue.</summary>
public sealed class SkinData : TableRecord
{
    internal SkinData(JsonRow row)
    {
        SkinID = row.Int("skinID");
        SkinType = (SkinType)row.Int("skinType");
        SkinTypeShop = (SkinType_Shop)row.Int("SkinType_Shop");
        SkinLoadMethod = (Skin_LoadMethod)row.Int("Skin_LoadMethod");
        Name = row.Text("name");
        Language = row.Text("language");
        IsFree = row.Bool("isFree");
        IsDefault = row.Bool("isDefault");
        Currency = new Currency(row.Row("Currency"));
        IsBlocked = row.Bool("isBlocked");
        IsReadPoint = row.Bool("isReadPoint");
        SkinSet = row.OptionalInt("skinSet");
    }

    public int SkinID { get; }
    public SkinType SkinType { get; }
    public SkinType_Shop SkinTypeShop { get; }
    public Skin_LoadMethod SkinLoadMethod { get; }

    /// <summary>The name of the skin's sprite and of its object template.</summary>
    public string Name { get; }

    /// <summary>The localization key of the display name.</summary>
    public string Language { get; }

    public bool IsFree { get; }
    public bool IsDefault { get; }

    /// <summary>The price, which is also refunded when an owned skin is granted again.</summary>
    public Currency Currency { get; }

    /// <summary>Left out of the skin-choice windows.</summary>
    public bool IsBlocked { get; }

    /// <summary>Carries a red point in the shop until the player has seen it.</summary>
    public bool IsReadPoint { get; }

    public int? SkinSet { get; }
    public SkinSet? SkinSet_Ref { get; private set; }

    internal override void Resolve(Tables tables) =>
        SkinSet_Ref = SkinSet is { } id ? tables.LB_SkinSetConfig.GetOrDefault(id) : null;
}
