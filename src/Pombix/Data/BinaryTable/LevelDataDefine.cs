/*
 * Decodes one level row, as the callback that Table hands to ReadRow, which confines the tag loop
 * to that row's bytes.
 */
namespace table;

/// <summary>One checkpoint of the level map.</summary>
public sealed class LevelDataDefine
{
    /// <summary>The checkpoint's number.</summary>
    public int List;

    public int ID;
    public string Success_condition = "";
    public int Level_map;
    public int Level_step;

    internal static LevelDataDefine Read(TableReader reader)
    {
        var row = new LevelDataDefine();
        while (reader.TryReadTag(out var tag))
        {
            // Type and column index must both match, as 65536 + 3 = 65539 does for Level_map; a
            // column absent from the row keeps its initial value.
            switch (tag)
            {
                case TableLayout.Int | 0: row.List = reader.ReadInt(); break;
                case TableLayout.Int | 1: row.ID = reader.ReadInt(); break;
                case TableLayout.String | 2: row.Success_condition = reader.ReadString(); break;
                case TableLayout.Int | 3: row.Level_map = reader.ReadInt(); break;
                case TableLayout.Int | 4: row.Level_step = reader.ReadInt(); break;
            }
        }

        return row;
    }
}
