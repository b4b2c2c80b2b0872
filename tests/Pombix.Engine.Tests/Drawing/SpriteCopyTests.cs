/*
 * Draws the same four copies of a sprite twice, with a size limit that lets large ones be drawn
 * alone and with an infinite one that leaves them all to the batch. The two bitmaps are then
 * compared pixel by pixel, within a small tolerance.
 */
using SkiaSharp;

namespace Pombix.Engine.Tests;

/// <summary>Large copies of a sprite are drawn alone, small ones in one batch; both must look the same.</summary>
public sealed class SpriteCopyTests
{
    private static readonly Sprite Flag = Sprite.FromSvg("flag", """
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="60">
          <rect x="10" y="5" width="50" height="30" fill="#e0c040"/>
          <circle cx="75" cy="40" r="18" fill="#ffffff" fill-opacity="0.7"/>
        </svg>
        """);

    [Fact]
    public void CopiesDrawnAloneMatchABatchInPlaceTintOpacityAndOrder()
    {
        // The copies overlap, so their order shows. The second, 40 by 24, is below the limit of 48
        // * 48 and sits between large ones, so the two ways of drawing have to take turns. The
        // last is too faint to leave a visible mark.
        SpriteCopy[] copies =
        [
            Copy(new SKPoint(120, 100), 90, 30, new Color(0.2f, 0.6f, 1, 0.6f)),
            Copy(new SKPoint(80, 130), 20, -50, new Color(1, 0.3f, 0.3f)),
            Copy(new SKPoint(100, 150), 110, 0, Color.White),
            Copy(new SKPoint(60, 60), 80, 10, new Color(1, 1, 1, 0.001f)),
        ];

        using var alone = Draw(copies, largeCopy: 48 * 48);
        using var batched = Draw(copies, largeCopy: float.PositiveInfinity);
        var (most, total) = (0, 0L);
        for (var y = 0; y < alone.Height; y++)
        {
            for (var x = 0; x < alone.Width; x++)
            {
                var (a, b) = (alone.GetPixel(x, y), batched.GetPixel(x, y));
                // A pixel counts by its worst channel.
                var off = Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)),
                    Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha)));
                (most, total) = (Math.Max(most, off), total + off);
            }
        }

        // Sampling differs by a shade along edges, but a copy out of place, order or tint is far off.
        Assert.InRange(most, 0, 16);
        // The average catches a slight difference spread over a wide area, which the limit for a
        // single pixel lets pass.
        Assert.InRange(total / (double)(alone.Width * alone.Height), 0, 0.2);
    }

    private static SpriteCopy Copy(SKPoint centre, float halfWidth, float degrees, Color tint)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        // The half height keeps the sprite's shape of 100 by 60.
        return new SpriteCopy(centre, new Vector2(halfWidth, halfWidth * 0.6f), sin, cos, tint);
    }

    /// <summary>
    /// The caller owns the bitmap and disposes of it.
    /// </summary>
    private static SKBitmap Draw(SpriteCopy[] copies, float largeCopy)
    {
        var bitmap = new SKBitmap(new SKImageInfo(256, 256, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0x30, 0x50, 0x40));
        using var renderer = new Renderer();
        var painter = TestPainter.Over(canvas, renderer, alpha: 0.9f);
        painter.DrawSprites(Flag, new Vector2(220, 132), copies, largeCopy);
        painter.Release();
        return bitmap;
    }
}
