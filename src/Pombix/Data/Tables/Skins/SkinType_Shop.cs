namespace cfg;

/// <summary>The shop tab that lists a skin.</summary>
public enum SkinType_Shop
{
    Pombix,
    BG,
    Other,
}
