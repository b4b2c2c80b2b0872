namespace Game.UI;

/// <summary>Where the window manager finds its templates and its root.</summary>
public static class UIResourceDefine
{
    public const string uiRootPrefabPath = "UIPrefabs/UI Root";

    /// <summary>Whether a window's template path comes from its <see cref="UIResPathAttribute"/>.</summary>
    public static readonly bool usePathAttribute = true;

    /// <summary>Root canvases with one of these tags are never taken for the interface's.</summary>
    public static readonly string[] excludeTagsForUIRoot = [];
}
