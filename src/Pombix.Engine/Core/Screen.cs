using SkiaSharp;

namespace Pombix.Engine;

/// <summary>The fixed picture that the game is laid out in: canvas units, y up from the bottom left.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;

    /// <summary>The size of a canvas unit in the world.</summary>
    public const float MetresPerUnit = 0.01f;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The part that nothing covers, which on a desktop is all of it.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);

    public static Vector2 ToWorld(Vector2 screenPoint) => (screenPoint - Size / 2) * MetresPerUnit;

    public static Vector2 FromWorld(Vector2 worldPoint) => worldPoint / MetresPerUnit + Size / 2;

    /// <summary>Where the picture lies in a letterboxed window, in whole pixels from its top-left corner.</summary>
    public static SKRectI Viewport(int windowWidth, int windowHeight)
    {
        var scale = Math.Min((float)windowWidth / Width, (float)windowHeight / Height);
        var width = Math.Max(1, (int)MathF.Round(Width * scale));
        var height = Math.Max(1, (int)MathF.Round(Height * scale));
        return SKRectI.Create((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>Draws what a camera sees, or else the screen, at the screen's size and encodes it.</summary>
    public static byte[] CapturePng(Camera? camera = null)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Opaque));
        var runtime = Runtime.Current;
        var offScreen = camera is { DrawsToTexture: true } ? camera : null;
        runtime.Renderer.Draw(runtime.Scene, surface.Canvas, Width, Height, offScreen);
        using var picture = surface.PeekPixels();
        using var png = picture.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, zLibLevel: 3))!;
        return png.ToArray();
    }
}
