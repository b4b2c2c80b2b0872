namespace Pombix.Engine;

/// <summary>The collider that a ray met first, and the world position at which it did.</summary>
public readonly record struct RayHit(Collider Collider, Vector2 Point);
