namespace Pombix.Engine;

/// <summary>Turns an alignment into numbers.</summary>
internal static class TextAlignExtensions
{
    /// <summary>The share of the spare room that goes to the left of the content (x) and above it (y).</summary>
    public static Vector2 Shares(this TextAlign alignment) => alignment switch
    {
        TextAlign.TopLeft => new(0, 0),
        TextAlign.Top => new(0.5f, 0),
        TextAlign.TopRight => new(1, 0),
        TextAlign.Left => new(0, 0.5f),
        TextAlign.Right => new(1, 0.5f),
        TextAlign.BottomLeft => new(0, 1),
        TextAlign.Bottom => new(0.5f, 1),
        TextAlign.BottomRight => new(1, 1),
        _ => new(0.5f, 0.5f),
    };
}
