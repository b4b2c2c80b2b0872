using System.Text.Json;

namespace cfg;

/// <summary>A table whose rows are found by a unique key.</summary>
public abstract class MapTable<TRow> : ConfigTable where TRow : TableRecord
{
    private protected MapTable(JsonElement json, Func<JsonRow, TRow> read, Func<TRow, int> keyOf)
    {
        DataList = JsonRow.ReadAll(json, read);
        DataMap = DataList.ToDictionary(keyOf);
    }

    /// <summary>The rows in file order.</summary>
    public IReadOnlyList<TRow> DataList { get; }

    public IReadOnlyDictionary<int, TRow> DataMap { get; }

    private protected override IEnumerable<TableRecord> Records => DataList;

    public TRow this[int key] => DataMap[key];

    public TRow Get(int key) => DataMap[key];

    public TRow? GetOrDefault(int key) => DataMap.GetValueOrDefault(key);
}
