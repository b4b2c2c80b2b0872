namespace Pombix.Engine;

/// <summary>A touch with another collider, at a world position.</summary>
public readonly record struct Contact(Collider Other, Vector2 Point);
