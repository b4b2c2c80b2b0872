namespace Game.UI.Core;

/// <summary>A side of the screen.</summary>
public enum ScreenEdge
{
    Left,
    Top,
    Right,
    Bottom,
}
