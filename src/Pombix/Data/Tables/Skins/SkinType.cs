namespace cfg;

/// <summary>A skin slot: one per piece level, the background and the dropper. The names are resource folders.</summary>
public enum SkinType
{
    Pombix_1,
    Pombix_2,
    Pombix_3,
    Pombix_4,
    Pombix_5,
    Pombix_6,
    Pombix_7,
    Pombix_8,
    Pombix_9,
    Pombix_10,
    Pombix_11,
    BG,
    Cloud,
}
