namespace Pombix.Engine;

/// <summary>The way in which an image is uncovered as its fill amount grows.</summary>
public enum FillMode
{
    LeftToRight,
    RightToLeft,

    /// <summary>Like a clock's hand from twelve.</summary>
    Clockwise,
}
