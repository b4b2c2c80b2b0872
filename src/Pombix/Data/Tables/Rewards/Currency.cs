namespace cfg;

/// <summary>A price to pay or an amount to grant.</summary>
public sealed class Currency : TableRecord
{
    internal Currency(JsonRow row)
    {
        CurrencyType = (CurrencyType)row.Int("CurrencyType");
        Need = row.Int("Need");
    }

    public CurrencyType CurrencyType { get; }
    public int Need { get; }
}
