using System.Runtime.Serialization;
using System.Text.Json;

namespace cfg;

/// <summary>A table of exactly one row, whose fields it offers as its own.</summary>
public abstract class OneRowTable<TRow> : ConfigTable where TRow : TableRecord
{
    private protected OneRowTable(JsonElement json, Func<JsonRow, TRow> read)
    {
        if (json.ValueKind == JsonValueKind.Array && json.GetArrayLength() != 1)
            throw new SerializationException("table mode=one, but size != 1");
        Row = JsonRow.ReadAll(json, read)[0];
    }

    private protected TRow Row { get; }

    private protected override IEnumerable<TableRecord> Records => [Row];
}
