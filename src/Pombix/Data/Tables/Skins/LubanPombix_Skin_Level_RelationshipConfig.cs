/*
 * Indexes the same rows twice, by level and by slot, so that lookups work in both directions. The
 * pairing must be one to one: a level or slot that occurs twice makes ToDictionary throw and the
 * load fail.
 */
using System.Text.Json;

namespace cfg;

/// <summary>Finds the skin slot of a piece level, and the level of a slot.</summary>
public sealed class LubanPombix_Skin_Level_RelationshipConfig : ConfigTable
{
    private readonly Dictionary<int, Pombix_Skin_Level_Relationship> _byLevel;
    private readonly Dictionary<SkinType, Pombix_Skin_Level_Relationship> _bySkinType;

    public LubanPombix_Skin_Level_RelationshipConfig(JsonElement json)
    {
        DataList = JsonRow.ReadAll(json, row => new Pombix_Skin_Level_Relationship(row));
        _byLevel = DataList.ToDictionary(row => row.Level);
        _bySkinType = DataList.ToDictionary(row => row.SkinType);
    }

    public IReadOnlyList<Pombix_Skin_Level_Relationship> DataList { get; }

    private protected override IEnumerable<TableRecord> Records => DataList;

    /// <summary>
    /// Null for a level without a row, so callers must allow for it; GetBySkinType does the same
    /// for a slot.
    /// </summary>
    public Pombix_Skin_Level_Relationship? GetByLevel(int level) => _byLevel.GetValueOrDefault(level);

    public Pombix_Skin_Level_Relationship? GetBySkinType(SkinType type) => _bySkinType.GetValueOrDefault(type);
}
