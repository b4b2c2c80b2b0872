namespace Game.ObjPool;

/// <summary>A component of a clone that a pool makes ahead, out of the scene: it builds what it needs when made, and
/// leaves for its start whatever must happen then, such as drawing random numbers.</summary>
public interface IMadeAhead
{
    void OnMadeAhead();
}
