using System.Text.Json;

namespace cfg;

/// <summary>The skin sets.</summary>
public sealed class LB_SkinSetConfig(JsonElement json)
    : MapTable<SkinSet>(json, row => new SkinSet(row), set => set.SkinSetID);
