namespace cfg;

/// <summary>Ties a piece level to the slot whose chosen skin dresses it.</summary>
public sealed class Pombix_Skin_Level_Relationship : TableRecord
{
    internal Pombix_Skin_Level_Relationship(JsonRow row)
    {
        Level = row.Int("level");
        SkinType = (SkinType)row.Int("skinType");
    }

    public int Level { get; }
    public SkinType SkinType { get; }
}
