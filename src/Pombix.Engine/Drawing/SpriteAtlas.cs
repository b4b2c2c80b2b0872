namespace Pombix.Engine;

/// <summary>A folder of sprites.</summary>
public sealed class SpriteAtlas(string path)
{
    public string Path { get; } = path;

    public Sprite? GetSprite(string name) => Resources.Load<Sprite>($"{Path}/{name}");
}
