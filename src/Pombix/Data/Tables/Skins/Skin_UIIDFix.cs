namespace cfg;

/// <summary>The skins that replace an interface-skin id of an older save.</summary>
public sealed class Skin_UIIDFix : TableRecord
{
    internal Skin_UIIDFix(JsonRow row)
    {
        SkinUIID = row.Int("skin_UIID");
        SkinIDs = row.Ints("skinIDs");
    }

    public int SkinUIID { get; }
    public IReadOnlyList<int> SkinIDs { get; }
}
