namespace cfg.item;

/// <summary>A number of one sample item.</summary>
public sealed class ItemExchange : TableRecord
{
    internal ItemExchange(JsonRow row)
    {
        Id = row.Int("id");
        Num = row.Int("num");
    }

    public int Id { get; }
    public int Num { get; }
}
