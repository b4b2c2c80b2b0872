namespace Game;

/// <summary>Where the bundle index and the bundles are.</summary>
public static class ResourceDefine
{
    public const string Path_ConfigFileFolder_InResources = "Config";
    public const string Path_ConfigFile_InResources = Path_ConfigFileFolder_InResources + "/build_info_temp";

    public static string AssetBundleDataPath => StreamingAssetsFolder + "AssetBundles/";

    /// <summary>The bundle that lists all others is named after their folder.</summary>
    public static string ManifestBundleName => Path.GetFileName(AssetBundleDataPath.TrimEnd('/'));

    private static string StreamingAssetsFolder => Path.TrimEndingDirectorySeparator(Application.ContentDirectory) + (
        OperatingSystem.IsIOS() ? "/Raw/" : OperatingSystem.IsAndroid() ? "!/assets/" : "/");

    public static string GetPath(string bundleName) => AssetBundleDataPath + bundleName;

    public static string ToUrl(string path) => (OperatingSystem.IsAndroid() ? "jar:file://" : "file://") + path;

    /// <summary>The path with every occurrence of its own extension removed.</summary>
    internal static string WithoutExtension(string path) =>
        Path.HasExtension(path) ? path.Replace(Path.GetExtension(path), "", StringComparison.Ordinal) : path;
}
