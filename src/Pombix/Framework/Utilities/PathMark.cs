namespace Game;

/// <summary>Marks a path in a scene by a list of points.</summary>
public sealed class PathMark : Component
{
    public Color pathColor = new(0, 1, 1);

    /// <summary>Whether the points are in the object's own space.</summary>
    public bool isLocal = true;

    public List<Vector3> nodesList = [];

    public Vector3[] GetPath() => [.. nodesList];
}
