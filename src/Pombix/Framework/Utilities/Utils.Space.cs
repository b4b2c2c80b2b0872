namespace Game;

public static partial class Utils
{
    private const float ShortestDirection = 0.00001f;

    public static Vector2 ConvertWorldToLocal(Vector2 point, Transform transform) => transform.ToLocal(point);

    public static Vector2 ConvertLocalToWorld(Vector2 point, Transform transform) => transform.ToWorld(point);

    public static Vector2 ConvertLocalToWorld(float x, float y, Transform transform) => transform.ToWorld(new(x, y));

    /// <summary>Cameras have no perspective, so the answer is the same at every depth.</summary>
    public static Vector2 ScreenPointToWorldPoint(float x, float y, float planeZ, Camera camera) =>
        camera.ScreenToWorld(new Vector2(x, y));

    public static Vector2 WorldPointToScreenPoint(Vector2 point, Camera camera) => camera.WorldToScreen(point);

    /// <summary>The unit vector at an angle.</summary>
    public static Vector2 RotationOfVectors(float degrees) =>
        new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    /// <param name="percent">0 is the start, and 1 the end.</param>
    public static Vector2 GetBetweenPointInPercentage(Vector2 start, Vector2 end, float percent) =>
        GetBetweenPointInLength(start, end, Vector2.Distance(start, end) * percent);

    public static Vector2 GetBetweenPointInLength(Vector2 start, Vector2 end, float distance) =>
        start + Direction(start, end) * distance;

    /// <summary>True if a ray from the point crosses the outline an odd number of times.</summary>
    public static bool IsPointInPolygon(Vector2 point, IReadOnlyList<Vector2> polygon)
    {
        var inside = false;
        for (var i = 0; i < polygon.Count; i++)
        {
            var (a, b) = (polygon[i], polygon[(i + 1) % polygon.Count]);
            if (a.Y > point.Y != b.Y > point.Y)
                inside ^= point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y));
        }

        return inside;
    }

    public static bool CheckInView(Vector2 point, float width, float height) =>
        new Rect(Vector2.Zero, new Vector2(width, height)).Contains(point);

    /// <summary>The point if it is on screen, or else where the line from the centre to it meets the edge.</summary>
    public static Vector2 CalculateIntersectionBetter(Vector2 point, float width, float height)
    {
        if (CheckInView(point, width, height))
            return point;

        var centre = new Vector2(width, height) / 2;
        var reach = Vector2.Abs(point - centre);
        return Vector2.Lerp(centre, point, MinTiled(reach.X, reach.Y, centre.X, centre.Y));
    }

    /// <summary>The degrees, 0 to 180, between the x axis of <paramref name="me"/> and the target.</summary>
    public static float CheckTargetDirForMe(Transform target, Transform me)
    {
        var direction = Direction(me.Position, target.Position);
        var cosine = Math.Clamp(Vector2.Dot(RotationOfVectors(me.Rotation), direction), -1, 1);
        return direction == Vector2.Zero ? 0 : float.RadiansToDegrees(MathF.Acos(cosine));
    }

    /// <summary>Rectangles that only touch do not overlap.</summary>
    public static bool RectOverlaps(Rect a, Rect b) =>
        Vector2.LessThanAll(a.Min, b.Max) && Vector2.LessThanAll(b.Min, a.Max);

    public static bool RectOverlaps(Transform a, Transform b) =>
        RectOverlaps(Bounds(a.Rect, a.ToWorld), Bounds(b.Rect, b.ToWorld));

    public static bool RectOverlaps(Transform a, Transform b, Camera camera) => RectOverlaps(
        Bounds(a.Rect, corner => camera.WorldToScreen(a.ToWorld(corner))),
        Bounds(b.Rect, corner => camera.WorldToScreen(b.ToWorld(corner))));

    private static Vector2 Direction(Vector2 from, Vector2 to) =>
        Vector2.Distance(from, to) < ShortestDirection ? Vector2.Zero : Vector2.Normalize(to - from);

    private static Rect Bounds(Rect rect, Converter<Vector2, Vector2> convert)
    {
        var corners = Array.ConvertAll(
            [rect.Min, rect.Max, new Vector2(rect.Min.X, rect.Max.Y), new Vector2(rect.Max.X, rect.Min.Y)], convert);
        var min = corners.Aggregate(Vector2.Min);
        return new Rect(min, corners.Aggregate(Vector2.Max) - min);
    }
}
