using System.Text.Json;

namespace cfg;

/// <summary>The resource folders of the object templates, without a trailing slash.</summary>
public sealed class LubanPXPathConfig(JsonElement json) : OneRowTable<PXPaths>(json, row => new PXPaths(row))
{
    public string PathSkin => Row.PathSkin;
    public string PathEmoji => Row.PathEmoji;
}
