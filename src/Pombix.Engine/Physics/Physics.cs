namespace Pombix.Engine;

/// <summary>Questions to the physics world of the running game.</summary>
public static class Physics
{
    /// <summary>
    /// The first collider on one of <paramref name="layers"/> that lies in a direction from a world position, however
    /// far. A collider that holds the origin does not count.
    /// </summary>
    public static RayHit? Raycast(Vector2 origin, Vector2 direction, LayerMask layers) =>
        Runtime.Current.Physics.Raycast(origin, direction, layers);

    /// <summary>
    /// Makes room in the physics world for this many bodies and contacts at once, ahead of a scene that will hold
    /// more than it has, so that filling it leaves nothing for the collector. It changes nothing in how it runs.
    /// </summary>
    public static void MakeRoom(int bodies, int contacts) => Runtime.Current.Physics.MakeRoom(bodies, contacts);
}
