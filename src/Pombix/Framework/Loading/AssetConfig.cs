namespace Game;

/// <summary>One entry of the bundle index: an asset's path, with its extension, and the bundle that holds it.</summary>
public sealed record AssetConfig(string pathInResources, string bundleName);
