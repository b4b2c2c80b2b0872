namespace Game;

/// <summary>A flat shape as a JSON asset holds it: points, and three of their indices for each triangle.</summary>
public sealed record Mesh(Vector2[] Vertices, int[] Triangles);
