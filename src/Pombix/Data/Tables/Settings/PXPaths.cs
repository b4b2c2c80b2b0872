/*
 * Reads two required folder texts; a missing one fails the load, while an empty one is accepted.
 */
namespace cfg;

/// <summary>The row of <see cref="LubanPXPathConfig"/>.</summary>
public sealed class PXPaths : TableRecord
{
    internal PXPaths(JsonRow row)
    {
        PathSkin = row.Text("path_Skin");
        PathEmoji = row.Text("path_Emoji");
    }

    public string PathSkin { get; }
    public string PathEmoji { get; }
}
