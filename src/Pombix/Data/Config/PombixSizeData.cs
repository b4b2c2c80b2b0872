namespace Game;

/// <summary>The width and height of the pieces of one level, in canvas units.</summary>
public sealed class PombixSizeData
{
    public Sprite? cover;
    public int level;
    public float size;
}
