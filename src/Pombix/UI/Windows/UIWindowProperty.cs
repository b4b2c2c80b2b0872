namespace Game.UI;

/// <summary>A window's layer and mask.</summary>
public sealed class UIWindowProperty
{
    public UIWindowType windowType = UIWindowType.Normal;
    public UIWindowBgMaskMode bgMaskMode = UIWindowBgMaskMode.None;
    public float bgMaskAlpha = 0.6f;

    /// <summary>Whether the window survives <see cref="UIManager.DestroyAllWindow"/>.</summary>
    public bool dontDestroy;
}
