namespace Game.UI.Core;

/// <summary>Geometry of lines on the screen.</summary>
public static class UIMath
{
    /// <summary>Where two lines, each given by two points, meet; null for parallels.</summary>
    public static Vector2? CalculateIntersection(Vector2 a1, Vector2 a2, Vector2 b1, Vector2 b2)
    {
        var (a, b) = (a2 - a1, b2 - b1);
        var cross = Vector2.Cross(a, b);
        return cross == 0 ? null : a1 + a * (Vector2.Cross(b1 - a1, b) / cross);
    }

    /// <summary>Where the ray from one screen point through another leaves the screen.</summary>
    internal static (Vector2 Point, ScreenEdge Edge) ExtendToScreenEdge(Vector2 from, Vector2 through)
    {
        var (right, up) = (through.X > from.X, through.Y > from.Y);
        var corner = new Vector2(right ? Screen.Width : 0, up ? Screen.Height : 0);
        var side = CalculateIntersection(from, through, corner, corner + Vector2.UnitY);
        var end = CalculateIntersection(from, through, corner, corner + Vector2.UnitX);

        return end is { } point
            && !(side is { } other && Vector2.Distance(through, other) < Vector2.Distance(through, point))
            ? (point, up ? ScreenEdge.Top : ScreenEdge.Bottom)
            : (side ?? through, right ? ScreenEdge.Right : ScreenEdge.Left);
    }
}
