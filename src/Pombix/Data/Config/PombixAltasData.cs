namespace Game;

/// <summary>One atlas, with the picture on its choice button.</summary>
public sealed class PombixAltasData
{
    public Sprite? cover;
    public int id;
    public SpriteAtlas? spriteAtlas;
}
