namespace Pombix.Engine;

/// <summary>A picture made while the game runs, shown by a <see cref="RawImage"/>.</summary>
public abstract class Texture : IDestroyable
{
    public abstract Vector2 Size { get; }
    public bool IsDestroyed { get; private set; }

    public virtual void Destroy() => IsDestroyed = true;

    internal abstract void Draw(Painter painter, Color tint);
}
