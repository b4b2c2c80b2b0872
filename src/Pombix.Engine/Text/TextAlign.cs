namespace Pombix.Engine;

/// <summary>Where text, or the children of a layout, sit in their rectangle.</summary>
public enum TextAlign
{
    Center,
    Left,
    Right,
    TopLeft,
    Top,
    TopRight,
    BottomLeft,
    Bottom,
    BottomRight,
}
