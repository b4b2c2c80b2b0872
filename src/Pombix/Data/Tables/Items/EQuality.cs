namespace cfg.item;

/// <summary>The rarity of a sample item.</summary>
public enum EQuality
{
    WHITE = 1,
    BLUE,
    PURPLE,
    RED,
}
