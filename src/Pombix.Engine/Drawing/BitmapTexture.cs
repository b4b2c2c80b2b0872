/*
 * Wraps one Skia image and disposes it when another replaces it or the texture is destroyed, so an
 * image handed over must not be shared.
 */
using SkiaSharp;

namespace Pombix.Engine;

/// <summary>A texture of pixels, which it owns.</summary>
public sealed class BitmapTexture(SKImage image) : Texture
{
    public SKImage Image
    {
        get;
        set
        {
            field.Dispose();
            field = value;
        }
    } = image;

    /// <summary>
    /// A disposed image cannot be measured, so a destroyed texture reports zero.
    /// </summary>
    public override Vector2 Size => IsDestroyed ? Vector2.Zero : new Vector2(Image.Width, Image.Height);

    /// <summary>A transparent texture of that many pixels.</summary>
    public static BitmapTexture Blank(Vector2 size)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        // The snapshot outlives the surface that it was taken from.
        return new BitmapTexture(surface.Snapshot());
    }

    public override void Destroy()
    {
        base.Destroy();
        Image.Dispose();
    }

    internal override int? Look => HashCode.Combine(Image, IsDestroyed);

    internal override void Draw(Painter painter, Color tint) => painter.DrawImage(Image, painter.Bounds, tint);
}
