using SkiaSharp;

namespace Pombix.Engine.Tests;

/// <summary>A painter of its own over a canvas, at one pixel a unit and with nothing turned or moved.</summary>
internal static class TestPainter
{
    public static Painter Over(SKCanvas canvas, Renderer renderer, float alpha) => new(renderer)
    {
        Canvas = canvas,
        Alpha = alpha,
        PixelScale = 1,
        RestingScale = 1,
        Matrix = SKMatrix.Identity,
    };
}
