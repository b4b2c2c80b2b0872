namespace Game;

/// <summary>Reads the bundle index: one <c>path | bundle</c> a line.</summary>
public static class AssetConfigTools
{
    public static List<AssetConfig>? LoadAssetBundleConfig() =>
        ParseConfig(Resources.Load<TextAsset>(ResourceDefine.Path_ConfigFile_InResources)?.Text);

    /// <summary>Skips lines that are too short; of two entries for one path the first wins.</summary>
    public static List<AssetConfig>? ParseConfig(string? config)
    {
        if (string.IsNullOrEmpty(config))
            return null;

        return
        [
            .. config.Split('\r', '\n')
                .Select(line => line.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                .Where(pieces => pieces.Length >= 2)
                .Select(pieces => new AssetConfig(pieces[0], pieces[1]))
                .DistinctBy(entry => entry.pathInResources),
        ];
    }
}
