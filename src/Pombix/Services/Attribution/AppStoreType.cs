namespace Game;

/// <summary>The stores that the attribution service tells apart.</summary>
public enum AppStoreType
{
    unspecified,
    googleplay,
    amazon,
    other,
}
