namespace Pombix.Engine;

/// <summary>A picture made while the game runs, shown by a <see cref="RawImage"/>.</summary>
public abstract class Texture : IDestroyable
{
    public abstract Vector2 Size { get; }
    public bool IsDestroyed { get; private set; }

    public virtual void Destroy() => IsDestroyed = true;

    /// <summary>As a graphic's look: what the picture depends on, or null if it may change in any frame.</summary>
    internal abstract int? Look { get; }

    internal abstract void Draw(Painter painter, Color tint);
}
