namespace Game.UI.Core;

/// <summary>A line in the world from a corner to an edge of the screen.</summary>
public readonly record struct LineInfo(Vector2 Corner, Vector2 EdgePoint, float Width, ScreenEdge Edge);
