namespace Game;

/// <summary>A configuration object with lookups that are built from its lists after loading.</summary>
internal interface IIndexedConfig
{
    void BuildIndex();
}
