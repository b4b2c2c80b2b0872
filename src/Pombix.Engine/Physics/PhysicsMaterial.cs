namespace Pombix.Engine;

/// <summary>How a surface grips and bounces. Two that meet share their mean friction and the greater bounce.</summary>
public sealed record PhysicsMaterial(float Friction, float Bounce)
{
    public static PhysicsMaterial Default { get; } = new(Friction: 0.2f, Bounce: 0);
}
