/*
 * Passes drawing and look on to the texture while it is alive.
 */
namespace Pombix.Engine;

/// <summary>Shows a texture stretched over its rectangle.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>
    /// Zero is a steady look for drawing nothing; null would mean it may change.
    /// </summary>
    protected internal override int? Look => Texture.IsAlive() ? Texture.Look : 0;

    protected internal override void Draw(Painter painter)
    {
        if (Texture.IsAlive())
            Texture.Draw(painter, Color);
    }
}
