namespace Game.UI;

/// <summary>The atlases of <see cref="UIHelper"/>.</summary>
public enum AtlasType
{
    GameMainWindow,
    Maps,
    MansChoosed,
    MansNormal,
}
