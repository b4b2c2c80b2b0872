namespace cfg;

/// <summary>What a price is paid in.</summary>
public enum CurrencyType
{
    Gold,
}
