namespace cfg;

/// <summary>Skins that share a theme and are shown together.</summary>
public sealed class SkinSet : TableRecord
{
    internal SkinSet(JsonRow row)
    {
        SkinSetID = row.Int("skinSetID");
        Name = row.Text("name");
        Language = row.Text("language");
        Skins = row.Ints("skins");
    }

    public int SkinSetID { get; }
    public string Name { get; }
    public string Language { get; }
    public IReadOnlyList<int> Skins { get; }

    /// <summary>The rows of <see cref="Skins"/>, with null for an unknown id.</summary>
    public IReadOnlyList<SkinData?> Skins_Ref { get; private set; } = [];

    internal override void Resolve(Tables tables) =>
        Skins_Ref = [.. Skins.Select(tables.Luban_PombixSkinConfig.GetOrDefault)];
}
