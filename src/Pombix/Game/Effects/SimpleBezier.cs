using System.Runtime.InteropServices;

namespace Game;

/// <summary>A Bezier curve whose control points are objects of the scene.</summary>
public sealed class SimpleBezier : Component
{
    public List<Transform> points = [];

    /// <summary>How many samples a drawing of the curve takes.</summary>
    public int drawGizmosSampling = 50;

    /// <summary>Whether the points are this object's children, taken afresh each frame.</summary>
    public bool isAutoForeachChilds;

    public static Vector2 Beziers(List<Transform> ps, float t) => Beziers(ps.ConvertAll(point => point.Position), t);

    public static Vector2 Beziers(List<Vector2> ps, float t) => Beziers(CollectionsMarshal.AsSpan(ps), t);

    public static Vector2 Beziers(ReadOnlySpan<Vector2> ps, float t)
    {
        Span<Vector2> rest = stackalloc Vector2[ps.Length];
        ps.CopyTo(rest);
        for (var count = rest.Length - 1; count > 0; count--)
        {
            for (var i = 0; i < count; i++)
                rest[i] = Vector2.Lerp(rest[i], rest[i + 1], t);
        }

        return rest[0];
    }

    /// <summary>The world point at <paramref name="t"/>, from 0 to 1.</summary>
    public Vector2 GetVector(float t) => Beziers(points, t);

    protected override void Update()
    {
        if (!isAutoForeachChilds)
            return;

        points.Clear();
        points.AddRange(Transform.Children);
    }
}
