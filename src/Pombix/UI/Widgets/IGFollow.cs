namespace Game;

/// <summary>Something that names a rectangle for a <see cref="GFollow"/> to follow.</summary>
public interface IGFollow
{
    Transform GetFollowTrans();
}
