using nkast.Aether.Physics2D.Collision.Shapes;

namespace Pombix.Engine;

/// <summary>A round collider about the object's position, which grows and shrinks with the object's scale.</summary>
public sealed class CircleCollider() : Collider(new CircleShape(MinExtent, density: 0))
{
    /// <summary>In the object's own units, like its size.</summary>
    public float Radius { get; set; } = 50;

    // A circle that pops up from nothing turns as heavily as at full size, or the first touch would send it spinning.
    private protected override float InertiaPerMass =>
        MathF.Pow(Math.Max(Shape.Radius, Radius * Screen.MetresPerUnit), 2) / 2;

    private protected override bool Resize(Vector2 scale)
    {
        var radius = Math.Max(Radius * Math.Max(scale.X, scale.Y), MinExtent);
        if (Math.Abs(radius - Shape.Radius) < Tolerance)
            return false;
        Shape.Radius = radius;
        return true;
    }
}
