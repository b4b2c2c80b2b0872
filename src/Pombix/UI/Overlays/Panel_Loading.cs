namespace Game;

/// <summary>Covers the screen while a game or a battle loads.</summary>
[UIResPath(Path)]
public sealed partial class Panel_Loading : BaseWindow
{
    private const string Path = "UIPrefabs/Panel_Loading/Panel_Loading";

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Top2;
        property.bgMaskMode = UIWindowBgMaskMode.Normal;
    }
}
