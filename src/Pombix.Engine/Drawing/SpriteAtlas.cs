namespace Pombix.Engine;

/// <summary>A folder of sprites.</summary>
public sealed class SpriteAtlas(string path)
{
    // A skin's sprite is asked for by name whenever a piece comes up, and each path made for it would be garbage.
    private readonly Dictionary<string, Sprite> _found = [];

    public string Path { get; } = path;

    public Sprite? GetSprite(string name)
    {
        if (_found.TryGetValue(name, out var sprite))
            return sprite;

        sprite = Resources.Load<Sprite>($"{Path}/{name}");
        if (sprite is not null)
            _found[name] = sprite;
        return sprite;
    }
}
