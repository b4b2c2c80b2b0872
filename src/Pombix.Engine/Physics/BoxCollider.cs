using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Pombix.Engine;

/// <summary>
/// A collider that fills the object's rectangle. Make walls about as thick as the largest circle is wide and let them
/// overlap at the corners: a circle pressed past the middle of a wall comes out on the far side.
/// </summary>
public sealed class BoxCollider() : Collider(new PolygonShape(PolygonTools.CreateRectangle(1, 1), density: 0))
{
    private Vector2 _centre;
    private Vector2 _extent = Vector2.One;

    private protected override float InertiaPerMass => _extent.LengthSquared() / 3;

    private protected override bool Resize(Vector2 scale)
    {
        var centre = Transform.Rect.Center * scale;
        var extent = Vector2.Max(Transform.Size * scale / 2, new(MinExtent));
        if (Vector2.Distance(centre, _centre) < Tolerance && Vector2.Distance(extent, _extent) < Tolerance)
            return false;
        (_centre, _extent) = (centre, extent);
        ((PolygonShape)Shape).Vertices = PolygonTools.CreateRectangle(extent.X, extent.Y, centre.ToSolver(), angle: 0);
        return true;
    }
}
