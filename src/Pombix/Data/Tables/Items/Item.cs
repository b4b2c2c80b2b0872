/*
 * Copies one JSON row into read-only properties, failing on a missing or mistyped member, except
 * that the expiry time may be absent. The link to the upgrade item is filled later by Resolve,
 * since it looks the id up in the finished sample table.
 */
namespace cfg.item;

/// <summary>A sample row that uses every kind of field a table can have.</summary>
public sealed class Item : TableRecord
{
    internal Item(JsonRow row)
    {
        Id = row.Int("id");
        Name = row.Text("name");
        Desc = row.Text("desc");
        Price = row.Int("price");
        UpgradeToItemId = row.Int("upgrade_to_item_id");
        ExpireTime = row.OptionalLong("expire_time");
        BatchUseable = row.Bool("batch_useable");
        // The cast checks no range: a number that EQuality does not name is kept as it is.
        Quality = (EQuality)row.Int("quality");
        ExchangeStream = new ItemExchange(row.Row("exchange_stream"));
        ExchangeList = row.Rows("exchange_list", exchange => new ItemExchange(exchange));
        ExchangeColumn = new ItemExchange(row.Row("exchange_column"));
    }

    public int Id { get; }
    public string Name { get; }
    public string Desc { get; }
    public int Price { get; }
    public int UpgradeToItemId { get; }
    /// <summary>
    /// Null until Resolve has run, and afterwards too when no row has the id.
    /// </summary>
    public Item? UpgradeToItemId_Ref { get; private set; }
    public long? ExpireTime { get; }
    public bool BatchUseable { get; }
    public EQuality Quality { get; }
    public ItemExchange ExchangeStream { get; }
    public IReadOnlyList<ItemExchange> ExchangeList { get; }
    public ItemExchange ExchangeColumn { get; }

    internal override void Resolve(Tables tables) => UpgradeToItemId_Ref = tables.TbItem.GetOrDefault(UpgradeToItemId);
}
